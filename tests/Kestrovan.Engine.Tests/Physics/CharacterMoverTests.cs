/*
 * Drives a CharacterMover through small obstacle courses and checks where it ends up and what it
 * reports about ground, contacts and falls. Standing builds the scene and the player, the test
 * adds its obstacle, and Walk then feeds the mover one displacement a frame, supplying gravity
 * itself. Expected positions come from the obstacle's faces and the capsule's Radius. The limits
 * for steps and slopes are the mover's defaults, which the tests bracket from both sides.
 */
using System.Numerics;
using Kestrovan.Engine.Physics;

namespace Kestrovan.Engine.Tests.Physics;

public class CharacterMoverTests
{
    /// <summary>
    /// Sets the capsule's size and also enters the expected stopping positions, so the two stay in
    /// step.
    /// </summary>
    private const float Radius = 0.4f;

    // A mover 1.8 m tall whose feet stand on the floor at x = 0, z = 0.
    private static (PhysicsScene Scene, CharacterMover Mover) Standing(Vector3? feet = null)
    {
        var s = new PhysicsScene();
        s.Floor();
        var player = s.World.Create("player");
        // The transform is the capsule's centre: half of 1.8 m above the feet, plus a 2 cm gap so
        // that it does not start in contact with the floor.
        player.Transform.Position = (feet ?? Vector3.Zero) + new Vector3(0f, 0.9f + 0.02f, 0f);
        player.Add(new CapsuleCollider { Radius = Radius, Height = 1.8f });
        var mover = player.Add(new CharacterMover());
        return (s, mover);
    }

    // Walks at a velocity for some seconds, with gravity, one move a frame.
    private static void Walk(PhysicsScene s, CharacterMover mover, Vector3 velocity, float seconds)
    {
        float dt = s.Host.Step;
        float vy = 0f;
        // The cast drops any part of a step left over, so a walk can be slightly shorter than
        // asked.
        for (int i = 0; i < (int)(seconds / dt); i++)
        {
            // On the ground a steady 1 m/s downward keeps the mover pressed to the floor, so it
            // can go on finding it; in the air the speed builds up under gravity.
            vy = mover.IsGrounded ? -1f : vy - 9.81f * dt;
            // Move takes a distance, hence the dt. The Y of the velocity passed in is not used.
            mover.Move(new Vector3(velocity.X, vy, velocity.Z) * dt);
            s.Host.Frames(1);
        }
    }

    [Fact]
    public void Stops_at_a_wall_and_slides_along_it()
    {
        var (s, mover) = Standing();
        s.Box("wall", new Vector3(2f, 1.5f, 0f), new Vector3(0.5f, 3f, 20f));

        Walk(s, mover, new Vector3(3f, 0f, 0f), 1.5f);
        // 2 - 0.25 - 0.4 = 1.35. Unhindered, the walk would cover 4.5 m, and the bound of 1 mm
        // past this value rules out sinking into the wall.
        float stop = 2f - 0.25f - Radius;
        Assert.InRange(mover.Transform.Position.X, stop - 0.05f, stop + 0.001f);
        Assert.True(mover.IsGrounded);
        Assert.True(mover.Contacts.HasFlag(MoveContacts.Sides));

        // Pushing diagonally into the wall must lose the x part and keep the z part, close to 3 m
        // in one second.
        Walk(s, mover, new Vector3(3f, 0f, 3f), 1f);
        Assert.InRange(mover.Transform.Position.X, stop - 0.05f, stop + 0.001f);
        Assert.True(mover.Transform.Position.Z > 2.5f, $"slid only to {mover.Transform.Position}");
    }

    /// <summary>
    /// The default step height lies between 0.38 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.38f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1.0f, false)]
    public void Steps_up_ledges_no_higher_than_its_step(float ledge, bool climbs)
    {
        var (s, mover) = Standing();
        s.Box("ledge", new Vector3(4f, ledge / 2f, 0f), new Vector3(4f, ledge, 4f));

        Walk(s, mover, new Vector3(2f, 0f, 0f), 2f);

        if (climbs)
        {
            Assert.True(mover.Transform.Position.X > 2.5f, $"stuck at {mover.Transform.Position}");
            Assert.InRange(mover.FeetY, ledge, ledge + 0.05f);
        }
        else
        {
            // The ledge's face is at x = 2, so a blocked capsule stops with its centre at most at
            // 1.6.
            Assert.InRange(mover.Transform.Position.X, 2f - Radius - 0.05f, 2f - Radius);
            Assert.InRange(mover.FeetY, 0f, 0.05f);
        }
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(44f, true)]
    [InlineData(60f, false)]
    public void Climbs_slopes_up_to_its_limit(float degrees, bool climbs)
    {
        var (s, mover) = Standing();
        // A ramp rising along +x from x = 1.5, long enough to reach 3 m high.
        float angle = degrees * MathF.PI / 180f;
        // The slanted side that rises 3 m: at 30 degrees this is 6 m.
        float length = 3f / MathF.Sin(angle);
        var ramp = s.Box("ramp", Vector3.Zero, new Vector3(length, 0.2f, 6f));
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        // Puts the top surface through (1.5, 0) at any angle. The centre goes half a length up the
        // slope, then down by 0.1 / cos, the vertical distance from the centre line to the top
        // face.
        ramp.Transform.Position = new Vector3(1.5f + MathF.Cos(angle) * length / 2f, MathF.Sin(angle) * length / 2f - 0.1f / MathF.Cos(angle), 0f);
        // Lets the physics take up the new pose before the mover meets the ramp.
        s.Host.Frames(1);

        Walk(s, mover, new Vector3(1.5f, 0f, 0f), 2f);

        if (climbs) Assert.True(mover.FeetY > 0.8f, $"only reached {mover.FeetY:0.00} m");
        else Assert.True(mover.FeetY < 0.45f, $"climbed to {mover.FeetY:0.00} m");
    }

    [Fact]
    public void Cannot_stand_up_under_a_low_ceiling()
    {
        var (s, mover) = Standing();
        // The underside is at 1.5 m, above a crouched mover and below a standing one.
        s.Box("ceiling", new Vector3(0f, 1.75f, 0f), new Vector3(3f, 0.5f, 3f));

        Assert.True(mover.TrySetHeight(1.0f), "crouching never needs room");
        Walk(s, mover, Vector3.Zero, 0.2f);
        Assert.InRange(mover.FeetY, 0f, 0.05f);

        Assert.False(mover.TrySetHeight(1.8f));
        // A refused change must leave the height as it was.
        Assert.Equal(1.0f, mover.Height, 3);

        // 3 m of walking clears the ceiling's edge at x = 1.5 by more than the radius.
        Walk(s, mover, new Vector3(2f, 0f, 0f), 1.5f);
        Assert.True(mover.TrySetHeight(1.8f));
        Assert.Equal(1.8f, mover.Height, 3);
        // The height changes from the feet up; growing about the centre would push the feet into
        // the floor.
        Assert.InRange(mover.FeetY, 0f, 0.05f);
    }

    /// <summary>
    /// There is headroom in each case, but not enough to lift the mover by a full step. Stepping
    /// must cope with that and not treat the slab as a wall.
    /// </summary>
    [Theory]
    [InlineData(1.05f)]
    [InlineData(1.2f)]
    [InlineData(1.35f)]
    public void A_crouched_mover_walks_under_a_ceiling_lower_than_its_step_above_its_head(float clearance)
    {
        var (s, mover) = Standing();
        Assert.True(mover.TrySetHeight(1.0f));
        Walk(s, mover, Vector3.Zero, 0.2f);
        // A slab from x = 2 to x = 6 whose underside is below crouch height + step.
        s.Box("slab", new Vector3(4f, clearance + 0.25f, 0f), new Vector3(4f, 0.5f, 4f));

        Walk(s, mover, new Vector3(2f, 0f, 0f), 2f);

        Assert.True(mover.Transform.Position.X > 3f, $"stuck at {mover.Transform.Position}");
        Assert.InRange(mover.FeetY, 0f, 0.05f);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Reports_the_height_of_a_fall_on_landing()
    {
        var (s, mover) = Standing(new Vector3(0f, 3f, 0f));
        var falls = new List<float>();
        mover.Landed += falls.Add;

        // 0.3 seconds of falling covers about 0.4 m, so the mover is still well above the floor.
        Walk(s, mover, Vector3.Zero, 0.3f);
        Assert.False(mover.IsGrounded);
        Assert.True(mover.FallDistance > 0.2f);

        // Walk starts again with no vertical speed, yet the reported fall must cover the whole
        // drop of 3.02 m, since it is a height and not a speed.
        Walk(s, mover, Vector3.Zero, 1.5f);
        Assert.True(mover.IsGrounded);
        // The mover goes on standing for the rest of the walk, and that must not raise the event
        // again.
        Assert.Single(falls);
        Assert.InRange(falls[0], 2.9f, 3.05f);
        Assert.Equal(0f, mover.FallDistance);
    }

    [Fact]
    public void Shoves_a_dynamic_crate_and_is_seen_by_rays_and_triggers()
    {
        var (s, mover) = Standing();
        var crate = s.Box("crate", new Vector3(1.5f, 0.3f, 0f), new Vector3(0.6f));
        PhysicsScene.Body(crate, 2f);
        var zone = s.Box("zone", new Vector3(3.5f, 1f, 0f), new Vector3(1f, 2f, 4f), trigger: true);
        var log = zone.AddComponent<TriggerLog>();

        Walk(s, mover, new Vector3(2f, 0f, 0f), 2f);

        Assert.True(mover.Transform.Position.X > 3f, $"the player stopped at {mover.Transform.Position}");
        Assert.True(crate.Transform.Position.X > 2f, $"the crate stayed at {crate.Transform.Position}");
        Assert.Contains("player", log.Entered);
        // Cast from 5 m behind the player; the crate was pushed ahead, so the player is the first
        // solid in the way.
        Assert.True(s.Physics.Raycast(mover.Transform.Position + new Vector3(-5f, 0f, 0.05f), Vector3.UnitX, out var hit, 10f));
        Assert.Equal("player", hit.Object.Name);
    }
}
