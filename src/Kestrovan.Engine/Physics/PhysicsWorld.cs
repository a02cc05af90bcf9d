using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kestrovan.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;
using World = Kestrovan.Engine.Scenes.World;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// The physics of one world, over the Jitter2 library: colliders and rigid bodies register
/// themselves while enabled; each fixed step moves static and kinematic colliders to their
/// transforms, steps the simulation and finds trigger entries; after the steps the dynamic
/// bodies write their poses back and the entries are delivered to the triggers' objects.
/// Stepping is single-threaded and deterministic unless set otherwise.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem, IBroadPhaseFilter
{
    private readonly JWorld jitter = new();
    private readonly Dictionary<IDynamicTreeProxy, Collider> owners = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> staticColliders = new();
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly HashSet<long> ignoredPairs = new();
    private readonly HashSet<long> joinedBodies = new();
    private readonly uint[] layerCollisions = new uint[32];
    private bool stepped;

    private PhysicsWorld(World world)
    {
        World = world;
        jitter.SolveMode = SolveMode.Deterministic;
        jitter.Gravity = new JVector(0f, -9.81f, 0f);
        jitter.BroadPhaseFilter = this;
        Array.Fill(layerCollisions, uint.MaxValue);
        InitQueries();
    }

    /// <summary>The world's physics, made and registered on first use.</summary>
    public static PhysicsWorld For(World world)
    {
        var existing = world.GetSystem<PhysicsWorld>();
        if (existing is not null) return existing;
        var created = new PhysicsWorld(world);
        world.AddSystem(created);
        return created;
    }

    public World World { get; }

    public Vector3 Gravity
    {
        get => jitter.Gravity.ToV();
        set => jitter.Gravity = value.ToJ();
    }

    /// <summary>Same inputs, same results (on by default; slightly slower).</summary>
    public bool Deterministic
    {
        get => jitter.SolveMode == SolveMode.Deterministic;
        set => jitter.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>Steps on the library's worker threads (off by default, and in tests).</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Sub-steps per fixed step (more: stiffer joints and stacks).</summary>
    public int SubstepCount
    {
        get => jitter.SubstepCount;
        set => jitter.SubstepCount = Math.Clamp(value, 1, 16);
    }

    /// <summary>Friction of bodies made from now on (the library's own default, 0.2, lets things skate).</summary>
    public float DefaultFriction { get; set; } = 0.6f;

    /// <summary>Colliders in the world now.</summary>
    public int ColliderCount { get; private set; }

    public int BodyCount => bodies.Count;

    /// <summary>Stops (or restores) collisions between two colliders; queries are not affected.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        long key = PairKey(a.Id, b.Id);
        if (ignore) ignoredPairs.Add(key);
        else ignoredPairs.Remove(key);
        WakeBodyOf(a);
        WakeBodyOf(b);
    }

    public bool IsCollisionIgnored(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a.Id, b.Id));

    /// <summary>Stops (or restores) collisions between every collider of two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layerA), "Layers are 0-31.");
        SetLayerBit(layerA, layerB, !ignore);
        SetLayerBit(layerB, layerA, !ignore);
    }

    public bool LayersCollide(int layerA, int layerB) => (layerCollisions[layerA] & (1u << layerB)) != 0;

    /// <summary>Moves every static collider and kinematic body to its transform now (steps do it too).</summary>
    public void SyncTransforms(float dt = 0f)
    {
        for (int i = 0; i < staticColliders.Count; i++) SyncStatic(staticColliders[i]);
        for (int i = 0; i < bodies.Count; i++) SyncBody(bodies[i], dt);
    }

    void IWorldSystem.FixedStep(float dt) => Step(dt);

    void IWorldSystem.AfterFixedSteps()
    {
        if (stepped) WriteBack();
        stepped = false;
        DeliverTriggers();
    }

    /// <summary>One fixed step: follow transforms, simulate, find trigger entries.</summary>
    public void Step(float dt)
    {
        CreatePendingJoints();
        SyncTransforms(dt);
        for (int i = 0; i < bodies.Count; i++) bodies[i].ApplyDamping(dt);
        jitter.Step(dt, MultiThreaded);
        stepped = true;
        FindTriggerEntries();
    }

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
            var inverse = Quaternion.Inverse(owner.Transform.Rotation);
            var offset = Vector3.Transform(c.WorldCenter - owner.Transform.Position, inverse);
            var relative = Quaternion.Normalize(inverse * t.Rotation);
            bool plain = JitterMath.Near(offset, Vector3.Zero) && JitterMath.Near(relative, Quaternion.Identity);
            for (int i = 0; i < c.Shapes.Count; i++)
            {
                if (!plain) c.Shapes[i] = new TransformedShape(c.Shapes[i], offset.ToJ(), relative.ToMatrix());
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
        rb.Body = body;
        rb.WrittenPosition = rb.Transform.Position;
        rb.WrittenRotation = rb.Transform.Rotation;
        rb.Depth = Depth(rb.Transform);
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
        rb.Physics = null;
        bodies.Remove(rb);
        scratchColliders.Clear();
        scratchColliders.AddRange(rb.Colliders);
        foreach (var c in scratchColliders) Detach(c);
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

    // Following transforms.

    private void SyncStatic(Collider c)
    {
        var t = c.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == c.SyncedPosition && rotation == c.SyncedRotation) return;
        var scale = t.LossyScale;
        if (scale != c.SyncedScale)
        {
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
            rb.WrittenPosition = t.Position;
            rb.WrittenRotation = t.Rotation;
        }
    }

    // Which pairs collide.

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!TryGetCollider(proxyA, out var a) || !TryGetCollider(proxyB, out var b)) return true;
        if (a.IsTrigger || b.IsTrigger) return false;
        return PairCollides(a, b);
    }

    /// <summary>Layers, ignored pairs and joined bodies allow these two to touch.</summary>
    private bool PairCollides(Collider a, Collider b)
    {
        if (!LayersCollide(a.Object.Layer, b.Object.Layer)) return false;
        if (ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a.Id, b.Id))) return false;
        if (joinedBodies.Count > 0 && a.AttachedBody is { } ba && b.AttachedBody is { } bb &&
            joinedBodies.Contains(PairKey(ba.Id, bb.Id))) return false;
        return true;
    }

    private void SetLayerBit(int row, int column, bool on)
    {
        if (on) layerCollisions[row] |= 1u << column;
        else layerCollisions[row] &= ~(1u << column);
    }

    private static void WakeBodyOf(Collider c)
    {
        if (c.Body is { } body && body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    internal static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>The collider of a shape: straight from its body when the body is the collider's own, else by look-up.</summary>
    internal bool TryGetCollider(IDynamicTreeProxy proxy, out Collider collider)
    {
        if (proxy is RigidBodyShape { RigidBody.Tag: Collider own } && own.Physics == this)
        {
            collider = own;
            return true;
        }
        return owners.TryGetValue(proxy, out collider!);
    }

    private Collider ColliderOf(IDynamicTreeProxy proxy) => TryGetCollider(proxy, out var c) ? c : owners[proxy];
}
