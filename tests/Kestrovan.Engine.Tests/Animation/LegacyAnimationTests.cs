/*
 * Plays short clips on a LegacyAnimation in a headless world and checks what they do to its
 * transform and named values. Most tests build the same camera, start a clip with Play, step the
 * host past or short of the clip's length, and then look at IsPlaying and the transform. A clip
 * that ends must leave the transform exactly where it was before.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;
using static Kestrovan.Engine.Tests.Animation.AnimationScene;

namespace Kestrovan.Engine.Tests.Animation;

[Collection(LoggingCollection.Name)]
public class LegacyAnimationTests
{
    /// <summary>
    /// Away from the origin, so that a kick which returned to zero and not to its starting place
    /// would be noticed.
    /// </summary>
    private static readonly Vector3 Home = new(0, 1.6f, 0);

    /// <summary>
    /// Gives a camera with two clips and nothing playing yet: "Recoil" moves the transform for 0.5
    /// s, and "Shake" only carries a named value that rises to 4 at 0.5 s and is back at 0 after 1
    /// s. The yaw of 30 degrees serves the same purpose for rotation as Home does for position.
    /// </summary>
    private static (Kestrovan.Engine.Hosting.HeadlessHost Host, LegacyAnimation Kicks) Camera(bool movesTransform = true)
    {
        LegacyAnimation kicks = null!;
        var host = Host(w =>
        {
            var camera = w.Create($"camera-{Guid.NewGuid():N}");
            camera.Transform.LocalPosition = Home;
            camera.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
            kicks = camera.Add(new LegacyAnimation { MovesTransform = movesTransform });
            kicks.Add(TransformClip.Kick("Recoil", new Vector3(6, 0, 1), new Vector3(0, 0, 0.05f), 0.5f))
                 .Add(new TransformClip("Shake", 1f).ValueKey("CameraPitchAmt", 0, 0).ValueKey("CameraPitchAmt", 0.5f, 4).ValueKey("CameraPitchAmt", 1f, 0));
        });
        return (host, kicks);
    }

    [Fact]
    public void A_kick_moves_the_transform_and_is_playing_until_its_end_then_puts_it_back()
    {
        var (host, kicks) = Camera();
        var homeRotation = kicks.Transform.LocalRotation;
        Assert.True(kicks.Play("Recoil"));
        host.Seconds(0.1f);
        Assert.True(kicks.IsPlaying);
        Assert.True(kicks.IsPlayingClip("Recoil"));
        Assert.True(kicks.Transform.LocalPosition.Z > Home.Z + 0.02f);
        // The dot product of two equal rotations is 1, so a value below this means that the camera
        // has turned.
        Assert.True(Quaternion.Dot(homeRotation, kicks.Transform.LocalRotation) < 0.9999f);

        // 0.55 s in total, just past the clip's 0.5 s. The comparisons below are exact, so
        // repeated kicks cannot add up to a drift.
        host.Seconds(0.45f);
        Assert.False(kicks.IsPlaying);
        Assert.Null(kicks.Current);
        Assert.Equal(Home, kicks.Transform.LocalPosition);
        Assert.Equal(homeRotation, kicks.Transform.LocalRotation);
    }

    [Fact]
    public void Playing_again_mid_kick_starts_over_from_the_same_place()
    {
        var (host, kicks) = Camera();
        var homeRotation = kicks.Transform.LocalRotation;
        kicks.Play("Recoil");
        host.Seconds(0.1f);
        // Played again while the camera is displaced. The second run must still return to the
        // original place and not take the kicked pose as its home.
        kicks.Play("Recoil");
        host.Seconds(0.4f);
        // The first run would have ended 0.5 s after it began, which is now; still playing shows
        // that the clock started over. Another 0.15 s takes the second run to 0.55 s and ends it.
        Assert.True(kicks.IsPlaying);
        host.Seconds(0.15f);
        Assert.False(kicks.IsPlaying);
        Assert.Equal(Home, kicks.Transform.LocalPosition);
        Assert.Equal(homeRotation, kicks.Transform.LocalRotation);
    }

    [Fact]
    public void Named_values_are_read_while_the_clip_plays_and_are_zero_after()
    {
        var (host, kicks) = Camera(movesTransform: false);
        kicks.Play("Shake");
        host.Seconds(0.5f);
        Assert.Equal(4f, kicks.Value("CameraPitchAmt"), 0.2f);
        // A name that the playing clip does not key reads as 0 and does not fail.
        Assert.Equal(0f, kicks.Value("CameraRollAmt"));
        Assert.Equal(Home, kicks.Transform.LocalPosition);

        host.Seconds(0.6f);
        Assert.False(kicks.IsPlaying);
        Assert.Equal(0f, kicks.Value("CameraPitchAmt"));
    }

    [Fact]
    public void A_kick_waits_while_time_is_stopped()
    {
        var (host, kicks) = Camera();
        // Two seconds of host time are four times the clip's length, but at a time scale of 0 none
        // of it reaches the clip, so it stays at its start and still counts as playing.
        host.World.Clock.TimeScale = 0f;
        kicks.Play("Recoil");
        host.Seconds(2f);
        Assert.True(kicks.IsPlaying);
        Assert.Equal(0f, kicks.Time);
    }

    [Fact]
    public void An_unknown_clip_is_logged_once_and_nothing_plays()
    {
        var (host, kicks) = Camera();
        var warnings = Warnings(kicks.Name, () =>
        {
            // An unknown name makes Play return false each time, but only the first call writes a
            // warning.
            Assert.False(kicks.Play("Nope"));
            Assert.False(kicks.Play("Nope"));
            host.Frames(3);
        });
        Assert.Single(warnings);
        Assert.Contains("'Nope'", warnings[0]);
        Assert.False(kicks.IsPlaying);
        Assert.Equal(Home, kicks.Transform.LocalPosition);
    }

    [Fact]
    public void A_clip_named_to_play_at_start_plays()
    {
        LegacyAnimation kicks = null!;
        var host = Host(w =>
        {
            // The name is given before the clip is added, so it has to be looked up later, by the
            // end of the first frame.
            kicks = w.Create("auto").Add(new LegacyAnimation { PlayOnStart = "Recoil" });
            kicks.Add(TransformClip.Kick("Recoil", new Vector3(5, 0, 0), Vector3.Zero, 0.5f));
        });
        host.Frames(1);
        Assert.True(kicks.IsPlayingClip("Recoil"));
        // Wrapped to -180 to 180 first, since a slight turn the other way could otherwise read as
        // nearly 360 and pass.
        Assert.True(Angles.Wrap180(kicks.Transform.LocalEulerAngles.X) > 0f);
    }
}
