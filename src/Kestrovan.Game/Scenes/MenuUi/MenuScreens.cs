/*
 * Assembles the whole menu canvas in one call to Build and stores the results in the MM_Animation,
 * MM_manager and MM_Setting objects it is given or passes on. The fire glow is made first because
 * the main menu and several screens capture it in their click handlers. Each screen's builder then
 * returns a panel, which is kept in the field of MM_Animation that its moves work with. Buttons
 * mostly name a method on the manager's object; showing or hiding the fire and the exit window is
 * done by small handlers here.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The menu's canvas: the main menu (title, counters, the column of screen buttons, the row of
/// host pages), the fire glow along its foot, the six other screens and the exit window, all
/// wired to the manager's object (its <see cref="MM_manager"/>, <see cref="MM_Animation"/> and
/// <see cref="Loading"/>).
/// </summary>
public static class MenuScreens
{
    public const string CanvasName = "MenuCanvas";
    public const string MainMenuName = "MainMenu";
    public const string ExitWindowName = "Exit_window";
    public const string FireName = "Fire";

    /// <summary>The main menu's buttons: object name, caption, the screen's move, whether the fire glow hides.</summary>
    public static readonly (string Name, string Caption, string Move, bool HidesFire)[] ScreenButtons =
    [
        ("PlayButton", MenuTexts.Play, nameof(MM_Animation.MenuToLevelSelection), false),
        ("ShopButton", MenuTexts.Shop, nameof(MM_Animation.MenuToShop), false),
        ("StoreButton", MenuTexts.Store, nameof(MM_Animation.MenuToStore), true),
        ("QuestButton", MenuTexts.Quest, nameof(MM_Animation.MenuToQuest), true),
        ("ScoreButton", MenuTexts.Score, nameof(MM_Animation.MenuToScore), true),
        ("SettingButton", MenuTexts.Setting, nameof(MM_Animation.MenuToSetting), true),
    ];

    public static void Build(World world, SceneObject managerObject, MM_manager manager, MM_Animation screens, MM_Setting settings)
    {
        // The canvas comes before everything else, as all the objects below are created under it.
        var canvas = Ui.Canvas(world, CanvasName, 2);
        screens.m_Canvas = canvas.GetComponent<Canvas>()!;
        var fire = Ui.Fill(world, FireName, canvas);
        fire.Add(new EmberGlow());
        screens.Fire = fire;
        // The panel is created hidden like the other screens, and nothing in this method shows it.
        screens.MainMenu = BuildMainMenu(world, canvas, managerObject, manager, fire);
        screens.LevelSelection = LevelListScreen.Build(world, canvas, managerObject, manager);
        screens.Shop = MenuPages.BuildShop(world, canvas, managerObject, manager, screens);
        screens.Store = MenuPages.BuildStore(world, canvas, managerObject, manager, fire);
        screens.Quest = MenuPages.BuildQuest(world, canvas, managerObject, manager, screens, fire);
        screens.Score = MenuPages.BuildScore(world, canvas, managerObject, manager, fire);
        // Gets the fire too, since the setting button is among those that hide it.
        screens.Setting = SettingScreen.Build(world, canvas, managerObject, settings, screens, fire);
        // The same window goes to both holders. It is built after the main menu, whose exit button
        // therefore looks it up through the manager at the time of the click.
        screens.Exit_window = manager.Exit_window = BuildExitWindow(world, canvas, managerObject);
    }

    private static AnimatedPanel BuildMainMenu(World world, SceneObject canvas, SceneObject managerObject, MM_manager manager, SceneObject fire)
    {
        var panel = MenuLook.Screen(world, canvas, MainMenuName, SlideEdge.Left);
        var menu = panel.Object;
        var title = Ui.Label(world, "GameTitle", menu, Ui.TopLeft, new Vector2(90, 60), new Vector2(900, 130), MenuTexts.GameTitle, 118, UiColours.Accent, TextAnchor.MiddleLeft);
        title.Shadow = true;
        Ui.Label(world, "Tagline", menu, Ui.TopLeft, new Vector2(96, 186), new Vector2(900, 50), MenuTexts.Tagline, 36, UiColours.TextDim, TextAnchor.MiddleLeft);

        // The two boxes are 340 apart, which leaves 50 between them, a little more than on the
        // other screens.
        manager.OBMenu.TxtCash = MenuLook.Counter(world, menu, "CashBox", Ui.TopRight, new Vector2(-400, 50), "dot", MenuLook.CashColour, MenuTexts.Cash);
        manager.OBMenu.TxtMedal = MenuLook.Counter(world, menu, "MedalBox", Ui.TopRight, new Vector2(-60, 50), "star", MenuLook.MedalColour, MenuTexts.Medal);

        var column = Ui.Panel(world, "MenuColumn", menu, Ui.TopLeft, new Vector2(80, 280), new Vector2(600, 740));
        // The list's order is the order on screen, from the top down. Tops run from 36 to 536 in
        // steps of 100, leaving 14 between buttons 86 high.
        for (int i = 0; i < ScreenButtons.Length; i++)
        {
            var (name, caption, move, hidesFire) = ScreenButtons[i];
            // The first entry gets the accent colour and the larger caption by position, not by
            // name, so the play button has to stay first.
            bool play = i == 0;
            var button = Ui.Button(world, name, column, Ui.Top, new Vector2(0, 36 + i * 100), new Vector2(520, 86), caption, accent: play, fontSize: play ? 48 : 42);
            button.Bind(managerObject, move);
            // Runs in addition to the bound move. A screen flagged here must bring the fire back
            // when it is left, as MenuPages.BackShowingFire does.
            if (hidesFire) button.Clicked += () => fire.SetActive(false);
        }
        // Takes the slot after the last screen button: with six of them its top is at 636 and its
        // foot at 722, inside the 740 high panel. One more entry would push it out.
        var exit = Ui.Button(world, "ExitButton", column, Ui.Top, new Vector2(0, 36 + ScreenButtons.Length * 100), new Vector2(520, 86), MenuTexts.Exit, accent: false, fontSize: 42);
        // Reads the field on each click, so it finds the window although that does not exist yet
        // here; while the field is null a click does nothing.
        exit.Clicked += () => manager.Exit_window?.SetActive(true);

        var pages = new (string Name, string Caption, string Operation)[]
        {
            ("ShareButton", MenuTexts.Share, nameof(MM_manager.ShareLink)),
            ("ServiceButton", MenuTexts.Service, nameof(MM_manager.MenuToKeFu)),
            ("MoreGamesButton", MenuTexts.MoreGames, nameof(MM_manager.MoreGame)),
            ("PrivacyButton", MenuTexts.Privacy, nameof(MM_manager.MenuToPrivacy)),
        };
        for (int i = 0; i < pages.Length; i++)
        {
            var (name, caption, operation) = pages[i];
            // Counts back from the right edge so that the array reads left to right: with four
            // pages the first sits at -750 and the last at -60, with 20 between buttons.
            var button = Ui.Button(world, name, menu, Ui.BottomRight, new Vector2(-60 - (pages.Length - 1 - i) * 230, -50), new Vector2(210, 72), caption, accent: false, fontSize: 32);
            // ShareLink alone is given a text to pass on; the other pages are bound with null as
            // their argument.
            button.Bind(managerObject, operation, operation == nameof(MM_manager.ShareLink) ? MenuTexts.ShareBody : null);
        }
        return panel;
    }

    private static SceneObject BuildExitWindow(World world, SceneObject canvas, SceneObject managerObject)
    {
        var card = MissionUi.MissionScreens.Screen(world, canvas, ExitWindowName, MenuTexts.ExitTitle, UiColours.Text, new Vector2(1000, 520));
        // Screen returns the card, but the object to show and hide is its parent. Hiding just the
        // card would leave that parent active on the canvas.
        var window = card.Transform.Parent!.Object;
        Ui.Label(world, "Question", card, Ui.Top, new Vector2(0, 160), new Vector2(900, 80), MenuTexts.ExitQuestion, 38, UiColours.TextDim);
        var stay = Ui.Button(world, "ExitCancel", card, Ui.Bottom, new Vector2(-220, -50), new Vector2(380, 100), MenuTexts.ExitCancel);
        // Staying only closes the window; the main menu was never moved away, so there is nothing
        // to bring back.
        stay.Clicked += () => window.SetActive(false);
        Ui.Button(world, "ExitConfirm", card, Ui.Bottom, new Vector2(220, -50), new Vector2(380, 100), MenuTexts.ExitConfirm, accent: false)
            .Bind(managerObject, nameof(MM_manager.exitGame));
        return window;
    }
}
