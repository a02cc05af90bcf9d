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
    // The library's world, made afresh for each scene (see Renew).
    private JWorld jitter = new();
    private readonly Dictionary<IDynamicTreeProxy, Collider> owners = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> staticColliders = new();
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly HashSet<long> ignoredPairs = new();
    // Each collider's partners in the ignored pairs, so a destroyed collider's pairs go with it.
    private readonly Dictionary<int, List<int>> ignoredWith = new();
    private readonly HashSet<long> joinedBodies = new();
    private readonly uint[] layerCollisions = new uint[32];
    private readonly HashSet<string> reported = new();
    private bool stepped;

    private PhysicsWorld(World world)
    {
        World = world;
        jitter.SolveMode = SolveMode.Deterministic;
        jitter.Gravity = new JVector(0f, -9.81f, 0f);
        jitter.BroadPhaseFilter = this;
        Array.Fill(layerCollisions, uint.MaxValue);
        InitQueries();
        world.SceneUnloaded += Renew;
    }

    /// <summary>
    /// Once a replaced scene's colliders and bodies are gone, the library's world they were in
    /// is disposed (it holds unmanaged buffers sized by the scene) and a fresh one with the same
    /// settings takes its place. Objects kept across loads with colliders keep the old one.
    /// </summary>
    private void Renew()
    {
        if (ColliderCount > 0 || bodies.Count > 0) return;
        var fresh = new JWorld
        {
            SolveMode = jitter.SolveMode,
            Gravity = jitter.Gravity,
            SubstepCount = jitter.SubstepCount,
            BroadPhaseFilter = this,
        };
        jitter.Dispose();
        jitter = fresh;
        owners.Clear();
        staticColliders.Clear();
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
        if (ignore && ignoredPairs.Add(key))
        {
            Partners(a.Id).Add(b.Id);
            Partners(b.Id).Add(a.Id);
        }
        else if (!ignore && ignoredPairs.Remove(key))
        {
            Partners(a.Id).Remove(b.Id);
            Partners(b.Id).Remove(a.Id);
        }
        WakeBodyOf(a);
        WakeBodyOf(b);
    }

    public bool IsCollisionIgnored(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a.Id, b.Id));

    /// <summary>Pairs of colliders kept from colliding now (a destroyed collider's pairs are dropped with it).</summary>
    public int IgnoredPairCount => ignoredPairs.Count;

    /// <summary>Forgets what the world keeps of a collider that is gone for good (its scene was replaced, or it was destroyed).</summary>
    internal void ForgetCollider(Collider c)
    {
        RemoveCollider(c);
        if (!ignoredWith.Remove(c.Id, out var partners)) return;
        foreach (int other in partners)
        {
            ignoredPairs.Remove(PairKey(c.Id, other));
            if (ignoredWith.TryGetValue(other, out var back))
            {
                back.Remove(c.Id);
                if (back.Count == 0) ignoredWith.Remove(other);
            }
        }
    }

    private List<int> Partners(int id)
    {
        if (!ignoredWith.TryGetValue(id, out var list)) ignoredWith[id] = list = new List<int>();
        return list;
    }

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

    public FramePhase Phase => FramePhase.Physics;

    void IWorldSystem.FixedStep(float dt)
    {
        try { Step(dt); }
        catch (Exception e) { Report("step", e); }
    }

    void IWorldSystem.AfterFixedSteps()
    {
        try
        {
            if (stepped) WriteBack();
        }
        catch (Exception e) { Report("pose write-back", e); }
        stepped = false;
        DeliverTriggers();
    }

    /// <summary>A failure inside the simulation is logged (once per kind) and the frame goes on.</summary>
    private void Report(string what, Exception e)
    {
        if (reported.Add($"{what}:{e.GetType().Name}"))
            Log.Error($"Physics {what} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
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

    // Which pairs collide.

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Animated hit zones (kinematic limbs) touch the level and each other every step, and
        // no contact between two solids that nothing can push changes anything.
        if (!Pushable(proxyA) && !Pushable(proxyB)) return false;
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

    private static bool Pushable(IDynamicTreeProxy proxy) =>
        proxy is not RigidBodyShape shape || shape.RigidBody.MotionType == MotionType.Dynamic;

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

}
