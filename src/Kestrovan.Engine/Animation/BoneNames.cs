/*
 * Names the humanoid's bones as string constants, which must equal the names HumanoidRig.Build
 * gives the rig, since clip tracks are matched to bones by name.
 */
namespace Kestrovan.Engine.Animation;

/// <summary>Bone names of the humanoid rig (<see cref="HumanoidRig"/>).</summary>
public static class HumanoidBones
{
    /// <summary>
    /// Root of the rig: Build gives it no parent and hangs the spine and both upper legs from it.
    /// </summary>
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    /// <summary>
    /// Build joins limb names from parts ("Left" + "UpperArm") instead of reading these constants,
    /// so renaming a limb means changing both places.
    /// </summary>
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    /// <summary>
    /// The leg bones are not in Arms, so a layer given that list leaves them to the layers below.
    /// </summary>
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";

    /// <summary>The bones of both arms, shoulder to hand.</summary>
    public static readonly IReadOnlyList<string> Arms =
        [LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm, RightLowerArm, RightHand];
}
