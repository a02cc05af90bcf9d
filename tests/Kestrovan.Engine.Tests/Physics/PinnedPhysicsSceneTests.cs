using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Physics;

/// <summary>
/// One small scene whose end state is pinned: boxes, spheres and a capsule, placed from the
/// world's random source, fall on a floor and onto each other for 300 fixed steps. A change to
/// the physics, the random source or the frame that moves any body by a single bit changes the
/// hash. When such a change is meant (a new physics setting, a new Jitter2), run this test,
/// see that it still passes its settling check, and put the hash the failure reports in <see cref="Pinned"/>.
/// </summary>
public class PinnedPhysicsSceneTests
{
    private const string Pinned = "1610a7d12c4b2c07";

    [Fact]
    public void The_pile_ends_in_the_pinned_state_and_two_runs_agree_bit_for_bit()
    {
        string first = RunPile();
        string second = RunPile();

        Assert.Equal(first, second);
        Assert.Equal(Pinned, first);
    }

    private static string RunPile()
    {
        var s = new PhysicsScene();
        var random = s.World.Random;
        s.Floor();
        var bodies = new List<SceneObject>();
        for (int i = 0; i < 4; i++)
            bodies.Add(s.Box($"box {i}", new Vector3(random.Range(-0.6f, 0.6f), 1f + i * 1.2f, random.Range(-0.6f, 0.6f)), new Vector3(1f, 0.8f, 1f)));
        for (int i = 0; i < 3; i++)
            bodies.Add(s.Sphere($"ball {i}", new Vector3(random.Range(-1f, 1f), 6f + i, random.Range(-1f, 1f)), 0.4f));
        bodies.Add(s.Capsule("capsule", new Vector3(0.3f, 10f, -0.2f), 0.3f, 1.6f));
        foreach (var body in bodies) PhysicsScene.Body(body, 2f);
        bodies[^1].Transform.EulerAngles = new Vector3(0f, 0f, 70f);

        s.Host.Frames(300);

        // Everything came down and lies on the floor or the pile, none fell through.
        foreach (var body in bodies) Assert.InRange(body.Transform.Position.Y, 0.1f, 4f);

        var hash = new StateHash();
        foreach (var body in bodies) hash.Add(body.Transform.Position).Add(body.Transform.Rotation);
        return hash.ToString();
    }
}
