using System.Numerics;
using Jitter2.Dynamics;
using Kestrovan.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// Makes its object's colliders (and those of children without a body of their own) move as
/// one simulated body. A dynamic body writes its pose back to the transform after the fixed
/// steps; a kinematic one follows its transform each step and pushes what it meets. Moving
/// the transform of a dynamic body teleports it. Colliders on children keep the offset they had
/// when they joined the body; a part that moves on its own (an animated limb) needs its own
/// kinematic body, or no body at all.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal readonly List<Collider> Colliders = new(2);
    internal JBody? Body { get; set; }
    internal PhysicsWorld? Physics { get; set; }
    internal Vector3 WrittenPosition { get; set; }
    internal Quaternion WrittenRotation { get; set; }
    internal int Depth { get; set; }
    internal float DampingStep { get; set; }
    internal int Id { get; } = Interlocked.Increment(ref nextId);
    private static int nextId;

    /// <summary>Mass in kilograms (positive).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"RigidBody on '{Object?.Name}': mass must be positive, not {value}; kept {mass}.");
                return;
            }
            mass = value;
            Physics?.RefreshMass(this);
        }
    }

    /// <summary>Share of linear velocity lost per second (0 none).</summary>
    public float Drag
    {
        get => drag;
        set { drag = float.IsFinite(value) ? Math.Max(0f, value) : 0f; DampingStep = 0f; }
    }

    /// <summary>Share of angular velocity lost per second (0 none).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = float.IsFinite(value) ? Math.Max(0f, value) : 0f; DampingStep = 0f; }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body is not null) Body.AffectedByGravity = value; }
    }

    /// <summary>A kinematic body is moved by its transform, not by forces.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (!value) Physics?.RefreshMass(this);
            Body.Velocity = default;
            Body.AngularVelocity = default;
            Body.SetActivationState(true);
        }
    }

    /// <summary>Keeps the body upright: forces never turn it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (Body is not null) Body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All; }
    }

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? velocity : Body.Velocity.ToV();
        set { velocity = value; if (Body is not null) { Body.Velocity = value.ToJ(); Body.SetActivationState(true); } }
    }

    /// <summary>Angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity.ToV();
        set { angularVelocity = value; if (Body is not null) { Body.AngularVelocity = value.ToJ(); Body.SetActivationState(true); } }
    }

    /// <summary>Below this speed (m/s) and <see cref="SleepAngularSpeed"/> for <see cref="SleepDelay"/> seconds, the body goes to sleep.</summary>
    public float SleepSpeed { get; set; } = 0.316f;

    /// <summary>Turning speed (rad/s) below which the body may sleep.</summary>
    public float SleepAngularSpeed { get; set; } = 0.316f;

    public float SleepDelay { get; set; } = 1f;

    /// <summary>True while the body rests and is not simulated.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Adds a force (newtons) for the next fixed step, at the centre of mass.</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is null || isKinematic) return;
        var f = force.ToJ();
        Body.AddForce(f, true);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position)
    {
        if (Body is null || isKinematic) return;
        var f = force.ToJ();
        var p = position.ToJ();
        Body.AddForce(f, p, true);
    }

    /// <summary>Changes the momentum at once (newton seconds), at the centre of mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Body is null || isKinematic) return;
        var i = impulse.ToJ();
        Body.ApplyImpulse(i, true);
    }

    public void AddImpulseAtPosition(Vector3 impulse, Vector3 position)
    {
        if (Body is null || isKinematic) return;
        var i = impulse.ToJ();
        var p = position.ToJ();
        Body.ApplyImpulse(i, p, true);
    }

    /// <summary>Where the body is in the simulation now (the transform catches up after the steps).</summary>
    public Vector3 Position => Body is null ? Transform.Position : Body.Position.ToV();

    public Quaternion Rotation => Body is null ? Transform.Rotation : Body.Orientation.ToQ();

    protected internal override void OnEnabled() => PhysicsWorld.For(World).AddBody(this);

    protected internal override void OnDisabled() => Physics?.RemoveBody(this);

    /// <summary>Copies the settings onto a freshly made physics body.</summary>
    internal void Configure(JBody body)
    {
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        body.Velocity = velocity.ToJ();
        body.AngularVelocity = angularVelocity.ToJ();
        body.DeactivationThreshold = (Math.Max(0f, SleepAngularSpeed), Math.Max(0f, SleepSpeed));
        body.DeactivationTime = TimeSpan.FromSeconds(Math.Clamp(SleepDelay, 0.05f, 60f));
        DampingStep = 0f;
    }

    /// <summary>Sets the per-step damping that matches the per-second drags for a step of <paramref name="dt"/>.</summary>
    internal void ApplyDamping(float dt)
    {
        if (Body is null || DampingStep == dt) return;
        DampingStep = dt;
        float linear = Math.Clamp(1f - MathF.Exp(-drag * dt), 0f, 1f);
        float angular = Math.Clamp(1f - MathF.Exp(-angularDrag * dt), 0f, 1f);
        Body.Damping = (linear, angular);
    }
}
