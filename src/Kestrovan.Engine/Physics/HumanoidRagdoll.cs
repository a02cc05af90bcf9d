using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// The limbs of a person-sized ragdoll (about 60 kg, 1.8 m) for a rig whose bones carry the
/// given names, and a bare figure of such bones for scenes that have no rig of their own.
/// </summary>
public static class HumanoidRagdoll
{
    /// <summary>Bone names the limbs use unless told otherwise.</summary>
    public sealed record Bones
    {
        public string Hips { get; init; } = "hips";
        public string Spine { get; init; } = "spine";
        public string Head { get; init; } = "head";
        public string UpperArmLeft { get; init; } = "upperArm.L";
        public string LowerArmLeft { get; init; } = "lowerArm.L";
        public string UpperArmRight { get; init; } = "upperArm.R";
        public string LowerArmRight { get; init; } = "lowerArm.R";
        public string UpperLegLeft { get; init; } = "upperLeg.L";
        public string LowerLegLeft { get; init; } = "lowerLeg.L";
        public string UpperLegRight { get; init; } = "upperLeg.R";
        public string LowerLegRight { get; init; } = "lowerLeg.R";
    }

    /// <summary>Eleven limbs, parents first: hips, spine, head, arms, legs.</summary>
    public static List<RagdollLimb> Limbs(Bones? bones = null)
    {
        var b = bones ?? new Bones();
        var limbs = new List<RagdollLimb>
        {
            new(b.Hips, null, new Vector3(0.32f, 0.2f, 0.2f), 12f) { IsBox = true },
            new(b.Spine, b.Hips, new Vector3(0.34f, 0.4f, 0.2f), 14f) { IsBox = true, Center = new Vector3(0f, 0.2f, 0f), Axis = Vector3.UnitY, SwingLimit = 30f },
            new(b.Head, b.Spine, new Vector3(0.22f, 0.26f, 0f), 5f) { Center = new Vector3(0f, 0.13f, 0f), Axis = Vector3.UnitY, SwingLimit = 40f },
        };
        foreach (var (upperArm, lowerArm, upperLeg, lowerLeg) in new[]
                 {
                     (b.UpperArmLeft, b.LowerArmLeft, b.UpperLegLeft, b.LowerLegLeft),
                     (b.UpperArmRight, b.LowerArmRight, b.UpperLegRight, b.LowerLegRight),
                 })
        {
            limbs.Add(new(upperArm, b.Spine, new Vector3(0.1f, 0.3f, 0f), 2.5f) { Center = new Vector3(0f, -0.15f, 0f), SwingLimit = 80f });
            limbs.Add(new(lowerArm, upperArm, new Vector3(0.09f, 0.3f, 0f), 1.5f) { Center = new Vector3(0f, -0.15f, 0f), SwingLimit = 70f });
            limbs.Add(new(upperLeg, b.Hips, new Vector3(0.15f, 0.45f, 0f), 8f) { Center = new Vector3(0f, -0.22f, 0f), SwingLimit = 60f });
            limbs.Add(new(lowerLeg, upperLeg, new Vector3(0.12f, 0.45f, 0f), 4f) { Center = new Vector3(0f, -0.22f, 0f), SwingLimit = 70f });
        }
        return limbs;
    }

    /// <summary>
    /// A figure of bare bones with a <see cref="Ragdoll"/> on its root; standing, its feet are
    /// 0.95 m below the root.
    /// </summary>
    public static SceneObject BuildFigure(World world, Vector3 position, string name = "figure")
    {
        var root = world.Create(name);
        root.Transform.Position = position;
        SceneObject Bone(string boneName, SceneObject parent, Vector3 local)
        {
            var bone = world.Create(boneName, parent);
            bone.Transform.LocalPosition = local;
            return bone;
        }
        var names = new Bones();
        var hips = Bone(names.Hips, root, Vector3.Zero);
        var spine = Bone(names.Spine, hips, new Vector3(0f, 0.1f, 0f));
        Bone(names.Head, spine, new Vector3(0f, 0.5f, 0f));
        var upperArmL = Bone(names.UpperArmLeft, spine, new Vector3(-0.22f, 0.45f, 0f));
        Bone(names.LowerArmLeft, upperArmL, new Vector3(0f, -0.3f, 0f));
        var upperArmR = Bone(names.UpperArmRight, spine, new Vector3(0.22f, 0.45f, 0f));
        Bone(names.LowerArmRight, upperArmR, new Vector3(0f, -0.3f, 0f));
        var upperLegL = Bone(names.UpperLegLeft, hips, new Vector3(-0.1f, -0.05f, 0f));
        Bone(names.LowerLegLeft, upperLegL, new Vector3(0f, -0.45f, 0f));
        var upperLegR = Bone(names.UpperLegRight, hips, new Vector3(0.1f, -0.05f, 0f));
        Bone(names.LowerLegRight, upperLegR, new Vector3(0f, -0.45f, 0f));
        root.Add(new Ragdoll { Limbs = Limbs(names) });
        return root;
    }
}
