/*
 * Joins bodies with a hinge and with a ball socket, then steps the host to see what the joints
 * allow. The door test samples every frame, because the widest swing and any drift off the pin
 * happen during the motion. The pendulum test follows IsJoined as its two bodies appear and go.
 */
using System.Numerics;
using Kestrovan.Engine.Physics;

namespace Kestrovan.Engine.Tests.Physics;

public class JointTests
{
    [Fact]
    public void A_hinged_door_swings_about_its_pin_and_is_held_at_its_limit()
    {
        var s = new PhysicsScene();
        // A 1 m wide door whose left edge (x = 0) is pinned to the world about the vertical axis.
        var door = s.Box("door", new Vector3(0.5f, 1f, 0f), new Vector3(1f, 2f, 0.1f));
        var body = PhysicsScene.Body(door, 20f);
        body.UseGravity = false;
        door.Add(new HingeJoint { Anchor = new Vector3(-0.5f, 0f, 0f), Axis = Vector3.UnitY, MinAngle = -90f, MaxAngle = 90f });
        s.Host.Frames(1);

        // Pushing the free edge towards -z turns the door in the positive sense about +y, so it
        // meets MaxAngle. The angle below negates z for the same reason.
        body.AddImpulseAtPosition(new Vector3(0f, 0f, -30f), new Vector3(1f, 1f, 0f));
        float widest = 0f;
        for (int f = 0; f < 60; f++)
        {
            s.Host.Frames(1);
            var center = door.Transform.Position;
            // The centre must stay half a door's width from the pin, compared to one decimal.
            Assert.Equal(0.5f, new Vector2(center.X, center.Z).Length(), 1);
            Assert.Equal(1f, center.Y, 1);
            widest = MathF.Max(widest, MathF.Atan2(-center.Z, center.X) * 180f / MathF.PI);
        }

        // Swung hard enough to go round, it is caught at 90 degrees (the limit gives a little).
        Assert.InRange(widest, 85f, 100f);
    }

    [Fact]
    public void A_joint_waits_for_its_bodies_and_comes_apart_when_one_leaves()
    {
        var s = new PhysicsScene();
        var top = s.Sphere("top", new Vector3(0f, 5f, 0f), 0.2f);
        var anchor = PhysicsScene.Body(top, kinematic: true);
        var bob = s.Sphere("bob", new Vector3(0f, 4f, 0f), 0.2f);
        // The anchor is 1 m above the bob's centre, which is the top sphere's centre. The bob has
        // no body yet, so nothing can be joined.
        var joint = bob.Add(new BallSocketJoint { ConnectedBody = anchor, Anchor = new Vector3(0f, 1f, 0f), SwingLimit = 180f, TwistMin = -180f, TwistMax = 180f });
        Assert.False(joint.IsJoined);

        PhysicsScene.Body(bob);
        s.Host.Seconds(1f);
        Assert.True(joint.IsJoined);
        QueryTests.AssertNear(new Vector3(0f, 4f, 0f), bob.Transform.Position, 0.05f);

        anchor.Enabled = false;
        s.Host.Seconds(0.5f);
        Assert.False(joint.IsJoined);
        // Half a second of free fall is about 1.2 m, from 4 down to 2.8.
        Assert.True(bob.Transform.Position.Y < 3f, "the bob should fall once its anchor is gone");
    }
}
