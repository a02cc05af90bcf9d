/*
 * Checks how the player's body moves: walking, sprinting, crouching under a ceiling, jumping,
 * falling and the sound of its steps. Each test holds or taps keys on a BodyRange, steps the host,
 * and measures the distance covered or the walker's own report of the fall. Most limits are
 * ranges, because acceleration and whole frames shift the exact figures.
 */
using System.Numerics;
using Kestrovan.Engine.Input;

namespace Kestrovan.Game.Tests.Kit;

public class BodyWalkerTests
{
    [Fact]
    public void Walks_where_the_view_faces_and_sprints_faster()
    {
        using var range = new BodyRange();
        var start = range.Player.Transform.Position;
        range.Hold(Key.W, 1.5f);
        var walked = range.Player.Transform.Position - start;
        // Facing -Z: forward is -Z, and the walk speed is reached quickly.
        Assert.True(walked.Z < -4.5f && walked.Z > -6.5f, $"walked {walked}");
        Assert.InRange(MathF.Abs(walked.X), 0f, 0.01f);
        Assert.True(range.Walker.grounded);

        // A second with the keys up lets the walk die out, so its leftover speed is not counted in
        // the sprint distance.
        range.Host.Seconds(1f);
        var before = range.Player.Transform.Position;
        range.Input.Devices.SetKey(Key.LeftShift, true);
        range.Hold(Key.W, 1.5f);
        range.Input.Devices.SetKey(Key.LeftShift, false);
        var sprinted = range.Player.Transform.Position - before;
        Assert.True(sprinted.Length() > walked.Length() * 1.4f, $"sprinted {sprinted.Length()} m, walked {walked.Length()} m");

        // Turned a quarter to the right, forward is +X.
        range.Look.setrotation(-90f);
        before = range.Player.Transform.Position;
        range.Hold(Key.W, 1f);
        var turned = range.Player.Transform.Position - before;
        Assert.True(turned.X > 2.5f && MathF.Abs(turned.Z) < 0.6f, $"after the turn walked {turned}");
    }

    [Fact]
    public void Crouching_under_a_ceiling_cannot_stand_up_until_clear()
    {
        // A slab whose underside is 1.45 m up, from z = -2 to z = -6.
        using var range = new BodyRange(world => BodyRange.Box(world, "Ceiling", new Vector3(0f, 1.7f, -4f), new Vector3(6f, 0.5f, 4f)));
        float standing = range.Walker.capsule.WorldSize.Height;

        range.Hold(Key.W, 0.6f);
        // The slab's near edge is at z = -2, so a standing body has to be stopped before it.
        Assert.True(range.Player.Transform.Position.Z > -1.9f, "walked under the ceiling standing up");

        range.Tap(Key.C);
        Assert.True(range.Walker.crouched);
        Assert.True(range.Walker.capsule.WorldSize.Height < 1.3f);
        range.Hold(Key.W, 1.2f);
        // This places the body well under the slab, which spans -2 to -6; without it the refusal
        // to stand below would prove nothing.
        Assert.InRange(range.Player.Transform.Position.Z, -5.5f, -2.5f);

        range.Tap(Key.C);
        Assert.True(range.Walker.crouched, "stood up into the ceiling");
        Assert.True(range.Walker.capsule.WorldSize.Height < 1.3f);
        Assert.InRange(range.Feet.Y, -0.05f, 0.05f);

        range.Hold(Key.W, 2.5f);
        Assert.True(range.Player.Transform.Position.Z < -6.5f);
        // The refused tap is not remembered. Had the body stood up by itself on leaving the slab,
        // this tap would crouch it again and the next check would fail.
        range.Tap(Key.C);
        Assert.False(range.Walker.crouched);
        Assert.Equal(standing, range.Walker.capsule.WorldSize.Height, 3);
    }

    [Fact]
    public void A_jump_lands_and_reports_its_fall()
    {
        using var range = new BodyRange();
        float jumpAt = range.Host.World.Clock.Time;
        range.Tap(Key.Space);
        Assert.True(range.Walker.jumping);
        Assert.False(range.Walker.grounded);
        Assert.True(range.Host.Until(() => range.Walker.grounded, 120), "never landed");

        // Rising at 5.2 m/s against 16 m/s² peaks about 0.85 m up.
        Assert.InRange(range.Walker.lastFallDistance, 0.7f, 0.95f);
        Assert.False(range.Walker.jumping);
        // Going up and down takes 2 × 5.2 / 16 = 0.65 s, so a dropTime more than 0.5 s after the
        // press belongs to this landing.
        Assert.True(range.Walker.dropTime > jumpAt + 0.5f);
        Assert.InRange(range.Feet.Y, -0.05f, 0.05f);
        Assert.Equal(100f, range.Player.hitPoints);
    }

    /// <summary>
    /// A 9 m drop costs about (9 - 6) × 12 = 36 points and leaves 64; the 60 to 70 range allows for
    /// the feet rolling off early. The 3 m drop is under the limit and must cost exactly nothing.
    /// </summary>
    [Theory]
    [InlineData(3f, 100f, 100f)]
    [InlineData(9f, 60f, 70f)]
    public void A_drop_from_a_ledge_reports_its_height_and_hurts_only_when_long(float height, float leastHitPoints, float mostHitPoints)
    {
        using var range = new BodyRange(
            world => BodyRange.Box(world, "Ledge", new Vector3(0f, height / 2f, 0f), new Vector3(2f, height, 2f)),
            start: new Vector3(0f, height, 0f));
        range.Hold(Key.W, 0.6f);
        // The body is also grounded while still on the ledge, so the height of the feet is needed
        // to tell the floor from the start.
        Assert.True(range.Host.Until(() => range.Walker.grounded && range.Feet.Y < 0.1f, 300), "never reached the floor");
        // The rounded feet roll off the edge a little before the fall begins.
        Assert.InRange(range.Walker.lastFallDistance, height - 0.4f, height + 0.1f);
        // 12 hit points a metre beyond 6 m.
        Assert.InRange(range.Player.hitPoints, leastHitPoints, mostHitPoints);
    }
}

public class BodyFootstepTests
{
    [Fact]
    public void Walking_plays_a_step_each_stride_and_standing_still_plays_none()
    {
        // The range is left idle for a second first, so the silence check is about standing still
        // and not about the moment of the build.
        using var range = new BodyRange();
        var feet = range.Player.GetComponent<Kestrovan.Engine.Audio.AudioSource>()!;
        range.Host.Seconds(1f);
        Assert.False(feet.IsPlaying);

        int steps = 0;
        range.Input.Devices.SetKey(Key.W, true);
        bool was = false;
        // 180 frames are three seconds. A step is counted only when the source goes from silent to
        // playing, so a clip lasting several frames counts once.
        for (int i = 0; i < 180; i++)
        {
            range.Host.Frames(1);
            if (feet.IsPlaying && !was) steps++;
            was = feet.IsPlaying;
        }
        // About 12 m in three seconds at 1.6 m a stride.
        Assert.InRange(steps, 5, 9);
    }
}
