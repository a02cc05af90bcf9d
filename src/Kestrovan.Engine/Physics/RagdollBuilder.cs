using System.Numerics;
using Kestrovan.Engine.Animation;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// Makes a ragdoll's limbs from a rig: the caller names the bones that get a body and their
/// joints; the rig gives the rest. Each limb carries the shapes of its own bone and of the bones
/// below it that have no limb of their own (the chest rides on the spine, the hand on the
/// forearm), hangs from the nearest limb above it, points its joint axis from the bone's origin
/// to the middle of its shape, and weighs its share of the whole mass by volume.
/// </summary>
public static class RagdollBuilder
{
    /// <summary>
    /// The limbs for <paramref name="joints"/> (their bone names and joint limits; parent, shapes,
    /// axis and mass are filled in), in the rig's order, so parents come first. A bone the rig
    /// does not have is logged and left out.
    /// </summary>
    public static List<RagdollLimb> FromRig(RigDefinition rig, IEnumerable<RagdollLimb> joints, float totalMass)
    {
        var wanted = new Dictionary<string, RagdollLimb>(StringComparer.Ordinal);
        foreach (var joint in joints)
        {
            if (rig.Find(joint.Bone) is null)
                Log.Error($"Ragdoll for rig '{rig.Name}': the rig has no bone named '{joint.Bone}'; that limb is left out.");
            else
                wanted[joint.Bone] = joint;
        }

        // Every bone rides on the nearest limb at or above it.
        var carrier = new Dictionary<string, string?>(StringComparer.Ordinal);
        var shapes = new Dictionary<string, List<LimbShape>>(StringComparer.Ordinal);
        foreach (var bone in rig.Bones)
        {
            string? parentCarrier = bone.Parent is null ? null : carrier[bone.Parent];
            string? own = wanted.ContainsKey(bone.Name) ? bone.Name : parentCarrier;
            carrier[bone.Name] = own;
            if (own is null || bone.Shape.Kind == ShapeKind.None) continue;
            if (!shapes.TryGetValue(own, out var list)) shapes[own] = list = new List<LimbShape>();
            list.Add(new LimbShape(bone.Name, bone.Shape));
        }

        float totalVolume = 0f;
        foreach (var list in shapes.Values)
            foreach (var shape in list) totalVolume += Volume(shape.Shape);

        var limbs = new List<RagdollLimb>();
        foreach (var bone in rig.Bones)
        {
            if (!wanted.TryGetValue(bone.Name, out var joint)) continue;
            var own = shapes.GetValueOrDefault(bone.Name) ?? new List<LimbShape>();
            float volume = own.Sum(s => Volume(s.Shape));
            float mass = totalVolume > 0f && volume > 0f ? totalMass * volume / totalVolume : totalMass * 0.01f;
            var centre = bone.Shape.Center;
            limbs.Add(joint with
            {
                Parent = bone.Parent is null ? null : carrier[bone.Parent],
                Shapes = own,
                Mass = mass,
                Axis = centre.LengthSquared() > 1e-8f ? Vector3.Normalize(centre) : joint.Axis,
            });
        }
        return limbs;
    }

    /// <summary>The volume of a shape in cubic metres.</summary>
    public static float Volume(BoneShape shape)
    {
        var s = shape.Size;
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                return s.X * s.Y * s.Z;
            case ShapeKind.Sphere:
                return 4f / 3f * MathF.PI * s.X * s.X * s.X;
            case ShapeKind.Capsule:
                float r = s.X;
                float length = MathF.Max(0f, s.Y - 2f * r);
                return MathF.PI * r * r * length + 4f / 3f * MathF.PI * r * r * r;
            default:
                return 0f;
        }
    }
}
