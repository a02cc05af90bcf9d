using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// The ragdoll of the humanoid rig (70 kg unless told otherwise): hips, a torso on the spine
/// bone (chest and neck ride on it), head, upper and lower arms (hands ride on the forearms)
/// and legs (feet ride on the shins). Hips, shoulders, neck and waist are limited ball sockets;
/// elbows and knees are hinges that bend one way only.
/// </summary>
public static class HumanoidRagdoll
{
    public const float DefaultMass = 70f;

    /// <summary>Which bones get a body and how far their joints move; the rig gives their shapes.</summary>
    private static readonly RagdollLimb[] Joints = BuildJoints();

    /// <summary>Eleven limbs, parents first, on the bones of <paramref name="rig"/> (the humanoid's by default).</summary>
    public static List<RagdollLimb> Limbs(RigDefinition? rig = null, float mass = DefaultMass) =>
        RagdollBuilder.FromRig(rig ?? HumanoidRig.Definition, Joints, mass);

    /// <summary>
    /// The humanoid rig's bones under a new root at <paramref name="feet"/>, with a
    /// <see cref="Ragdoll"/> on the root and, given a controller, an <see cref="Animator"/> playing it.
    /// </summary>
    public static SceneObject BuildFigure(World world, Vector3 feet, string name = "figure", SceneObject? parent = null,
        AnimatorController? controller = null, Action<SceneObject, BoneSpec>? attachVisual = null)
    {
        var root = world.Create(name, parent);
        root.Transform.Position = feet;
        RigBuilder.Build(root, HumanoidRig.Definition, attachVisual);
        if (controller is not null) root.Add(new Animator(controller));
        root.Add(new Ragdoll { Limbs = Limbs() });
        return root;
    }

    private static RagdollLimb[] BuildJoints()
    {
        var joints = new List<RagdollLimb>
        {
            new(HumanoidBones.Hips, null, 0f),
            new(HumanoidBones.Spine, null, 0f) { SwingLimit = 30f, TwistMin = -25f, TwistMax = 25f },
            new(HumanoidBones.Head, null, 0f) { SwingLimit = 40f, TwistMin = -45f, TwistMax = 45f },
        };
        foreach (var side in new[] { "Left", "Right" })
        {
            // No twist limit at the shoulder: with the arm far out the twist measure grows unsteady and the arm twitches.
            joints.Add(new(side + "UpperArm", null, 0f) { SwingLimit = 80f, TwistMin = -180f, TwistMax = 180f });
            // The forearm folds forward and up, the shin back.
            joints.Add(new(side + "LowerArm", null, 0f) { HingeAxis = Vector3.UnitX, BendMin = 0f, BendMax = 130f });
            joints.Add(new(side + "UpperLeg", null, 0f) { SwingLimit = 60f, TwistMin = -20f, TwistMax = 20f });
            joints.Add(new(side + "LowerLeg", null, 0f) { HingeAxis = Vector3.UnitX, BendMin = -130f, BendMax = 0f });
        }
        return joints.ToArray();
    }
}
