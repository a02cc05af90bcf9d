using System.Numerics;
using Kestrovan.Engine.Physics;

namespace Kestrovan.Engine.Tests.Physics;

public class RagdollTests
{
    [Fact]
    public void A_ragdoll_dropped_from_a_metre_rests_on_the_floor_within_three_seconds()
    {
        var s = new PhysicsScene();
        s.Floor();
        var ragdoll = HumanoidRagdoll.BuildFigure(s.World, new Vector3(0f, 1f, 0f)).GetComponent<Ragdoll>()!;
        Assert.Equal(11, ragdoll.Bodies.Count);
        s.Host.Frames(2);
        // Shot in the chest as it dies.
        ragdoll.Activate();
        ragdoll.Bodies[1].AddImpulse(new Vector3(0f, 0f, 40f));

        s.Host.Seconds(3f);

        Assert.True(ragdoll.IsResting, "the limbs still move");
        foreach (var body in ragdoll.Bodies)
        {
            var center = body.Object.GetComponent<Collider>()!.WorldCenter;
            Assert.True(center.Y > 0.03f && center.Y < 0.6f, $"{body.Object.Name} lies at {center}");
        }
    }

    [Fact]
    public void Inactive_limbs_follow_their_bones_as_hit_zones()
    {
        var s = new PhysicsScene();
        var figure = HumanoidRagdoll.BuildFigure(s.World, Vector3.Zero);
        s.Host.Frames(2);

        figure.Transform.Position = new Vector3(4f, 0f, 0f);
        s.Host.Frames(2);

        Assert.True(s.Physics.Raycast(new Vector3(4f, 1.8f, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("Head", hit.Object.Name);
        Assert.Equal(new Vector3(4f, 0f, 0f), figure.Transform.Position);
    }

    [Fact]
    public void A_missing_bone_is_logged_and_left_out()
    {
        var s = new PhysicsScene();
        var lines = new List<string>();
        // Only this test's lines: other tests log from other threads meanwhile.
        using var listen = Log.Listen(e => { if (e.Text.Contains("'stub'")) lines.Add(e.Text); });
        var root = s.World.Create("stub");
        var ragdoll = root.Add(new Ragdoll { Limbs = [new RagdollLimb("pelvis", null, Vector3.One, 5f)] });

        Assert.Empty(ragdoll.Bodies);
        Assert.Contains(lines, l => l.Contains("no bone named 'pelvis'"));
    }
}
