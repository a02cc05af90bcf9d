/*
 * Drops, pushes and switches bodies in a PhysicsScene, steps the host for a set time and compares
 * the resting poses with values worked out from the shapes' sizes. Solids are created as bare
 * colliders first, and PhysicsScene.Body then turns the chosen ones into moving or kinematic
 * bodies. Several tests also cast a ray at the end, to see that the physics world agrees with the
 * transforms. Each test builds its own scene and shares no state with the others.
 */
using System.Numerics;
using Kestrovan.Engine.Physics;

namespace Kestrovan.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Ignoring_a_box_lets_the_capsule_fall_through_that_box_only()
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        var shelf = s.Box("shelf", new Vector3(0f, 2f, 0f), new Vector3(3f, 0.5f, 3f));
        var capsule = s.Capsule("capsule", new Vector3(0f, 4f, 0f), 0.4f, 1.8f);
        // Kept upright, the capsule rests with its centre at half its height, 0.9 m above whatever
        // it stands on; a toppled one would lie lower.
        PhysicsScene.Body(capsule, 70f).FreezeRotation = true;

        s.Physics.IgnoreCollision(capsule.GetComponent<Collider>()!, shelf.GetComponent<Collider>()!);
        s.Host.Seconds(2.5f);

        Assert.InRange(capsule.Transform.Position.Y, 0.85f, 0.95f);
        // The ignore covers one pair of colliders, so the floor still stops the same capsule.
        Assert.False(s.Physics.IsCollisionIgnored(capsule.GetComponent<Collider>()!, floor.GetComponent<Collider>()!));
    }

    /// <summary>
    /// The counterpart of the test above: it shows that the shelf does catch the capsule when
    /// nothing is ignored.
    /// </summary>
    [Fact]
    public void Without_the_ignore_the_capsule_lands_on_the_shelf()
    {
        var s = new PhysicsScene();
        s.Floor();
        s.Box("shelf", new Vector3(0f, 2f, 0f), new Vector3(3f, 0.5f, 3f));
        var capsule = s.Capsule("capsule", new Vector3(0f, 4f, 0f), 0.4f, 1.8f);
        PhysicsScene.Body(capsule, 70f).FreezeRotation = true;

        s.Host.Seconds(2.5f);

        // The shelf's top is at 2 + 0.25 = 2.25, and half the capsule adds 0.9, which gives 3.15.
        Assert.InRange(capsule.Transform.Position.Y, 3.1f, 3.2f);
    }

    [Fact]
    public void Gravity_forces_impulses_and_kinematic_flags_move_bodies_as_told()
    {
        var s = new PhysicsScene();
        var floating = s.Sphere("floating", new Vector3(0f, 5f, 0f), 0.5f);
        var pushed = s.Sphere("pushed", new Vector3(5f, 5f, 0f), 0.5f);
        var held = s.Sphere("held", new Vector3(10f, 5f, 0f), 0.5f);
        PhysicsScene.Body(floating).UseGravity = false;
        var push = PhysicsScene.Body(pushed, 2f);
        push.UseGravity = false;
        PhysicsScene.Body(held, kinematic: true);

        // An impulse of 4 on a mass of 2 gives 2 m/s, so one second carries the ball from x = 5 to
        // about 7. The lower bounds leave room for a little damping.
        push.AddImpulse(new Vector3(4f, 0f, 0f));
        s.Host.Seconds(1f);

        QueryTests.AssertNear(new Vector3(0f, 5f, 0f), floating.Transform.Position);
        Assert.InRange(push.Velocity.X, 1.9f, 2.01f);
        Assert.InRange(pushed.Transform.Position.X, 6.8f, 7.05f);
        QueryTests.AssertNear(new Vector3(10f, 5f, 0f), held.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_shoves_a_dynamic_one()
    {
        var s = new PhysicsScene();
        s.Floor();
        var pusher = s.Box("pusher", new Vector3(-2f, 0.5f, 0f), new Vector3(1f));
        PhysicsScene.Body(pusher, kinematic: true);
        var crate = s.Box("crate", new Vector3(0f, 0.5f, 0f), new Vector3(1f));
        PhysicsScene.Body(crate, 5f);

        // 90 moves of 0.03 m take the pusher from x = -2 to 0.7. Its back face is then at 0.2 and
        // its front face at 1.2, past where the crate began.
        for (int i = 0; i < 90; i++)
        {
            pusher.Transform.Position += new Vector3(0.03f, 0f, 0f);
            s.Host.Frames(1);
        }

        // The ray tests the collider's own position, which shows that the physics shape followed
        // the transform.
        Assert.True(s.Physics.Raycast(new Vector3(-10f, 0.5f, 0f), Vector3.UnitX, out var hit, 20f));
        Assert.Equal("pusher", hit.Object.Name);
        Assert.InRange(hit.Point.X, 0.15f, 0.25f);
        Assert.True(crate.Transform.Position.X > 0.9f, $"the crate is at {crate.Transform.Position}");
    }

    [Fact]
    public void The_same_scene_settles_to_the_same_poses_every_run()
    {
        // Builds a fresh scene on each call, so the second run inherits nothing from the first.
        static List<Vector3> Run()
        {
            var s = new PhysicsScene();
            s.Floor();
            var objects = new List<Kestrovan.Engine.Scenes.SceneObject>();
            for (int i = 0; i < 12; i++)
            {
                // Uneven offsets, turns and masses make the boxes tumble and collide, so a
                // difference in contact order would show up.
                var box = s.Box($"b{i}", new Vector3(0.13f * (i % 3), 0.6f + 1.1f * i, 0.07f * (i % 4)), new Vector3(1f));
                box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f * i, 0.1f * i, 0f);
                PhysicsScene.Body(box, 1f + i);
                objects.Add(box);
            }
            s.Host.Seconds(3f);
            return objects.Select(o => o.Transform.Position).ToList();
        }

        var first = Run();
        // Exact equality with no tolerance: the simulation must be repeatable to the bit.
        Assert.Equal(first, Run());
        Assert.All(first, p => Assert.True(p.Y > 0.4f, $"a box fell through the floor to {p}"));
    }

    [Fact]
    public void A_disabled_body_leaves_its_collider_static_in_place()
    {
        var s = new PhysicsScene();
        var ball = s.Sphere("ball", new Vector3(0f, 5f, 0f), 0.5f);
        var body = PhysicsScene.Body(ball);
        s.Host.Seconds(0.5f);
        // Taken in mid-fall, so the ball still has speed when its body is switched off and must
        // lose it at once.
        float y = ball.Transform.Position.Y;

        body.Enabled = false;
        s.Host.Seconds(0.5f);

        Assert.Equal(y, ball.Transform.Position.Y);
        Assert.Null(ball.GetComponent<Collider>()!.AttachedBody);
        Assert.True(s.Physics.Raycast(new Vector3(0f, y, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("ball", hit.Object.Name);
    }

    [Fact]
    public void A_ball_rolls_to_rest_on_a_mesh_floor_that_rays_hit_from_above()
    {
        var s = new PhysicsScene();
        var ground = s.World.Create("ground");
        ground.Transform.Position = new Vector3(0f, 1f, 0f);
        var mesh = ground.Add(new MeshCollider());
        // The points are local to the object, so the surface lies at y = 1. The index order makes
        // both triangles face up: for 0, 2, 1 the cross product of the edges points along +y.
        mesh.SetTriangles(
            [new(-10f, 0f, -10f), new(10f, 0f, -10f), new(10f, 0f, 10f), new(-10f, 0f, 10f)],
            [0, 2, 1, 0, 3, 2]);
        var ball = s.Sphere("ball", new Vector3(2f, 4f, 3f), 0.5f);
        PhysicsScene.Body(ball);

        s.Host.Seconds(2f);

        Assert.True(s.Physics.Raycast(new Vector3(-3f, 5f, 1f), -Vector3.UnitY, out var hit));
        Assert.Equal("ground", hit.Object.Name);
        QueryTests.AssertNear(new Vector3(-3f, 1f, 1f), hit.Point);
        QueryTests.AssertNear(Vector3.UnitY, hit.Normal);
        // The surface at 1 plus the radius of 0.5 puts the centre at 1.5.
        Assert.InRange(ball.Transform.Position.Y, 1.45f, 1.55f);
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void Bad_triangles_are_refused_and_the_mesh_kept()
    {
        var s = new PhysicsScene();
        var mesh = s.World.Create("ground").Add(new MeshCollider());
        using var log = new LogCapture("'ground'");

        // There are three points, so index 5 refers to none. The call must log and return without
        // throwing.
        mesh.SetTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 5]);

        Assert.Empty(mesh.Indices);
        Assert.Contains(log.Texts, l => l.Contains("MeshCollider on 'ground'"));
    }
}
