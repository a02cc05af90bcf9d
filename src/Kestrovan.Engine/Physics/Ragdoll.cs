using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// One limb of a ragdoll: the bone (a transform under the ragdoll's object, found by name at
/// any depth), its parent limb's bone, the shape around it in the bone's own space (a capsule
/// of <see cref="Size"/>.X wide and .Y tall, or a box of that size), its mass, and how far its
/// joint to the parent may swing and twist. The joint sits at the bone's origin, its axis
/// along <see cref="Axis"/> (the way the bone points).
/// </summary>
public sealed record RagdollLimb(string Bone, string? Parent, Vector3 Size, float Mass)
{
    public Vector3 Center { get; init; }
    public Vector3 Axis { get; init; } = -Vector3.UnitY;
    public bool IsBox { get; init; }
    public float SwingLimit { get; init; } = 40f;
    public float TwistMin { get; init; } = -20f;
    public float TwistMax { get; init; } = 20f;
}

/// <summary>
/// Rigid bodies per limb joined by limited ball-and-socket joints, built on waking from
/// <see cref="Limbs"/>. While inactive the bodies are kinematic and follow the bones (hit zones
/// that move with the animation); <see cref="Activate"/> hands the bones to the simulation, so
/// the body falls and settles.
/// </summary>
public sealed class Ragdoll : Component
{
    private readonly List<RigidBody> bodies = new();

    /// <summary>The limbs, parents before children (set before the component is added).</summary>
    public List<RagdollLimb> Limbs { get; init; } = new();

    /// <summary>Drag of every limb while it falls (per second), so that bodies settle rather than jiggle.</summary>
    public float LimbDrag { get; init; } = 0.3f;
    public float LimbAngularDrag { get; init; } = 5f;

    public bool IsActive { get; private set; }

    public IReadOnlyList<RigidBody> Bodies => bodies;

    /// <summary>Whether every limb is asleep or nearly still.</summary>
    public bool IsResting => bodies.TrueForAll(b => b.IsSleeping || (b.Velocity.Length() < 0.05f && b.AngularVelocity.Length() < 0.1f));

    protected internal override void OnWake() => Build();

    /// <summary>Lets the limbs fall, all starting at <paramref name="velocity"/>.</summary>
    public void Activate(Vector3 velocity = default)
    {
        IsActive = true;
        foreach (var body in bodies)
        {
            body.IsKinematic = false;
            body.Velocity = velocity;
        }
    }

    /// <summary>Makes the limbs follow their bones again.</summary>
    public void Deactivate()
    {
        IsActive = false;
        foreach (var body in bodies) body.IsKinematic = true;
    }

    private void Build()
    {
        var byBone = new Dictionary<string, RigidBody>();
        foreach (var limb in Limbs)
        {
            var bone = FindBone(Transform, limb.Bone);
            if (bone is null)
            {
                Log.Error($"Ragdoll on '{Name}': no bone named '{limb.Bone}'; that limb is left out.");
                continue;
            }
            var obj = bone.Object;
            obj.Add<Collider>(limb.IsBox
                ? new BoxCollider { Size = limb.Size, Center = limb.Center }
                : new CapsuleCollider { Radius = limb.Size.X * 0.5f, Height = limb.Size.Y, Center = limb.Center });
            var body = obj.GetComponent<RigidBody>() ?? obj.Add(new RigidBody { SleepSpeed = 0.2f, SleepAngularSpeed = 1f, SleepDelay = 0.3f });
            body.Mass = limb.Mass;
            body.Drag = LimbDrag;
            body.AngularDrag = LimbAngularDrag;
            body.IsKinematic = !IsActive;
            bodies.Add(body);
            byBone[limb.Bone] = body;
            if (limb.Parent is null) continue;
            if (!byBone.TryGetValue(limb.Parent, out var parent))
            {
                Log.Error($"Ragdoll on '{Name}': limb '{limb.Bone}' names parent '{limb.Parent}', which comes later or is missing; it hangs free.");
                continue;
            }
            obj.Add(new BallSocketJoint
            {
                ConnectedBody = parent,
                Axis = limb.Axis,
                SwingLimit = limb.SwingLimit,
                TwistMin = limb.TwistMin,
                TwistMax = limb.TwistMax,
            });
        }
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
