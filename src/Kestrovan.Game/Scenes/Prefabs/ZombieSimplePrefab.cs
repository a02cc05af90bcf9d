using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// A simple zombie: walks to one point and strikes once, on the humanoid rig in one of the
/// looks, with its body zone (a capsule, also reached by blasts) and its head zone on the
/// enemy layer, its hurt and death sounds and a navigation agent.
/// </summary>
public static class ZombieSimplePrefab
{
    public const float BodyHeight = 1.5f;

    /// <summary>A template of the simple zombie for <see cref="ZombieInstantiate"/>.</summary>
    public static Template Template(ZombieLook look) => new("Simple Zombie " + look.Name, root => Build(root, look));

    /// <summary>Builds the simple zombie into <paramref name="root"/> (its feet).</summary>
    public static AI_For_Zombie Build(SceneObject root, ZombieLook look)
    {
        root.Layer = GameLayers.Enemy;
        var bones = look.BuildBody(root);
        root.Add(new Animator(StandardControllers.Humanoid(zombie: true)));
        root.Add(new ZombieController { animationName = "Walk" });
        root.Add(new NavAgent { Speed = look.WalkSpeed * 1.2f, Radius = 0.35f * look.Breadth, StoppingDistance = 0.5f });
        root.Add(new AudioSource { Spatial = true, MaxDistance = 40f });
        // The body zone stops below the shoulders so that the head zone takes head shots.
        root.Add(new CapsuleCollider { Radius = 0.3f * look.Breadth, Height = BodyHeight, Center = new Vector3(0, BodyHeight / 2f, 0) });
        root.Add(new Sample());
        var head = bones[HumanoidBones.Head];
        head.Add(new SphereCollider { Radius = 0.15f, Center = new Vector3(0, 0.12f, 0) });
        head.Add(new HeadShoot());
        return root.Add(new AI_For_Zombie
        {
            Zombie_power = look.HitPoints,
            acHurt = GameSounds.ZombieHurt,
            acDeath = GameSounds.ZombieDeath,
        });
    }
}
