using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Art;
using Kestrovan.Game.Content;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The shop's turntable, out of sight below the street: each gun model (and the grenade and
/// the vest) on its own turning stand, lit by two lamps and drawn over the street by a camera
/// of its own, in the middle of the shop screen. One model is shown at a time.
/// </summary>
public static class ShopStage
{
    public const string StageName = "ShopStage", CameraName = "ShopCamera";
    public static readonly Vector3 At = new(0f, -40f, 0f);

    /// <summary>How long a model is drawn, in metres, so that each fills the middle of the screen.</summary>
    public const float ShownLength = 0.5f;

    private static readonly Material Backdrop = new("Shop Backdrop", new Colour(0.05f, 0.055f, 0.07f, 0.72f));

    public record struct Models(SceneObject[] Guns, SceneObject Grenade, SceneObject Vest);

    public static Models Build(World world, RectTransform area)
    {
        if (world.Find(ObjectNames.MainCamera)?.GetComponent<Camera>() is { } street)
            street.CullingMask &= ~Camera.Mask(GameLayers.Weapon);
        var stage = world.Create(StageName);
        stage.Transform.Position = At;
        var eye = world.Create(CameraName, stage);
        eye.Transform.LocalPosition = new Vector3(0f, 0.03f, 1.55f);
        eye.Add(new Camera { FieldOfView = 30f, Near = 0.05f, Far = 6f, Depth = 2f, Clear = CameraClear.DepthOnly, CullingMask = Camera.Mask(GameLayers.Weapon) });
        Lamp(world, stage, "Key Lamp", new Vector3(0.9f, 0.9f, 1.3f), Colour.FromHex("#FFE2B8"), 2.2f);
        Lamp(world, stage, "Rim Lamp", new Vector3(-1.1f, 0.5f, -0.9f), Colour.FromHex("#8FB8FF"), 1.6f);

        // A dark pane behind the models, fitted to the screen's middle, so they stand out from the street.
        var pane = world.Create("Backdrop", stage);
        pane.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        pane.Add(new MeshRenderer(Mesh.Quad, Backdrop));
        var turntables = world.Create("Turntables", stage);
        var guns = Guns.All.Select(g => Stand(world, turntables, g.Name, root => GunOnStand(world, root, g.Name))).ToArray();
        var grenade = Stand(world, turntables, "Grenade", root => ItemModels.Grenade(world, root).Transform.LocalScale = new Vector3(2.4f), facing: 0f);
        var vest = Stand(world, turntables, "Vest", root => ItemModels.Vest(world, root).Transform.LocalScale = new Vector3(0.62f), facing: -20f);
        PlayerPrefab.SetLayer(stage.Transform, GameLayers.Weapon);
        stage.Add(new ShopStageFit { Eye = eye.GetComponent<Camera>()!, Pane = pane.Transform, Models = turntables.Transform, Area = area });
        return new Models(guns, grenade, vest);
    }

    // A hidden turning stand with a model on it.
    private static SceneObject Stand(World world, SceneObject stage, string name, Action<SceneObject> model, float facing = -90f)
    {
        var stand = world.Create("Stand " + name, stage);
        stand.Add(new Turntable { Facing = facing });
        model(stand);
        stand.SetActive(false);
        return stand;
    }

    // A gun scaled to the shown length, its middle on the stand's axis.
    private static void GunOnStand(World world, SceneObject stand, string name)
    {
        var holder = world.Create("Holder", stand);
        var (front, back) = GunModels.Reach(name);
        float length = MathF.Max(back - front, 0.05f), scale = ShownLength / length;
        holder.Transform.LocalScale = new Vector3(scale);
        holder.Transform.LocalPosition = new Vector3(0f, -0.03f * scale, -(front + back) * 0.5f * scale);
        GunModels.Build(world, holder, name);
    }

    private static void Lamp(World world, SceneObject stage, string name, Vector3 at, Colour colour, float intensity)
    {
        var lamp = world.Create(name, stage);
        lamp.Transform.LocalPosition = at;
        lamp.Add(new Light { Kind = LightKind.Point, Colour = colour, Intensity = intensity, Range = 5f });
    }
}
