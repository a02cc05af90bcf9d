using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Art;

/// <summary>
/// Friendly people of the levels on the humanoid rig, drawn in bright colours so they are never
/// taken for zombies: a jacket colour for the body and limbs, skin for the head and hands.
/// </summary>
public static class Figures
{
    private static readonly Material Skin = new("Figure Skin", Colour.FromHex("#D8A888"));

    /// <summary>A person standing at <paramref name="position"/> facing <paramref name="yaw"/>, with an animator for the person's clips; <paramref name="bones"/> gives each bone by name.</summary>
    public static SceneObject Person(World world, string name, SceneObject parent, Vector3 position, float yaw, Colour jacket,
        out IReadOnlyDictionary<string, SceneObject> bones)
    {
        var root = world.Create(name, parent);
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var cloth = new Material(name + " Jacket", jacket);
        bones = RigBuilder.Build(root, CharacterRigs.Humanoid, (bone, boneDef) => Dress(bone, boneDef, cloth));
        root.Add(new Animator(StandardControllers.Humanoid(zombie: false)));
        return root;
    }

    private static void Dress(SceneObject bone, BoneSpec boneDef, Material cloth)
    {
        bool bare = boneDef.Name is HumanoidBones.Head or HumanoidBones.Neck || boneDef.Name.EndsWith("Hand", StringComparison.Ordinal);
        BoneMeshes.Attach(bone, boneDef, bare ? Skin : cloth);
    }
}
