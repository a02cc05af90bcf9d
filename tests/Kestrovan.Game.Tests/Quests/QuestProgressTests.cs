/*
 * Checks how the quest list turns stored statistics into progress percentages, a count of finished
 * quests, and texts. QuestStage seeds the store, sets the targets and starts the list, and the
 * tests then read what was stored for a quest and what was counted. Progress and count are ready
 * after the start, whereas the rows in items are built by resetQuest. In the targets,
 * QuestStage.All gives one value to all quests and takes pairs of quest number and target as
 * exceptions.
 */
using Kestrovan.Game.Content;
using Kestrovan.Game.Quests;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Quests;

/// <summary>What the quest list stores and counts when it starts, from the lifetime statistics.</summary>
public class QuestProgressTests
{
    [Fact]
    public void A_fresh_install_stores_zero_for_every_counting_quest_nothing_for_the_mission_quests_and_counts_none()
    {
        using var stage = new QuestStage();
        for (int q = 0; q < QuestTable.Count; q++)
        {
            // With no mission played there is no kill target to measure against, so mission quests
            // store nothing at all, which differs from a stored 0.
            if (QuestTable.KindOf(q).Measure == QuestMeasure.MissionClear) Assert.Null(stage.Stored(q));
            else Assert.Equal(0, stage.Stored(q));
        }
        Assert.Equal(0, PlayerPref.TotalQuest);
        Assert.Equal("00", stage.Count.Value);
        // The rows themselves do not exist until resetQuest is called.
        Assert.Empty(stage.List.items);
        Assert.Empty(stage.List.quest);
    }

    // Each statistic moves only its own kind of quest: 50 of it against targets of 100.
    [Theory]
    [InlineData(SavedKeys.TotalKillsInAllMissions, new[] { 0, 10, 50, 90 })]
    [InlineData(SavedKeys.TotalHeadShot, new[] { 3, 13, 53, 93 })]
    [InlineData("Total Enemies Kills By Weapon Sniper", new[] { 4, 14, 54, 94 })]
    [InlineData("Total Enemies Kills By Weapon Shotgun", new[] { 5, 15, 25, 35, 45 })]
    [InlineData("Total Enemies Kills By Weapon AK47", new[] { 6, 16, 26, 36, 46 })]
    [InlineData("Total Enemies Kills By Weapon MP5", new[] { 7, 17, 27, 37, 47 })]
    [InlineData("Total Enemies Kills By Weapon M4", new[] { 55, 65, 75, 85, 95 })]
    [InlineData("Total Enemies Kills By Weapon M1911", new[] { 56, 66, 76, 86, 96 })]
    [InlineData("Total Enemies Kills By Weapon FNP", new[] { 57, 67, 77, 87, 97 })]
    [InlineData(SavedKeys.TotalDistanceShot, new[] { 9, 19, 59, 99 })]
    public void Each_statistic_moves_the_quests_of_its_kind_and_no_other(string key, int[] moved)
    {
        using var stage = new QuestStage(seed: s => s.SetInt(key, 50), targets: QuestStage.All(100));
        foreach (int q in moved) Assert.Equal(50, stage.Stored(q));
        // Counting over the whole table catches a quest that moved without belonging to the
        // statistic. The list in moved may be a sample, hence the comparison by size at the end.
        int movedCount = Enumerable.Range(0, QuestTable.Count).Count(q => stage.Stored(q) == 50);
        int ofKind = Enumerable.Range(0, QuestTable.Count).Count(q => QuestTable.KindOf(q).Statistic == key);
        Assert.Equal(ofKind, movedCount);
        Assert.True(moved.Length <= ofKind);
    }

    [Theory]
    [InlineData(150, 100, 150)]  // beyond the target: more than 100
    [InlineData(7, 0, 0)]        // a target of 0 gives 0, not a division
    [InlineData(99, 100, 99)]
    [InlineData(2, 3, 66)]       // truncated
    [InlineData(30_000_000, 100, -12_949_672)] // 32-bit arithmetic wraps as the integers do
    public void A_count_against_its_target_in_whole_percent(int kills, int target, int stored)
    {
        // The count is multiplied by 100 before the division: 2 x 100 / 3 gives 66. For 30,000,000
        // the product 3,000,000,000 wraps to -1,294,967,296, and dividing by 100 leaves
        // -12,949,672.
        using var stage = new QuestStage(seed: s => s.SetInt(SavedKeys.TotalKillsInAllMissions, kills), targets: QuestStage.All(100, (0, target)));
        Assert.Equal(stored, stage.Stored(0));
    }

    [Theory]
    [InlineData(119.9f, 1, 100)]       // one whole minute
    [InlineData(59.9f, 1, 0)]
    [InlineData(600f, 0, 0)]
    [InlineData(600f, 20, 50)]
    [InlineData(30_199_020f, 3, 16_777_234)] // 503317 minutes x 100 / 3 rounds up in single precision (16777233 exactly)
    public void Minutes_played_are_whole_minutes_worked_in_single_precision(float seconds, int target, int stored)
    {
        // Seconds are cut to whole minutes first: 119.9 s is 1 minute, and 600 s against a target
        // of 20 is 10 x 100 / 20 = 50. Above 16,777,216 single precision holds just the even whole
        // numbers, so 16,777,233.33 becomes 16,777,234.
        using var stage = new QuestStage(seed: s => s.SetFloat(SavedKeys.TotalTimePlayed, seconds), targets: QuestStage.All(100, (1, target)));
        Assert.Equal(stored, stage.Stored(1));
    }

    [Theory]
    [InlineData(5, 10, 50)]
    [InlineData(15, 10, 100)]  // never more than 100
    [InlineData(-1, 10, -10)]
    [InlineData(-9, 10, -10)]  // never below -10
    public void A_mission_quest_is_the_best_run_against_the_kill_target_within_minus_ten_and_a_hundred(int kills, int enemies, int stored)
    {
        using var stage = new QuestStage(seed: s =>
        {
            s.SetInt(SavedKeys.KillsInMission(2), kills);
            s.SetInt(SavedKeys.EnemyInMission(2), enemies);
        });
        // Quest 12 belongs to mission 2. Nine kills below zero out of 10 would be -90 and is held
        // at -10, while 15 of 10 would be 150 and is held at 100.
        Assert.Equal(stored, stage.Stored(12));
    }

    [Fact]
    public void A_mission_with_no_recorded_kill_target_leaves_its_quest_as_it_was()
    {
        using var stage = new QuestStage(seed: s =>
        {
            s.SetInt(SavedKeys.KillsInMission(3), 40);
            s.SetInt(SavedKeys.TempPercentage(22), 37);
            // The space matters: the kill target is under "Total Enemy In Mission 3", this is another key.
            s.SetInt("Total Enemy In Mission3", 10);
        });
        // Quest 22 belongs to mission 3. Without a target under the right key its 40 kills are not
        // used, and the earlier 37 stays.
        Assert.Equal(37, stage.Stored(22));
    }

    [Fact]
    public void Mission_quests_of_missions_six_to_twenty_stay_untouched_and_break_nothing()
    {
        using var stage = new QuestStage(seed: s =>
        {
            // Missions 1 to 5 are recorded as 10 kills of 10, so their quests reach 100; nothing
            // is recorded for the rest, whose quests stay without a stored value.
            for (int m = 1; m <= 5; m++)
            {
                s.SetInt(SavedKeys.KillsInMission(m), 10);
                s.SetInt(SavedKeys.EnemyInMission(m), 10);
            }
        });
        var missionQuests = Enumerable.Range(0, QuestTable.Count).Where(q => QuestTable.MissionOf(q) > 0).ToList();
        // Sorted, since quest order is not mission order: quest 8 is for mission 11 and quest 92
        // for mission 10. Together the quests cover missions 1 to 20 once each.
        Assert.Equal(Enumerable.Range(1, 20), missionQuests.Select(QuestTable.MissionOf).Order());
        foreach (int q in missionQuests)
            Assert.Equal(QuestTable.MissionOf(q) <= 5 ? 100 : null, stage.Stored(q));
        // Building the rows must cope with quests that have no stored progress and still list the
        // full table.
        stage.List.resetQuest();
        Assert.Equal(QuestTable.Count, stage.List.items.Count);
        Assert.Equal("清理任务 20", stage.List.QuestTask[98]);
    }

    [Fact]
    public void A_claimed_quest_is_neither_recomputed_nor_counted()
    {
        using var stage = new QuestStage(seed: s =>
        {
            s.SetInt(SavedKeys.TotalKillsInAllMissions, 500);
            s.SetInt(SavedKeys.TaskCompleted(0), 1);
            s.SetInt(SavedKeys.TempPercentage(0), 5);
        }, targets: QuestStage.All(1000, (0, 100), (10, 500)));
        // Recomputed, quest 0 would be 500 kills against 100, or 500; the stored 5 shows that the
        // claim flag stops this. Quest 10 is unclaimed, reaches 500 of 500, and is the one
        // counted.
        Assert.Equal(5, stage.Stored(0));
        Assert.Equal(100, stage.Stored(10));
        Assert.Equal(1, PlayerPref.TotalQuest);
    }

    // Quests 0 to 2 finished at 100 and quest 3 at 99: exactly 100 counts, 99 does not.
    [Fact]
    public void Finished_means_100_or_more_and_the_count_shows_two_digits_at_least()
    {
        using var stage = new QuestStage(seed: s =>
        {
            s.SetInt(SavedKeys.TotalKillsInAllMissions, 100);
            s.SetInt(SavedKeys.TotalHeadShot, 99);
            s.SetInt(SavedKeys.KillsByWeapon("Sniper"), 100);
            // 6000 s are 100 minutes, which finishes quest 1. Together with quests 0 and 4 that
            // makes three, and the target of 10,000 keeps all the others far from done.
            s.SetFloat(SavedKeys.TotalTimePlayed, 6000f);
        }, targets: QuestStage.All(10_000, (0, 100), (1, 100), (3, 100), (4, 100)));
        Assert.Equal((100, 100, 99, 100), (stage.Stored(0), stage.Stored(1), stage.Stored(3), stage.Stored(4)));
        Assert.Equal(3, PlayerPref.TotalQuest);
        Assert.Equal("03", stage.Count.Value);
        // Two digits are a minimum width, so a longer number is not cut.
        Assert.Equal("123", Quest.CountText(123));
    }

    [Theory]
    [InlineData(new[] { "quest (1)", "quest (3)", "quest (4)" }, 1)] // the rows after a missing number are not matched
    [InlineData(new[] { "quest (1)", "title", "quest (2)" }, 2)]      // other children are passed over
    [InlineData(new[] { "quest (2)", "quest (1)", "quest (2)" }, 2)]  // a row out of sequence is never matched
    [InlineData(new[] { "quest(1)", "quest (1) " }, 0)]
    public void Rows_are_matched_by_their_exact_names_in_order(string[] names, int matched)
    {
        // Quests 0 (kills) and 1 (minutes) are finished, so the count is the number of matched rows.
        using var stage = new QuestStage(seed: s =>
        {
            s.SetInt(SavedKeys.TotalKillsInAllMissions, 1);
            s.SetFloat(SavedKeys.TotalTimePlayed, 60f);
        }, targets: QuestStage.All(0, (0, 1), (1, 1)), rowNames: names);
        // Names are compared with one expected number at a time, which moves on after a match. For
        // quest (2), quest (1), quest (2), the first is passed over while 1 is expected, then 1
        // and 2 match, giving two rows.
        Assert.Equal(matched, stage.List.totalquest);
        Assert.Equal(matched, PlayerPref.TotalQuest);
        // Progress is stored beyond the matched rows too.
        Assert.Equal(100, stage.Stored(1));
    }

    [Fact]
    public void Every_quest_shows_its_own_target_in_its_own_words()
    {
        // A different target for each quest, so a text that took its neighbour's number would
        // show.
        var targets = Enumerable.Range(0, QuestTable.Count).Select(q => 1000 + q).ToArray();
        using var stage = new QuestStage(seed: s => s.SetInt(SavedKeys.KillsByWeapon("FNP"), 2000), targets: targets);
        var texts = stage.List.QuestTask;
        Assert.Equal("击杀 1000只 丧尸", texts[0]);
        Assert.Equal("积分奖励  1001分钟", texts[1]);
        // Mission quests name their mission instead of the target, which would be 1002 here.
        Assert.Equal("清理任务 1", texts[2]);
        Assert.Equal("1003次 爆头", texts[3]);
        Assert.Equal("狙击枪 击杀 1004个 敌人", texts[4]);
        Assert.Equal("猎枪 击杀 1005个 敌人", texts[5]);
        Assert.Equal("AK-47 击杀 1006个 敌人", texts[6]);
        Assert.Equal("MP5 击杀 1007个 敌人", texts[7]);
        Assert.Equal("清理任务 11", texts[8]);
        Assert.Equal("远程击杀 1009米 外的敌人", texts[9]);
        Assert.Equal("清理任务 10", texts[92]);
        Assert.Equal("M4 击杀 1055个 敌人", texts[55]);
        Assert.Equal("M9 击杀 1056个 敌人", texts[56]);
        foreach (int q in new[] { 57, 67, 77, 87, 97 })
        {
            Assert.Equal($"FNP-90 击杀 {1000 + q}个 敌人", texts[q]);
            // Whole-number division without an upper limit: quest 57 gets 200,000 / 1057 = 189.
            Assert.Equal(2000 * 100 / (1000 + q), stage.Stored(q));
        }
    }

    [Fact]
    public void Too_few_targets_or_medals_read_as_zero_and_nothing_past_their_end()
    {
        // One target and one reward for the whole table: quest 0 has 5 of 10 kills and gets 50,
        // and quest 10, a kill quest as well, lies past the end and reads its target as 0.
        using var stage = new QuestStage(seed: s => s.SetInt(SavedKeys.TotalKillsInAllMissions, 5), targets: [10], medals: [7]);
        Assert.Equal(50, stage.Stored(0));
        Assert.Equal(0, stage.Stored(10));
        Assert.Equal("击杀 0只 丧尸", stage.List.QuestTask[10]);
        // The reward is visible on the rows, so they have to be built before it can be checked.
        stage.List.resetQuest();
        Assert.Equal(0, stage.List.items.Single(i => i.No == 10).medal);
    }
}
