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
/// Each holds the same named input as its key. On the desktop they are drawn only when the
/// player asks for them (<see cref="TouchControlsShown"/>); the HUD shows the keys instead.
/// Fills the manager's scope-hidden controls; returns the fire button, shown when the fly-through ends.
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

        zoom.Gun = Ui.Box(world, "Gun", right, Ui.BottomRight, new Vector2(-190, -330), new Vector2(300, 100));
        Ui.TouchControl(world, "Primary", zoom.Gun, Ui.Left, Vector2.Zero, 96, InputNames.Primary, "主武器");
        Ui.TouchControl(world, "Secondary", zoom.Gun, Ui.Left, new Vector2(110, 0), 96, InputNames.Secondary, "副武器");

        canvas.Add(new TouchControlsShown { Root = root });
        return fire;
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
