/*
 * Checks the transform hierarchy and its rotations: world placement under a parent, Euler
 * conversion, LookAt and the ban on cycles. Forward is -Z and up is +Y, which the expected vectors
 * rely on. Positions and directions are compared through Near, since rotation arithmetic rounds.
 */
using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Scenes;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_place_when_reparented()
    {
        var world = new World();
        var parent = world.Create("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = world.Create("C", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);

        // Yaw 90 turns the parent's forward (-Z) to -X; scale 2 doubles the offset.
        Near(new Vector3(8, 0, 0), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);

        // Without a parent the child becomes a root object, and its local values have to take over
        // the old parent's offset, turn and scale for its world place to stay.
        child.Transform.SetParent(null);
        Near(new Vector3(8, 0, 0), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);
        Assert.Contains(child, world.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 5)]
    [InlineData(80, 300, 270)]
    public void Euler_angles_round_trip(float pitch, float yaw, float roll)
    {
        var q = Angles.FromEuler(pitch, yaw, roll);
        var back = Angles.FromEuler(Angles.ToEuler(q));
        // Compares rotations, not angles, because different angles can describe one rotation: a
        // pitch of 350 equals -10. The absolute value is needed since q and -q are also the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Angles.ToEuler(q)}");
    }

    [Fact]
    public void Look_at_points_the_forward_axis_at_the_target()
    {
        var world = new World();
        var t = world.Create("Eye").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(5, 2, 0));
        // The offset to the target is (4, 0, -3) with length 5, so forward is (0.8, 0, -0.6). The
        // target is at eye height, which leaves up vertical.
        Near(Vector3.Normalize(new Vector3(4, 0, -3)), t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void A_transform_cannot_be_parented_under_its_own_child()
    {
        var world = new World();
        var a = world.Create("A");
        var b = world.Create("B", a);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
