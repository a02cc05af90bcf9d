/*
 * Checks how the quest list turns stored progress into ordered, painted rows. Tests build a
 * QuestStage, which resets PlayerPref, seeds the store and runs one frame, then call resetQuest so
 * that the list is rebuilt from the store as it stands. The results are read from two parallel
 * collections: items holds the sorted data, while quest holds the row objects, so row k displays
 * whatever quest items[k] has at that moment.
 */
using Kestrovan.Engine.UI;
using Kestrovan.Game.Quests;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Quests;

/// <summary>The rebuild of the quest screen's rows: their order and their three states.</summary>
public class QuestRowsTests
{
    /// <summary>
    /// Reads the progress from the sorted data and not from the painted texts or bars, so a stored
    /// 150 is compared as 150.
    /// </summary>
    private static int[] Shown(QuestStage stage, int rows) => stage.List.items.Take(rows).Select(i => i.Percentage).ToArray();

    [Fact]
    public void Finished_quests_come_first_and_claimed_ones_last_in_a_stable_order()
    {
        // Quests 0 to 3 stored at 150, 40, 100 and claimed; the others at 0 except quest 10, equal to quest 1.
        using var stage = new QuestStage(seed: s =>
        {
            s.SetInt(SavedKeys.TotalKillsInAllMissions, 0);
            s.SetInt(SavedKeys.TaskCompleted(3), 1);
            // The claimed flag has to outrank this value: sorted by 250, quest 3 would lead the
            // list, yet it is expected last with ClaimedProgress.
            s.SetInt(SavedKeys.TempPercentage(3), 250);
        });
        SetStored(stage, (0, 150), (1, 40), (2, 100), (10, 40));
        stage.List.resetQuest();

        var items = stage.List.items;
        Assert.Equal(100, items.Count);
        // Descending progress gives quest 0 (150), then quest 2 (100); quests 1 and 10 tie at 40,
        // so the lower number goes first.
        Assert.Equal(new[] { 0, 2, 1, 10 }, items.Take(4).Select(i => i.No));
        Assert.Equal(new[] { 150, 100, 40, 40 }, Shown(stage, 4));
        Assert.Equal((3, Quest.ClaimedProgress), (items[^1].No, items[^1].Percentage));
        // Rows of equal progress keep ascending quest numbers.
        var zeros = items.Where(i => i.Percentage == 0).Select(i => i.No).ToList();
        // Comparing the list with its own sorted copy fails as soon as two quests of progress 0
        // swap places.
        Assert.Equal(zeros.Order(), zeros);
        // The row objects stay in scene order; the data moves.
        Assert.Equal(Enumerable.Range(1, 100).Select(Quest.RowName), stage.List.quest.Select(r => r.Name));
    }

    /// <summary>
    /// The cases 99 and 100 sit on either side of the switch to the claim control; 150 shows that
    /// progress above 100 is still claimable.
    /// </summary>
    [Theory]
    [InlineData(150, true, false, "150%")]
    [InlineData(100, true, false, "100%")]
    [InlineData(99, false, true, "99%")]
    [InlineData(0, false, true, "0%")]
    public void A_row_shows_the_claim_control_from_100_and_its_bar_and_percent_below(int progress, bool claim, bool bar, string percent)
    {
        // One medal value for all quests ties the "+25" and 25f below to this test and not to the
        // medal table.
        using var stage = new QuestStage(medals: QuestStage.All(25));
        SetStored(stage, (0, progress));
        stage.List.resetQuest();
        var row = stage.Row(0);
        Assert.Equal(progress, stage.List.items[0].Percentage);
        Assert.Equal((claim, bar, bar), (QuestStage.Shown(row, Quest.ClaimName), QuestStage.Shown(row, Quest.BarName), QuestStage.Shown(row, Quest.PercentName)));
        // Find also reaches inactive children, so the percent text is checked even when the claim
        // control has replaced it on screen.
        Assert.Equal(percent, QuestStage.TextIn(row, Quest.PercentName));
        Assert.Equal("+25", QuestStage.TextIn(row, Quest.MedalName));
        Assert.Equal("击杀 10只 丧尸", QuestStage.TextIn(row, Quest.TaskName));
        Assert.True(QuestStage.Shown(row, Quest.MedalName));
        Assert.False(QuestStage.Shown(row, Quest.CompletedName) || QuestStage.Shown(row, Quest.GoodName));
        // The bar stops at 100 while the text does not: progress 150 gives a slider value of 100
        // beside the text "150%".
        Assert.Equal(Math.Min(progress, 100), row.Find(Quest.BarName)!.Object.GetComponent<Slider>()!.Value);
        // The claim control carries the quest number and the reward.
        var claimControl = row.Find(Quest.ClaimName)!;
        Assert.Equal(0f, claimControl.Find(Quest.NoName)!.Object.GetComponent<Slider>()!.Value);
        Assert.Equal(25f, claimControl.Find(Quest.PriceName)!.Object.GetComponent<Slider>()!.Value);
    }

    [Fact]
    public void A_claimed_row_shows_its_marks_and_neither_percent_bar_reward_nor_claim_control()
    {
        using var stage = new QuestStage(seed: s =>
        {
            // With all 100 quests claimed, row 0 must hold a claimed one; a single claimed quest
            // would have sunk to the last row.
            for (int q = 0; q < 100; q++) s.SetInt(SavedKeys.TaskCompleted(q), 1);
        });
        stage.List.resetQuest();
        var row = stage.Row(0);
        Assert.Equal(Quest.ClaimedProgress, stage.List.items[0].Percentage);
        Assert.True(QuestStage.Shown(row, Quest.CompletedName) && QuestStage.Shown(row, Quest.GoodName));
        foreach (var hidden in new[] { Quest.PercentName, Quest.BarName, Quest.MedalName, Quest.ClaimName })
            Assert.False(QuestStage.Shown(row, hidden), hidden + " is shown");
    }

    [Fact]
    public void A_row_that_changes_state_on_a_rebuild_shows_only_its_new_state()
    {
        using var stage = new QuestStage();
        SetStored(stage, (0, 100));
        stage.List.resetQuest();
        Assert.True(QuestStage.Shown(stage.Row(0), Quest.ClaimName));
        stage.Store.SetInt(SavedKeys.TaskCompleted(0), 1);
        // Claiming is imitated by hand: the flag is set and the progress cleared, so the next
        // rebuild moves quest 0 from row 0 to row 99.
        stage.Store.SetInt(SavedKeys.TempPercentage(0), 0);
        stage.List.resetQuest();
        // Row 0 now holds an unfinished quest; the claimed one moved to the end.
        Assert.False(QuestStage.Shown(stage.Row(0), Quest.ClaimName));
        Assert.True(QuestStage.Shown(stage.Row(0), Quest.BarName));
        Assert.True(QuestStage.Shown(stage.Row(99), Quest.CompletedName));
        Assert.Equal(0, stage.List.items[99].No);
    }

    [Fact]
    public void The_rebuild_shows_the_count_without_recounting_it()
    {
        using var stage = new QuestStage();
        SetStored(stage, (0, 100), (1, 100));
        // Set after the stage is built, because its constructor resets PlayerPref. Two quests are
        // at 100, so a recount would give "02" and not "07".
        PlayerPref.TotalQuest = 7;
        stage.List.resetQuest();
        Assert.Equal("07", stage.Count.Value);
    }

    /// <summary>
    /// Writes progress only and leaves the claimed flags alone; the caller must run resetQuest
    /// before it reads the rows.
    /// </summary>
    private static void SetStored(QuestStage stage, params (int Quest, int Progress)[] values)
    {
        foreach (var (q, p) in values) stage.Store.SetInt(SavedKeys.TempPercentage(q), p);
    }
}
