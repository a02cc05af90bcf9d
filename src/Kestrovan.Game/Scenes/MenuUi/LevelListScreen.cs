/*
 * Builds the hidden level screen and hands its pieces to the manager. Build makes the panel,
 * header and one shared notice line, then fills the star pictures and card array of
 * manager.OBLevelselection, calling Entry once per row of Missions.Rows. The card array runs in
 * mission order, so index 0 holds mission 1. Clicks reach the manager's object by method name,
 * except the lock's, which only shows the notice. The caller receives the panel to slide in and
 * out.
 */
using System.Globalization;
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The level list: one card per mission ("Level1" ...), each with the five named children the
/// manager fills ("LevelName", "TargetTask", "Slider", "Stars", "Lock") and its number and kill
/// target. A card starts its mission through the loader; a locked card's lock takes the click
/// and says why it cannot start.
/// </summary>
public static class LevelListScreen
{
    public const string Name = "LevelSelection";
    public const string BackName = "LevelBackButton";
    public const string NoticeName = "LevelNotice";
    /// <summary>
    /// Sets both the icons on a card and the number of star pictures, which is one more because
    /// zero lit stars needs a picture too.
    /// </summary>
    public const int StarCount = 3;
    private static readonly Vector2 CardSize = new(336, 640);

    public static string EntryName(int mission) => "Level" + mission.ToString(CultureInfo.InvariantCulture);

    public static AnimatedPanel Build(World world, SceneObject canvas, SceneObject managerObject, MM_manager manager)
    {
        var panel = MenuLook.Screen(world, canvas, Name);
        var screen = panel.Object;
        MenuLook.Header(world, screen, MenuTexts.LevelTitle, BackName).Bind(managerObject, nameof(MM_Animation.LevelSelectionToMenu));
        var notice = screen.Add(new NoticeLine());
        // The text is an object of its own, so hiding it leaves the NoticeLine component on the
        // screen active.
        notice.Line = Ui.Label(world, NoticeName, screen, Ui.Bottom, new Vector2(0, -70), new Vector2(1200, 60), "", 36, UiColours.Accent);
        notice.Line.Object.SetActive(false);

        var list = manager.OBLevelselection;
        // The index equals the number of lit stars: entries 0 to 3 for three stars.
        list.Star = Enumerable.Range(0, StarCount + 1).Select(lit => new StarPicture(lit)).ToArray();
        int count = Missions.Rows.Count;
        list.LevelSelectionO = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            // Centres the row on the screen. The step is 336 + 24 = 360, so three missions would
            // land at -360, 0 and 360.
            float x = (i - (count - 1) / 2f) * (CardSize.X + 24);
            list.LevelSelectionO[i] = Entry(world, screen, managerObject, notice, i + 1, new Vector2(x, 30));
        }
        return panel;
    }

    /// <summary>
    /// Takes the mission number counted from 1; 0 or a number past the last row would throw on the
    /// lookup below.
    /// </summary>
    private static SceneObject Entry(World world, SceneObject screen, SceneObject managerObject, NoticeLine notice, int mission, Vector2 at)
    {
        var row = Missions.Rows[mission - 1];
        var card = Ui.Panel(world, EntryName(mission), screen, Ui.Centre, at, CardSize);
        // The mission number travels with the binding as LoadLevel's argument, so each card starts
        // its own mission.
        card.Add(new Button()).Bind(managerObject, nameof(Loading.LoadLevel), mission);
        Ui.Label(world, "Number", card, Ui.Top, new Vector2(0, 26), new Vector2(300, 40), string.Format(CultureInfo.InvariantCulture, MenuTexts.MissionNumber, mission), 30, UiColours.Accent);
        Ui.Label(world, "LevelName", card, Ui.Top, new Vector2(0, 72), new Vector2(310, 64), "", 46, UiColours.Text);

        var stars = Ui.Box(world, "Stars", card, Ui.Top, new Vector2(0, 150), new Vector2(210, 60));
        // Left edges fall at 0, 75 and 150; the last icon ends at 206, inside the 210 wide box.
        for (int s = 0; s < StarCount; s++)
            Ui.Icon(world, "Star" + s, stars, Ui.Left, new Vector2(s * 75, 0), 56, "star", StarRow.DimColour);
        stars.Add(new StarRow());

        var task = Ui.Label(world, "TargetTask", card, Ui.Top, new Vector2(0, 230), new Vector2(290, 190), "", 30, UiColours.TextDim, TextAnchor.UpperCenter);
        task.Wrap = true;
        Ui.Label(world, "Kill", card, Ui.Top, new Vector2(0, 440), new Vector2(300, 40), string.Format(CultureInfo.InvariantCulture, MenuTexts.KillTarget, row.TotalKill), 26, UiColours.Text);

        var go = Ui.Box(world, "Go", card, Ui.Bottom, new Vector2(0, -34), new Vector2(240, 76));
        // Only looks like a button: with no raycast target, the press goes to the card's own
        // button behind it.
        go.Add(new Image { Colour = UiColours.Accent, Shape = ImageShape.Rounded, CornerRadius = 30, RaycastTarget = false });
        Ui.Label(world, "Label", go, Ui.Centre, Vector2.Zero, new Vector2(240, 76), MenuTexts.StartMission, 40, Ui.Ink).Shadow = false;

        var slider = Ui.Box(world, "Slider", card, Ui.Bottom, new Vector2(0, -130), new Vector2(280, 26));
        slider.Add(new Slider { Min = 0f, Max = 1f, ShowHandle = false, Interactable = false });
        Ui.Label(world, "Label", slider, Ui.Top, new Vector2(0, -44), new Vector2(300, 36), MenuTexts.LoadingNote, 24, UiColours.TextDim);

        // Fills the whole card and is built after its other children, so that it lies over them
        // and keeps the card's button from being pressed while it is active.
        var locked = Ui.Fill(world, "Lock", card);
        locked.Add(new Image { Colour = new Colour(0.03f, 0.035f, 0.05f, 0.9f), Shape = ImageShape.Rounded, CornerRadius = 24 });
        locked.Add(new Button()).Clicked += () => notice.Show(MenuTexts.LockedNotice);
        Ui.Icon(world, "LockIcon", locked, Ui.Centre, new Vector2(0, 40), 110, "lock", UiColours.TextDim);
        var why = Ui.Label(world, "Why", locked, Ui.Centre, new Vector2(0, 140), new Vector2(290, 90), MenuTexts.Locked, 28, UiColours.TextDim);
        why.Wrap = true;
        return card;
    }
}
