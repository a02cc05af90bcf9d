/*
 * Moves solids through trigger boxes and compares the names that a TriggerLog on the box has
 * noted. Each test places its objects, runs frames so that physics sees the new positions, and
 * then checks the whole list of entries, so an extra event fails as surely as a missing one.
 */
using System.Numerics;
using Kestrovan.Engine.Physics;

namespace Kestrovan.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_body_entering_raises_one_event_and_none_while_it_stays()
    {
        var s = new PhysicsScene();
        var zone = s.Box("zone", new Vector3(0f, 0f, 5f), new Vector3(2f), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        var mover = s.Sphere("mover", Vector3.Zero, 0.3f);
        PhysicsScene.Body(mover, kinematic: true);

        s.Host.Frames(5);
        Assert.Empty(log.Entered);

        // Sixty steps of 0.1 take the mover from z = 0 to 6, where it still overlaps the zone. The
        // frames after the loop therefore test staying inside, not leaving.
        for (int i = 0; i < 60; i++)
        {
            mover.Transform.Position += new Vector3(0f, 0f, 0.1f);
            s.Host.Frames(1);
        }
        Assert.Equal(["mover"], log.Entered);

        s.Host.Frames(30);
        Assert.Single(log.Entered);
    }

    [Fact]
    public void Leaving_and_coming_back_is_a_second_entry_and_a_falling_body_counts_too()
    {
        var s = new PhysicsScene();
        var zone = s.Box("zone", new Vector3(0f, 0f, 0f), new Vector3(2f), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        // The mover starts inside the zone, and that counts as its first entry. Two frames at each
        // place let the exit and the return be noticed separately.
        var mover = s.Sphere("mover", new Vector3(0f, 0f, 0f), 0.3f);
        PhysicsScene.Body(mover, kinematic: true);

        s.Host.Frames(2);
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        s.Host.Frames(2);
        mover.Transform.Position = Vector3.Zero;
        s.Host.Frames(2);

        var rock = s.Sphere("rock", new Vector3(0f, 3f, 0f), 0.2f);
        PhysicsScene.Body(rock);
        s.Host.Seconds(1f);

        Assert.Equal(["mover", "mover", "rock"], log.Entered);
    }

    [Fact]
    public void Static_solids_inside_a_static_trigger_are_no_entry_and_triggers_block_nothing()
    {
        var s = new PhysicsScene();
        s.Floor();
        var zone = s.Box("zone", new Vector3(0f, 0f, 0f), new Vector3(4f), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        // The wall has no body and never moves, so although it lies inside the zone it must not be
        // logged.
        s.Box("wall", new Vector3(0f, 1f, 0f), new Vector3(1f));
        var ball = s.Sphere("ball", new Vector3(1f, 1.5f, 0f), 0.25f);
        PhysicsScene.Body(ball);

        s.Host.Seconds(2f);

        Assert.Equal(["ball"], log.Entered);
        // The ball has a radius of 0.25, so a height near that means it rests on the floor: the
        // trigger around it did not hold it up.
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_static_collider_moved_by_its_transform_counts_as_entering()
    {
        var s = new PhysicsScene();
        var zone = s.Box("zone", new Vector3(0f, 0f, 0f), new Vector3(2f), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        var car = s.Box("colSuspension", new Vector3(-5f, 0f, 0f), new Vector3(1f));

        for (int i = 0; i < 40; i++)
        {
            // The box has no body; only its transform moves, from x = -5 to 3 in 40 steps, right
            // across the zone.
            car.Transform.Position += new Vector3(0.2f, 0f, 0f);
            s.Host.Frames(1);
        }

        Assert.Equal(["colSuspension"], log.Entered);
    }
}
