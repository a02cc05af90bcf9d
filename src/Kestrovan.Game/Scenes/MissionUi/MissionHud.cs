/*
 * Assembles the in-mission overlay once, as plain scene objects, and keeps no widget itself. Build
 * makes the canvas, then runs the private builders in an order that also decides what lies in
 * front. A widget that changes in play is either stored in GP_MainC, Zoom or GP_animation, or
 * handed to a small component that refreshes it, such as HealthNumber or KeyHint. MissionScene
 * calls Build before it adds the GP_manager to managerObject, so buttons reach the manager by name
 * or by a lookup at click time. Offsets run right and down from the anchor, so items held to the
 * right or bottom edge have negative ones.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// The HUD canvas: health and armor at the top left, the clock and kills at the top centre,
/// cash, medals, pause, settings and the minimap at the top right, ammunition at the bottom
/// right, the crosshair, the low-health look, the sniper scope with its zoom slider, the task
/// banners, the hit marker and the damage indicator. Fills the manager's HUD and scope
/// references and the banner animator's.
/// </summary>
public static class MissionHud
{
    public const string CanvasName = "HUD";
    public const string MinimapName = "Minimap";

    /// <summary>
    /// Shared by the armor ring, its glow, its label and the armor tile's icon, so that they read
    /// as one thing.
    /// </summary>
    private static readonly Colour ArmorBlue = Colour.FromHex("#5AB4FF");

    /// <summary>Builds the HUD; returns "Menu_main", the panel hidden during the fly-through.</summary>
    public static SceneObject Build(World world, GP_manager manager, GP_animation banners, SceneObject managerObject)
    {
        var hud = Ui.Canvas(world, CanvasName, 0);
        // The manager is already constructed here, though not yet attached to its object, so its
        // GPMain can be filled directly.
        var main = manager.GPMain;

        // Hangs on the canvas and not on the menu panel, so hiding the menu leaves the low-health
        // look alone. It is created before the menu, which puts it behind the counters.
        var low = Ui.Fill(world, "healthanimation", hud, active: false);
        // Covers the whole screen, so it must not take the pointer, or the buttons could not be
        // reached through it.
        low.Add(new Image { Colour = Ui.Danger.WithAlpha(0.22f), RaycastTarget = false });
        // Swings the object's alpha between 0.55 - 0.45 = 0.10 and 0.55 + 0.45 = 1.00, so the tint
        // fades but does not vanish between beats.
        low.Add(new LowHealthPulse());
        main.healthanimation = low;
        // Made before the menu, unlike the rest of the damage indicator below, so that the flash
        // lies behind the counters.
        DamageIndicator.CreateFlash(world, hud);

        var menu = Ui.Fill(world, ObjectNames.HudMenu, hud);
        BuildHealth(world, menu, main);
        BuildArmor(world, menu, main);
        BuildClock(world, menu, main);
        BuildBalances(world, menu, main, managerObject);
        BuildAmmo(world, menu, main);
        BuildItems(world, menu, main, managerObject);
        // Takes both parents: the count belongs to the menu and hides with it, while the hostage
        // alert sits on the canvas.
        BuildObjectiveStatus(world, hud, menu);
        main.Menu = menu;
        // Zoom gets the same panel as GP_MainC, so a change of its active state by either is seen
        // by both.
        manager.GPZoom.MainMenu = menu;

        // The crosshair belongs to play: it goes with "Menu_main" while the camera flies.
        main.crossHair1 = Ui.Box(world, "crossHair1", menu, Ui.Centre, Vector2.Zero, new Vector2(72));
        // Must start white: CrosshairStyle replaces white or the colour it gave last, and would
        // take any other starting colour for one set by the game and leave it.
        main.crossHair1.Add(new Image { Shape = ImageShape.Icon, Icon = "crosshair", Colour = Colour.White, RaycastTarget = false });
        main.crossCentre = Ui.Box(world, "crossCentre", menu, Ui.Centre, Vector2.Zero, new Vector2(8));
        main.crossCentre.Add(new Image { Shape = ImageShape.Circle, Colour = UiColours.Accent, RaycastTarget = false });
        // Added after the Image because CrosshairStyle looks up its RectTransform and Image once,
        // in OnWake, and keeps them.
        main.crossHair1.Add(new CrosshairStyle());
        // The dot keeps its accent colour but still follows the player's size. At a size of 1.5
        // the cross grows from 72 to 108 and the dot from 8 to 12, so their proportion holds.
        main.crossCentre.Add(new CrosshairStyle { Recolour = false });

        // From here on the parts hang on the canvas, beside the menu, so they can show while the
        // menu is hidden. Being created later, they also lie over it.
        BuildScope(world, hud, manager.GPZoom);
        BuildBanners(world, hud, banners);
        HitMarker.Create(world, hud);
        DamageIndicator.Create(world, hud);
        // MissionScene passes this panel on to LevelZombieInfo.
        return menu;
    }

    private static void BuildHealth(World world, SceneObject menu, GP_MainC main)
    {
        var panel = Ui.Panel(world, "HealthPanel", menu, Ui.TopLeft, new Vector2(32, 28), new Vector2(470, 112));
        Ui.Icon(world, "HealthIcon", panel, Ui.Left, new Vector2(24, 0), 52, "plus", Ui.Health);
        Ui.Label(world, "HealthLabel", panel, Ui.TopLeft, new Vector2(92, 10), new Vector2(200, 40), "生命", 30, UiColours.TextDim, TextAnchor.MiddleLeft);
        var bar = Ui.Box(world, "powerbar", panel, Ui.TopLeft, new Vector2(92, 60), new Vector2(280, 30));
        // The corner radius is half the height of 30, which makes the track's ends fully round.
        bar.Add(new Image { Colour = UiColours.Track, Shape = ImageShape.Rounded, CornerRadius = 15, RaycastTarget = false });
        Ui.FillImage(world, "bar_simple", bar, Ui.TopLeft, Vector2.Zero, new Vector2(280, 30), Ui.Health, FillMethod.Horizontal);
        // Has the same place and size as bar_simple and is created after it, so it covers that bar
        // when shown. It starts hidden.
        Ui.FillImage(world, "bar_glow", bar, Ui.TopLeft, Vector2.Zero, new Vector2(280, 30), Ui.Danger, FillMethod.Horizontal, active: false);
        // What is handed over is the track; the two fills are its children, so whoever holds
        // powerbar reaches them through it.
        main.powerbar = bar;
        var value = Ui.Label(world, "HealthValue", panel, Ui.TopLeft, new Vector2(382, 34), new Vector2(76, 70), "100", 44, UiColours.Text, TextAnchor.MiddleRight);
        // Goes on the label's own object, since HealthNumber looks for a Text there. Its last
        // shown value starts at -1, so the "100" above stands only until the first frame writes
        // the real health.
        value.Object.Add(new HealthNumber());
    }

    private static void BuildArmor(World world, SceneObject menu, GP_MainC main)
    {
        var panel = Ui.Panel(world, "ArmorPanel", menu, Ui.TopLeft, new Vector2(518, 28), new Vector2(112, 112));
        // At 104 across it reaches 10 units beyond the disc of 84 on every side, which leaves a
        // halo visible around it.
        var glow = Ui.Box(world, "GlowArmor", panel, Ui.Centre, Vector2.Zero, new Vector2(104), active: false);
        glow.Add(new Image { Colour = ArmorBlue.WithAlpha(0.35f), Shape = ImageShape.Circle, RaycastTarget = false });
        Ui.FillImage(world, "ArmorTrack", panel, Ui.Centre, Vector2.Zero, new Vector2(84), UiColours.Track, FillMethod.None, ImageShape.Circle);
        // The ring is made of stacked discs: the track, this radial fill and then the hole. The
        // order of creation matters, as the fill has to cover the track and the hole has to cover
        // the fill.
        main.ImgArmor = Ui.FillImage(world, "ImgArmor", panel, Ui.Centre, Vector2.Zero, new Vector2(84), ArmorBlue, FillMethod.Radial, ImageShape.Circle);
        // The ring starts empty, so no armor is shown before the game sets an amount.
        main.ImgArmor.FillAmount = 0f;
        // Covers the middle of the discs: (84 - 60) / 2 leaves a visible ring 12 units wide. Its
        // dark colour stands in for a real opening, so it should stay close to the panel behind
        // it.
        var hole = Ui.FillImage(world, "ArmorHole", panel, Ui.Centre, Vector2.Zero, new Vector2(60), new Colour(0.07f, 0.08f, 0.1f), FillMethod.None, ImageShape.Circle);
        Ui.Label(world, "ArmorLabel", hole.Object, Ui.Centre, Vector2.Zero, new Vector2(60), "甲", 30, ArmorBlue);
        main.GlowArmor = glow;
    }

    private static void BuildClock(World world, SceneObject menu, GP_MainC main)
    {
        // Narrow enough to leave room for the health offer beside the armor ring.
        var panel = Ui.Panel(world, "ClockPanel", menu, Ui.Top, new Vector2(0, 24), new Vector2(300, 120));
        main.TxtTime = Ui.Label(world, "TxtTime", panel, Ui.Top, new Vector2(0, 4), new Vector2(280, 70), "0:00", 60);
        Ui.Icon(world, "KillIcon", panel, Ui.Bottom, new Vector2(-112, -24), 32, "crosshair", Ui.Danger);
        Ui.Label(world, "KillLabel", panel, Ui.Bottom, new Vector2(-58, -24), new Vector2(76, 40), "击杀", 30, UiColours.TextDim);
        main.TxtKill = Ui.Label(world, "TxtKill", panel, Ui.Bottom, new Vector2(52, -24), new Vector2(130, 44), "0/0", 38, UiColours.Accent);
    }

    // Under the clock: hostages freed or bombs left; across the screen, the alert of a shot hostage.
    private static void BuildObjectiveStatus(World world, SceneObject hud, SceneObject menu)
    {
        // The clock panel ends at 24 + 120 = 144, so this one starts 8 below it and ends at 208,
        // above the first banner at 224. Move them together.
        var panel = Ui.Panel(world, "ObjectivePanel", menu, Ui.Top, new Vector2(0, 152), new Vector2(300, 56), active: false);
        var label = Ui.Label(world, "TxtObjective", panel, Ui.Centre, Vector2.Zero, new Vector2(290, 50), "", 32, UiColours.Accent);
        var alert = Ui.Panel(world, "HostageShot", hud, Ui.Centre, new Vector2(0, -200), new Vector2(900, 110), active: false, Ui.Danger.WithAlpha(0.85f));
        Ui.Label(world, "TxtHostageShot", alert, Ui.Centre, Vector2.Zero, new Vector2(880, 100), "你击中了人质！任务失败", 52, UiColours.Text);
        // The component sits on the canvas because both panels start hidden, and on either of them
        // it would be inactive too.
        hud.Add(new ObjectiveStatus { Label = label, Panel = panel, Alert = alert });
    }

    private static void BuildBalances(World world, SceneObject menu, GP_MainC main, SceneObject managerObject)
    {
        // The button column at the right takes the units from 32 to 32 + 124 = 156 off the edge;
        // an offset of 176 leaves a gap of 20.
        var panel = Ui.Panel(world, "BalancePanel", menu, Ui.TopRight, new Vector2(-176, 28), new Vector2(330, 112));
        Ui.Icon(world, "CashIcon", panel, Ui.TopLeft, new Vector2(22, 14), 36, "dot", Colour.FromHex("#FFD24A"));
        main.TxtCash = Ui.Label(world, "TxtCash", panel, Ui.TopLeft, new Vector2(74, 6), new Vector2(240, 50), "0", 38, UiColours.Text, TextAnchor.MiddleLeft);
        Ui.Icon(world, "MedalIcon", panel, Ui.TopLeft, new Vector2(22, 62), 36, "star", UiColours.Accent);
        main.TxtMedal = Ui.Label(world, "TxtMedal", panel, Ui.TopLeft, new Vector2(74, 56), new Vector2(240, 50), "0", 38, UiColours.Text, TextAnchor.MiddleLeft);

        var pause = Ui.Button(world, "PauseButton", menu, Ui.TopRight, new Vector2(-32, 28), new Vector2(124, 52), "", accent: false, icon: "pause");
        // Bound by object and method name, as GP_manager is not yet a component of managerObject.
        // Using nameof keeps the string right when the method is renamed.
        pause.Bind(managerObject, nameof(GP_manager.Pause));
        // Opens the pause screen in addition to the bound Pause call. The manager is looked up at
        // the click, not now, because it is attached after the HUD is built; without one, nothing
        // opens.
        pause.Clicked += () => managerObject.GetComponent<GP_manager>()?.GPGamePause.Pause.SetActive(true);
        var settings = Ui.Button(world, "SettingsButton", menu, Ui.TopRight, new Vector2(-32, 88), new Vector2(124, 52), "", accent: false, icon: "gear");
        settings.Bind(managerObject, nameof(GP_manager.setting));
        // Tells MissionScreens that the card was opened straight from play and not from the pause
        // screen.
        settings.Clicked += () => MissionScreens.OpenSettings(world, fromPause: false);

        // Pause ends at 80, settings runs from 88 to 140, and the map starts at 156, so a taller
        // button means moving the map down.
        var map = Ui.Box(world, MinimapName, menu, Ui.TopRight, new Vector2(-32, 156), new Vector2(260, 260));
        map.Add(new Minimap { ZoomKey = SavedKeys.MinimapCameraHeight, Range = 70f });
        // Must share the object with the Minimap, which it finds by GetComponent. It draws the map
        // later, once the level content exists.
        map.Add(new MinimapFromLevel());
    }

    private static void BuildAmmo(World world, SceneObject menu, GP_MainC main)
    {
        var panel = Ui.Panel(world, "AmmoPanel", menu, Ui.BottomRight, new Vector2(-300, -32), new Vector2(300, 118));
        Ui.Label(world, "AmmoLabel", panel, Ui.TopLeft, new Vector2(22, 8), new Vector2(120, 34), "弹药", 26, UiColours.TextDim, TextAnchor.MiddleLeft);
        main.TxtAmmo = Ui.Label(world, "TxtAmmo", panel, Ui.TopLeft, new Vector2(22, 40), new Vector2(260, 68), "0/0", 56, UiColours.Text, TextAnchor.MiddleLeft);
        var weapon = Ui.Label(world, "WeaponName", panel, Ui.TopRight, new Vector2(-16, 8), new Vector2(160, 34), "", 26, UiColours.Accent, TextAnchor.MiddleRight);
        panel.Add(new WeaponNameLabel { Label = weapon });
        main.TxtBulletLeft = Ui.Label(world, "TxtBulletLeft", panel, Ui.BottomRight, new Vector2(-16, -8), new Vector2(120, 30), "", 22, UiColours.TextDim, TextAnchor.MiddleRight);
    }

    // Armor and grenades at the bottom left, each with its key and count, and the video offer of armor beside them.
    private static void BuildItems(World world, SceneObject menu, GP_MainC main, SceneObject managerObject)
    {
        // The width is the sum of its parts: 12 margin, 208 tile, 12 gap, 208 tile, 12 margin =
        // 452.
        var panel = Ui.Panel(world, "ItemsPanel", menu, Ui.BottomLeft, new Vector2(32, -32), new Vector2(452, 118));
        var (armor, armorCount) = ItemTile(world, panel, "ArmorButton", 12, "护甲", InputNames.Armor, "plus", ArmorBlue);
        // The armor tile is also a button that calls usearmor; the grenade tile is given none and
        // just shows its key and count.
        armor.Add(new Button()).Bind(managerObject, nameof(GP_manager.usearmor));
        main.TxtArmor = armorCount;
        (_, main.TxtGarnade) = ItemTile(world, panel, "GrenadeTile", 232, "手雷", InputNames.ThrowGrenade, "dot", UiColours.Accent);

        // Starts 16 units right of the items panel, which ends at 32 + 452 = 484.
        var offer = Ui.Button(world, "ArmorAds", menu, Ui.BottomLeft, new Vector2(500, -32), new Vector2(170, 118), "看视频\n领护甲", fontSize: 34);
        // The rewarded video's glue on the manager's object grants the armor.
        offer.Bind(managerObject, "ShowRewardedAd", "Playmode_Armor");
        // The offer starts hidden, and GP_MainC gets its object so that it can be shown later.
        offer.Object.SetActive(false);
        main.ArmorAds = offer.Object;
    }

    /// <summary>
    /// Returns the tile as well as the count, so that the caller can add behaviour to it, as is
    /// done for armor.
    /// </summary>
    private static (SceneObject Tile, Text Count) ItemTile(World world, SceneObject panel, string name, float x, string caption, string input, string icon, Colour colour)
    {
        var tile = Ui.Box(world, name, panel, Ui.Left, new Vector2(x, 0), new Vector2(208, 96));
        // Unlike the key's background, this image does not turn its raycast target off, since the
        // armor tile has to take clicks.
        tile.Add(new Image { Colour = UiColours.PanelLight, Shape = ImageShape.Rounded, CornerRadius = 20 });
        var key = Ui.Box(world, "Key", tile, Ui.TopLeft, new Vector2(8, 8), new Vector2(52, 40));
        key.Add(new Image { Colour = UiColours.Accent, Shape = ImageShape.Rounded, CornerRadius = 10, RaycastTarget = false });
        var keyText = Ui.Label(world, "KeyText", key, Ui.Centre, Vector2.Zero, new Vector2(52, 40), "", 28, Ui.Ink);
        keyText.Shadow = false;
        // The label is created empty and KeyHint fills it on its first frame, then again whenever
        // the first binding of this input changes.
        keyText.Object.Add(new KeyHint { Input = input });
        Ui.Icon(world, "Icon", tile, Ui.BottomLeft, new Vector2(18, -10), 34, icon, colour);
        Ui.Label(world, "Caption", tile, Ui.BottomLeft, new Vector2(58, -4), new Vector2(70, 44), caption, 28, UiColours.TextDim, TextAnchor.MiddleLeft);
        var count = Ui.Label(world, "Txt", tile, Ui.Right, new Vector2(-12, 0), new Vector2(80, 80), "00", 52, UiColours.Text, TextAnchor.MiddleRight);
        return (tile, count);
    }

    // The scope: black all round a clear circle, fine cross lines, and the zoom slider at the right.
    private static void BuildScope(World world, SceneObject hud, Zoom zoom)
    {
        // Starts hidden, and is a sibling of the menu, so the menu can be hidden while the scope
        // is in view.
        var scope = Ui.Fill(world, "Zoomimage", hud, active: false);
        var black = new Colour(0.01f, 0.01f, 0.015f);
        // On a canvas 1920 wide, the two bars leave 1920 - 2 * 500 = 920 units clear, which is
        // also the length of the cross lines. Change these sizes together.
        foreach (var (name, anchor, size) in new[] { ("Left", Ui.Left, new Vector2(500, 1080)), ("Right", Ui.Right, new Vector2(500, 1080)) })
            Ui.Box(world, name, scope, anchor, Vector2.Zero, size).Add(new Image { Colour = black, RaycastTarget = false });
        Ui.Icon(world, "Rim", scope, Ui.Centre, Vector2.Zero, 1240, "ring", black);
        Ui.Box(world, "LineH", scope, Ui.Centre, Vector2.Zero, new Vector2(920, 3)).Add(new Image { Colour = black, RaycastTarget = false });
        Ui.Box(world, "LineV", scope, Ui.Centre, Vector2.Zero, new Vector2(3, 920)).Add(new Image { Colour = black, RaycastTarget = false });
        Ui.Box(world, "Dot", scope, Ui.Centre, Vector2.Zero, new Vector2(10)).Add(new Image { Colour = Ui.Danger, Shape = ImageShape.Circle, RaycastTarget = false });

        Ui.Label(world, "ZoomLabel", scope, Ui.Right, new Vector2(-150, -360), new Vector2(160, 50), "倍率", 32, UiColours.TextDim);
        var sliderObj = Ui.Box(world, "ZoomSlider", scope, Ui.Right, new Vector2(-210, 0), new Vector2(44, 620));
        // Low values zoom in further: the top of the slider is the narrowest view.
        var slider = sliderObj.Add(new Slider { Min = 1f, Max = 25f, WholeNumbers = true, Direction = SliderDirection.TopToBottom });
        // Sets the starting value without raising ValueChanged, so building the HUD does not
        // trigger a zoom change.
        slider.SetValueWithoutNotify(15f);
        sliderObj.Add(new ZoomWheel());
        zoom.Zoomimage = scope;
        zoom.ZoomSlider = slider;
    }

    // The banners open below the clock and the objective count under it, never over a counter.
    private static void BuildBanners(World world, SceneObject hud, GP_animation banners)
    {
        // Relies on Ui.Canvas having put a Canvas on this object; the banner animator would
        // otherwise be left with null.
        banners.m_Canvas = hud.GetComponent<Canvas>()!;
        (banners.TargetTask, banners.TxtTargetTask) = Banner(world, hud, "TargetTask", 224, "任务目标");
        (banners.ExtraTaskComplete, banners.TxtExtraTaskComple) = Banner(world, hud, "ExtraTaskComplete", 344, "额外任务");
    }

    /// <summary>
    /// Makes one hidden banner and returns its sliding panel and its text line, which the caller
    /// stores in the animator. At a height of 104, the banners at 224 and 344 end at 328 and 448,
    /// so both can be open without overlapping.
    /// </summary>
    private static (AnimatedPanel, Text) Banner(World world, SceneObject hud, string name, float y, string title)
    {
        var panel = Ui.Panel(world, name, hud, Ui.Top, new Vector2(0, y), new Vector2(1100, 104), active: false, UiColours.PanelLight);
        var strip = Ui.Box(world, "Accent", panel, Ui.Left, Vector2.Zero, new Vector2(14, 104));
        strip.Add(new Image { Colour = UiColours.Accent, RaycastTarget = false });
        Ui.Label(world, "Title", panel, Ui.TopLeft, new Vector2(40, 6), new Vector2(300, 36), title, 28, UiColours.Accent, TextAnchor.MiddleLeft);
        // The object's name is derived from the banner's, so "TargetTask" gives "TxtTargetTask".
        // The title above is fixed, while this line starts empty for the task's wording.
        var text = Ui.Label(world, "Txt" + name, panel, Ui.TopLeft, new Vector2(40, 42), new Vector2(1030, 56), "", 40, UiColours.Text, TextAnchor.MiddleLeft);
        return (panel.Add(new AnimatedPanel { From = SlideEdge.Top, Distance = 260f }), text);
    }
}
