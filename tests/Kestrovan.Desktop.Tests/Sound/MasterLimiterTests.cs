/*
 * Feeds synthetic stereo audio to the limiter, which rewrites the samples in place, and checks the
 * results against its ceiling, threshold and gain. Volley builds loud, repeatable mixes for the
 * ceiling test. The other test shows that quiet sound is left alone, that the gain recovers, and
 * that samples which are not finite come out as zero.
 */
using Kestrovan.Desktop.Sound;

namespace Kestrovan.Desktop.Tests.Sound;

public class MasterLimiterTests
{
    private const int Rate = 48000;

    // A stereo mix of n gunshot-like bursts: each a decaying noise hit at full scale, all starting within a few milliseconds.
    private static float[] Volley(int shots, int frames, int seed)
    {
        // A fixed noise sequence (a linear congruential generator), so every run mixes the same volley.
        uint state = (uint)seed * 2654435761u;
        float Noise() => (state = state * 1664525u + 1013904223u) / (float)uint.MaxValue * 2f - 1f;
        var mix = new float[frames * 2];
        for (int shot = 0; shot < shots; shot++)
        {
            // Noise runs from -1 to 1, so the start falls between frame 0 and 2 * 48000 / 400 =
            // 240, which is 5 ms.
            int start = (int)((Noise() + 1f) * Rate / 400);
            for (int f = start; f < frames; f++)
            {
                // The envelope falls to 1/e after 2400 frames, or 50 ms.
                float envelope = MathF.Exp(-(f - start) / (Rate * 0.05f));
                mix[f * 2] += envelope * Noise();
                mix[f * 2 + 1] += envelope * Noise();
            }
        }
        return mix;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 2)]
    [InlineData(40, 3)]
    public void Many_shots_at_once_never_pass_the_ceiling_in_blocks_of_any_size(int shots, int seed)
    {
        var mix = Volley(shots, Rate / 2, seed);
        var limiter = new MasterLimiter(Rate);
        // The device hands over blocks of varying size.
        for (int at = 0, block = 64; at < mix.Length; at += block, block = block * 3 % 997 + 2)
            limiter.Process(mix.AsSpan(at, Math.Min(block * 2, mix.Length - at)), 2);

        Assert.All(mix, s => Assert.InRange(s, -MasterLimiter.Ceiling, MasterLimiter.Ceiling));
        // A limiter that merely muted the mix would pass the range check, so some sample must
        // exceed 90% of the threshold.
        Assert.Contains(mix, s => MathF.Abs(s) > MasterLimiter.Threshold * 0.9f);
    }

    [Fact]
    public void A_quiet_mix_passes_unchanged_and_the_gain_comes_back_after_a_loud_burst()
    {
        var limiter = new MasterLimiter(Rate);
        var quiet = Enumerable.Range(0, 2000).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        var copy = quiet.ToArray();
        limiter.Process(quiet, 2);
        Assert.Equal(copy, quiet);

        var loud = Enumerable.Repeat(3f, 200).ToArray();
        limiter.Process(loud, 2);
        Assert.True(limiter.Gain < 0.35f);
        // One second of stereo silence gives the gain time to rise again.
        var silence = new float[Rate * 2];
        limiter.Process(silence, 2);
        Assert.InRange(limiter.Gain, 0.98f, 1f);

        var broken = new[] { float.NaN, float.PositiveInfinity, 0.2f, -0.2f };
        // A new limiter carries no gain reduction from the burst, so 0.2 has to come back exactly.
        new MasterLimiter(Rate).Process(broken, 2);
        Assert.Equal(new[] { 0f, 0f, 0.2f, -0.2f }, broken);
    }
}
