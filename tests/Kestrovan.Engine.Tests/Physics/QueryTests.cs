/*
 * Checks rays, sphere casts and overlap queries against shapes whose hit points can be worked out
 * by hand. Most tests place colliders and query at once; where an object was turned or moved, a
 * host frame comes first so that the physics holds the new pose. The expected numbers rest on the
 * sizes given beside them, so a changed shape needs new numbers. One test instead compares two
 * sweep routines with each other over many random directions.
 */
using System.Numerics;
using Kestrovan.Engine.Physics;

namespace Kestrovan.Engine.Tests.Physics;

public class QueryTests
{
    // A box (layer 3), a sphere (layer 4) and a capsule (layer 5) on the x axis; a trigger
    // (layer 6) stands in front of the box.
    private static PhysicsScene Shapes()
    {
        // The box's faces are 1 m from the origin, the trigger spans z from -4.5 to -3.5, and the
        // capsule's height of 2 includes its caps, so its top is at y = 1.
        var s = new PhysicsScene();
        s.Box("box", Vector3.Zero, new Vector3(2f), layer: 3);
        s.Box("trigger", new Vector3(0f, 0f, -4f), new Vector3(1f), layer: 6, trigger: true);
        s.Sphere("sphere", new Vector3(5f, 0f, 0f), 1f, layer: 4);
        s.Capsule("capsule", new Vector3(10f, 0f, 0f), 0.5f, 2f, layer: 5);
        return s;
    }

    /// <summary>
    /// A mask of -1 has every bit set and so accepts all layers. In the row at x = 5.6 the ray
    /// passes 0.6 off the centre of a unit sphere, so it meets it at z = -0.8, since 0.36 + 0.64 =
    /// 1, and the normal is (0.6, 0, -0.8). Where the box's layer is masked out and triggers are
    /// ignored, nothing is left to hit.
    /// </summary>
    [Theory]
    // origin x, y, z; direction x, y, z; mask; triggers; expected object or null; point; normal
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, -1, false, "box", 0f, 0f, -1f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, -1, true, "trigger", 0f, 0f, -4.5f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, 1 << 3, true, "box", 0f, 0f, -1f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, ~(1 << 3), false, null, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 5f, 0.5f, 0f, -1f, 0f, -1, false, "box", 0.5f, 1f, 0.5f, 0f, 1f, 0f)]
    [InlineData(5f, 0f, -10f, 0f, 0f, 1f, -1, false, "sphere", 5f, 0f, -1f, 0f, 0f, -1f)]
    [InlineData(5.6f, 0f, -10f, 0f, 0f, 1f, 1 << 4, false, "sphere", 5.6f, 0f, -0.8f, 0.6f, 0f, -0.8f)]
    [InlineData(10f, 0f, -10f, 0f, 0f, 1f, -1, false, "capsule", 10f, 0f, -0.5f, 0f, 0f, -1f)]
    [InlineData(10f, 5f, 0f, 0f, -1f, 0f, -1, false, "capsule", 10f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(10f, 5f, 0f, 0f, -1f, 0f, 1 << 4, false, null, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(20f, 0f, -10f, 0f, 0f, 1f, -1, true, null, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Raycast_reports_the_closest_accepted_hit(float ox, float oy, float oz, float dx, float dy, float dz,
        int mask, bool triggers, string? expected, float px, float py, float pz, float nx, float ny, float nz)
    {
        var s = Shapes();
        var origin = new Vector3(ox, oy, oz);
        bool hit = s.Physics.Raycast(origin, new Vector3(dx, dy, dz), out var h, 100f, mask,
            triggers ? TriggerQuery.Collide : TriggerQuery.Ignore);

        Assert.Equal(expected is not null, hit);
        // On a miss the hit holds nothing worth checking, so the zeros in those rows are never
        // compared.
        if (expected is null) return;
        Assert.Equal(expected, h.Object.Name);
        AssertNear(new Vector3(px, py, pz), h.Point);
        AssertNear(new Vector3(nx, ny, nz), h.Normal);
        Assert.Equal(Vector3.Distance(origin, h.Point), h.Distance, 3);
    }

    [Fact]
    public void Raycast_stops_at_its_length_and_skips_the_collider_it_starts_in()
    {
        var s = Shapes();
        // The box's front face is 9 m from the origin of the ray: 8.9 falls short and 9.1 reaches
        // it.
        Assert.False(s.Physics.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, out _, 8.9f));
        Assert.True(s.Physics.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, out _, 9.1f));
        // The ray starts at the box's centre and must not report the face it leaves through.
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f));
    }

    [Fact]
    public void Raycast_all_lists_both_boxes_nearest_first()
    {
        var s = new PhysicsScene();
        s.Box("far", new Vector3(0f, 0f, 10f), new Vector3(1f));
        s.Box("near", new Vector3(0f, 0f, 5f), new Vector3(1f));
        s.Box("aside", new Vector3(3f, 0f, 7f), new Vector3(1f));
        var hits = new List<RaycastHit>();

        int count = s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 50f);

        Assert.Equal(2, count);
        // The far box was added first, so this order comes from sorting by distance.
        Assert.Equal(["near", "far"], hits.Select(h => h.Object.Name));
        Assert.Equal(4.5f, hits[0].Distance, 3);
        Assert.Equal(9.5f, hits[1].Distance, 3);
        // The argument runs first and refills the list, and Take then counts what it found. At 7 m
        // the far box, 9.5 m away, is out of reach.
        Assert.Single(hits.Take(s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 7f)));
    }

    /// <summary>
    /// The post's near edge is at x = 0.3, z = 4.9. A sphere of radius 0.5 touches it when its
    /// centre is 0.4 short of that depth, at 4.5, and the normal's z is then -0.8.
    /// </summary>
    [Fact]
    public void Sphere_cast_hits_a_post_that_a_thin_ray_passes()
    {
        var s = new PhysicsScene();
        s.Box("post", new Vector3(0.4f, 0f, 5f), new Vector3(0.2f, 4f, 0.2f));

        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f));
        Assert.True(s.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 20f));

        Assert.Equal("post", hit.Object.Name);
        Assert.InRange(hit.Distance, 4.4f, 4.9f);
        Assert.True(hit.Normal.Z < -0.5f, $"normal {hit.Normal} should face the caster");
    }

    /// <summary>
    /// The distances follow from the shapes below. The near box's edge gives 3.5 - √(0.25 - 0.04) =
    /// 3.042, the ball 6 - 0.5 - 0.5 = 5, the tilted far box 8 - 1 / cos 15° = 6.9647, and the gate
    /// 1.9 - 0.5 = 1.4. Each mask takes away the nearest solid left, so the next one behind it is
    /// reported.
    /// </summary>
    [Theory]
    // mask; triggers; reach; expected object or null; distance the centre travels
    [InlineData(-1, false, 20f, "near", 3.042f)]
    [InlineData(~(1 << 2), false, 20f, "ball", 5.0f)]
    [InlineData(~(1 << 2 | 1 << 4), false, 20f, "far", 6.9647f)]
    [InlineData(-1, true, 20f, "gate", 1.4f)]
    [InlineData(-1, false, 2.5f, null, 0f)]
    public void Sphere_cast_reports_the_closest_accepted_collider_and_skips_the_one_it_starts_in(
        int mask, bool triggers, float reach, string? expected, float distance)
    {
        var s = new PhysicsScene();
        // Surrounds the start of the cast. No mask here excludes its layer, yet it must not be
        // reported.
        s.Box("start", Vector3.Zero, new Vector3(1f));
        s.Box("gate", new Vector3(0f, 0f, 2f), new Vector3(3f, 3f, 0.2f), trigger: true);
        // Its edge at x = 0.2 grazes the half-metre sphere, out of a thin ray's way.
        s.Box("near", new Vector3(0.7f, 0f, 4f), new Vector3(1f), layer: 2);
        s.Sphere("ball", new Vector3(0f, 0f, 6f), 0.5f, layer: 4);
        // Tilted back 15 degrees: the sphere meets its face, not an edge.
        var far = s.Box("far", new Vector3(0f, 0f, 8f), new Vector3(1f), layer: 3);
        far.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 15f * MathF.PI / 180f);
        // Brings the tilt into the physics before the cast.
        s.Host.Frames(1);

        bool hit = s.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var h, reach, mask,
            triggers ? TriggerQuery.Collide : TriggerQuery.Ignore);

        Assert.Equal(expected, hit ? h.Object.Name : null);
        if (!hit) return;
        Assert.Equal(distance, h.Distance, 2);
        // The point is where the sphere touches the collider, within its radius of the centre.
        Assert.Equal(0.5f, Vector3.Distance(h.Point, Vector3.UnitZ * h.Distance), 2);
        Assert.True(h.Normal.Z < -0.3f, $"normal {h.Normal} should face the caster");
    }

    [Fact]
    public void Sphere_casts_solved_in_closed_form_agree_with_the_general_sweep()
    {
        // A tilted box and a ball, swept at from every side: faces, edges, corners and misses.
        var s = new PhysicsScene();
        var box = s.Box("box", new Vector3(1f, 2f, -1f), new Vector3(2f, 1f, 3f));
        box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.3f, -0.2f);
        s.Sphere("ball", new Vector3(-6f, 0f, 4f), 1.2f);
        s.Host.Frames(1);
        // The fixed seed gives the same sweeps on each run, so a failure can be repeated.
        var random = new Random(11);
        int hits = 0;
        foreach (var collider in new[] { box.GetComponent<Collider>()!, s.World.Find("ball")!.GetComponent<Collider>()! })
        {
            var shape = collider.Shapes[0];
            var center = collider.WorldCenter;
            for (int i = 0; i < 400; i++)
            {
                // At 6 m no sweep starts in contact: the box reaches under 1.9 m from its centre
                // and the sphere adds less than 0.7.
                var from = center + RandomUnit(random) * 6f;
                // Aims at a point 2.5 m from the centre, off the shape, so that some sweeps hit
                // and others pass by.
                var toward = center + RandomUnit(random) * 2.5f - from;
                var dir = Vector3.Normalize(toward);
                float radius = 0.1f + random.NextSingle() * 0.6f;
                bool exact = PhysicsWorld.SweepSphere(shape, collider, from, dir, radius, out var p1, out var n1, out float t1);
                // The general sweep follows the whole line; a far impact is one no cast reaches.
                bool general = PhysicsWorld.SweepConvex(shape, collider, from, dir, radius, out var p2, out var n2, out float t2) && t2 < 50f;
                // Both routines must first agree on hit or miss; the details are compared only for
                // hits.
                Assert.True(exact == general, $"{collider.Object.Name} from {from} along {dir}, r {radius}: {exact} vs {general}");
                if (!exact) continue;
                hits++;
                // Allows 2 mm in travel and 2 cm in the touching point. The normals may differ by
                // about 11 degrees, and the bound just above 1 absorbs rounding.
                Assert.InRange(t1 - t2, -2e-3f, 2e-3f);
                Assert.InRange(Vector3.Distance(p1, p2), 0f, 0.02f);
                Assert.InRange(Vector3.Dot(n1, n2), 0.98f, 1.001f);
            }
        }
        // Of 800 sweeps, at least 200 must hit and at least 20 must miss, or the comparison would
        // say little about one of the two outcomes.
        Assert.InRange(hits, 200, 780);
    }

    private static Vector3 RandomUnit(Random random)
    {
        var v = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        // A vector close to zero has no usable direction, and normalising zero gives NaN, so a
        // fixed axis stands in.
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }

    [Fact]
    public void Overlap_sphere_finds_what_touches_it_on_the_masked_layers()
    {
        var s = Shapes();
        var found = new List<Collider>();

        // The query sphere spans x from 0.7 to 4.3. The box ends at 1 and the sphere begins at 4,
        // so both are touched, while the capsule starts at 9.5.
        s.Physics.OverlapSphere(new Vector3(2.5f, 0f, 0f), 1.8f, found);
        // Sorted by name, so the test does not depend on the order in which the query finds
        // things.
        Assert.Equal(["box", "sphere"], found.Select(c => c.Object.Name).Order());

        s.Physics.OverlapSphere(new Vector3(2.5f, 0f, 0f), 1.8f, found, Layers.Mask(4));
        // The list is used again and must hold the new result alone, so the query has to clear it
        // first.
        Assert.Equal(["sphere"], found.Select(c => c.Object.Name));
    }

    [Fact]
    public void Queries_follow_disabled_moved_and_relayered_colliders()
    {
        var s = new PhysicsScene();
        var box = s.Box("box", new Vector3(0f, 0f, 5f), new Vector3(1f), layer: 2);
        // The ray is the same each time, so a changed answer comes from the box or the mask.
        bool Hit(int mask = Layers.All) => s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f, mask);

        box.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(Hit());
        box.GetComponent<BoxCollider>()!.Enabled = true;
        // Enabling, disabling and changing the layer take effect in the very next query, with no
        // frame between.
        Assert.True(Hit());

        box.Layer = 7;
        Assert.False(Hit(Layers.Mask(2)));
        Assert.True(Hit(Layers.Mask(7)));

        box.Transform.Position = new Vector3(3f, 0f, 5f);
        // A moved transform is given a frame here before the physics is queried.
        s.Host.Frames(1);
        Assert.False(Hit());
        // Shows that the box is found at its new place and has not simply vanished.
        Assert.True(s.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out _, 20f));
    }

    /// <summary>
    /// The tolerance is a distance between the points, 1 cm unless given, and not a limit for each
    /// axis. Other test classes use it too, so a wider default would loosen their checks as well.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
