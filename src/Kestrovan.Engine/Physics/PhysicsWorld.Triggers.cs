using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

// Trigger entries: found after each step, delivered once per entry after the steps.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> triggers = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<(Collider Trigger, Collider Other)> entries = new();
    private HashSet<long> touching = new();
    private HashSet<long> touchingNow = new();

    /// <summary>
    /// Every trigger looks for solid colliders overlapping it; a pair counts when one of the two
    /// moves (a static wall inside a static trigger is no entry). A pair not touching after the
    /// previous step is an entry.
    /// </summary>
    private void FindTriggerEntries()
    {
        touchingNow.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (!trigger.IsActiveAndEnabled) continue;
            foreach (var shape in trigger.Shapes) FindOverlaps(trigger, shape);
        }
        (touching, touchingNow) = (touchingNow, touching);
    }

    private void FindOverlaps(Collider trigger, RigidBodyShape shape)
    {
        candidates.Clear();
        var box = shape.WorldBoundingBox;
        jitter.DynamicTree.Query(candidates, in box);
        var bodyA = trigger.Body!;
        var posA = bodyA.Position;
        var oriA = bodyA.Orientation;
        foreach (var proxy in candidates)
        {
            if (!TryGetCollider(proxy, out var other) || other == trigger || other.IsTrigger) continue;
            if (!Moves(trigger) && !Moves(other)) continue;
            if (other.Body == bodyA) continue;
            long key = ((long)trigger.Id << 32) | (uint)other.Id;
            if (touchingNow.Contains(key) || !PairCollides(trigger, other)) continue;
            var otherShape = (RigidBodyShape)proxy;
            var bodyB = other.Body!;
            var posB = bodyB.Position;
            var oriB = bodyB.Orientation;
            if (!NarrowPhase.Overlap(shape, otherShape, oriA, oriB, posA, posB)) continue;
            touchingNow.Add(key);
            if (!touching.Contains(key)) entries.Add((trigger, other));
        }
    }

    private static bool Moves(Collider c) => c.AttachedBody is not null || c.HasMoved;

    private void DeliverTriggers()
    {
        if (entries.Count == 0) return;
        for (int i = 0; i < entries.Count; i++)
        {
            var (trigger, other) = entries[i];
            if (trigger.Physics != this || other.Physics != this) continue;
            World.SendTrigger(trigger.Object, other.Object);
        }
        entries.Clear();
    }

    /// <summary>A collider that leaves the world (or stops being a trigger) forgets its contacts, so coming back is a new entry.</summary>
    private void ForgetTriggerContacts(Collider c)
    {
        if (touching.Count == 0) return;
        touching.RemoveWhere(key => (int)(key >> 32) == c.Id || (int)key == c.Id);
        entries.RemoveAll(e => e.Trigger == c || e.Other == c);
    }
}
