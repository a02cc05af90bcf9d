using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>
/// A flat yard with a baked navigation grid, the "NPC Manager" registry and a still player at
/// the origin facing −Z: its walker is switched off so that a test sets its posture, lean and
/// landing by hand, and it holds the weapon set (the weapon in hand fires only when a test says).
/// NPCs stand on the enemy layer with a capsule, an agent, the damage and attack components
/// and, when asked, the humanoid rig with its animator.
/// </summary>
internal static class AiStage
{
    public const float PlayerHeight = 1.8f;

    public static HeadlessHost Start(Action<World> content, [CallerMemberName] string test = "")
    {
        PlayerPref.ResetToInitial();
        return TestStage.Start("yard", w =>
        {
            NpcGround.Build(w, size: new Vector2(40, 50), centre: new Vector2(0, -10));
            BuildPlayer(w);
            content(w);
        }, frames: 2, test);
    }

    private static void BuildPlayer(World world)
    {
        var player = world.Create(ObjectNames.Player);
        player.Layer = GameLayers.Player;
        player.Transform.Position = new Vector3(0, PlayerHeight * 0.5f, 0);
        player.Add(new CapsuleCollider { Radius = 0.4f, Height = PlayerHeight });
        player.Add(new InputControl { inputLocked = true });
        var lean = world.Create("Lean Head", player);
        lean.Layer = GameLayers.Player;
        lean.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        lean.Add(new SphereCollider { Radius = 0.2f });
        player.Add(new FPSRigidBodyWalker { Enabled = false, standHeight = PlayerHeight, leanObj = lean, dropTime = -100f });
        var effects = player.Add(new WeaponEffects());
        player.Add(new FPSPlayer { WeaponEffectsComponent = effects });
        var eye = world.Create(ObjectNames.MainCamera, player);
        eye.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        var weapons = world.Create("Weapon Root", eye);
        WeaponSetPrefab.Build(world, weapons);
        eye.Add(new CameraControl { playerObj = player, weaponObj = weapons, Enabled = false });
    }

    /// <summary>An NPC standing at <paramref name="at"/> (its feet) facing <paramref name="yaw"/> degrees (0: −Z).</summary>
    public static AI Npc(World world, string name, Vector3 at, float yaw = 0f, Action<AI>? setup = null, bool animated = false)
    {
        var root = world.Create(name);
        root.Layer = GameLayers.Enemy;
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);
        if (animated)
        {
            RigBuilder.Build(root, CharacterRigs.Humanoid);
            root.Add(new Animator(StandardControllers.Humanoid(zombie: true)));
        }
        root.Add(new CapsuleCollider { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        root.Add(new NavAgent());
        var ai = new AI { eyeHeight = 1.6f };
        setup?.Invoke(ai);
        root.Add(ai);
        root.Add(new CharacterDamage { hitPoints = 100f, AIComponent = ai });
        root.Add(new NPCAttack());
        return ai;
    }

    /// <summary>A route of waypoints under one group object, in the order given.</summary>
    public static WaypointGroup Route(World world, string name, params Vector3[] points)
    {
        var group = world.Create(name);
        for (int i = 0; i < points.Length; i++)
            world.Create($"{name} {(char)('A' + i)}", group).Transform.Position = points[i];
        return group.Add(new WaypointGroup());
    }

    /// <summary>A wall on the world layer standing across the line from the player down −Z at <paramref name="z"/>.</summary>
    public static SceneObject Wall(World world, float z, string name = "Wall")
    {
        var wall = world.Create(name);
        wall.Transform.Position = new Vector3(0, 1.5f, z);
        wall.Add(new BoxCollider { Size = new Vector3(3, 3, 0.3f) });
        return wall;
    }

    public static SceneObject Player(this HeadlessHost host) => host.World.Find(ObjectNames.Player)!;

    public static FPSRigidBodyWalker Walker(this HeadlessHost host) => host.Player().GetComponent<FPSRigidBodyWalker>()!;

    public static WeaponBehavior Weapon(this HeadlessHost host) =>
        host.World.FindComponent<PlayerWeapons>()!.CurrentWeaponBehaviorComponent!;

    public static AI Ai(this HeadlessHost host, string name) => host.World.Find(name)!.GetComponent<AI>()!;
}
