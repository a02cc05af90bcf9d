using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

// Capsule sweeps and penetration tests for the character mover.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// What stops a mover: solid colliders that are static or kinematic (dynamic bodies are
    /// shoved by the mover's own kinematic body instead), not its own, not ignored with it.
    /// </summary>
    private bool BlocksMover(Collider self, Collider c) =>
        c != self
        && !c.IsTrigger
        && (self.AttachedBody is null || c.AttachedBody != self.AttachedBody)
        && c.AttachedBody is not { IsKinematic: false }
        && PairCollides(self, c);

    /// <summary>Sweeps an upright capsule; the distance to the first blocking surface and its normal (facing the capsule).</summary>
    internal bool SweepCapsule(Collider self, Vector3 center, float radius, float halfLength, Vector3 direction,
        float distance, int layerMask, out float hitDistance, out Vector3 normal, out Vector3 point)
    {
        hitDistance = distance;
        normal = default;
        point = default;
        if (!(distance > 0f) || !TryNormalize(direction, out var dir)) return false;
        SetQuery(layerMask, TriggerQuery.Ignore, mover: self);
        var position = center.ToJ();
        var d = dir.ToJ();
        var orientation = JQuaternion.Identity;
        bool hit = jitter.DynamicTree.SweepCastCapsule(radius, halfLength, in orientation, in position, in d, distance,
            sweepPre, sweepPost, out _, out _, out var pointB, out var n, out float lambda);
        SetQuery(Layers.All, TriggerQuery.Ignore);
        if (!hit) return false;
        hitDistance = lambda;
        normal = -n.ToV();
        point = pointB.ToV();
        return true;
    }

    /// <summary>How far to push an upright capsule so that it overlaps no blocking collider; zero when it is clear.</summary>
    internal Vector3 CapsulePenetration(Collider self, Vector3 center, float radius, float halfLength, int layerMask)
    {
        SetQuery(layerMask, TriggerQuery.Ignore, mover: self);
        candidates.Clear();
        var extent = new Vector3(radius, halfLength + radius, radius);
        var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
        jitter.DynamicTree.Query(candidates, in box);
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var identity = JQuaternion.Identity;
        var push = Vector3.Zero;
        foreach (var proxy in candidates)
        {
            if (!TryGetCollider(proxy, out var c) || !Accepts(c) || proxy is not RigidBodyShape shape) continue;
            var body = c.Body!;
            var position = (center + push).ToJ();
            if (!NarrowPhase.Collision(capsule, shape, identity, body.Orientation, position, body.Position,
                    out _, out _, out var n, out float depth) || depth <= 0f) continue;
            push -= n.ToV() * depth;
        }
        SetQuery(Layers.All, TriggerQuery.Ignore);
        return push;
    }
}
