/*
 * Drives the intro camera flight through a mission scene in replay mode, where the flight begins
 * on the first frame. One test lets the timeline run out and checks each stage by simulated time,
 * one places the camera at a chosen fraction of its paths, and one cuts the flight short through
 * the level's skip method. Both endings must leave the same playable state (wave, far plane,
 * controls, menu, fire), and they differ in the skip flag.
 */
using System.Numerics;
using Kestrovan.Engine.Tweening;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Intro;

public class FlythroughTests
{
    [Fact]
    public void The_flight_hides_the_controls_flies_ten_seconds_and_hands_over_after_twelve_point_two()
    {
        using var stage = new IntroStage(replay: true);
        stage.Host.Frames(1);
        var flight = stage.Flight;
        Assert.Equal(5f, stage.MainCamera.Far);
        Assert.False(stage.TouchControls.Enabled);
        Assert.False(stage.Menu.ActiveSelf);
        Assert.Equal(0f, flight.percentage);

        // The flight waits 0.7 s and then takes ten seconds, so 5.7 s in is its midpoint, where a
        // symmetric ease is also near 0.5.
        stage.Host.Seconds(0.7f + 5f);
        Assert.InRange(flight.percentage, 0.45f, 0.55f);   // half-way through an in-out ease

        // The total is now 10.8 s, just past 0.7 + 10, so the camera rests on the last move node
        // while the wave still waits.
        stage.Host.Seconds(5f + 0.1f);
        Assert.Equal(1f, flight.percentage);
        Assert.Equal(new Vector3(0, 2, -10), flight.Transform.Position);
        Assert.False(stage.Wave!.ActiveSelf);

        // 12.1 s and then 12.3 s bracket the handover at 12.2 s.
        stage.Host.Seconds(1.3f);
        Assert.False(stage.Wave!.ActiveSelf);
        stage.Host.Seconds(0.2f);
        Assert.True(stage.Wave!.ActiveSelf);
        Assert.Equal(500f, stage.MainCamera.Far);
        Assert.True(stage.TouchControls.Enabled);
        Assert.True(stage.Menu.ActiveSelf);
        Assert.True(stage.Fire.ActiveSelf);
        Assert.True(stage.Gone("FlyingCamera"));
        Assert.False(PlayerPref.isSkipCamera);
    }

    [Fact]
    public void The_camera_follows_both_paths_and_looks_at_the_look_target()
    {
        using var stage = new IntroStage(replay: true);
        stage.Host.Frames(1);
        var flight = stage.Flight;
        flight.SlidePercentage(0.5f);
        stage.Host.Frames(1);
        var target = flight.lookTarget!.Transform.Position;
        // With two nodes per path, 0.5 is the plain average: (0,10,10) and (0,2,-10) give (0,6,0),
        // and the look nodes give (0,0.5,-25).
        Assert.Equal(new Vector3(0, 6, 0), flight.Transform.Position);
        Assert.Equal(new Vector3(0, 0.5f, -25), target);
        var toTarget = Vector3.Normalize(target - flight.Transform.Position);
        Assert.True(Vector3.Dot(flight.Transform.Forward, toTarget) > 0.9999f);
    }

    [Fact]
    public void Skipping_ends_the_flight_at_once_and_removes_the_intro_props()
    {
        using var stage = new IntroStage(replay: true);
        stage.Host.Frames(2);
        // Fetched before the skip, because the police car is destroyed by it and could no longer
        // be found by name.
        var siren = stage.Named("Police Car").GetComponent<Engine.Audio.AudioSource>()!;
        var flight = stage.Flight;

        stage.Level.skipFlyCamera();
        Assert.True(stage.Wave!.ActiveSelf);
        Assert.Equal(500f, stage.MainCamera.Far);
        Assert.True(stage.TouchControls.Enabled);
        Assert.True(stage.Menu.ActiveSelf);
        Assert.True(stage.Fire.ActiveSelf);
        Assert.Equal(0f, siren.Volume);
        Assert.True(PlayerPref.isSkipCamera);

        // The state above changes within the call itself; the destroyed objects are checked after
        // a frame.
        stage.Host.Frames(1);
        Assert.True(stage.Gone("FlyingCamera"));
        Assert.True(stage.Gone("Police Car"));
        Assert.False(Tween.IsTweening(flight.Object));

        // A second press, once the rig is gone, changes nothing.
        stage.Wave!.SetActive(false);
        stage.Level.skipFlyCamera();
        // Thirteen seconds outlast the normal 12.2 s handover, so a timer left over from the
        // flight would switch the wave back on and fail the test.
        stage.Host.Seconds(13f);
        Assert.False(stage.Wave!.ActiveSelf);
        Assert.True(PlayerPref.isSkipCamera);
    }
}
