using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

// Ray casts, sphere casts and overlaps. Each takes a layer mask (bit N: layer N) and whether
// triggers count; none allocates once its buffers have grown.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// What a query accepts and the buffers it walks the tree with. The world's own serves the
    /// queries of the frame; work that queries the static world from several threads at once
    /// (baking) gives each thread its own.
    /// </summary>
    internal sealed class QueryScratch
    {
        public int Mask;
        public TriggerQuery Triggers;
        public Collider? Exclude;
        public Collider? Mover;
        public readonly List<IDynamicTreeProxy> Candidates = new();
        public int[] RayStack = new int[128];
    }

    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;
    private readonly QueryScratch query = new();

    private void InitQueries()
    {
        sweepPre = proxy => Accepts(proxy);
        sweepPost = result => result.Lambda > 0f;
    }

    private void SetQuery(int layerMask, TriggerQuery triggers, Collider? exclude = null, Collider? mover = null) =>
        SetQuery(query, layerMask, triggers, exclude, mover);

    private static void SetQuery(QueryScratch q, int layerMask, TriggerQuery triggers, Collider? exclude = null, Collider? mover = null)
    {
        q.Mask = layerMask;
        q.Triggers = triggers;
        q.Exclude = exclude;
        q.Mover = mover;
    }

    private bool Accepts(IDynamicTreeProxy proxy) =>
        TryGetCollider(proxy, out var c) && Accepts(c);

    private bool Accepts(Collider c) => Accepts(c, query);

    private bool Accepts(Collider c, QueryScratch q) =>
        c != q.Exclude
        && (!c.IsTrigger || q.Triggers == TriggerQuery.Collide)
        && (q.Mask & (1 << c.Object.Layer)) != 0
        && (q.Mover is null || BlocksMover(q.Mover, c));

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
        return WalkRay(query, origin, dir, maxDistance, 0f, ref hit, null);
    }

    /// <summary>
    /// Every collider the ray meets within <paramref name="maxDistance"/>, into
    /// <paramref name="results"/> (cleared first), nearest first: ordered by distance from the
    /// origin, ties in no set order. A collider is listed once, at the point where the ray enters
    /// it (a mesh once per triangle crossed); colliders the ray starts inside are left out.
    /// Returns the number of hits.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.Ignore) =>
        RaycastAll(query, origin, direction, results, maxDistance, layerMask, triggers);

    /// <summary><see cref="RaycastAll(Vector3, Vector3, List{RaycastHit}, float, int, TriggerQuery)"/> with a thread's own scratch.</summary>
    internal int RaycastAll(QueryScratch q, Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance,
        int layerMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        results.Clear();
        if (!TryNormalize(direction, out var dir) || !(maxDistance > 0f)) return 0;
        SetQuery(q, layerMask, triggers);
        RaycastHit unused = default;
        WalkRay(q, origin, dir, maxDistance, 0f, ref unused, results);
        return results.Count;
    }

    /// <summary>
    /// Walks the bounding-box tree along the ray, nearer boxes first. With no list it keeps the
    /// closest hit and skips boxes beyond it; with a list it collects every hit in order. With a
    /// <paramref name="radius"/> it sweeps a sphere of that size instead of a thin ray: the boxes
    /// grow by the radius and each collider met is swept exactly.
    /// </summary>
    private bool WalkRay(QueryScratch q, Vector3 origin, Vector3 dir, float maxDistance, float radius, ref RaycastHit closest, List<RaycastHit>? all)
    {
        var rayStack = q.RayStack;
        var tree = jitter.DynamicTree;
        int root = tree.Root;
        if (root == DynamicTree.NullNode) return false;
        var nodes = tree.Nodes;
        var o = origin.ToJ();
        var d = dir.ToJ();
        var inverse = new Vector3(1f / dir.X, 1f / dir.Y, 1f / dir.Z);
        var grow = new Vector3(radius);
        float best = maxDistance;
        bool found = false;
        int top = 0;
        rayStack[top++] = root;
        while (top > 0)
        {
            int index = rayStack[--top];
            ref readonly var node = ref nodes[index];
            if (!Enter(node.ExpandedBox, grow, origin, inverse, best, out _)) continue;
            if (node.IsLeaf)
            {
                if (node.Proxy is not RigidBodyShape shape || !TryGetCollider(shape, out var c) || !Accepts(c, q)) continue;
                if (!HitLeaf(shape, c, o, d, radius, out var point, out var normal, out float lambda) || !(lambda > 0f) || lambda > best) continue;
                var hit = new RaycastHit(radius > 0f ? point : origin + dir * lambda, normal, lambda, c);
                if (all is not null) InsertByDistance(all, hit);
                else
                {
                    best = lambda;
                    closest = hit;
                }
                found = true;
                continue;
            }
            bool left = Enter(nodes[node.Left].ExpandedBox, grow, origin, inverse, best, out float leftAt);
            bool right = Enter(nodes[node.Right].ExpandedBox, grow, origin, inverse, best, out float rightAt);
            if (top + 2 > rayStack.Length)
            {
                Array.Resize(ref rayStack, rayStack.Length * 2);
                q.RayStack = rayStack;
            }
            // The nearer child goes on top, so it is searched first.
            if (left && right)
            {
                bool leftFirst = leftAt <= rightAt;
                rayStack[top++] = leftFirst ? node.Right : node.Left;
                rayStack[top++] = leftFirst ? node.Left : node.Right;
            }
            else if (left) rayStack[top++] = node.Left;
            else if (right) rayStack[top++] = node.Right;
        }
        return found;
    }

    /// <summary>
    /// The exact test against one collider: the ray, or the sphere swept along it. The point is
    /// on the collider; a sphere that starts touching it reports a distance of 0.
    /// </summary>
    private static bool HitLeaf(RigidBodyShape shape, Collider c, in JVector origin, in JVector dir, float radius,
        out Vector3 point, out Vector3 normal, out float lambda)
    {
        if (radius > 0f) return SweepSphere(shape, c, origin.ToV(), dir.ToV(), radius, out point, out normal, out lambda);
        point = default;
        bool crossed = shape.RayCast(origin, dir, out var n, out lambda);
        normal = n.ToV();
        return crossed;
    }

    /// <summary>Where the ray enters the box grown by <paramref name="grow"/>, if it does so before <paramref name="limit"/>.</summary>
    private static bool Enter(in TreeBox box, Vector3 grow, Vector3 origin, Vector3 inverse, float limit, out float enter)
    {
        float near = 0f, far = limit;
        enter = 0f;
        if (!Slab(box.Min.X - grow.X, box.Max.X + grow.X, origin.X, inverse.X, ref near, ref far)) return false;
        if (!Slab(box.Min.Y - grow.Y, box.Max.Y + grow.Y, origin.Y, inverse.Y, ref near, ref far)) return false;
        if (!Slab(box.Min.Z - grow.Z, box.Max.Z + grow.Z, origin.Z, inverse.Z, ref near, ref far)) return false;
        enter = near;
        return true;
    }

    private static bool Slab(float min, float max, float origin, float inverse, ref float near, ref float far)
    {
        if (float.IsInfinity(inverse)) return origin >= min && origin <= max;
        float t0 = (min - origin) * inverse, t1 = (max - origin) * inverse;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > near) near = t0;
        if (t1 < far) far = t1;
        return near <= far;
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
        return WalkRay(query, origin, dir, maxDistance, radius, ref hit, null);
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
            if (!TryGetCollider(proxy, out var c) || !Accepts(c) || proxy is not RigidBodyShape shape) continue;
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
