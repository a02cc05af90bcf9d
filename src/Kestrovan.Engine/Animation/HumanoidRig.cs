using System.Numerics;
using static Kestrovan.Engine.Animation.BoneShape;

namespace Kestrovan.Engine.Animation;

/// <summary>
/// A person's rig about 1.85 m tall with arms hanging at its sides, built of boxes and
/// capsules on the <see cref="HumanoidBones"/>. It stands on its root (feet at height 0) and
/// faces -Z; sizes are in metres.
/// </summary>
public static class HumanoidRig
{
    public static RigDefinition Definition { get; } = Build("Humanoid");

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The humanoid's bones under another rig name (a figure posed by clips of its own).</summary>
    public static RigDefinition Build(string name)
    {
        var rig = new RigDefinition(name)
            .Add(HumanoidBones.Hips, null, V(0, 0.95f, 0), Box(V(0.34f, 0.18f, 0.2f), Vector3.Zero))
            .Add(HumanoidBones.Spine, HumanoidBones.Hips, V(0, 0.1f, 0), Box(V(0.32f, 0.2f, 0.18f), V(0, 0.1f, 0)))
            .Add(HumanoidBones.Chest, HumanoidBones.Spine, V(0, 0.2f, 0), Box(V(0.4f, 0.28f, 0.22f), V(0, 0.14f, 0)))
            .Add(HumanoidBones.Neck, HumanoidBones.Chest, V(0, 0.28f, 0), Capsule(0.05f, 0.12f, V(0, 0.04f, 0)))
            .Add(HumanoidBones.Head, HumanoidBones.Neck, V(0, 0.09f, 0), Box(V(0.22f, 0.26f, 0.24f), V(0, 0.12f, 0)));
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            rig.Add(side + "UpperArm", HumanoidBones.Chest, V(0.25f * x, 0.25f, 0), Capsule(0.055f, 0.3f, V(0, -0.14f, 0)))
               .Add(side + "LowerArm", side + "UpperArm", V(0, -0.29f, 0), Capsule(0.05f, 0.27f, V(0, -0.13f, 0)))
               .Add(side + "Hand", side + "LowerArm", V(0, -0.27f, 0), Box(V(0.08f, 0.16f, 0.05f), V(0, -0.07f, 0)));
        }
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            rig.Add(side + "UpperLeg", HumanoidBones.Hips, V(0.1f * x, -0.05f, 0), Capsule(0.08f, 0.45f, V(0, -0.22f, 0)))
               .Add(side + "LowerLeg", side + "UpperLeg", V(0, -0.43f, 0), Capsule(0.065f, 0.42f, V(0, -0.2f, 0)))
               .Add(side + "Foot", side + "LowerLeg", V(0, -0.4f, 0), Box(V(0.1f, 0.07f, 0.24f), V(0, -0.035f, -0.05f)));
        }
        return rig;
    }
}
