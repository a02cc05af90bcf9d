using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// The first-person player: "FPS Player", the body on the capsule mover (input, walker, player,
/// sights, the lean head and the body seen in third person), and "FPS Camera", the look, with
/// "Main Camera" (camera control and camera kicks) and under it the "Weapon Camera" that draws
/// the weapon in hand and the weapon root the weapon set is built under.
/// </summary>
public static class PlayerPrefab
{
    public const string WeaponRootName = "Weapon Root";
    public const string LeanHeadName = "Lean Head";
    public const string BodyName = "Body Model";

    public const float WeaponFieldOfView = 90f;

    private static readonly Material Jacket = new("Player Jacket", Colour.FromHex("#3A4A5C"));
    private static readonly Material Trousers = new("Player Trousers", Colour.FromHex("#2A2F36"));
    private static readonly Material Skin = new("Player Skin", Colour.FromHex("#C89A7A"));

    /// <summary>
    /// Builds the player at <paramref name="position"/> (the feet) facing <paramref name="yaw"/>
    /// degrees, with the weapon set under the weapon root (on the weapon layer) unless
    /// <paramref name="withWeapons"/> is off. The look waits for its starting angle, as the
    /// level set-up gives it, unless <paramref name="startLook"/> is set.
    /// </summary>
    public static FPSPlayer Build(World world, Vector3 position, float yaw = 0f, bool withWeapons = true, bool startLook = false) =>
        Build(world, position, yaw, withWeapons ? (w, root) => WeaponSetPrefab.Build(w, root) : null, startLook);

    /// <summary>As above, with <paramref name="weapons"/> building whatever the weapon root holds.</summary>
    public static FPSPlayer Build(World world, Vector3 position, float yaw, Action<World, SceneObject>? weapons, bool startLook = false)
    {
        var player = world.Create(ObjectNames.Player);
        player.Layer = GameLayers.Player;
        var walkerSettings = new FPSRigidBodyWalker();
        player.Transform.Position = position + Vector3.UnitY * (walkerSettings.standHeight * 0.5f + 0.02f);
        player.Add(new CapsuleCollider { Radius = 0.4f, Height = walkerSettings.standHeight });
        player.Add(new CharacterMover { LayerMask = Layers.AllBut(GameLayers.Player, GameLayers.Weapon, GameLayers.HiddenWeapon) });
        player.Add(new InputControl());
        walkerSettings.leanObj = BuildLeanHead(world, player);
        player.Add(walkerSettings);
        var effects = player.Add(new WeaponEffects());
        var fps = player.Add(new FPSPlayer { WeaponEffectsComponent = effects });
        player.Add(new Ironsights());
        player.Add(new AudioSource());
        var body = BuildBody(world, player);
        // The point doors and other level pieces follow: it walks with the body.
        world.Create(ObjectNames.Controller, player);

        var look = world.Create(ObjectNames.PlayerLook);
        look.Transform.Position = player.Transform.Position;
        var mouseLook = look.Add(new SmoothMouseLook());
        if (startLook) mouseLook.setrotation(yaw);
        else look.Transform.EulerAngles = new Vector3(0f, yaw, 0f);

        var main = world.Create(ObjectNames.MainCamera, look);
        main.Tag = "MainCamera";
        main.Add(new Camera
        {
            FieldOfView = Ironsights.VerticalFov(Ironsights.DefaultHorizontalFov, 16f / 9f),
            Near = 0.05f,
            Far = 500f,
            CullingMask = ~Camera.Mask(GameLayers.Weapon, GameLayers.HiddenWeapon),
        });
        main.Add(new AudioListener());
        main.Add(new GreyEffect { Enabled = false });
        // The camera controller reads the kicks' angles and adds them to the view's roll and pitch.
        main.Add(new LegacyAnimation { MovesTransform = false })
            .Add(new TransformClip(CameraControl.HitKick, 0.3f).RotateKey(0f, 0f).RotateKey(0.05f, 0.08f, 0.03f, 0.12f).RotateKey(0.3f, 0f))
            .Add(new TransformClip(CameraControl.LandKick, 0.35f).RotateKey(0f, 0f).RotateKey(0.08f, -0.16f).RotateKey(0.35f, 0f));

        var weaponCamera = world.Create(ObjectNames.WeaponCamera, main);
        weaponCamera.Add(new Camera
        {
            FieldOfView = WeaponFieldOfView,
            Near = 0.01f,
            Far = 5f,
            Depth = 1f,
            Clear = CameraClear.DepthOnly,
            CullingMask = Camera.Mask(GameLayers.Weapon),
        });
        weaponCamera.Add(new GreyEffect { Enabled = false });

        var weaponRoot = world.Create(WeaponRootName, main);
        weaponRoot.Layer = GameLayers.Weapon;
        weapons?.Invoke(world, weaponRoot);
        SetLayer(weaponRoot.Transform, GameLayers.Weapon);

        main.Add(new CameraControl { playerObj = player, weaponObj = weaponRoot, bodyObj = body });
        fps.mainCamObj = main;
        fps.weaponCamObj = weaponCamera;
        return fps;
    }

    // The head enemies see and shoot at while the player leans out; it carries its own body so it can move.
    private static SceneObject BuildLeanHead(World world, SceneObject player)
    {
        var head = world.Create(LeanHeadName, player);
        head.Layer = GameLayers.Player;
        head.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        head.Add(new RigidBody { IsKinematic = true });
        head.Add(new SphereCollider { Radius = 0.2f });
        return head;
    }

    // The figure seen in third person: torso, head, arms and the weapon in hand held at the chest.
    private static SceneObject BuildBody(World world, SceneObject player)
    {
        var body = world.Create(BodyName, player);
        Part(world, body, "Leg Left", Mesh.Cube, Trousers, new Vector3(-0.12f, -0.5f, 0f), new Vector3(0.17f, 0.9f, 0.2f));
        Part(world, body, "Leg Right", Mesh.Cube, Trousers, new Vector3(0.12f, -0.5f, 0f), new Vector3(0.17f, 0.9f, 0.2f));
        Part(world, body, "Torso", Mesh.Cube, Jacket, new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.66f, 0.28f));
        Part(world, body, "Head", Mesh.Sphere, Skin, new Vector3(0f, 0.74f, 0f), new Vector3(0.26f, 0.28f, 0.26f));
        Part(world, body, "Arms", Mesh.Cube, Jacket, new Vector3(0.04f, 0.38f, -0.24f), new Vector3(0.46f, 0.12f, 0.36f));
        body.Add(new HeldGunModel());
        body.SetActive(false);
        return body;
    }

    private static void Part(World world, SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size)
    {
        var part = world.Create(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.Add(new MeshRenderer(mesh, material));
    }

    /// <summary>Puts an object and all its descendants, inactive ones too, on a layer.</summary>
    public static void SetLayer(Transform root, int layer)
    {
        root.Object.Layer = layer;
        foreach (var child in root.Children) SetLayer(child, layer);
    }
}
