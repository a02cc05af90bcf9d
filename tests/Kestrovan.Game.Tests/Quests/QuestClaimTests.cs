/*
 * Drives the quest screen inside the running menu with seeded statistics, covering the count on
 * the menu, claiming a reward and scrolling. OpenQuests brings the screen up and waits for it to
 * settle, and ClickClaim then finds a quest's row and presses its button where it is drawn, so the
 * screen must be open before a claim. Checks look both at the store, which changes at once, and at
 * the labels, which may lag behind it.
 */
using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Quests;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Menu;

namespace Kestrovan.Game.Tests.Quests;

/// <summary>The quest screen in the real menu: opening it, claiming and scrolling, as a player does.</summary>
public class QuestClaimTests
{
    // The list, shown or not.
    internal static Quest List(MenuRun run) => run.World.Objects.Select(o => o.GetComponent<Quest>()).First(q => q is not null)!;

    private static QuestScroll Scroll(MenuRun run) => run.World.FindComponent<QuestScroll>()!;

    /// <summary>
    /// The first Settle lets a page change still under way finish before the click, the second lets
    /// the quest page arrive before anything on it is used.
    /// </summary>
    private static void OpenQuests(MenuRun run)
    {
        run.Settle();
        run.Click("QuestButton");
        run.Settle();
    }

    /// <summary>Clicks the claim control of the row that shows quest q, where it is drawn.</summary>
    internal static void ClickClaim(MenuRun run, int q)
    {
        var list = List(run);
        int k = list.items.FindIndex(i => i.No == q);
        var claim = list.quest[k].Transform.Find(Quest.ClaimName)!.Object;
        Assert.True(claim.ActiveInHierarchy, $"quest {q} shows no claim control");
        var ui = UiSystem.Of(run.World);
        // Layout has to be brought up to date first, since both the button's rectangle and the hit
        // test rely on it.
        ui.LayoutForDisplay();
        var hit = ui.HitTest(claim.GetComponent<RectTransform>()!.ScreenRect.Center);
        // The hit must be this row's own button, so a control covered by something else fails here
        // instead of being clicked regardless.
        Assert.Same(claim.GetComponent<Button>(), hit);
        ((Button)hit!).Click();
        run.Host.Frames(1);
    }

    [Fact]
    public void The_list_starts_with_the_menu_so_the_count_is_current_before_the_quest_screen_opens()
    {
        using var run = new MenuRun(seed: s =>
        {
            // Ten kills finish quest 0 and five head shots finish quest 3, which makes the count
            // of 2 below.
            s.SetInt(SavedKeys.TotalKillsInAllMissions, 10);
            s.SetInt(SavedKeys.TotalHeadShot, 5);
        });
        Assert.Equal(2, PlayerPref.TotalQuest);
        Assert.Equal("02", run.Manager.TextTotalQuest!.Value);
        Assert.Equal(100, run.Store.GetInt(SavedKeys.TempPercentage(0)));
        Assert.False(run.Shown(MenuPages.QuestName), "the quest screen shows before it is opened");
        OpenQuests(run);
        Assert.True(run.Shown(QuestScreen.RowsName));
        // Sorted before comparing, so the two finished quests may stand in either order as long as
        // they fill the first two rows.
        Assert.Equal(new[] { 0, 3 }, List(run).items.Take(2).Select(i => i.No).Order());
    }

    [Fact]
    public void A_claim_of_30_at_120_medals_stores_150_at_once_counts_up_and_shows_the_row_claimed()
    {
        using var run = new MenuRun(seed: s =>
        {
            s.SetInt(SavedKeys.TotalMedal, 120);
            s.SetInt(SavedKeys.TotalDoller, 45);
            s.SetInt(SavedKeys.TotalHeadShot, 5);
        });
        // A fixed reward, set before the screen opens, makes the sum 120 + 30 = 150 whatever the
        // quest table pays.
        List(run).medal[3] = 30;
        OpenQuests(run);
        Assert.Equal(1, PlayerPref.TotalQuest);
        var row = List(run).quest[0].Transform;
        Assert.Equal(3, List(run).items[0].No);

        ClickClaim(run, 3);

        Assert.Equal(150, run.Store.GetInt(SavedKeys.TotalMedal));
        Assert.Equal(150, PlayerPref.TotalMedal);
        Assert.Equal(1, run.Store.GetInt(SavedKeys.TaskCompleted(3)));
        // A claim replaces the stored progress with -30, which is below the -10 where an
        // unfinished mission quest bottoms out.
        Assert.Equal(-30, run.Store.GetInt(SavedKeys.TempPercentage(3)));
        Assert.Equal(0, PlayerPref.TotalQuest);
        Assert.Equal("00", run.Manager.TextTotalQuest!.Value);
        Assert.Equal("45", run.Manager.OBQuest.TxtCash.Value);
        // One frame after the click the label is still on its way from 120, while the store
        // already holds 150.
        Assert.InRange(int.Parse(run.Manager.OBQuest.TxtMedal.Value), 120, 149);
        Assert.True(run.Manager.counting.IsPlaying);
        // The row shows claimed at once, in its place.
        Assert.False(QuestStage.Shown(row, Quest.ClaimName));
        Assert.True(QuestStage.Shown(row, Quest.CompletedName) && QuestStage.Shown(row, Quest.GoodName));
        Assert.False(QuestStage.Shown(row, Quest.MedalName));

        run.Host.Seconds(0.8f);
        Assert.Equal("150", run.Manager.OBQuest.TxtMedal.Value);
        Assert.False(run.Manager.counting.IsPlaying);

        // After the next rebuild the claimed quest is the last row.
        run.Escape();
        OpenQuests(run);
        Assert.Equal(3, List(run).items[^1].No);
        Assert.Equal(Quest.ClaimedProgress, List(run).items[^1].Percentage);
    }

    [Fact]
    public void A_claimed_quest_pays_nothing_more_and_the_count_never_goes_below_zero()
    {
        using var run = new MenuRun(seed: s => s.SetInt(SavedKeys.TotalKillsInAllMissions, 10));
        OpenQuests(run);
        // Taken before the claim, because afterwards the row hides this control and it can no
        // longer be clicked as a player would.
        var claim = List(run).quest[0].Transform.Find(Quest.ClaimName)!.Object;
        ClickClaim(run, 0);
        int medals = run.Store.GetInt(SavedKeys.TotalMedal);
        Assert.Equal(List(run).medal[0], medals);

        // The same claim again, as a stale control would send it, and once more with the count already at 0.
        run.Manager.QuestTaskComplete(claim);
        // Set to 0 outright, so that a further decrement would show as -1.
        PlayerPref.TotalQuest = 0;
        run.Manager.QuestTaskComplete(claim);
        Assert.Equal(medals, run.Store.GetInt(SavedKeys.TotalMedal));
        Assert.Equal(0, PlayerPref.TotalQuest);
        Assert.Equal("00", run.Manager.TextTotalQuest!.Value);
    }

    [Fact]
    public void The_list_scrolls_a_row_at_a_time_by_wheel_keys_and_drag_and_opens_at_the_top()
    {
        using var run = new MenuRun();
        OpenQuests(run);
        var scroll = Scroll(run);
        var devices = InputSystem.Of(run.World).Devices;
        // Row indexes that are active now, which is the window of six that the scroll position
        // leaves visible.
        int[] ShownRows() => List(run).quest.Select((r, k) => (r, k)).Where(x => x.r.ActiveInHierarchy).Select(x => x.k).ToArray();
        Assert.Equal(Enumerable.Range(0, 6), ShownRows());

        devices.Wheel = -1f;
        run.Host.Frames(1);
        Assert.Equal(Enumerable.Range(1, 6), ShownRows());
        Tap(run, Key.End);
        // With 100 rows and six in view, the last window starts at 94; PageUp then goes back by
        // six to 88.
        Assert.Equal(Enumerable.Range(94, 6), ShownRows());
        Tap(run, Key.PageUp);
        Assert.Equal(88, scroll.First);
        Tap(run, Key.Home);
        Assert.Equal(0, scroll.First);

        // A drag upward over the rows by two rows' height shows the rows two further down.
        var rows = run.World.Find(QuestScreen.RowsName)!.GetComponent<RectTransform>()!;
        var at = rows.ScreenRect.Center with { X = rows.ScreenRect.X + 40 };
        // The pitch is in interface units while the mouse moves in pixels, so it is scaled before
        // use.
        float pitch = scroll.Pitch * rows.PixelsPerUnit.Y;
        devices.MousePosition = at;
        devices.SetMouse(MouseButton.Left, true);
        // The press needs a frame of its own at the starting point, so that the move in the next
        // frame is measured from there.
        run.Host.Frames(1);
        // Screen Y grows downward, so subtracting moves the pointer up, which carries the list two
        // rows further down.
        devices.MousePosition = at - new Vector2(0, 2 * pitch);
        run.Host.Frames(1);
        devices.SetMouse(MouseButton.Left, false);
        run.Host.Frames(1);
        Assert.Equal(2, scroll.First);

        // Left and opened again, the list is at its top.
        run.Escape();
        OpenQuests(run);
        Assert.Equal(Enumerable.Range(0, 6), ShownRows());
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a following tap is seen as
    /// a new press.
    /// </summary>
    private static void Tap(MenuRun run, Key key)
    {
        var devices = InputSystem.Of(run.World).Devices;
        devices.SetKey(key, true);
        run.Host.Frames(1);
        devices.SetKey(key, false);
        run.Host.Frames(1);
    }
}
