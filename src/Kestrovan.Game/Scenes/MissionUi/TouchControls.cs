using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// The on-screen controls on the canvas "CF2-Canvas": the move pad at the bottom left; fire,
/// aim, jump, crouch, reload, use, grenade, the two weapon slots and armor at the bottom right.
/// Each holds the same named input as its key. Fills the manager's scope-hidden controls and the
/// counters of grenades and armor; returns the fire button, shown when the fly-through ends.
/// </summary>
public static class TouchControls
{
    public const string RootName = "FPSMenu";

    public static SceneObject Build(World world, GP_manager manager, SceneObject managerObject)
    {
        var canvas = Ui.Canvas(world, ObjectNames.TouchControls, 1);
        var root = Ui.Fill(world, RootName, canvas);
        var main = manager.GPMain;
        var zoom = manager.GPZoom;
        main.FPSMenu = root;

        zoom.MoveInput = BuildMovePad(world, root);
        var right = Ui.Box(world, "Controls", root, Ui.BottomRight, new Vector2(-40, -170), new Vector2(720, 560));
        var fire = Ui.TouchControl(world, "Fire", right, Ui.BottomRight, Vector2.Zero, 210, InputNames.Fire, "开火", "crosshair", active: false);
        Ui.TouchControl(world, "Aim", right, Ui.BottomRight, new Vector2(-240, -10), 130, InputNames.Aim, "瞄准", "ring");
        zoom.Jump = Ui.TouchControl(world, "Jump", right, Ui.BottomRight, new Vector2(-20, -240), 130, InputNames.Jump, "跳跃", "up");
        Ui.TouchControl(world, "Crouch", right, Ui.BottomRight, new Vector2(-170, -190), 110, InputNames.Crouch, "蹲下", "down");
        Ui.TouchControl(world, "Reload", right, Ui.BottomRight, new Vector2(-400, -10), 110, InputNames.Reload, "换弹", "back");
        Ui.TouchControl(world, "Use", right, Ui.BottomRight, new Vector2(-320, -160), 100, InputNames.Use, "使用", "check");

        zoom.garnade = Ui.TouchControl(world, "garnade", right, Ui.BottomRight, new Vector2(-30, -400), 120, InputNames.ThrowGrenade, "手雷", "dot");
        main.TxtGarnade = Counter(world, zoom.garnade);

        zoom.Gun = Ui.Box(world, "Gun", right, Ui.BottomRight, new Vector2(-190, -330), new Vector2(300, 100));
        Ui.TouchControl(world, "Primary", zoom.Gun, Ui.Left, Vector2.Zero, 96, InputNames.Primary, "主武器");
        Ui.TouchControl(world, "Secondary", zoom.Gun, Ui.Left, new Vector2(110, 0), 96, InputNames.Secondary, "副武器");

        var armor = Ui.Button(world, "ArmorButton", root, Ui.Left, new Vector2(40, -40), new Vector2(150, 120), "护甲", accent: false, fontSize: 48, icon: "plus");
        armor.Bind(managerObject, nameof(GP_manager.usearmor));
        main.TxtArmor = Counter(world, armor.Object);
        var offer = Ui.Button(world, "ArmorAds", root, Ui.Left, new Vector2(210, -40), new Vector2(150, 96), "看视频\n领护甲", fontSize: 34);
        // The rewarded video's glue on the manager's object grants the armor.
        offer.Bind(managerObject, "ShowRewardedAd", "Playmode_Armor");
        offer.Object.SetActive(false);
        main.ArmorAds = offer.Object;
        return fire;
    }

    // A small count in the corner of a control.
    private static Text Counter(World world, SceneObject control)
    {
        var badge = Ui.Box(world, "Count", control, Ui.TopRight, new Vector2(8, -8), new Vector2(62, 40));
        badge.Add(new Image { Colour = UiColours.Accent, Shape = ImageShape.Rounded, CornerRadius = 20, RaycastTarget = false });
        var text = Ui.Label(world, "Txt", badge, Ui.Centre, Vector2.Zero, new Vector2(62, 40), "00", 28, Ui.Ink);
        text.Shadow = false;
        return text;
    }

    // Four arrows around a ring: each holds its direction of the move axes while pressed.
    private static SceneObject BuildMovePad(World world, SceneObject root)
    {
        var pad = Ui.Box(world, "MoveInput", root, Ui.BottomLeft, new Vector2(60, -60), new Vector2(330, 330));
        pad.Add(new Image { Colour = new Colour(0.08f, 0.09f, 0.12f, 0.45f), Shape = ImageShape.Circle, RaycastTarget = false });
        Ui.Label(world, "Hint", pad, Ui.Centre, Vector2.Zero, new Vector2(200, 60), "WASD", 30, UiColours.TextDim);
        var arrows = new (string Name, string Icon, Vector2 At, string Axis, float Value)[]
        {
            ("Forward", "up", new(0, -110), InputNames.Vertical, 1f),
            ("Back", "down", new(0, 110), InputNames.Vertical, -1f),
            ("Left", "back", new(-110, 0), InputNames.Horizontal, -1f),
            ("Right", "play", new(110, 0), InputNames.Horizontal, 1f),
        };
        foreach (var (name, icon, at, axis, value) in arrows)
        {
            var arrow = Ui.Box(world, name, pad, Ui.Centre, at, new Vector2(104));
            arrow.Add(new Image { Colour = new Colour(0.9f, 0.9f, 0.92f, 0.12f), Shape = ImageShape.Circle });
            arrow.Add(new TouchAxisButton { Axis = axis, Value = value });
            Ui.Icon(world, "Icon", arrow, Ui.Centre, Vector2.Zero, 46, icon);
        }
        return pad;
    }
}
