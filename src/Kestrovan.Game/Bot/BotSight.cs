using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Bot;

/// <summary>
/// What the bot's player can see from the eye: standing zombies and pickups in front of it (or
/// close enough to be heard) that a ray from the eye reaches without meeting the level first.
/// </summary>
public sealed class BotSight(World world)
{
    /// <summary>How far the street's fog lets a zombie be made out, metres.</summary>
    public float SightRange { get; set; } = 30f;

    /// <summary>Half the view's width in degrees: what lies outside is not seen.</summary>
    public float HalfViewAngle { get; set; } = 55f;

    /// <summary>A zombie this close is heard wherever it stands.</summary>
    public float HearingRange { get; set; } = 6f;

    private static readonly int SightMask = Layers.AllBut(GameLayers.Player, GameLayers.Weapon, GameLayers.HiddenWeapon);

    /// <summary>The closest zombie standing in sight, as the point to aim at and its root.</summary>
    public (SceneObject Root, Vector3 Point)? NearestZombie(Vector3 eye, Vector3 forward)
    {
        (SceneObject, Vector3)? best = null;
        float bestDistance = float.MaxValue;
        foreach (var root in StandingZombies())
        {
            var chest = ChestOf(root);
            float distance = Vector3.Distance(eye, chest);
            if (distance >= bestDistance || !Noticed(eye, forward, chest, distance, HearingRange)) continue;
            // The head where the ray reaches it (a shot there hurts most), else the chest.
            var head = HeadOf(root);
            Vector3? point = head is { } h && Reaches(eye, h, root) ? h : Reaches(eye, chest, root) ? chest : null;
            if (point is null) continue;
            best = (root, point.Value);
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>The closest pickup in sight within <paramref name="range"/> that <paramref name="wanted"/> accepts.</summary>
    public SceneObject? NearestKit(Vector3 eye, Vector3 forward, float range, Func<Component, bool> wanted)
    {
        SceneObject? best = null;
        float bestDistance = range;
        foreach (var kit in Kits())
        {
            if (!wanted(kit)) continue;
            var point = kit.Transform.Position + Vector3.UnitY * 0.25f;
            float distance = Vector3.Distance(eye, point);
            if (distance >= bestDistance || !Noticed(eye, forward, point, distance, 0f)) continue;
            if (!Reaches(eye, point, kit.Object)) continue;
            best = kit.Object;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>Whether a zombie counts as standing: its body still takes hits.</summary>
    public static bool Standing(SceneObject root) =>
        root is { IsDestroyed: false, ActiveInHierarchy: true }
        && (root.GetComponent<AI>() is not { } ai || ai.Enabled && ai.CharacterDamageComponent is { hitPoints: > 0f })
        && root.GetComponent<AI_For_Zombie>() is not { Is_zombie_kill: true };

    private IEnumerable<SceneObject> StandingZombies()
    {
        foreach (var ai in world.FindComponents<AI>())
            if (Standing(ai.Object)) yield return ai.Object;
        foreach (var zombie in world.FindComponents<AI_For_Zombie>())
            if (Standing(zombie.Object)) yield return zombie.Object;
    }

    /// <summary>Where a person aims at a zombie: its chest, or a standing body's chest height.</summary>
    public static Vector3 ChestOf(SceneObject root)
    {
        var chest = FindBone(root.Transform, HumanoidBones.Chest);
        return chest?.TransformPoint(new Vector3(0, 0.12f, 0)) ?? root.Transform.Position + Vector3.UnitY * 1.2f;
    }

    /// <summary>The middle of a zombie's head, when its body has one.</summary>
    public static Vector3? HeadOf(SceneObject root) => FindBone(root.Transform, HumanoidBones.Head)?.TransformPoint(new Vector3(0, HeadCentre, 0));

    /// <summary>Height of the head's middle above its bone, metres.</summary>
    public const float HeadCentre = 0.1f;

    private IEnumerable<Component> Kits()
    {
        foreach (var ammo in world.FindComponents<AmmoPickup>()) yield return ammo;
        foreach (var health in world.FindComponents<HealthPickup>()) yield return health;
    }

    private bool Noticed(Vector3 eye, Vector3 forward, Vector3 point, float distance, float hearing)
    {
        if (distance > SightRange) return false;
        if (distance <= hearing) return true;
        var to = Vector3.Normalize(point - eye);
        return Vector3.Dot(to, forward) >= MathF.Cos(HalfViewAngle * Angles.Deg2Rad);
    }

    // The ray from the eye meets the thing itself before any part of the level.
    private bool Reaches(Vector3 eye, Vector3 point, SceneObject thing)
    {
        float distance = Vector3.Distance(eye, point);
        if (!PhysicsWorld.For(world).Raycast(eye, point - eye, out var hit, distance + 0.5f, SightMask)) return true;
        return hit.Transform == thing.Transform || hit.Transform.IsChildOf(thing.Transform) || Vector3.Distance(hit.Point, eye) >= distance - 0.3f;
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
}
