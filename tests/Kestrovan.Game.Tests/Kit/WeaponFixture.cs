using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrovan.Game.Content;
using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>
/// A small scene for the weapon and damage tests: a still player at the range's start (its
/// devices not read), its view fixed at eye height looking straight down −Z, holding the full
/// weapon set, with a HUD hit marker and whatever the test adds.
/// </summary>
internal static class WeaponFixture
{
    public static Vector3 Eye => RangeScene.PlayerStart + new Vector3(0, 1.6f, 0);

    public static HeadlessHost Start(Action<World> content, [CallerMemberName] string test = "")
    {
        PlayerPref.ResetToInitial();
        var catalog = new SceneCatalog().Add(0, "fixture", w =>
        {
            StillPlayer(w);
            var canvas = w.Create("HUD");
            canvas.Add(new Canvas());
            canvas.Add(new RectTransform()).Stretch();
            HitMarker.Create(w, canvas);
            content(w);
        });
        var host = TestStage.Host(catalog, test);
        host.Load("fixture");
        host.Frames(2);
        return host;
    }

    private static void StillPlayer(World world)
    {
        var player = world.Create(ObjectNames.Player);
        player.Layer = GameLayers.Player;
        player.Transform.Position = RangeScene.PlayerStart;
        player.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        player.Add(new InputControl { inputLocked = true });
        var effects = player.Add(new WeaponEffects());
        player.Add(new FPSPlayer { WeaponEffectsComponent = effects });
        var eye = world.Create(ObjectNames.MainCamera, player);
        eye.Transform.LocalPosition = Eye - RangeScene.PlayerStart;
        WeaponSetPrefab.Build(world, eye);
    }

    /// <summary>The weapon in hand, made exact (no spread) and ready to fire.</summary>
    public static WeaponBehavior ReadyWeapon(HeadlessHost host)
    {
        var weapon = host.World.FindComponent<PlayerWeapons>()!.CurrentWeaponBehaviorComponent!;
        weapon.spread = 0f;
        host.Until(() => host.World.Clock.Time >= weapon.readyTime, 120);
        return weapon;
    }

    /// <summary>Fires once and lets the frame finish.</summary>
    public static void Shoot(HeadlessHost host, WeaponBehavior weapon)
    {
        host.Until(() => weapon.Fire(), 240);
        host.Frames(1);
    }

    /// <summary>An object with a box collider on a layer, centred on the line of sight at a distance ahead.</summary>
    public static SceneObject Box(World world, string name, int layer, float distance, SceneObject? parent = null, float size = 0.6f)
    {
        var obj = world.Create(name, parent);
        obj.Layer = layer;
        obj.Transform.Position = Eye - new Vector3(0, 0, distance);
        obj.Add(new BoxCollider { Size = new Vector3(size) });
        return obj;
    }

    /// <summary>The range's zombie target placed so that the line of sight meets its body (or its head).</summary>
    public static CharacterDamage Target(World world, float distance, bool head = false)
    {
        var root = world.Create("Target");
        root.Transform.Position = new Vector3(0, head ? Eye.Y - 1.64f : Eye.Y - 1.1f, Eye.Z - distance);
        RangeScene.BuildTarget(root);
        return root.GetComponent<CharacterDamage>()!;
    }
}
