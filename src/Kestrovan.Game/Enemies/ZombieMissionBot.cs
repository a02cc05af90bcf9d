/*
 * Plays a mission by writing to the same device state that the keyboard and mouse fill, except
 * that it turns the view by setting the look angles directly. Call Step once per frame: it picks
 * the nearest zombie in plain view and fights it, or else follows the route leg by leg. Keys stay
 * as last set, so each branch also releases those the other may have left down. Outcome tells the
 * caller when to stop.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Mission;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// A player for whole missions, through the keyboard and mouse: skips the fly-through, walks
/// down the street, and whenever a live zombie is in sight turns on it, backs off when it
/// comes close and fires until it falls, switching to the second gun when the first runs dry.
/// </summary>
public sealed class ZombieMissionBot
{
    private const float SightRange = 28f;
    private const string SkipButtonName = "SkipFlyCameraButton";
    /// <summary>
    /// The player's own layers are left out, or the ray from the eye could end on the player's body
    /// or weapon.
    /// </summary>
    private static readonly int SightMask = Layers.AllBut(KitLinks.PlayerLayer, PlayerPrefab.WeaponLayer, PlayerPrefab.HiddenWeaponLayer);

    /// <summary>The way down the night street, from the player's start to the burning car.</summary>
    public static readonly IReadOnlyList<Vector3> StreetRoute =
        [new(0, 0, -10f), new(0, 0, -25f), new(0, 0, -40f), new(-1f, 0, -55f), new(0, 0, -66f), new(0, 0, -80f), new(0, 0, -95f), new(0, 0, -108f)];

    private readonly World world;
    private readonly IReadOnlyList<Vector3> route;
    /// <summary>
    /// Index of the route point being walked to; it only grows, and equals route.Count once the
    /// route is done.
    /// </summary>
    private int leg;
    private bool trigger;

    public ZombieMissionBot(World world, IReadOnlyList<Vector3>? route = null)
    {
        this.world = world;
        this.route = route ?? StreetRoute;
    }

    private World World => world;
    private DeviceState Devices => InputSystem.Of(World).Devices;

    /// <summary>0 once the completion screen shows, 1 once the game-over screen does, otherwise null.</summary>
    public int? Outcome() =>
        World.Find(MissionScreens.CompleteName) is not null ? 0
        : World.Find(MissionScreens.GameOverName) is not null ? 1
        : null;

    /// <summary>One frame of play: aim and fire, or walk on.</summary>
    public void Step()
    {
        var look = World.Find(PlayerPrefab.LookName)?.GetComponent<SmoothMouseLook>();
        var eye = World.Find(KitLinks.MainCameraName)?.Transform;
        var player = World.Find(KitLinks.PlayerName)?.Transform;
        // Clicked before the null check below, so the fly-through is skipped even while the
        // player's objects cannot be found.
        if (World.Find(SkipButtonName) is { ActiveInHierarchy: true } skip) skip.GetComponent<Button>()?.Click();
        if (look is null || eye is null || player is null) return;

        SwitchWhenDry();
        var aim = NearestVisible(eye.Position);
        if (aim is { } point)
        {
            Turn(look, point - eye.Position);
            float distance = Vector3.Distance(Flat(point), Flat(player.Position));
            Devices.SetKey(Key.W, false);
            // The view faces the zombie, so S walks away from it. The route runs toward negative
            // Z, so the Z limit stops the retreat at 8, behind the start.
            Devices.SetKey(Key.S, distance < 3f && player.Position.Z < 8f);
            // Flipping the button each frame gives a new press every second frame, so a gun that
            // fires once per press keeps firing too.
            trigger = !trigger;
            Devices.SetMouse(MouseButton.Left, trigger);
            return;
        }
        Devices.SetMouse(MouseButton.Left, false);
        Devices.SetKey(Key.S, false);
        // Height is ignored, and at most one point is passed per frame.
        if (leg < route.Count && Vector3.Distance(Flat(player.Position), Flat(route[leg])) < 2.5f) leg++;
        bool walking = leg < route.Count;
        Devices.SetKey(Key.W, walking);
        // The flattened direction has no Y part, so the view is levelled while walking.
        if (walking) Turn(look, Flat(route[leg] - player.Position));
    }

    // The closest live zombie whose aim point the view reaches unblocked.
    private Vector3? NearestVisible(Vector3 eye)
    {
        Vector3? best = null;
        // Starting at the sight range makes one comparison serve both as range limit and as search
        // for the nearest.
        float bestDistance = SightRange;
        foreach (var (root, point) in LiveZombies())
        {
            float d = Vector3.Distance(eye, point);
            if (d >= bestDistance) continue;
            // The ray runs half a metre past the aim point, so it can still meet a collider lying
            // slightly behind it.
            if (!PhysicsWorld.For(World).Raycast(eye, point - eye, out var hit, d + 0.5f, SightMask)) continue;
            // The first thing hit must be the zombie or part of its tree; anything else is cover.
            if (hit.Transform != root.Transform && !hit.Transform.IsChildOf(root.Transform)) continue;
            best = point;
            bestDistance = d;
        }
        return best;
    }

    private IEnumerable<(SceneObject Root, Vector3 Point)> LiveZombies()
    {
        foreach (var ai in World.FindComponents<AI>())
        {
            if (!ai.Enabled || !ai.Object.ActiveInHierarchy || ai.CharacterDamageComponent is not { hitPoints: > 0f }) continue;
            var chest = FindBone(ai.Transform, HumanoidBones.Chest);
            // Aims just above the chest bone, or 1.3 m above the root when the figure has no such
            // bone.
            yield return (ai.Object, chest?.TransformPoint(new Vector3(0, 0.12f, 0)) ?? ai.Transform.Position + Vector3.UnitY * 1.3f);
        }
        foreach (var zombie in World.FindComponents<AI_For_Zombie>())
            if (!zombie.Is_zombie_kill && zombie.Object.ActiveInHierarchy)
                yield return (zombie.Object, zombie.Transform.Position + Vector3.UnitY * 1.1f);
    }

    private void SwitchWhenDry()
    {
        var weapon = World.FindComponent<PlayerWeapons>()?.CurrentWeaponBehaviorComponent;
        // Held only while magazine and reserve are both empty and no reload runs; otherwise, or
        // with no weapon, the key is released.
        Devices.SetKey(Key.Digit2, weapon is { bulletsLeft: 0, ammo: 0, reloading: false });
    }

    private static void Turn(SmoothMouseLook look, Vector3 direction)
    {
        // A direction shorter than about a millimetre has no usable angle, so the view is kept.
        if (direction.LengthSquared() < 1e-6f) return;
        // Yaw 0 looks along negative Z: (0, 0, -1) gives 0 degrees and (-1, 0, 0) gives 90.
        look.rotationX = MathF.Atan2(-direction.X, -direction.Z) * (180f / MathF.PI);
        look.rotationY = MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * (180f / MathF.PI);
    }

    private static Transform? FindBone(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Object.Name == name) return child;
            if (FindBone(child, name) is { } found) return found;
        }
        return null;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
