using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// The limbs of a ragdoll for the humanoid rig (about 60 kg, 1.85 m): hips, a torso on the
/// spine bone (the chest rides on it), head, upper and lower arms and legs. Bones without a
/// limb (chest, neck, hands, feet) follow the limb above them.
/// </summary>
public static class HumanoidRagdoll
{
    /// <summary>Eleven limbs, parents first, on the humanoid rig's bones.</summary>
    public static List<RagdollLimb> Limbs()
    {
        var limbs = new List<RagdollLimb>
        {
            new(HumanoidBones.Hips, null, new Vector3(0.34f, 0.18f, 0.2f), 12f) { IsBox = true },
            new(HumanoidBones.Spine, HumanoidBones.Hips, new Vector3(0.38f, 0.48f, 0.22f), 14f)
                { IsBox = true, Center = new Vector3(0f, 0.24f, 0f), Axis = Vector3.UnitY, SwingLimit = 30f },
            new(HumanoidBones.Head, HumanoidBones.Spine, new Vector3(0.22f, 0.26f, 0f), 5f)
                { Center = new Vector3(0f, 0.12f, 0f), Axis = Vector3.UnitY, SwingLimit = 40f },
        };
        foreach (var (upperArm, lowerArm, upperLeg, lowerLeg) in new[]
                 {
                     (HumanoidBones.LeftUpperArm, HumanoidBones.LeftLowerArm, HumanoidBones.LeftUpperLeg, HumanoidBones.LeftLowerLeg),
                     (HumanoidBones.RightUpperArm, HumanoidBones.RightLowerArm, HumanoidBones.RightUpperLeg, HumanoidBones.RightLowerLeg),
                 })
        {
            limbs.Add(new(upperArm, HumanoidBones.Spine, new Vector3(0.11f, 0.3f, 0f), 2.5f) { Center = new Vector3(0f, -0.14f, 0f), SwingLimit = 80f });
            limbs.Add(new(lowerArm, upperArm, new Vector3(0.1f, 0.36f, 0f), 1.5f) { Center = new Vector3(0f, -0.17f, 0f), SwingLimit = 70f });
            limbs.Add(new(upperLeg, HumanoidBones.Hips, new Vector3(0.16f, 0.45f, 0f), 8f) { Center = new Vector3(0f, -0.22f, 0f), SwingLimit = 60f });
            limbs.Add(new(lowerLeg, upperLeg, new Vector3(0.13f, 0.48f, 0f), 4f) { Center = new Vector3(0f, -0.23f, 0f), SwingLimit = 70f });
        }
        return limbs;
    }

    /// <summary>The humanoid rig's bones under a new root at <paramref name="feet"/>, with a <see cref="Ragdoll"/> on the root.</summary>
    public static SceneObject BuildFigure(World world, Vector3 feet, string name = "figure")
    {
        var root = world.Create(name);
        root.Transform.Position = feet;
        RigBuilder.Build(root, Rigs.Humanoid);
        root.Add(new Ragdoll { Limbs = Limbs() });
        return root;
    }
}
