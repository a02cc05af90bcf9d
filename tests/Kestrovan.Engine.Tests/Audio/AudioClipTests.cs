/*
 * Checks that AudioClip refuses bad samples or rates with a message naming the clip and the fault,
 * and that its 16-bit output limits samples that are too loud.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(float.NaN, 44100, "non-finite")]
    [InlineData(0.5f, 100, "sample rate")]
    public void A_broken_clip_is_refused_with_its_name_and_the_fault(float sample, int rate, string fault)
    {
        var e = Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", [0f, sample, 0f], rate));
        Assert.Contains("'bad'", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void Pcm_output_clips_loud_samples_to_full_scale_and_keeps_length_and_rate()
    {
        var clip = new AudioClip("loud", [0f, 0.5f, 1.7f, -2f], 22050);

        // 0.5 x 32767 is 16383.5 and rounds to 16384. -2 is limited to -1 and becomes -32767, not
        // short.MinValue.
        Assert.Equal(new short[] { 0, 16384, short.MaxValue, -short.MaxValue }, clip.ToPcm16());
        Assert.Equal(4 / 22050.0, clip.Length, 9);
    }
}
