/*
 * Builds the mission's overlay screens and routes the back key through them. Build creates the
 * canvas and fills in the panel, text and hint fields of the manager's parts, so those parts must
 * exist beforehand. The screens share a few helpers: Screen makes the backdrop and card, Action
 * makes a button bound to an operation, and HintLine and Rewards make the texts that other code
 * fills in. OpenSettings and Back keep no references; they find panels and buttons again by object
 * name, so the names and nesting used while building are a contract with them.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// The screens over the mission, on their own canvas: pause (with "Panel" holding "BOTTOM" and
/// "BOTTOM_withoutnet"), the back-key panel, the in-play settings, the completion screen and
/// the game-over screen. All start hidden; their buttons call the manager's operations by name
/// and close their own panel where the operation leaves it open.
/// </summary>
public static class MissionScreens
{
    /// <summary>
    /// These names are also lookup keys for Back and OpenSettings, so a panel must be created
    /// directly under the canvas with the matching constant.
    /// </summary>
    public const string CanvasName = "Screens";
    public const string PauseName = "PausePanel";
    public const string BackKeyName = "BackKeyPanel";
    public const string SettingsName = "SettingsPanel";
    public const string CompleteName = "GameCompletePanel";
    public const string GameOverName = "GameOverPanel";
    public const string NextMissionName = "NextMissionButton";

    private static readonly Vector2 ButtonSize = new(380, 100);
    // The result cards leave room at the right for the advert and rating windows (see ResultSideLayout).
    private static readonly Vector2 ResultCardSize = new(1100, 780), ResultButtonSize = new(330, 100);
    // Nearly opaque, so the HUD banners under a card do not read through it.
    private static readonly Colour CardColour = new(0.07f, 0.08f, 0.1f, 0.985f);

    /// <summary>Opens the in-play settings card (from the HUD, or from the pause screen).</summary>
    public static void OpenSettings(World world, bool fromPause) =>
        world.Find(CanvasName)?.Transform.Find(SettingsName)?.Find("Card")?.Object.GetComponent<PlaySettingsPanel>()?.Open(fromPause);

    /// <summary>
    /// The back key over the screens: it closes the top one as its own back button would (more
    /// settings, settings, the back-key panel, pause, which resumes). False when none is open.
    /// </summary>
    public static bool Back(World world)
    {
        if (world.Find(CanvasName) is not { } canvas) return false;
        // Checks the whole parent chain, so a panel that is active itself but sits under a hidden
        // parent does not count as open.
        bool Open(string name) => canvas.Transform.Find(name)?.Object.ActiveInHierarchy == true;
        // Walks down one name at a time through active children only and gives null at the first
        // missing or hidden step. A plain lookup would also return buttons inside a hidden row.
        Button? Find(params string[] path)
        {
            Transform? at = canvas.Transform;
            foreach (var name in path)
            {
                at = at.Children.FirstOrDefault(c => c.Object.Name == name && c.Object.ActiveSelf);
                if (at is null) return null;
            }
            return at.Object.GetComponent<Button>();
        }
        Button? back = null;
        if (Open(MoreSettingsScreen.Name))
        {
            // The key binding list has used this key press itself, so the press is reported as
            // handled and the screen stays open.
            if (canvas.Transform.Find(MoreSettingsScreen.Name)!.Find("Card")?.Object.GetComponent<KeyBindingList>() is { TookBackKey: true }) return true;
            back = Find(MoreSettingsScreen.Name, "Card", MoreSettingsScreen.BackButtonName);
        }
        else if (Open(SettingsName)) back = Find(SettingsName, "Card", "CloseButton");
        else if (Open(BackKeyName)) back = Find(BackKeyName, "Card", "ResumeButton");
        else if (Open(PauseName))
            back = Find(PauseName, ObjectNames.PausePanel, ObjectNames.PauseButtonsOnline, "ResumeButton")
                ?? Find(PauseName, ObjectNames.PausePanel, ObjectNames.PauseButtonsOffline, "ResumeButton");
        // Also reached when a screen is open but its button is hidden or missing, and when only
        // the completion or game-over screen is up, as neither is in the chain above.
        if (back is null) return false;
        // Clicking the real button runs its bound operation and its extra handlers, so the key and
        // the button cannot drift apart.
        back.Click();
        return true;
    }

    /// <summary>
    /// Two different fields called Pause are filled here: BuildPause sets the one on GPGamePause,
    /// while the one on GPMain receives the back-key screen.
    /// </summary>
    public static SceneObject Build(World world, GP_manager manager, SceneObject managerObject)
    {
        var canvas = Ui.Canvas(world, CanvasName, 5);
        BuildPause(world, canvas, manager.GPGamePause, managerObject);
        manager.GPMain.Pause = BuildBackKey(world, canvas, managerObject);
        BuildSettings(world, canvas, managerObject);
        BuildComplete(world, canvas, manager.GPGameCompleted, managerObject);
        BuildGameOver(world, canvas, manager.GPGameOver, managerObject);
        return canvas;
    }

    // A dimmed full-screen backdrop with a centred card and its title.
    internal static SceneObject Screen(World world, SceneObject canvas, string name, string title, Colour titleColour, Vector2 card)
    {
        // The screen is created inactive and is the card's parent. Since the card is what gets
        // returned, callers that show or hide the whole screen must take card.Transform.Parent.
        var screen = Ui.Fill(world, name, canvas, active: false);
        screen.Add(new Image { Colour = new Colour(0f, 0f, 0f, 0.55f) });
        var panel = Ui.Panel(world, "Card", screen, Ui.Centre, Vector2.Zero, card, colour: CardColour);
        Ui.Label(world, "Title", panel, Ui.Top, new Vector2(0, 30), new Vector2(card.X - 60, 100), title, 84, titleColour);
        return panel;
    }

    /// <summary>
    /// Places the heading at y and an empty text 44 units below it, and returns only the text, for
    /// the caller to store where the hint is set later. With y = 150 the text begins at 194.
    /// </summary>
    private static Text HintLine(World world, SceneObject card, float y)
    {
        Ui.Label(world, "HintTitle", card, Ui.Top, new Vector2(0, y), new Vector2(900, 40), "提示", 30, UiColours.Accent);
        var hint = Ui.Label(world, "Hint", card, Ui.Top, new Vector2(0, y + 44), new Vector2(900, 96), "", 34, UiColours.TextDim);
        return hint;
    }

    /// <summary>
    /// Without a size the button gets ButtonSize, 380 by 100. The operation is looked up by name on
    /// the target, so callers pass nameof to have renames checked by the compiler.
    /// </summary>
    private static Button Action(World world, SceneObject parent, string name, Vector2 at, string caption, SceneObject target, string operation,
        bool accent = true, Vector2? size = null)
    {
        var button = Ui.Button(world, name, parent, Ui.Bottom, at, size ?? ButtonSize, caption, accent);
        button.Bind(target, operation);
        return button;
    }

    private static void BuildPause(World world, SceneObject canvas, GP_GamePause pause, SceneObject gp)
    {
        var card = Screen(world, canvas, PauseName, "暂停", UiColours.Text, new Vector2(1100, 720));
        // The manager's part needs the full screen with its backdrop, not just the card.
        var screen = card.Transform.Parent!.Object;
        pause.Pause = screen;
        pause.hint = HintLine(world, card, 150);
        var gear = Ui.Button(world, "PauseSettingsButton", card, Ui.TopRight, new Vector2(-30, 30), new Vector2(110, 80), "", accent: false, icon: "gear");
        // Passing true tells the settings panel that it was opened over the pause screen and not
        // from the HUD.
        gear.Clicked += () => OpenSettings(world, fromPause: true);
        // "Panel" sits directly under the screen, over the lower part of the card.
        var bottomArea = Ui.Box(world, ObjectNames.PausePanel, screen, Ui.Centre, new Vector2(0, 155), new Vector2(1040, 330));
        // Both rows are built with equal button names and left inactive, so one of them has to be
        // activated before the pause buttons appear. Back tries the online row first and falls
        // back to the offline one, which works because its search skips inactive rows.
        foreach (var (name, online) in new[] { (ObjectNames.PauseButtonsOnline, true), (ObjectNames.PauseButtonsOffline, false) })
        {
            var row = Ui.Fill(world, name, bottomArea, active: false);
            var resume = Action(world, row, "ResumeButton", new Vector2(0, -210), "继续游戏", gp, nameof(GP_manager.Resume));
            // Resume leaves this screen open, so the button closes it. The lambda captures the
            // screen and not the row, which takes the backdrop away too.
            resume.Clicked += () => screen.SetActive(false);
            Action(world, row, "ReplayButton", new Vector2(-260, -40), "重新开始", gp, nameof(GP_manager.Replay), accent: false);
            Action(world, row, "HomeButton", new Vector2(260, -40), "返回主页", gp, nameof(GP_manager.Home), accent: false);
            // The two rows differ only in their line about the connection.
            if (online)
                Ui.Label(world, "Online", row, Ui.Top, new Vector2(0, -44), new Vector2(900, 40), "联网中 · 进度已自动保存", 26, UiColours.TextDim);
            else
                Ui.Label(world, "Offline", row, Ui.Top, new Vector2(0, -44), new Vector2(900, 40), "未联网 · 进度已保存在本机", 26, UiColours.TextDim);
        }
    }

    private static SceneObject BuildBackKey(World world, SceneObject canvas, SceneObject gp)
    {
        var card = Screen(world, canvas, BackKeyName, "离开任务？", UiColours.Text, new Vector2(1000, 520));
        var screen = card.Transform.Parent!.Object;
        Ui.Label(world, "Question", card, Ui.Top, new Vector2(0, 150), new Vector2(900, 80), "返回主页将结束本次任务。", 38, UiColours.TextDim);
        // Bound to unsetting, unlike the pause screen's button of the same name. Back finds it
        // under the name ResumeButton, so keep that name even if the operation changes.
        var resume = Action(world, card, "ResumeButton", new Vector2(-220, -50), "继续游戏", gp, nameof(GP_manager.unsetting));
        resume.Clicked += () => screen.SetActive(false);
        Action(world, card, "HomeButton", new Vector2(220, -50), "返回主页", gp, nameof(GP_manager.Home), accent: false);
        return screen;
    }

    private static void BuildSettings(World world, SceneObject canvas, SceneObject gp)
    {
        var card = Screen(world, canvas, SettingsName, "设置", UiColours.Text, new Vector2(1000, 760));
        // Has to sit on the card, because OpenSettings looks for this component on the child named
        // "Card".
        var settings = card.Add(new PlaySettingsPanel());
        settings.Sound = Switch(world, card, "SoundToggle", new Vector2(80, 170), SwitchSize, "音效");
        settings.Music = Switch(world, card, "MusicToggle", new Vector2(80, 270), SwitchSize, "音乐");
        Ui.Label(world, "SensitivityLabel", card, Ui.TopLeft, new Vector2(80, 380), new Vector2(400, 60), "视角灵敏度", 40, UiColours.Text, TextAnchor.MiddleLeft);
        settings.SensitivityValue = Ui.Label(world, "SensitivityValue", card, Ui.TopRight, new Vector2(-80, 380), new Vector2(200, 60), "", 40, UiColours.Accent, TextAnchor.MiddleRight);
        var slider = Ui.Box(world, "SensitivitySlider", card, Ui.Top, new Vector2(0, 460), new Vector2(840, 48));
        settings.Sensitivity = slider.Add(new Slider { Min = 0f, Max = 10f });
        var close = Ui.Button(world, "CloseButton", card, Ui.Bottom, new Vector2(-210, -50), ButtonSize, "返回");
        // Closing goes through the component and not a bare SetActive, so the panel's own closing
        // logic runs; the back key clicks this same button.
        close.Clicked += settings.Close;
        // Receives the settings screen, the card's parent, and is built on the same canvas, where
        // Back looks for it by name.
        var more = MoreSettingsScreen.Build(world, canvas, card.Transform.Parent!.Object);
        var open = Ui.Button(world, MoreSettingsScreen.OpenButtonName, card, Ui.Bottom, new Vector2(210, -50), ButtonSize, "更多设置", accent: false);
        open.Clicked += more.Open;
    }

    private static readonly Vector2 SwitchSize = new(840, 80);

    /// <summary>An on/off switch with its caption, its "Background" the off look.</summary>
    internal static Toggle Switch(World world, SceneObject card, string name, Vector2 at, Vector2 size, string caption, float fontSize = 40f)
    {
        var obj = Ui.Box(world, name, card, Ui.TopLeft, at, size);
        var toggle = obj.Add(new Toggle());
        // Sized from the switch so that it scales with it: 840 by 80 gives a background of 700 by
        // 64, starting 130 from the left and ending 10 short of the right edge.
        var background = Ui.Box(world, Toggle.BackgroundName, obj, Ui.TopLeft, new Vector2(130, 8), new Vector2(size.X - 140, size.Y - 16));
        background.Add(new Image { Colour = new Colour(0.3f, 0.3f, 0.32f, 0.4f), Shape = ImageShape.Rounded, CornerRadius = 14, RaycastTarget = false });
        Ui.Label(world, "Label", obj, Ui.TopLeft, new Vector2(150, 0), new Vector2(size.X - 160, size.Y), caption, fontSize, UiColours.Text, TextAnchor.MiddleLeft);
        // The background is the off look, so it is shown for false and hidden for true. It is read
        // at the time of the change, and a missing one is ignored.
        toggle.ValueChanged += on => toggle.Background?.SetActive(!on);
        return toggle;
    }

    /// <summary>
    /// Lays out the reward block shared by both result cards and returns just the two number texts.
    /// "+0" and "0" stay visible until the owner of the returned texts writes real values.
    /// </summary>
    private static (Text Cash, Text Quest) Rewards(World world, SceneObject card)
    {
        Ui.Icon(world, "CashIcon", card, Ui.Top, new Vector2(-230, 180), 54, "dot", Colour.FromHex("#FFD24A"));
        Ui.Label(world, "CashLabel", card, Ui.Top, new Vector2(-90, 180), new Vector2(200, 70), "奖励", 40, UiColours.TextDim);
        var cash = Ui.Label(world, "Cash", card, Ui.Top, new Vector2(120, 180), new Vector2(260, 80), "+0", 64, UiColours.Accent);
        Ui.Label(world, "QuestLabel", card, Ui.Top, new Vector2(-60, 270), new Vector2(360, 60), "可领取的任务奖励", 32, UiColours.TextDim);
        var quest = Ui.Label(world, "Quest", card, Ui.Top, new Vector2(170, 270), new Vector2(120, 60), "0", 40, UiColours.Text);
        return (cash, quest);
    }

    private static void BuildComplete(World world, SceneObject canvas, GP_GameComplete complete, SceneObject gp)
    {
        var card = Screen(world, canvas, CompleteName, "任务完成", UiColours.Accent, ResultCardSize);
        complete.Gamecompleted = card.Transform.Parent!.Object;
        complete.Gamecompleted.Add(new ResultSideLayout());
        (complete.TxtCash, complete.TxtQuest) = Rewards(world, card);
        complete.Hint = HintLine(world, card, 360);
        // Three buttons share this row at steps of 350, so they use the 330 wide size, leaving
        // gaps of 20; the default width of 380 would make them overlap by 30.
        Action(world, card, "ReplayButton", new Vector2(-350, -50), "重玩本关", gp, nameof(GP_manager.Replay), accent: false, ResultButtonSize);
        var next = Action(world, card, NextMissionName, new Vector2(0, -50), "下一关", gp, nameof(GP_manager.NextMission), size: ResultButtonSize);
        // Checks on the first frame after each enabling whether another mission exists and hides
        // the button if not. The outer two buttons keep their places, leaving the middle empty.
        next.Object.Add(new NextMissionOffer());
        Action(world, card, "HomeButton", new Vector2(350, -50), "返回主页", gp, nameof(GP_manager.Home), accent: false, ResultButtonSize);
    }

    /// <summary>
    /// Mirrors the completion screen without a next-mission button. With two buttons at 220 either
    /// side of the centre, the default width of 380 fits and leaves a gap of 60.
    /// </summary>
    private static void BuildGameOver(World world, SceneObject canvas, GP_GameOver over, SceneObject gp)
    {
        var card = Screen(world, canvas, GameOverName, "任务失败", Ui.Danger, ResultCardSize);
        over.GameOver = card.Transform.Parent!.Object;
        over.GameOver.Add(new ResultSideLayout());
        (over.Cash, over.Quest) = Rewards(world, card);
        over.Hint = HintLine(world, card, 360);
        Action(world, card, "ReplayButton", new Vector2(-220, -50), "再试一次", gp, nameof(GP_manager.Replay));
        Action(world, card, "HomeButton", new Vector2(220, -50), "返回主页", gp, nameof(GP_manager.Home), accent: false);
    }
}
