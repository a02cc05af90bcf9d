using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// Rigid bodies per limb joined by limited joints, built on waking from <see cref="Limbs"/>
/// (see <see cref="RagdollBuilder"/> and <see cref="HumanoidRagdoll"/>). While inactive the
/// bodies are kinematic and follow the animated bones (hit zones that move with the
/// animation); <see cref="Activate"/> stops the animator and hands the bones to the
/// simulation, each body keeping the speed its bone had, so the figure falls and settles.
/// Joined limbs never collide with each other. The joints take the pose of the first fixed step
/// after building as their middle, so the animator waits until they are made.
/// </summary>
public sealed class Ragdoll : Component
{
    private readonly List<RigidBody> bodies = new();
    private readonly List<Joint> joints = new();
    private readonly List<Vector3> axes = new();
    private readonly List<Vector3> marks = new();
    private Animator? animator;
    private bool holdingAnimator;

    /// <summary>The limbs, parents before children (set before the component is added).</summary>
    public List<RagdollLimb> Limbs { get; init; } = new();

    /// <summary>The layer of every limb's bone (and so of its solids), or null to keep the bones' own.</summary>
    public int? Layer { get; init; }

    /// <summary>Drag of every limb while it falls (per second), so that bodies settle rather than jiggle.</summary>
    public float LimbDrag { get; init; } = 0.3f;
    public float LimbAngularDrag { get; init; } = 5f;

    /// <summary>
    /// A limb is still while it moves slower than this (m/s) and turns slower than
    /// <see cref="StillTurn"/> (rad/s), or while its far end (a quarter metre along its axis)
    /// stays within <see cref="StillDrift"/> metres of where it was, even if it trembles.
    /// </summary>
    public float StillSpeed { get; init; } = 0.2f;
    public float StillTurn { get; init; } = 2f;
    public float StillDrift { get; init; } = 0.03f;

    /// <summary>How long (s) the limbs must be still before the body is put to sleep.</summary>
    public float CalmTime { get; init; } = 0.3f;

    public bool IsActive { get; private set; }

    /// <summary>The limbs' bodies, in the order of <see cref="Limbs"/> (missing bones left out).</summary>
    public IReadOnlyList<RigidBody> Bodies => bodies;

    /// <summary>Whether every joint holds (made at the first fixed step after building).</summary>
    public bool IsJoined => joints.TrueForAll(j => j.IsJoined);

    /// <summary>Whether every limb is asleep or nearly still.</summary>
    public bool IsResting => bodies.TrueForAll(b => b.IsSleeping || (b.Velocity.Length() < 0.05f && b.AngularVelocity.Length() < 0.1f));

    /// <summary>The body on the named bone, or null.</summary>
    public RigidBody? BodyOf(string bone) => bodies.Find(b => b.Object.Name == bone);

    protected internal override void OnWake()
    {
        animator = Object.GetComponent<Animator>() ?? Object.GetComponentInParent<Animator>();
        Build();
        if (animator is { Enabled: true } && joints.Count > 0 && !IsJoined)
        {
            animator.Enabled = false;
            holdingAnimator = true;
        }
    }

    protected internal override void OnEnabled()
    {
        if (holdingAnimator) StartRoutine(StartAnimatorWhenJoined());
    }

    /// <summary>
    /// Lets the limbs fall: the animator stops and each body starts at its bone's current speed,
    /// plus <paramref name="velocity"/> (a push, the speed of a shot).
    /// </summary>
    public void Activate(Vector3 velocity = default)
    {
        if (IsActive) return;
        IsActive = true;
        if (animator is not null) animator.Enabled = false;
        foreach (var body in bodies)
        {
            var linear = body.Velocity;
            var angular = body.AngularVelocity;
            body.IsKinematic = false;
            body.Velocity = linear + velocity;
            body.AngularVelocity = angular;
        }
        StartRoutine(Settle());
    }

    /// <summary>Makes the limbs follow their bones again: the animator takes them back to its pose at once.</summary>
    public void Deactivate()
    {
        if (!IsActive) return;
        IsActive = false;
        foreach (var body in bodies) body.IsKinematic = true;
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.Advance(0f);
        }
        // Jump to the pose rather than sweep through whatever lies between.
        foreach (var body in bodies)
        {
            if (body.Body is not { } b) continue;
            b.Position = body.Transform.Position.ToJ();
            b.Orientation = body.Transform.Rotation.ToJ();
            b.Velocity = default;
            b.AngularVelocity = default;
        }
    }

    /// <summary>
    /// While active, puts the body to sleep once every limb has been still for
    /// <see cref="CalmTime"/>, so that it does not twitch on at a joint's limit.
    /// </summary>
    private System.Collections.IEnumerator Settle()
    {
        float calm = 0f;
        MarkEnds();
        while (IsActive)
        {
            bool awake = false, drifted = false, slow = true;
            for (int i = 0; i < bodies.Count; i++)
            {
                var body = bodies[i];
                if (body.IsSleeping) continue;
                awake = true;
                drifted |= Vector3.DistanceSquared(EndOf(i), marks[i]) > StillDrift * StillDrift;
                slow &= body.Velocity.LengthSquared() < StillSpeed * StillSpeed
                        && body.AngularVelocity.LengthSquared() < StillTurn * StillTurn;
            }
            calm = awake && (slow || !drifted) ? calm + Clock.DeltaTime : 0f;
            if (drifted || !awake) MarkEnds();
            if (calm >= CalmTime)
                foreach (var body in bodies) body.Sleep();
            yield return null;
        }
    }

    private void MarkEnds()
    {
        for (int i = 0; i < bodies.Count; i++) marks[i] = EndOf(i);
    }

    private Vector3 EndOf(int limb) => bodies[limb].Position + Vector3.Transform(axes[limb] * 0.25f, bodies[limb].Rotation);

    private System.Collections.IEnumerator StartAnimatorWhenJoined()
    {
        yield return Wait.Until(() => IsJoined || IsActive);
        holdingAnimator = false;
        if (!IsActive && animator is not null) animator.Enabled = true;
    }

    private void Build()
    {
        if (Layer is < 0 or > 31)
            Log.Error($"Ragdoll on '{Name}': layer {Layer} is not 0-31; the bones keep their own.");
        var byBone = new Dictionary<string, RigidBody>(StringComparer.Ordinal);
        foreach (var limb in Limbs)
        {
            var bone = FindBone(Transform, limb.Bone);
            if (bone is null)
            {
                Log.Error($"Ragdoll on '{Name}': no bone named '{limb.Bone}'; that limb is left out.");
                continue;
            }
            var obj = bone.Object;
            SetLayer(obj);
            var body = obj.GetComponent<RigidBody>() ?? obj.Add(new RigidBody
            {
                IsKinematic = !IsActive,
                SleepSpeed = 0.2f,
                SleepAngularSpeed = 1f,
                SleepDelay = 0.3f,
            });
            body.Mass = limb.Mass;
            body.Drag = LimbDrag;
            body.AngularDrag = LimbAngularDrag;
            bodies.Add(body);
            axes.Add(limb.Axis);
            marks.Add(default);
            byBone[limb.Bone] = body;
            foreach (var shape in limb.Shapes) AddShape(bone, limb, shape);
            if (limb.Parent is null) continue;
            if (!byBone.TryGetValue(limb.Parent, out var parent))
            {
                Log.Error($"Ragdoll on '{Name}': limb '{limb.Bone}' names parent '{limb.Parent}', which comes later or is missing; it hangs free.");
                continue;
            }
            joints.Add(obj.Add(MakeJoint(limb, parent)));
        }
    }


    // The hinge measures the parent's turn about the axis from the limb, the opposite of the limb's bend.
    private static Joint MakeJoint(RagdollLimb limb, RigidBody parent) => limb.HingeAxis is { } hinge
        ? new HingeJoint { ConnectedBody = parent, Axis = hinge, MinAngle = -limb.BendMax, MaxAngle = -limb.BendMin }
        : new BallSocketJoint
        {
            ConnectedBody = parent,
            Axis = limb.Axis,
            SwingLimit = limb.SwingLimit,
            TwistMin = limb.TwistMin,
            TwistMax = limb.TwistMax,
        };

    /// <summary>
    /// Adds a solid to the limb's bone. The solid of a bone below it is placed where that bone
    /// is now, so that a hit on it names the limb (the hand is part of the forearm's zone).
    /// </summary>
    private void AddShape(Transform limbBone, RagdollLimb limb, LimbShape shape)
    {
        var bone = shape.Bone == limb.Bone ? limbBone : FindBone(limbBone, shape.Bone);
        if (bone is null)
        {
            Log.Error($"Ragdoll on '{Name}': limb '{limb.Bone}' has no bone '{shape.Bone}' below it; that shape is left out.");
            return;
        }
        var centre = limbBone.InverseTransformPoint(bone.TransformPoint(shape.Shape.Center));
        var size = shape.Shape.Size;
        Collider? collider = shape.Shape.Kind switch
        {
            ShapeKind.Box => new BoxCollider { Size = size, Center = centre },
            ShapeKind.Capsule => new CapsuleCollider { Radius = size.X, Height = size.Y, Center = centre },
            ShapeKind.Sphere => new SphereCollider { Radius = size.X, Center = centre },
            _ => null,
        };
        if (collider is not null) limbBone.Object.Add(collider);
    }

    private void SetLayer(SceneObject obj)
    {
        if (Layer is { } layer and >= 0 and <= 31) obj.Layer = layer;
    }

    private static Transform? FindBone(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Object.Name == name) return child;
            var found = FindBone(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
