/*
 * Checks the gain and pan that the audio system works out for a source. Each test builds its own
 * AudioFixture, places listeners and sources, sets volumes or distances, and then asks f.Audio for
 * GainOf or PanOf. The last test instead reads the gain from the voices collected for output, so
 * it has to play the source and run a frame after moving it.
 */
using System.Numerics;
using Kestrovan.Engine.Audio;

namespace Kestrovan.Engine.Tests.Audio;

public class AudioGainTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 1f)]      // inside the min distance
    [InlineData(7f, 0.5f)]    // half way from min to max
    [InlineData(12f, 0f)]     // at max
    [InlineData(40f, 0f)]     // beyond max
    public void A_3d_source_rolls_off_linearly_between_its_min_and_max_distance(float distance, float gain)
    {
        using var f = new AudioFixture();
        f.Listener(new Vector3(3, 1, 0));
        // Source and listener share x and y, so the distance parameter is their whole separation.
        // At 7 the gain is (12 - 7) / (12 - 2) = 0.5.
        var source = f.Source(position: new Vector3(3, 1, -distance));
        source.Spatial = true;
        source.MinDistance = 2;
        source.MaxDistance = 12;

        Assert.Equal(gain, f.Audio.GainOf(source), 4);
        // With Spatial off distance no longer counts, so even the case at 40 must give full gain.
        source.Spatial = false;
        Assert.Equal(1f, f.Audio.GainOf(source));
    }

    [Fact]
    public void Global_volume_master_channel_and_source_volume_multiply_and_mute_silences()
    {
        using var f = new AudioFixture();
        var effect = f.Source();
        var music = f.Source();
        music.Channel = AudioChannel.Music;
        effect.Volume = 0.5f;
        f.Audio.Volume = 0.8f;
        f.Audio.MasterVolume = 0.5f;
        f.Audio.EffectsVolume = 0.25f;
        f.Audio.MusicVolume = 1f;

        // The effect comes to 0.05 and the music to 0.4. The channel picks which channel volume
        // applies, so EffectsVolume must leave the music alone.
        Assert.Equal(0.8f * 0.5f * 0.25f * 0.5f, f.Audio.GainOf(effect), 5);
        Assert.Equal(0.8f * 0.5f, f.Audio.GainOf(music), 5);

        f.Audio.Muted = true;
        Assert.Equal(0f, f.Audio.GainOf(music));
        // Unmuted first, or the mute would hide whether a zero volume silences by itself.
        f.Audio.Muted = false;
        f.Audio.Volume = 0f;
        Assert.Equal(0f, f.Audio.GainOf(music));
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void Volumes_out_of_range_are_clamped_and_non_numbers_ignored()
    {
        using var f = new AudioFixture();
        var source = f.Source();
        source.Volume = 3f;
        f.Audio.Volume = 0.4f;
        // NaN is dropped and the earlier 0.4 stays, whereas a number out of range, like the 3
        // above, is pulled to the nearest limit.
        f.Audio.Volume = float.NaN;
        source.Pitch = float.PositiveInfinity;

        Assert.Equal(1f, source.Volume);
        Assert.Equal(0.4f, f.Audio.Volume);
        Assert.Equal(1f, source.Pitch);
        f.Audio.MasterVolume = -1f;
        Assert.Equal(0f, f.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 1f)]     // facing -Z, a source at +X is on the right
    [InlineData(0f, -5f, 0f, -1f)]
    [InlineData(0f, 0f, -5f, 0f)]    // straight ahead
    [InlineData(90f, 0f, -5f, 1f)]   // turned left by 90 degrees, what was ahead is now on the right
    public void A_3d_source_pans_by_where_it_is_from_the_listener(float yaw, float x, float z, float pan)
    {
        using var f = new AudioFixture();
        f.Listener(yawDegrees: yaw);
        var source = f.Source(position: new Vector3(x, 0, z));
        source.Spatial = true;

        // At yaw 90 the listener faces -X, so its right hand points along -Z, where the last case
        // puts the source.
        Assert.Equal(pan, f.Audio.PanOf(source), 3);
    }

    [Fact]
    public void The_latest_enabled_listener_hears_and_the_previous_one_takes_over_when_it_goes()
    {
        using var f = new AudioFixture();
        var near = f.Listener(new Vector3(0, 0, 0));
        var far = f.Listener(new Vector3(100, 0, 0));
        var source = f.Source(position: new Vector3(1, 0, 0));
        source.Spatial = true;
        // The source is 99 from far, beyond this limit, and 1 from near, so the gain shows which
        // listener was used.
        source.MaxDistance = 50;

        Assert.Same(far, f.Audio.Listener);
        Assert.Equal(0f, f.Audio.GainOf(source));
        far.Object.SetActive(false);
        Assert.Same(near, f.Audio.Listener);
        Assert.Equal(1f, f.Audio.GainOf(source));
    }

    [Fact]
    public void Voices_carry_the_gain_of_the_frame_they_are_collected_in()
    {
        using var f = new AudioFixture();
        f.Listener();
        var source = f.Source(AudioFixture.Tone(2, loop: true), new Vector3(0, 0, -6));
        source.Spatial = true;
        source.MinDistance = 0;
        source.MaxDistance = 12;
        source.Loop = true;
        source.Play();
        Assert.Equal(0.5f, f.Voices().Single().Gain, 4);
        Assert.True(f.Voices().Single().Loop);

        source.Transform.Position = new Vector3(0, 0, -3);
        // At 3 of 12 the gain is 9 / 12 = 0.75, and the source is not played again to get it.
        f.Host.Frames(1);
        Assert.Equal(0.75f, f.Voices().Single().Gain, 4);
    }
}
