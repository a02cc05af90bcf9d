using System.Numerics;
using Kestrovan.Engine.Animation;

namespace Kestrovan.Engine.Physics;

/// <summary>A solid of a limb: a box, capsule or sphere in the named bone's own space.</summary>
public readonly record struct LimbShape(string Bone, BoneShape Shape);

/// <summary>
/// One limb of a ragdoll: the bone that carries its body (a transform under the ragdoll's
/// object, found by name at any depth), the limb it hangs from, its mass and its solids (its own
/// bone's and those of bones below it that have no limb, such as hands and feet, all carried on
/// the limb's bone so that a hit on any of them names the limb). The joint to the
/// parent sits at the bone's origin. It is a ball socket whose <see cref="Axis"/> (the way the
/// bone points, in its own space) may swing <see cref="SwingLimit"/> degrees and twist between
/// <see cref="TwistMin"/> and <see cref="TwistMax"/>; or, with a <see cref="HingeAxis"/>, a
/// hinge that bends between <see cref="BendMin"/> and <see cref="BendMax"/> degrees (positive
/// bends turn the limb by the right-hand rule about the hinge axis).
/// </summary>
public sealed record RagdollLimb(string Bone, string? Parent, float Mass)
{
    public IReadOnlyList<LimbShape> Shapes { get; init; } = [];
    public Vector3 Axis { get; init; } = -Vector3.UnitY;
    public float SwingLimit { get; init; } = 40f;
    public float TwistMin { get; init; } = -20f;
    public float TwistMax { get; init; } = 20f;
    public Vector3? HingeAxis { get; init; }
    public float BendMin { get; init; }
    public float BendMax { get; init; } = 120f;
}
