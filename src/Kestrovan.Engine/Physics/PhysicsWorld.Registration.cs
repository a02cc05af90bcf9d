/*
 * Puts colliders and rigid bodies into the simulation and takes them out again. Attach either
 * gives a collider a static body of its own or adds its shapes to the body of the nearest
 * registered rigid body above it, and Detach undoes whichever was done. Adding or removing a rigid
 * body changes that nearest owner, so both end in RebindColliders, which moves the affected
 * colliders over. The Physics field marks membership and makes repeated calls harmless, and the
 * owners map leads from a shape back to its collider.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Physics;

// Colliders and bodies entering and leaving the simulation.
public sealed partial class PhysicsWorld
{
    // Registration of colliders.

    internal void AddCollider(Collider c)
    {
        if (c.Physics is not null) return;
        c.Physics = this;
        ColliderCount++;
        Attach(c);
        if (c.IsTrigger) triggers.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.Physics != this) return;
        Detach(c);
        triggers.Remove(c);
        ForgetTriggerContacts(c);
        c.Physics = null;
        ColliderCount--;
    }

    /// <summary>
    /// Membership and ColliderCount stay as they are; only the shapes and the body link are made
    /// anew. Removing from the trigger list before adding keeps a collider that was already a
    /// trigger from being listed twice.
    /// </summary>
    internal void RebuildCollider(Collider c)
    {
        if (c.Physics != this) return;
        Detach(c);
        Attach(c);
        triggers.Remove(c);
        if (c.IsTrigger) triggers.Add(c);
        else ForgetTriggerContacts(c);
    }

    private void Attach(Collider c)
    {
        var owner = c.AlwaysStatic ? null : FindBody(c);
        var t = c.Transform;
        var scale = t.LossyScale;
        c.CreateShapes(scale, c.Shapes);
        c.SyncedPosition = t.Position;
        c.SyncedRotation = t.Rotation;
        c.SyncedScale = scale;
        // A rigid body without a simulation body counts as no owner, so the collider becomes
        // static until a later rebind.
        if (owner?.Body is null)
        {
            var body = jitter.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Tag = c;
            body.Friction = DefaultFriction;
            body.Position = c.WorldCenter.ToJ();
            body.Orientation = t.Rotation.ToJ();
            foreach (var shape in c.Shapes) body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.Body = body;
            c.OwnsBody = true;
            c.AttachedBody = null;
            staticColliders.Add(c);
        }
        else
        {
            var body = owner.Body;
            // The collider's centre and rotation are expressed in the owner's frame. With the
            // owner at (5,0,0) turned 90° about Y and the centre at (5,0,-2), the world offset
            // (0,0,-2) becomes (2,0,0).
            var inverse = Quaternion.Inverse(owner.Transform.Rotation);
            var offset = Vector3.Transform(c.WorldCenter - owner.Transform.Position, inverse);
            var relative = Quaternion.Normalize(inverse * t.Rotation);
            bool plain = JitterMath.Near(offset, Vector3.Zero) && JitterMath.Near(relative, Quaternion.Identity);
            for (int i = 0; i < c.Shapes.Count; i++)
            {
                // The wrapped shape replaces the bare one in the list, because the body, the
                // owners map and Detach must all refer to the same instance.
                if (!plain) c.Shapes[i] = new TransformedShape(c.Shapes[i], offset.ToJ(), relative.ToMatrix());
                // Preserve leaves the mass alone for each shape; RefreshMass sets it once after
                // the loop.
                body.AddShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
            }
            c.Body = body;
            c.OwnsBody = false;
            c.AttachedBody = owner;
            owner.Colliders.Add(c);
            RefreshMass(owner);
        }
        foreach (var shape in c.Shapes) owners[shape] = c;
    }

    private void Detach(Collider c)
    {
        // Needs the shape list still filled, so it comes before the Clear below.
        foreach (var shape in c.Shapes) owners.Remove(shape);
        if (c.Body is { } body)
        {
            if (c.OwnsBody)
            {
                staticColliders.Remove(c);
                jitter.Remove(body);
            }
            else if (c.AttachedBody is { } owner)
            {
                foreach (var shape in c.Shapes) body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                owner.Colliders.Remove(c);
                RefreshMass(owner);
            }
        }
        c.Shapes.Clear();
        c.Body = null;
        c.OwnsBody = false;
        c.AttachedBody = null;
    }

    /// <summary>The nearest registered rigid body on the collider's object or its parents.</summary>
    private RigidBody? FindBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.Object.GetComponent<RigidBody>();
            if (rb is not null && rb.Physics == this) return rb;
        }
        return null;
    }

    // Registration of bodies.

    internal void AddBody(RigidBody rb)
    {
        if (rb.Physics is not null) return;
        rb.Physics = this;
        var body = jitter.CreateRigidBody();
        body.Tag = rb;
        body.Friction = DefaultFriction;
        rb.Configure(body);
        body.Position = rb.Transform.Position.ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        // Must be set before RebindColliders, since Attach would otherwise make the colliders
        // below static.
        rb.Body = body;
        rb.WrittenPosition = rb.Transform.Position;
        rb.WrittenRotation = rb.Transform.Rotation;
        rb.Depth = Depth(rb.Transform);
        // Keeps bodies ordered by depth, so parents precede children when poses are written back.
        // A depth of 1 entering 0, 1, 2 goes in after the existing 1.
        int at = bodies.Count;
        while (at > 0 && bodies[at - 1].Depth > rb.Depth) at--;
        bodies.Insert(at, rb);
        RebindColliders(rb);
        RefreshMass(rb);
    }

    internal void RemoveBody(RigidBody rb)
    {
        if (rb.Physics != this) return;
        RemoveJointsOf(rb);
        // Cleared before the colliders are attached again, so FindBody passes over this body and
        // finds one further up, or none.
        rb.Physics = null;
        bodies.Remove(rb);
        // Works on a copy, because Detach removes entries from rb.Colliders during the loop.
        scratchColliders.Clear();
        scratchColliders.AddRange(rb.Colliders);
        foreach (var c in scratchColliders) Detach(c);
        // The velocities are read while the simulation body still exists, so they outlast it on
        // the component.
        rb.Velocity = rb.Body!.Velocity.ToV();
        rb.AngularVelocity = rb.Body.AngularVelocity.ToV();
        jitter.Remove(rb.Body);
        rb.Body = null;
        foreach (var c in scratchColliders) Attach(c);
        RebindColliders(rb);
    }

    /// <summary>Moves the registered colliders under a body that changed onto the body that now owns them.</summary>
    private void RebindColliders(RigidBody rb)
    {
        scratchColliders.Clear();
        rb.Object.CollectInChildren(scratchColliders);
        foreach (var c in scratchColliders)
        {
            if (c.Physics != this || c.AlwaysStatic) continue;
            // Two nulls also match, so a static collider that still has no owner is left
            // untouched.
            if (FindBody(c) == c.AttachedBody) continue;
            Detach(c);
            Attach(c);
        }
    }

    internal void RefreshMass(RigidBody rb)
    {
        if (rb.Body is null || rb.IsKinematic) return;
        rb.Body.SetMassInertia(rb.Mass);
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
