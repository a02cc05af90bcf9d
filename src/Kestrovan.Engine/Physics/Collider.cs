using System.Numerics;
using Jitter2.Collision.Shapes;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// A solid or trigger volume on its object's layer. It follows its object's transform: with a
/// <see cref="RigidBody"/> on the object or a parent it moves with that body, otherwise it is
/// static and follows its object when the object is moved (at each fixed step). It leaves the
/// physics world while disabled. Shapes are scaled by the object's lossy scale. Triggers report
/// colliders that move: with a rigid body, or static ones whose object has been moved.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;
    private bool isTrigger;
    private Vector3 center;

    internal readonly List<RigidBodyShape> Shapes = new(1);

    /// <summary>Unique number of this collider, for ignored pairs and trigger contacts.</summary>
    internal int Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>The physics world while the collider is in it.</summary>
    internal PhysicsWorld? Physics { get; set; }

    /// <summary>The physics body that carries the shapes (its own static body when not attached).</summary>
    internal Jitter2.Dynamics.RigidBody? Body { get; set; }

    internal bool OwnsBody { get; set; }
    internal Vector3 SyncedPosition { get; set; }
    internal Quaternion SyncedRotation { get; set; }
    internal Vector3 SyncedScale { get; set; }

    /// <summary>A static collider whose object has been moved counts as moving for triggers.</summary>
    internal bool HasMoved { get; set; }

    /// <summary>A trigger reports entries (<see cref="Component.OnTrigger"/>) and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null while it is static.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>Whether the collider is in the physics world now.</summary>
    public bool IsInWorld => Physics is not null;

    /// <summary>Meshes stay static even under a rigid body.</summary>
    internal virtual bool AlwaysStatic => false;

    /// <summary>Builds the shapes around the collider's centre, its dimensions multiplied by <paramref name="scale"/>.</summary>
    internal abstract void CreateShapes(Vector3 scale, List<RigidBodyShape> into);

    /// <summary>The centre of the shape in the world.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(center);

    protected internal override void OnEnabled() => PhysicsWorld.For(World).AddCollider(this);

    protected internal override void OnDisabled() => Physics?.RemoveCollider(this);

    protected internal override void OnDestroyed() => World.GetSystem<PhysicsWorld>()?.ForgetCollider(this);

    /// <summary>Rebuilds the shapes after a dimension changed.</summary>
    protected void ShapeChanged() => Physics?.RebuildCollider(this);

    /// <summary>Keeps a dimension positive and finite, logging a bad one.</summary>
    protected float CheckSize(float value, string what)
    {
        if (float.IsFinite(value) && value > 0f) return value;
        Log.Error($"{GetType().Name} on '{Object?.Name}': {what} must be a positive number, not {value}; using 0.01.");
        return 0.01f;
    }

    internal static float Floor(float v) => MathF.Max(v, 1e-3f);
}
