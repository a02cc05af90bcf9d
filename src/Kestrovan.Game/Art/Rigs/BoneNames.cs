/*
 * Gives the bones of the dog and snowman rigs shared string constants, so that code naming a bone
 * need not repeat the literal.
 */
namespace Kestrovan.Game.Art.Rigs;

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
    /// <summary>
    /// The rig builder composes the leg and paw names from a side and a suffix, such as "Left" +
    /// "FrontLeg", instead of using these constants, so a renamed value must be changed there too.
    /// </summary>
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
    /// <summary>
    /// The snowman's root bone: Body hangs from it, and the rest from Body or Head.
    /// </summary>
    public const string Base = "Base";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Hat = "Hat";
    public const string Nose = "Nose";
    public const string LeftArm = "LeftArm";
    public const string RightArm = "RightArm";
}
