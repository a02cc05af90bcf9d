using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

// Ray casts, sphere casts and overlaps. Each takes a layer mask (bit N: layer N) and whether
// triggers count; none allocates once its buffers have grown.
public sealed partial class PhysicsWorld
{
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;
    private int queryMask;
    private TriggerQuery queryTriggers;
    private Collider? queryExclude;
    private Collider? queryMover;

    private void InitQueries()
    {
        rayPre = proxy => Accepts(proxy);
        rayPost = result => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;
        sweepPre = proxy => Accepts(proxy);
        sweepPost = result => result.Lambda > 0f;
    }

    private void SetQuery(int layerMask, TriggerQuery triggers, Collider? exclude = null, Collider? mover = null)
    {
        queryMask = layerMask;
        queryTriggers = triggers;
        queryExclude = exclude;
        queryMover = mover;
    }

    private bool Accepts(IDynamicTreeProxy proxy) =>
        owners.TryGetValue(proxy, out var c) && Accepts(c);

    private bool Accepts(Collider c) =>
        c != queryExclude
        && (!c.IsTrigger || queryTriggers == TriggerQuery.Collide)
        && (queryMask & (1 << c.Object.Layer)) != 0
        && (queryMover is null || BlocksMover(queryMover, c));

    /// <summary>
    /// The closest collider along the ray within <paramref name="maxDistance"/>. A ray that starts
    /// inside a collider does not hit that collider.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        hit = default;
        if (!TryNormalize(direction, out var dir) || !(maxDistance > 0f)) return false;
        SetQuery(layerMask, triggers);
        if (!jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayPre, rayPost,
                out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit(origin + dir * lambda, normal.ToV(), lambda, owners[proxy!]);
        return true;
    }

    /// <summary>
    /// Every collider the ray meets within <paramref name="maxDistance"/>, into
    /// <paramref name="results"/> (cleared first), nearest first: ordered by distance from the
    /// origin, ties in no set order. A collider is listed once, at the point where the ray enters
    /// it (a mesh once per triangle crossed); colliders the ray starts inside are left out.
    /// Returns the number of hits.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        results.Clear();
        if (!TryNormalize(direction, out var dir) || !(maxDistance > 0f)) return 0;
        SetQuery(layerMask, triggers);
        candidates.Clear();
        var o = origin.ToJ();
        var d = dir.ToJ();
        jitter.DynamicTree.Query(candidates, in o, in d);
        foreach (var proxy in candidates)
        {
            if (!owners.TryGetValue(proxy, out var c) || !Accepts(c) || proxy is not RigidBodyShape shape) continue;
            if (!shape.RayCast(o, d, out var normal, out float lambda)) continue;
            if (lambda <= 0f || lambda > maxDistance) continue;
            InsertByDistance(results, new RaycastHit(origin + dir * lambda, normal.ToV(), lambda, c));
        }
        return results.Count;
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> along the
    /// direction; the first collider it touches. Colliders it starts inside are skipped. The hit
    /// point is on the collider, the distance is how far the sphere's centre travelled.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        hit = default;
        if (!TryNormalize(direction, out var dir) || !(maxDistance > 0f) || !(radius > 0f)) return false;
        SetQuery(layerMask, triggers);
        var o = origin.ToJ();
        var d = dir.ToJ();
        if (!jitter.DynamicTree.SweepCastSphere(radius, in o, in d, maxDistance, sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = new RaycastHit(pointB.ToV(), -normal.ToV(), lambda, owners[proxy!]);
        return true;
    }

    /// <summary>Every collider touching the sphere, into <paramref name="results"/> (cleared first); the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        results.Clear();
        if (!(radius > 0f) || !float.IsFinite(center.X + center.Y + center.Z)) return 0;
        SetQuery(layerMask, triggers);
        candidates.Clear();
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        jitter.DynamicTree.Query(candidates, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var position = center.ToJ();
        var identity = JQuaternion.Identity;
        foreach (var proxy in candidates)
        {
            if (!owners.TryGetValue(proxy, out var c) || !Accepts(c) || proxy is not RigidBodyShape shape) continue;
            if (results.Contains(c)) continue;
            var body = c.Body!;
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, position, body.Position)) results.Add(c);
        }
        return results.Count;
    }

    private static void InsertByDistance(List<RaycastHit> hits, RaycastHit hit)
    {
        int at = hits.Count;
        while (at > 0 && hits[at - 1].Distance > hit.Distance) at--;
        hits.Insert(at, hit);
    }

    private static bool TryNormalize(Vector3 v, out Vector3 normalized)
    {
        float length = v.Length();
        normalized = length > 1e-12f && float.IsFinite(length) ? v / length : default;
        return length > 1e-12f && float.IsFinite(length);
    }
}
