/*
 * Covers sources whose bank sound may not be made yet when Play is called. SlowSound holds the
 * recipe at a gate, and LateSource sets up a looping source in a world that does not wait for
 * clips. A test can therefore run frames while the clip is missing, call Finish, and run another
 * frame for the source to take the clip up. One test leaves the fixture's own setting alone and
 * checks that Play then makes the clip within the call.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Engine.Tests.Audio;

/// <summary>A source playing a bank sound that is still being made when it is asked to play.</summary>
public class LateSoundTests
{
    // A bank sound whose recipe holds until the gate opens, as a long music loop keeps a core busy.
    private sealed class SlowSound : IDisposable
    {
        private readonly ManualResetEventSlim gate = new();

        public SlowSound(Func<string, AudioClip>? recipe = null)
        {
            recipe ??= name => AudioFixture.Tone(1.0, loop: true, name: name);
            // Whichever thread runs the recipe is held at the gate, so a test must not make the
            // clip on its own thread before Finish.
            Entry = new SoundBank().Add("slow_music", name =>
            {
                gate.Wait();
                return recipe(name);
            });
        }

        public SoundEntry Entry { get; }

        /// <summary>Lets the recipe finish and waits until the clip is made (or failed).</summary>
        public void Finish()
        {
            // The gate has to open first, or the wait would use up its 30 seconds. Waiting on the
            // handle instead of the task itself means that a failed recipe ends the wait without
            // throwing here.
            gate.Set();
            ((IAsyncResult)Entry.MakeInBackground()).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30));
        }

        public void Dispose()
        {
            // Opens the gate for a test that ended before calling Finish, so that a recipe is not
            // left waiting.
            gate.Set();
            gate.Dispose();
        }
    }

    private static AudioSource LateSource(AudioFixture f, SoundEntry sound)
    {
        // This is set on the fixture's audio system, so it also covers sources a test creates
        // without this helper. It must come before Play.
        f.Audio.WaitsForClips = false;
        var source = f.Source();
        source.Sound = sound;
        source.Loop = true;
        return source;
    }

    [Fact]
    public void A_sound_that_arrives_late_plays_from_its_beginning_and_the_frames_do_not_wait_for_it()
    {
        using var f = new AudioFixture();
        using var slow = new SlowSound();
        var source = LateSource(f, slow.Entry);
        source.Play();

        // The gate is still closed, so a frame that waited for the clip would hang the test here.
        f.Host.Frames(20);
        Assert.True(source.IsWaitingForClip);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        Assert.Empty(f.Voices());

        slow.Finish();
        f.Host.Frames(1);
        Assert.False(source.IsWaitingForClip);
        Assert.True(source.IsPlaying);
        // The frame in which the clip arrives does not count as playing time, so the 30 frames
        // after it give 30 / 60.
        Assert.Equal(0, source.Time);
        Assert.Equal("slow_music", f.Voices().Single().Clip.Name);
        f.Host.Frames(30);
        Assert.InRange(source.Time, 29.5 / 60, 30.5 / 60);
    }

    [Fact]
    public void Paused_while_on_its_way_it_arrives_paused_and_stopped_it_never_sounds()
    {
        using var f = new AudioFixture();
        using var slow = new SlowSound();
        var paused = LateSource(f, slow.Entry);
        var stopped = f.Source(name: "stopped");
        stopped.Sound = slow.Entry;
        paused.Play();
        stopped.Play();
        // Both calls come before there is any clip, so the source has to remember them until the
        // sound arrives.
        paused.Pause();
        stopped.Stop();

        slow.Finish();
        f.Host.Frames(10);
        Assert.True(paused.IsPaused);
        Assert.False(paused.IsPlaying);
        Assert.Equal(0, paused.Time);
        Assert.False(stopped.IsPlaying);
        // The one voice belongs to the paused source; the stopped one must not start when the clip
        // they share is made.
        Assert.Single(f.Voices());

        paused.UnPause();
        f.Host.Frames(10);
        Assert.InRange(paused.Time, 9.5 / 60, 10.5 / 60);
    }

    [Fact]
    public void A_world_that_waits_for_clips_plays_a_bank_sound_at_once_as_a_clip()
    {
        using var f = new AudioFixture();
        var entry = new SoundBank().Add("music", name => AudioFixture.Tone(1.0, loop: true, name: name));
        var source = f.Source();
        source.Sound = entry;
        Assert.Null(source.Clip);

        // No frame runs between this call and the checks, so the clip must be made inside Play.
        source.Play();
        Assert.True(entry.IsMade);
        Assert.True(source.IsPlaying);
        Assert.False(source.IsWaitingForClip);
        Assert.Same(entry.Clip, source.Clip);
        f.Host.Frames(6);
        Assert.InRange(source.Time, 5.5 / 60, 6.5 / 60);
    }

    [Fact]
    [ExpectsLoggedErrors]
    public void A_sound_that_fails_to_be_made_is_reported_and_the_frames_go_on()
    {
        using var f = new AudioFixture();
        // Listening for the entry's name means the logged error has to carry that name as well as
        // the exception's message.
        using var log = new LogCapture("slow_music");
        using var slow = new SlowSound(_ => throw new InvalidOperationException("no samples"));
        var source = LateSource(f, slow.Entry);
        source.Play();

        slow.Finish();
        // Three frames run but Assert.Single accepts one error, so the failure must not be
        // reported again each frame.
        f.Host.Frames(3);
        Assert.False(source.IsPlaying);
        Assert.False(source.IsWaitingForClip);
        Assert.Contains("no samples", Assert.Single(log.Errors));
    }
}
