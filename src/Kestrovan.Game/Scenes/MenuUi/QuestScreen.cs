using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Quests;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The quest screen's list: a card holding the 100 rows "quest (1)" to "quest (100)" under the
/// object with the <see cref="Quest"/> list and its <see cref="QuestScroll"/>, and the scroll
/// track beside them. Each row has the quest's text, its progress bar and percent, its medal
/// reward, the claim control (carrying the quest number and the reward) and the claimed marks.
/// </summary>
public static class QuestScreen
{
    public const string CardName = "QuestCard", RowsName = "QuestRows", TrackName = "QuestTrack";

    private const float Width = 1560f, RowHeight = 112f, Pitch = 124f;
    private const int Visible = 6;
    private static readonly Colour RowColour = new(0.13f, 0.14f, 0.17f, 0.9f);
    private static readonly Colour ClaimedColour = Colour.FromHex("#8FD14F");

    /// <summary>Builds the list on <paramref name="screen"/>; the open-quest counter is shared with the manager's.</summary>
    public static Quest Build(World world, SceneObject screen, SceneObject managerObject, Text? openCount)
    {
        float listHeight = Visible * Pitch - (Pitch - RowHeight);
        var card = Ui.Panel(world, CardName, screen, Ui.Top, new Vector2(0, 272), new Vector2(Width + 100, listHeight + 44));
        var rows = Ui.Box(world, RowsName, card, Ui.TopLeft, new Vector2(24, 22), new Vector2(Width, listHeight));
        var list = rows.Add(new Quest { Target = QuestTable.Targets(), medal = QuestTable.Medals(), TextTotalQuest = openCount });
        for (int n = 1; n <= QuestTable.Count; n++) BuildRow(world, rows, n, managerObject);

        var track = Ui.Panel(world, TrackName, card, Ui.TopRight, new Vector2(-30, 22), new Vector2(16, listHeight), colour: UiColours.Track);
        if (track.GetComponent<Image>() is { } trackImage) { trackImage.CornerRadius = 8; trackImage.RaycastTarget = false; }
        var thumb = Ui.Panel(world, "Thumb", track, Ui.Top, Vector2.Zero, new Vector2(16, listHeight), colour: UiColours.Accent);
        if (thumb.GetComponent<Image>() is { } thumbImage) { thumbImage.CornerRadius = 8; thumbImage.RaycastTarget = false; }
        rows.Add(new QuestScroll { Visible = Visible, Pitch = Pitch, Thumb = thumb.GetComponent<RectTransform>(), TrackHeight = listHeight });
        RebuildOnOpening(screen, rows);
        return list;
    }

    // The main menu's quest button rebuilds the rows as it opens the screen, so they show the claims and progress of now.
    private static void RebuildOnOpening(SceneObject screen, SceneObject rows)
    {
        var canvas = screen.Transform.Parent!.Object;
        var entry = MenuScreens.ScreenButtons.First(b => b.Move == nameof(MM_Animation.MenuToQuest));
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.Name == entry.Name) button.Bind(rows, nameof(Quest.resetQuest));
    }

    private static void BuildRow(World world, SceneObject rows, int n, SceneObject managerObject)
    {
        var row = Ui.Panel(world, Quest.RowName(n), rows, Ui.TopLeft, new Vector2(0, (n - 1) * Pitch), new Vector2(Width, RowHeight), colour: RowColour);
        Ui.Label(world, Quest.TaskName, row, Ui.Left, new Vector2(44, 0), new Vector2(760, 100), "", 44, UiColours.Text, TextAnchor.MiddleLeft);

        var bar = Ui.Box(world, Quest.BarName, row, Ui.Left, new Vector2(830, 0), new Vector2(300, 30)).Add(ProgressBar());
        bar.FillColour = UiColours.Accent;
        Ui.Label(world, Quest.PercentName, row, Ui.Left, new Vector2(1150, 0), new Vector2(140, 80), "0%", 38, UiColours.TextDim, TextAnchor.MiddleRight);

        var reward = Ui.Label(world, Quest.MedalName, row, Ui.Right, new Vector2(-30, 0), new Vector2(150, 80), "+0", 44, MenuLook.MedalColour, TextAnchor.MiddleLeft);
        Ui.Icon(world, "Icon", reward.Object, Ui.Left, new Vector2(-54, 0), 44, "star", MenuLook.MedalColour);

        var claim = Ui.Button(world, Quest.ClaimName, row, Ui.Left, new Vector2(870, 0), new Vector2(400, 86), QuestTable.Claim, fontSize: 44);
        claim.Bind(managerObject, nameof(MM_manager.QuestTaskComplete), claim.Object);
        Carrier(world, claim.Object, Quest.NoName, QuestTable.Count - 1);
        Carrier(world, claim.Object, Quest.PriceName, int.MaxValue);
        claim.Object.SetActive(false);

        var good = Ui.Icon(world, Quest.GoodName, row, Ui.Left, new Vector2(880, 0), 60, "check", ClaimedColour).Object;
        good.SetActive(false);
        Ui.Label(world, Quest.CompletedName, row, Ui.Left, new Vector2(960, 0), new Vector2(320, 80), QuestTable.Claimed, 42, ClaimedColour, TextAnchor.MiddleLeft)
            .Object.SetActive(false);
    }

    // The progress bar: filled by the progress, not moved by the pointer (drags go to the list).
    private static Slider ProgressBar() => new()
    {
        Min = 0,
        Max = 100,
        WholeNumbers = true,
        ShowHandle = false,
        Interactable = false,
        Navigable = false,
        Look = WidgetLook.Default with { Disabled = Colour.White },
    };

    // A hidden slider under the claim control that carries a whole number from 0 to max.
    private static void Carrier(World world, SceneObject claim, string name, int max)
    {
        var carrier = Ui.Box(world, name, claim, Ui.Centre, Vector2.Zero, Vector2.One, active: false);
        carrier.Add(new Slider { Min = 0, Max = max, WholeNumbers = true, Interactable = false, Navigable = false });
    }
}
