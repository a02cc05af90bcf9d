/*
 * Takes audio sources through playing, looping, pausing, one-shots and disabling, and compares
 * what a source reports with the voices collected for output. The tests move time on by running
 * frames on the fixture's host, so expected positions follow from frame counts at 60 a second.
 * Checks near the end of a clip stay a frame or more away from the exact end, and positions are
 * given a small range, so that rounding in the summed frame times does not decide a result.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const int HalfSecond = 30; // frames at 60 a second

    [Theory]
    [InlineData(1f, HalfSecond)]
    [InlineData(2f, HalfSecond / 2)]
    [InlineData(0.5f, HalfSecond * 2)]
    public void A_clip_plays_for_its_length_divided_by_the_pitch(float pitch, int frames)
    {
        using var f = new AudioFixture();
        var source = f.Source(AudioFixture.Tone(0.5));
        source.Pitch = pitch;
        source.Play();

        // At pitch 2 the clip should end at frame 15: it must still play after 14 frames and be
        // over after 16.
        f.Host.Frames(frames - 1);
        Assert.True(source.IsPlaying);
        f.Host.Frames(2);
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Voices());
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_keeps_playing()
    {
        using var f = new AudioFixture();
        var source = f.Source(AudioFixture.Tone(0.5, loop: true));
        source.Loop = true;
        source.Play();

        // 96 frames are 1.6 seconds: three rounds of 0.5 and 0.1 into the fourth, which is the
        // Time expected below.
        f.Host.Frames(HalfSecond * 3 + 6);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.09, 0.11);
        source.Loop = false;
        // About 0.4 seconds of the current round are left once looping is off, so 30 frames are
        // enough to reach the end.
        f.Host.Frames(HalfSecond);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void World_sounds_follow_the_time_scale_and_real_time_sounds_do_not()
    {
        using var f = new AudioFixture();
        var world = f.Source(AudioFixture.Tone(0.5));
        var music = f.Source(AudioFixture.Tone(0.5));
        music.RealTime = true;
        world.Play();
        music.Play();

        f.Host.World.Clock.TimeScale = 0f;
        f.Host.Frames(HalfSecond * 2);
        Assert.True(world.IsPlaying);
        Assert.Equal(0, world.Time);
        Assert.False(music.IsPlaying);
        // Single also shows that the finished music has left the voices, while the frozen sound
        // stays listed.
        Assert.True(f.Voices().Single().Paused, "a frozen world sound is paused on output");

        f.Host.World.Clock.TimeScale = 1f;
        // Nothing of the world clip was used up while time stood still, so it needs its full 30
        // frames, plus one to spare.
        f.Host.Frames(HalfSecond + 1);
        Assert.False(world.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_until_un_paused()
    {
        using var f = new AudioFixture();
        var source = f.Source(AudioFixture.Tone(0.5));
        source.Play();
        f.Host.Frames(10);
        source.Pause();
        f.Host.Frames(HalfSecond * 2);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Ten frames were played before the pause, and the 60 frames since then must have added
        // nothing.
        Assert.InRange(source.Time, 9.5 / 60, 10.5 / 60);
        Assert.True(f.Voices().Single().Paused);

        source.UnPause();
        // 10 frames before the pause and 18 now make 28 of 30, so the clip still plays; four more
        // take it past its end.
        f.Host.Frames(HalfSecond - 12);
        Assert.True(source.IsPlaying);
        f.Host.Frames(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_sound_beside_the_clip_and_stop_ends_them_all()
    {
        using var f = new AudioFixture();
        var source = f.Source(AudioFixture.Tone(1.0));
        source.Play();
        source.PlayOneShot(AudioFixture.Tone(0.25, name: "shot"), 0.5f);
        source.PlayOneShot(AudioFixture.Tone(0.25, name: "shot"), 0.5f);

        var voices = f.Voices();
        Assert.Equal(3, voices.Count);
        Assert.Equal(3, voices.Select(v => v.Id).Distinct().Count());
        // The order is checked too: the source's own clip comes first, followed by the one-shots
        // with the volume they were given.
        Assert.Equal(new[] { 1f, 0.5f, 0.5f }, voices.Select(v => v.Gain));

        // Half a second outlasts the 0.25 second shots but not the 1 second clip.
        f.Host.Frames(HalfSecond);
        Assert.Equal("tone", f.Voices().Single().Clip.Name);
        // A fresh shot gives Stop both kinds of voice to end.
        source.PlayOneShot(AudioFixture.Tone(0.25, name: "shot"));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Voices());
    }

    [Fact]
    public void Play_again_restarts_the_clip_as_a_new_voice()
    {
        using var f = new AudioFixture();
        var source = f.Source(AudioFixture.Tone(1.0));
        source.Play();
        f.Host.Frames(20);
        long first = f.Voices().Single().Id;

        source.Play();
        var again = f.Voices().Single();
        // The id tells a true restart from the old voice merely moved back to position 0.
        Assert.NotEqual(first, again.Id);
        Assert.Equal(0, again.Position);
    }

    [Fact]
    public void Disabling_or_deactivating_a_source_stops_it_and_play_on_start_plays_again_when_it_returns()
    {
        using var f = new AudioFixture();
        var source = f.Source(AudioFixture.Tone(1.0, loop: true));
        source.PlayOnStart = true;
        source.Loop = true;
        f.Host.Frames(1);
        Assert.True(source.IsPlaying);

        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Voices());
        // No frame runs before the check, so PlayOnStart has to act as the object becomes active.
        source.Object.SetActive(true);
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        f.Host.World.Destroy(source.Object);
        f.Host.Frames(1);
        Assert.Empty(f.Audio.Sources);
    }

    [Fact]
    public void Playing_nothing_or_on_an_inactive_object_warns_and_plays_nothing()
    {
        using var f = new AudioFixture();
        // The second source's name contains this text as well, so one capture sees the warnings of
        // both. Four calls below cannot sound, yet just two warnings may come of them.
        using var log = new LogCapture("mute-speaker");
        var empty = f.Source(name: "mute-speaker");
        empty.Play();
        empty.Play();
        empty.PlayOneShot(null);
        var idle = f.Source(AudioFixture.Tone(1.0), name: "mute-speaker-2");
        idle.Object.SetActive(false);
        idle.Play();

        Assert.False(empty.IsPlaying);
        Assert.False(idle.IsPlaying);
        Assert.Empty(f.Voices());
        Assert.Equal(2, log.Warnings.Count); // the missing clip is reported once
    }
}
