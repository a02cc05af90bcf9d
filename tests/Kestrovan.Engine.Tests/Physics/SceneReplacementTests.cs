/*
 * Loads the same level twenty times into one host and compares the physics counts after each load,
 * so anything a replaced scene left registered would show as a growing number.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Physics;

/// <summary>What the world's physics keeps of a scene once another replaces it: nothing.</summary>
public class SceneReplacementTests
{
    [Fact]
    public void A_replaced_scene_leaves_no_colliders_bodies_or_ignored_pairs_behind()
    {
        var catalog = new SceneCatalog().Add(0, "level", w =>
        {
            var player = w.Create("Player");
            var body = player.Add(new CapsuleCollider());
            player.Add(new RigidBody());
            var lean = w.Create("Lean", player).Add(new SphereCollider());
            // The pair is ignored in the world's physics, not on either object, so it has to go
            // when its colliders do.
            PhysicsWorld.For(w).IgnoreCollision(body, lean);
            var floor = w.Create("Floor");
            floor.Transform.Position = new Vector3(0, -1, 0);
            floor.Add(new BoxCollider { Size = new Vector3(20, 1, 20) });
        });
        using var host = new HeadlessHost(catalog);
        var counts = new List<(int, int, int)>();
        for (int i = 0; i < 20; i++)
        {
            host.Load("level");
            host.Frames(2);
            var physics = PhysicsWorld.For(host.World);
            counts.Add((physics.ColliderCount, physics.BodyCount, physics.IgnoredPairCount));
        }
        // Capsule, sphere and box, one body, one pair. If nothing were removed, the second load
        // would already read (6, 2, 2).
        Assert.All(counts, c => Assert.Equal((3, 1, 1), c));
    }
}
