namespace Kestrovan.Engine.Animation;

/// <summary>Bone names of the humanoid rig (zombies, hostages, civilians, the villain, car riders).</summary>
public static class HumanoidBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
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

/// <summary>Bone names of the dog rig.</summary>
public static class DogBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string Tail = "Tail";
    public const string LeftFrontLeg = "LeftFrontLeg";
    public const string LeftFrontPaw = "LeftFrontPaw";
    public const string RightFrontLeg = "RightFrontLeg";
    public const string RightFrontPaw = "RightFrontPaw";
    public const string LeftBackLeg = "LeftBackLeg";
    public const string LeftBackPaw = "LeftBackPaw";
    public const string RightBackLeg = "RightBackLeg";
    public const string RightBackPaw = "RightBackPaw";
}

/// <summary>Bone names of the snowman rig.</summary>
public static class SnowmanBones
{
    public const string Base = "Base";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Hat = "Hat";
    public const string Nose = "Nose";
    public const string LeftArm = "LeftArm";
    public const string RightArm = "RightArm";
}
