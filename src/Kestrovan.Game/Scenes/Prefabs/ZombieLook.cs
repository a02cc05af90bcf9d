using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// How one kind of zombie looks and moves: skin, shirt and trousers, how broad it is, its
/// health, its walking and running speeds and how hard it strikes. Grey-green skin, dark torn
/// clothes and glowing eyes on every kind.
/// </summary>
public sealed record ZombieLook(string Name, Material Skin, Material Shirt, Material Trousers, float Breadth,
    float HitPoints, float WalkSpeed, float RunSpeed, float Damage)
{
    private static readonly Material Eyes = new("Zombie Eyes", Colour.FromHex("#FFE070")) { Lit = false, Emission = Colour.FromHex("#FFC030") };
    private static readonly Material Wound = new("Zombie Wound", Colour.FromHex("#5A1212"));

    /// <summary>The common shambler.</summary>
    public static readonly ZombieLook Walker = new("Walker",
        new("Walker Skin", Colour.FromHex("#5C7E58")), new("Walker Shirt", Colour.FromHex("#3A3440")),
        new("Walker Trousers", Colour.FromHex("#2A2630")), 1f, 100f, 0.9f, 2.6f, 10f);

    /// <summary>Lean, pale and quick, in a torn red shirt.</summary>
    public static readonly ZombieLook Runner = new("Runner",
        new("Runner Skin", Colour.FromHex("#779A78")), new("Runner Shirt", Colour.FromHex("#6A2420")),
        new("Runner Trousers", Colour.FromHex("#283040")), 0.85f, 70f, 1.3f, 4.6f, 8f);

    /// <summary>Broad and slow in work overalls; takes a lot of shooting and hits hard.</summary>
    public static readonly ZombieLook Heavy = new("Heavy",
        new("Heavy Skin", Colour.FromHex("#4E6A4A")), new("Heavy Overall", Colour.FromHex("#3C4A38")),
        new("Heavy Overall Legs", Colour.FromHex("#34402F")), 1.4f, 240f, 0.7f, 1.9f, 18f);

    public static IReadOnlyList<ZombieLook> All { get; } = [Walker, Runner, Heavy];

    /// <summary>Builds the humanoid rig under <paramref name="root"/> with this look's meshes on its bones.</summary>
    public IReadOnlyDictionary<string, SceneObject> BuildBody(SceneObject root) => RigBuilder.Build(root, CharacterRigs.Humanoid, AddBone);

    private void AddBone(SceneObject bone, BoneSpec boneDef)
    {
        if (boneDef.Shape.Kind == ShapeKind.None) return;
        var part = Part(bone, boneDef.Name + " Mesh", boneDef.Shape.Center, BoneMeshes.Of(boneDef.Shape), MaterialOf(boneDef.Name));
        bool limb = boneDef.Name.Contains("Arm") || boneDef.Name.Contains("Leg") || boneDef.Name.Contains("Hand") || boneDef.Name.Contains("Foot");
        var scale = part.Transform.LocalScale;
        // The trunk and limbs widen with the look's breadth; the head stays as it is.
        if (!boneDef.Name.Contains("Head") && !boneDef.Name.Contains("Neck"))
            part.Transform.LocalScale = new Vector3(scale.X * Breadth, scale.Y, scale.Z * (limb ? Breadth : MathF.Sqrt(Breadth)));
        if (boneDef.Name == HumanoidBones.Chest)
            Part(bone, "Tear", boneDef.Shape.Center + new Vector3(0.07f, -0.02f, -boneDef.Shape.Size.Z * 0.5f * MathF.Sqrt(Breadth) - 0.005f), (Mesh.Cube, new Vector3(0.12f, 0.09f, 0.01f)), Wound);
        if (boneDef.Name != HumanoidBones.Head) return;
        foreach (float x in new[] { -0.05f, 0.05f })
            Part(bone, "Eye", boneDef.Shape.Center + new Vector3(x, 0.03f, -0.121f), (Mesh.Cube, new Vector3(0.04f, 0.025f, 0.01f)), Eyes);
    }

    private Material MaterialOf(string bone)
    {
        if (bone.Contains("Head") || bone.Contains("Hand") || bone.Contains("LowerArm") || bone.Contains("Neck")) return Skin;
        if (bone.Contains("Leg") || bone.Contains("Foot") || bone == HumanoidBones.Hips) return Trousers;
        return Shirt;
    }

    private static SceneObject Part(SceneObject bone, string name, Vector3 at, (Mesh Mesh, Vector3 Scale) shape, Material material)
    {
        var part = bone.World.Create(name, bone);
        part.Layer = bone.Layer;
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = shape.Scale;
        part.Add(new MeshRenderer(shape.Mesh, material));
        return part;
    }
}
