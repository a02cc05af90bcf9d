/*
 * Builds the shooting range in code, with no state kept between calls beyond shared materials and
 * the player's settings. Build lays out light, yard, targets and props under one root at the
 * origin, then adds the player and the HUD as top-level objects of their own. The prop methods
 * take a point on the ground and return the behaviour component, so one prop can also be placed
 * alone. Solid makes fixed blocks that have a collider, while Part makes bare visuals that rely on
 * the collider of their parent.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// A shooting range for the player kit alone: a walled yard with zombie targets (body and
/// head zones), a far target for the sniper, an explosive barrel, a mine, ammunition and
/// health pickups, and cover to lean out from.
/// </summary>
public static class RangeScene
{
    public const int BuildIndex = 11;
    public const string Name = "range";
    public const float TargetHitPoints = 100f;

    public static readonly Vector3 PlayerStart = new(0, 0, 6);
    /// <summary>
    /// Points on the ground, since a target's origin is at its feet. The last is the far one: 42
    /// units from the player's start (6 + 36) and 6 short of the north wall.
    /// </summary>
    public static readonly Vector3[] TargetSpots = [new(-4, 0, -10), new(0, 0, -14), new(4, 0, -10), new(0, 0, -36)];

    private static readonly Colour Sky = Colour.FromHex("#8FA8C0");
    private static readonly Material Concrete = new("Range Concrete", Colour.White) { Texture = TextureSpec.Concrete(2f) };
    private static readonly Material Brick = new("Range Brick", Colour.White) { Texture = TextureSpec.Brick(1.5f) };
    private static readonly Material Crate = new("Range Crate", Colour.FromHex("#8A6A3C"));
    private static readonly Material Skin = new("Zombie Skin", Colour.FromHex("#7E9270"));
    private static readonly Material Cloth = new("Zombie Cloth", Colour.FromHex("#3A3430"));
    private static readonly Material Eyes = new("Zombie Eyes", Colour.FromHex("#FFE060")) { Lit = false, Emission = Colour.FromHex("#FFB000") };
    private static readonly Material BarrelRed = new("Barrel Red", Colour.FromHex("#B02A1E"));
    private static readonly Material MineGrey = new("Mine Grey", Colour.FromHex("#4C4F46"));
    private static readonly Material AmmoGreen = new("Ammo Green", Colour.FromHex("#4E6B2E"));
    private static readonly Material HealthWhite = new("Health White", Colour.FromHex("#EDEDED"));
    private static readonly Material HealthCross = new("Health Cross", Colour.FromHex("#D42020")) { Emission = Colour.FromHex("#400000") };

    /// <summary>A zombie target as a template, for spawners.</summary>
    public static readonly Template TargetTemplate = new("Zombie Target", BuildTarget);

    public static void Build(World world)
    {
        var root = world.Create("Range");
        // The far target, 42 units from the start, lies just past the fog's beginning: (42 - 40) /
        // (120 - 40) is about 2.5% fog, so it stays clear to aim at.
        root.Add(new SceneLook { Ambient = new Colour(0.42f, 0.44f, 0.5f), FogColour = Sky, FogMode = FogMode.Linear, FogStart = 40, FogEnd = 120 });
        var sun = world.Create("Sun", root);
        sun.Transform.EulerAngles = new Vector3(-55, 30, 0);
        sun.Add(new Light { Kind = LightKind.Directional, Colour = Colour.FromHex("#FFF1DA"), Intensity = 1.0f });

        BuildYard(world, root);
        // The registry has no parent, so it is not part of the "Range" tree, and it exists before
        // the first target gets its AI.
        world.Create(ObjectNames.NpcManager).Add(new NPCRegistry());
        for (int i = 0; i < TargetSpots.Length; i++)
        {
            var target = world.Create($"Target {i + 1}", root);
            // The place is set here and not in BuildTarget, because TargetTemplate uses the same
            // method and its targets must be free to stand elsewhere.
            target.Transform.Position = TargetSpots[i];
            BuildTarget(target);
        }
        Barrel(world, root, new Vector3(6.5f, 0, -7));
        Mine(world, root, new Vector3(-6.5f, 0, -3));
        AmmoBox(world, root, new Vector3(3, 0, 3));
        HealthKit(world, root, new Vector3(-3, 0, 3));
        BuildPlayer(world);
        BuildHud(world);
    }

    private static void BuildYard(World world, SceneObject root)
    {
        // Half of the 0.5 thickness lies below the centre and half above, so the top is exactly at
        // height 0, where the props and targets stand. In depth the floor runs from -42 to 12.
        Solid(world, root, "Floor", Mesh.Cube, Concrete, new Vector3(0, -0.25f, -15), new Vector3(30, 0.5f, 54), 0);
        // The four walls are centred on the floor's edges and, 4 high around height 2, stand on
        // it. Change the floor's size and all four must move with it.
        Solid(world, root, "Wall North", Mesh.Cube, Brick, new Vector3(0, 2, -42), new Vector3(30, 4, 0.5f), 0);
        Solid(world, root, "Wall South", Mesh.Cube, Brick, new Vector3(0, 2, 12), new Vector3(30, 4, 0.5f), 0);
        Solid(world, root, "Wall West", Mesh.Cube, Brick, new Vector3(-15, 2, -15), new Vector3(0.5f, 4, 54), 0);
        Solid(world, root, "Wall East", Mesh.Cube, Brick, new Vector3(15, 2, -15), new Vector3(0.5f, 4, 54), 0);
        // Cover: a low crate to crouch behind and a tall wall to lean out from.
        Solid(world, root, "Cover Crate", Mesh.Cube, Crate, new Vector3(-2, 0.55f, -2), new Vector3(1.6f, 1.1f, 1.1f), 0);
        // The crate ends at x -1.2 and this wall begins at 1.7, so the line from the player's
        // start to the middle targets stays open between them.
        Solid(world, root, "Cover Wall", Mesh.Cube, Brick, new Vector3(2.5f, 1.2f, -2), new Vector3(1.6f, 2.4f, 0.4f), 0);
        var sign = world.Create("Range Sign", root);
        // The wall's inner face is at -41.75, so the text floats 0.15 in front of it and is not
        // buried in the brick.
        sign.Transform.Position = new Vector3(0, 3.2f, -41.6f);
        sign.Add(new TextMesh { Text = "靶场 · RANGE", CharacterSize = 0.6f, Colour = Colour.FromHex("#FFD27A") });
    }

    /// <summary>
    /// Fills <paramref name="root"/> with a zombie target on the enemy layer: a body collider
    /// with its damage component and an NPC record, and a head zone that doubles damage and
    /// counts head shots.
    /// </summary>
    public static void BuildTarget(SceneObject root)
    {
        var world = root.World;
        root.Layer = GameLayers.Enemy;
        // The centre is half the height, which puts the capsule's foot at the origin and its top
        // at 1.45. The head's sphere starts at 1.64 - 0.17 = 1.47, so the two hit zones do not
        // overlap.
        root.Add(new CapsuleCollider { Radius = 0.32f, Height = 1.45f, Center = new Vector3(0, 0.725f, 0) });
        var ai = root.Add(new AI { factionNum = 2 });
        var body = root.Add(new CharacterDamage { hitPoints = TargetHitPoints, AIComponent = ai });
        // The two components refer to each other, so one link has to be set after both exist. The
        // head zone is given the AI alone and reaches the body's hit points through this link.
        ai.CharacterDamageComponent = body;
        root.Add(new NPCAttack());
        // The legs reach up to 0.84 and the torso starts at 0.82, a small overlap that leaves no
        // gap at the waist.
        Part(world, root, "Legs", Mesh.Cube, Cloth, new Vector3(0, 0.42f, 0), new Vector3(0.36f, 0.84f, 0.24f));
        Part(world, root, "Torso", Mesh.Cube, Cloth, new Vector3(0, 1.12f, 0), new Vector3(0.5f, 0.6f, 0.28f));
        // Forward is negative Z, so the arms stretch, and the eyes sit, on that side.
        Part(world, root, "Arm Left", Mesh.Cube, Skin, new Vector3(-0.32f, 1.2f, -0.22f), new Vector3(0.12f, 0.12f, 0.55f));
        Part(world, root, "Arm Right", Mesh.Cube, Skin, new Vector3(0.32f, 1.2f, -0.22f), new Vector3(0.12f, 0.12f, 0.55f));

        var head = world.Create("Head", root);
        // The head is an object with a collider of its own, so it is given the enemy layer as well
        // as the root.
        head.Layer = GameLayers.Enemy;
        head.Transform.LocalPosition = new Vector3(0, 1.64f, 0);
        head.Add(new SphereCollider { Radius = 0.17f });
        // With damage doubled, a blow of 50 to the head is worth the full 100 of TargetHitPoints.
        head.Add(new LocationDamage { AIComponent = ai, damageMultiplier = 2f, ShotArea = "HeadShot" });
        Part(world, head, "Skull", Mesh.Sphere, Skin, Vector3.Zero, new Vector3(0.3f, 0.32f, 0.3f));
        Part(world, head, "Eyes", Mesh.Cube, Eyes, new Vector3(0, 0.03f, -0.14f), new Vector3(0.18f, 0.04f, 0.03f));
    }

    public static ExplosiveObject Barrel(World world, SceneObject? parent, Vector3 at)
    {
        var barrel = world.Create("Explosive Barrel", parent);
        // The barrel's origin is its middle, so it is lifted by half its height of 1. That is why
        // its collider needs no Center, unlike the target's.
        barrel.Transform.Position = at + new Vector3(0, 0.5f, 0);
        barrel.Add(new CapsuleCollider { Radius = 0.32f, Height = 1f });
        Part(world, barrel, "Drum", Mesh.Cylinder, BarrelRed, Vector3.Zero, new Vector3(0.64f, 1f, 0.64f));
        return barrel.Add(new ExplosiveObject());
    }

    public static MineExplosion Mine(World world, SceneObject? parent, Vector3 at)
    {
        var mine = world.Create("Mine", parent);
        mine.Transform.Position = at + new Vector3(0, 0.05f, 0);
        // The trigger reaches 0.8 from the middle while the plate's radius is 0.2, so coming near
        // is enough to touch it. As a trigger it does not block the way.
        mine.Add(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        Part(world, mine, "Plate", Mesh.Cylinder, MineGrey, Vector3.Zero, new Vector3(0.4f, 0.08f, 0.4f));
        return mine.Add(new MineExplosion());
    }

    public static AmmoPickup AmmoBox(World world, SceneObject? parent, Vector3 at)
    {
        var box = world.Create("Ammo Box", parent);
        box.Transform.Position = at + new Vector3(0, 0.2f, 0);
        // The trigger extends 0.6 to each side, well past the case, so the player need not stand
        // exactly on the box.
        box.Add(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 1.2f), IsTrigger = true });
        Part(world, box, "Case", Mesh.Cube, AmmoGreen, Vector3.Zero, new Vector3(0.5f, 0.3f, 0.3f));
        return box.Add(new AmmoPickup { weaponNumber = 2, ammoToAdd = 60 });
    }

    public static HealthPickup HealthKit(World world, SceneObject? parent, Vector3 at)
    {
        var kit = world.Create("Health Kit", parent);
        kit.Transform.Position = at + new Vector3(0, 0.2f, 0);
        kit.Add(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 1.2f), IsTrigger = true });
        Part(world, kit, "Case", Mesh.Cube, HealthWhite, Vector3.Zero, new Vector3(0.45f, 0.3f, 0.3f));
        // The case's top is at 0.15. A bar 0.01 thick centred at 0.151 rises 0.006 above it,
        // enough to keep the two surfaces from flickering through each other.
        Part(world, kit, "Cross Bar", Mesh.Cube, HealthCross, new Vector3(0, 0.151f, 0), new Vector3(0.3f, 0.01f, 0.08f));
        Part(world, kit, "Cross Stem", Mesh.Cube, HealthCross, new Vector3(0, 0.151f, 0), new Vector3(0.08f, 0.01f, 0.22f));
        return kit.Add(new HealthPickup { healthToAdd = 40f });
    }

    /// <summary>The player at the range's start, facing the targets, with the full weapon set.</summary>
    public static SceneObject BuildPlayer(World world)
    {
        var player = PlayerPrefab.Build(world, PlayerStart, 0f, (w, root) => WeaponSetPrefab.Build(w, root), startLook: true);
        // The camera is looked up after the player prefab is built. Its background takes the fog's
        // colour, so distant things fade into the sky without an edge; with no camera found, this
        // step is skipped.
        if (world.Find(ObjectNames.MainCamera)?.GetComponent<Camera>() is { } view) view.ClearColour = Sky;
        // No mission HUD here: the scope opens at its widest zoom, and grenades are on the house.
        PlayerPref.Fov = 25;
        // Raises a low stock but leaves a higher one alone: 3 becomes 9, 12 stays 12. PlayerPref
        // is static, so the values outlast this scene until something sets them again.
        PlayerPref.TotalGrenade = Math.Max(PlayerPref.TotalGrenade, 9);
        player.Object.Add(new RangeGunRack());
        return player.Object;
    }

    private static void BuildHud(World world)
    {
        var canvas = world.Create("Range_HUD");
        canvas.Add(new Canvas { SortOrder = 5 });
        canvas.Add(new RectTransform()).Stretch();
        var dot = world.Create("CrossHair", canvas);
        dot.Add(new RectTransform()).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(8));
        // The dot sits at the canvas's centre, so it must not catch pointer input meant for what
        // lies beneath.
        dot.Add(new Image { Colour = Colour.FromHex("#FFFFFFD0"), Shape = ImageShape.Circle, RaycastTarget = false });
        HitMarker.Create(world, canvas);
        DamageIndicator.Create(world, canvas);
    }

    private static void Solid(World world, SceneObject root, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, int layer)
    {
        var obj = world.Create(name, root);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.Add(new MeshRenderer(mesh, material, isStatic: true));
        // The size is in the object's own units, so LocalScale stretches the box together with the
        // cube mesh, and the floor gets a 30 by 0.5 by 54 collider.
        obj.Add(new BoxCollider { Size = Vector3.One });
    }

    private static void Part(World world, SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale)
    {
        var obj = world.Create(name, parent);
        // The position is relative to the parent, so parts follow it when it moves or turns; for
        // the same reason the renderer is not marked static.
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        obj.Add(new MeshRenderer(mesh, material));
    }
}
