using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

// Tests of the static world for baking the navigation grid.
public sealed partial class PhysicsWorld
{
    /// <summary>A scratch for one thread of a bake: queries of the static world may then run on several at once.</summary>
    internal static QueryScratch NewScratch() => new();

    /// <summary>Whether an upright cylinder overlaps any solid static collider on the masked layers.</summary>
    internal bool CylinderTouchesStatic(QueryScratch q, Vector3 center, float radius, float halfHeight, int layerMask)
    {
        SetQuery(q, layerMask, TriggerQuery.Ignore);
        var candidates = q.Candidates;
        candidates.Clear();
        var extent = new Vector3(radius, halfHeight, radius);
        var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
        jitter.DynamicTree.Query(candidates, in box);
        var cylinder = SupportPrimitives.CreateCylinder(radius, halfHeight);
        var identity = JQuaternion.Identity;
        var position = center.ToJ();
        foreach (var proxy in candidates)
        {
            if (!TryGetCollider(proxy, out var c) || c.AttachedBody is not null || !Accepts(c, q)) continue;
            if (proxy is not RigidBodyShape shape) continue;
            var body = c.Body!;
            if (NarrowPhase.Overlap(cylinder, shape, identity, body.Orientation, position, body.Position)) return true;
        }
        return false;
    }

    /// <summary>The bounds of every solid static collider on the masked layers, or false when there is none.</summary>
    internal bool StaticBounds(int layerMask, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        bool any = false;
        foreach (var c in staticColliders)
        {
            if (c.IsTrigger || !Layers.Contains(layerMask, c.Object.Layer)) continue;
            foreach (var shape in c.Shapes)
            {
                var box = shape.WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToV());
                max = Vector3.Max(max, box.Max.ToV());
                any = true;
            }
        }
        return any;
    }
}
