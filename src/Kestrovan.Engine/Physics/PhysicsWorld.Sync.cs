/*
 * Carries poses between transforms and the simulation, in both directions. Before a step,
 * SyncStatic and SyncBody push transforms in; after the steps, WriteBack copies active dynamic
 * bodies out. The Synced and Written values remember the last exchanged pose, which is how a
 * transform moved from elsewhere is recognised.
 */
using System.Numerics;

namespace Kestrovan.Engine.Physics;

// Static colliders and kinematic bodies follow their transforms; dynamic bodies write theirs back.
public sealed partial class PhysicsWorld
{
    private void SyncStatic(Collider c)
    {
        var t = c.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == c.SyncedPosition && rotation == c.SyncedRotation) return;
        var scale = t.LossyScale;
        if (scale != c.SyncedScale)
        {
            // New scale means new shapes; Attach also records the new pose, so nothing more is
            // needed here.
            RebuildCollider(c);
            return;
        }
        c.SyncedPosition = position;
        c.SyncedRotation = rotation;
        c.HasMoved = true;
        c.Body!.Position = c.WorldCenter.ToJ();
        c.Body.Orientation = rotation.ToJ();
    }

    private static void SyncBody(RigidBody rb, float dt)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (rb.IsKinematic)
        {
            // Without a time step the body is placed directly. Otherwise it gets the velocity that
            // reaches the target within the step: 0.5 units in 0.02 s gives 25 units per second.
            if (dt <= 0f)
            {
                body.Position = position.ToJ();
                body.Orientation = rotation.ToJ();
                return;
            }
            var current = body.Position.ToV();
            body.Velocity = ((position - current) / dt).ToJ();
            body.AngularVelocity = AngularVelocityBetween(body.Orientation.ToQ(), rotation, dt).ToJ();
            return;
        }
        if (position == rb.WrittenPosition && rotation == rb.WrittenRotation) return;
        body.Position = position.ToJ();
        body.Orientation = rotation.ToJ();
        rb.WrittenPosition = position;
        rb.WrittenRotation = rotation;
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // A quaternion and its negative are the same rotation; a positive W picks the shorter way.
        // W = -0.5 would mean 240°, negated it gives 120° about the opposite axis.
        if (delta.W < 0f) delta = -delta;
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-6f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    /// <summary>Dynamic bodies hand their poses to their transforms, parents before children.</summary>
    private void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic || !body.IsActive) continue;
            var t = rb.Transform;
            t.Position = body.Position.ToV();
            t.Rotation = body.Orientation.ToQ();
            // Read back from the transform, not the body, so a difference introduced by setting it
            // is not taken for an outside move by SyncBody's exact comparison.
            rb.WrittenPosition = t.Position;
            rb.WrittenRotation = t.Rotation;
        }
    }
}
