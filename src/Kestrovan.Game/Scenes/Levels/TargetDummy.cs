using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// A standing zombie figure that takes the player's shots and counts as a kill when it falls:
/// the level's enemies until the real zombies come. Grey-green skin, dark torn clothes,
/// glowing eyes, on the humanoid rig (it sways in its idle pose).
/// </summary>
public static class TargetDummy
{
    private static readonly Material Skin = new("Zombie Skin", Colour.FromHex("#7A8C6A"));
    private static readonly Material Cloth = new("Zombie Cloth", Colour.FromHex("#2A2630"));
    private static readonly Material Eyes = new("Zombie Eyes", Colour.FromHex("#FFE070")) { Lit = false, Emission = Colour.FromHex("#FFC030") };

    public static SceneObject Create(World world, string name, SceneObject parent, Vector3 position, float yaw, float hitPoints = 60f)
    {
        var root = world.Create(name, parent);
        root.Layer = KitLinks.EnemyLayer;
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);
        RigBuilder.Build(root, Rigs.Humanoid, AddBone);
        root.Add(new Animator(StandardControllers.Humanoid(zombie: true)));
        root.Add(new StartAnimaton { AnimationNamme = "Zombie Idle" });
        root.Add(new CapsuleCollider { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        root.Add(new AI());
        // It falls by one of its death clips, with no ragdoll.
        root.Add(new CharacterDamage { hitPoints = hitPoints, DoNotUsetRegdoll = true });
        return root;
    }

    private static void AddBone(SceneObject bone, BoneSpec spec)
    {
        if (spec.Shape.Kind == ShapeKind.None) return;
        bool skin = spec.Name.Contains("Head") || spec.Name.Contains("Hand") || spec.Name.Contains("LowerArm") || spec.Name.Contains("Neck");
        var part = bone.World.Create(spec.Name + " Mesh", bone);
        part.Layer = bone.Layer;
        part.Transform.LocalPosition = spec.Shape.Center;
        var (mesh, scale) = spec.Shape.Kind switch
        {
            ShapeKind.Box => (Mesh.Cube, spec.Shape.Size),
            ShapeKind.Sphere => (Mesh.Sphere, new Vector3(spec.Shape.Size.X * 2)),
            // The unit capsule is 1 across and 2 tall.
            _ => (Mesh.Capsule, new Vector3(spec.Shape.Size.X * 2, spec.Shape.Size.Y / 2, spec.Shape.Size.X * 2)),
        };
        part.Transform.LocalScale = scale;
        part.Add(new MeshRenderer(mesh, skin ? Skin : Cloth));
        if (!spec.Name.Contains("Head")) return;
        foreach (float x in new[] { -0.05f, 0.05f })
        {
            var eye = bone.World.Create("Eye", bone);
            eye.Layer = bone.Layer;
            eye.Transform.LocalPosition = spec.Shape.Center + new Vector3(x, 0.03f, -0.121f);
            eye.Transform.LocalScale = new Vector3(0.04f, 0.025f, 0.01f);
            eye.Add(new MeshRenderer(Mesh.Cube, Eyes));
        }
    }
}
