/*
 * Checks the player camera: roll, third-person view, landing dip, following and the kick from a
 * blow. Tests act on the player through BodyRange, step the host, and read both the camera's
 * working values and its final transform. Time since the start matters, because roll return and
 * following behave differently at first, so several tests wait a second before they measure.
 */
using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Tests.Kit;

public class CameraControlTests
{
    [Fact]
    public void Roll_returns_to_level_at_32_during_the_first_second_only()
    {
        using var range = new BodyRange();
        // BodyRange has run only two frames by now, well inside the first second; the wait of 1.05
        // s then passes its end.
        Assert.Equal(32f, range.Camera.returnSpeedAmt);
        range.Host.Seconds(1.05f);
        Assert.Equal(range.Player.GetComponent<Ironsights>()!.rollReturnSpeed, range.Camera.returnSpeedAmt);
    }

    // The look roll factor: the sights' look roll normally, the bullet-time roll scaled by how slow time runs.
    [Theory]
    [InlineData(1f, false, 0.012f * -100f)]
    [InlineData(0.5f, false, 0.02f * -250f)]
    [InlineData(0.25f, false, 0.02f * -375f)]
    [InlineData(0.5f, true, 0.02f * -500f)]
    [InlineData(1f, true, 0f)]
    public void Look_roll_follows_bullet_time(float timeScale, bool sprinting, float expected)
    {
        using var range = new BodyRange();
        var sights = range.Player.GetComponent<Ironsights>()!;
        // The expected values in the rows are written with these two factors, so a change to
        // either shows up here first.
        Assert.Equal((0.012f, 0.02f), (sights.lookRoll, sights.bulletTimeLookRoll));
        // The sprint is brought up before time is slowed, so the 30-frame limit is spent at normal
        // speed.
        if (sprinting)
        {
            range.Input.Devices.SetKey(Key.LeftShift, true);
            range.Input.Devices.SetKey(Key.W, true);
            Assert.True(range.Host.Until(() => range.Walker.sprintActive, 30));
        }
        range.World.Clock.TimeScale = timeScale;
        range.Host.Frames(1);
        // The slowed rows fit 0.02 × -500 × (1 - timeScale): at 0.25 that is 0.02 × -375 = -7.5.
        // Sprinting doubles it, giving -10 at 0.5 and 0 at full speed.
        Assert.Equal(expected, range.Camera.lookRollAmt, 4);
    }

    // The view pulls in to stay in front of what blocks it: the sphere meets the wall after 3 m,
    // so a zoom distance of 5 comes in by 3 - 5 - 0.5 = -2.5.
    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 5f)]
    public void Third_person_view_comes_in_front_of_a_wall(bool wall, float distance)
    {
        using var range = new BodyRange(world =>
        {
            // The pivot is the body's centre, 0.97 m up; the wall's face is 3.3 m behind it.
            if (wall) BodyRange.Box(world, "Wall", new Vector3(0f, 2f, 3.8f), new Vector3(20f, 6f, 1f));
        });
        // Both the target offset and the current one are set, so the pivot height does not have to
        // ease from another value.
        range.Camera.offset = range.Camera.offsetAmt = new Vector2(0f, 1.1f);
        range.Tap(Key.V);
        Assert.True(range.Camera.thirdPersonActive);
        range.Host.Seconds(3f);

        var cam = range.Camera;
        // The wall leaves the chosen zoom at 5; the pull-in is held apart in currentDistance, here
        // -2.5, and added to smoothedDistance.
        Assert.Equal(5f, cam.zoomDistance);
        Assert.Equal(distance, cam.smoothedDistance + cam.currentDistance, 1);
        var pivot = cam.camPos + Vector3.UnitY * cam.offsetAmt.Y;
        Assert.Equal(distance, Vector3.Distance(cam.Transform.Position, pivot), 1);
        Assert.True(cam.Transform.Position.Z > range.Player.Transform.Position.Z, "the view is not behind the player");
    }

    [Fact]
    public void A_tap_enters_third_person_a_second_tap_goes_back_and_a_hold_only_orbits()
    {
        using var range = new BodyRange();
        var cam = range.Camera;
        Assert.False(cam.thirdPersonActive);

        range.Tap(Key.V);
        range.Host.Seconds(1f);
        Assert.True(cam.thirdPersonActive && cam.tpState);
        Assert.True(cam.smoothedDistance > 4f);

        range.Hold(Key.V, 0.6f);
        // Hold lifts the key without stepping a frame afterwards, so the camera has not seen the
        // release yet and still reports rotating.
        Assert.True(cam.rotating, "a hold should orbit");
        range.Host.Frames(2);
        Assert.False(cam.rotating);
        Assert.True(cam.thirdPersonActive, "a hold switched the view");

        range.Tap(Key.V);
        // Going back is gradual: tpSwitching is set while the camera travels in, and
        // thirdPersonActive clears only at the end.
        Assert.True(cam.tpSwitching);
        Assert.True(range.Host.Until(() => !cam.thirdPersonActive, 180), "never came back to first person");
        range.Host.Frames(2);
        Assert.False(cam.tpState || cam.tpSwitching);
        // Back at the eye: the camera sits on the look's object again.
        Assert.Equal(0f, Vector3.Distance(cam.Transform.Position, cam.Transform.Parent!.Position), 3);
        Assert.InRange(cam.Transform.Position.Y - range.Player.Transform.Position.Y, 0.6f, 0.9f);
    }

    [Fact]
    public void A_landing_dip_lasts_0_35_s_and_returns_to_0()
    {
        using var range = new BodyRange();
        var cam = range.Camera;
        var sights = range.Player.GetComponent<Ironsights>()!;
        range.Host.Seconds(1f);
        range.Tap(Key.Space);
        Assert.True(range.Host.Until(() => range.Walker.grounded, 120));

        // lastDip starts at the landing time, so a camera that never dips gives a length of 0 and
        // fails the range below.
        float start = cam.landStartTime, deepest = 0f, lastDip = start;
        for (int i = 0; i < 40; i++)
        {
            range.Host.Frames(1);
            deepest = MathF.Min(deepest, cam.landValue);
            if (cam.landValue != 0f) lastDip = range.World.Clock.Time;
            // The sights must move with the camera in the same frame, at 1/96 of its dip.
            Assert.Equal(cam.landValue / 96f, sights.jumpAmt, 5);
        }
        Assert.True(deepest < -2f, $"dipped only to {deepest}");
        // The upper limit has one extra frame, since the dip's end can only be seen at frame
        // steps.
        Assert.InRange(lastDip - start, 0.3f, 0.35f + 1f / 60f);
        Assert.Equal(0f, cam.landValue);
    }

    [Fact]
    public void Follows_the_body_at_once_for_0_75_s_then_with_a_short_smoothing()
    {
        using var range = new BodyRange();
        var cam = range.Camera;
        float Lag() => MathF.Abs(cam.Transform.Position.X - range.Player.Transform.Position.X);

        // The body is moved by hand in the first 0.75 s. The same 3 m jump after another second
        // must leave the camera behind, then let it catch up within 0.4 s.
        range.Player.Transform.Position += new Vector3(3f, 0f, 0f);
        range.Host.Frames(1);
        Assert.Equal(0f, Lag(), 3);

        range.Host.Seconds(1f);
        range.Player.Transform.Position += new Vector3(3f, 0f, 0f);
        range.Host.Frames(1);
        Assert.True(Lag() > 1f, $"lagged only {Lag()} m behind a 3 m jump");
        range.Host.Seconds(0.4f);
        Assert.Equal(0f, Lag(), 2);
    }

    [Fact]
    public void A_blow_kicks_the_view_and_it_settles_back_to_level()
    {
        using var range = new BodyRange();
        range.Host.Seconds(1.2f);
        // Euler angles may come back as 359.9 for -0.1, so the roll is wrapped before its size is
        // taken.
        float Roll() => MathF.Abs(Engine.Scenes.Angles.Wrap180(range.Camera.Transform.LocalEulerAngles.Z));
        Assert.InRange(Roll(), 0f, 0.05f);

        range.Player.ApplyDamage(10f);
        range.Host.Seconds(0.08f);
        Assert.True(range.Camera.CameraRollAmt > 0f);
        Assert.True(Roll() > 0.5f, $"rolled only {Roll()} degrees");
        range.Host.Seconds(1.5f);
        Assert.Equal(0f, range.Camera.CameraRollAmt);
        Assert.InRange(Roll(), 0f, 0.05f);
    }

    /// <summary>
    /// Whole turns are dropped before clamping and the sign stays: -400 becomes -40, then -25.
    /// Taken as 320 instead, it would clamp to 85.
    /// </summary>
    [Theory]
    [InlineData(370f, -360f, 360f, 10f)]
    [InlineData(-370f, -360f, 360f, -10f)]
    [InlineData(100f, -25f, 85f, 85f)]
    [InlineData(-400f, -25f, 85f, -25f)]
    public void ClampAngle_keeps_the_sign_of_the_remainder(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraControl.ClampAngle(angle, min, max), 4);
}
