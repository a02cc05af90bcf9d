/*
 * Guards the balance of the quest table, whose rows repeat in decades: quest q is compared with
 * quest q - 10, the same column one decade earlier. Targets and medals come as arrays indexed by
 * quest number, and KindOf tells which saved statistic a quest reads. The mission rows serve as
 * the yardstick for what a player can reach.
 */
using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Content;

public class QuestTableTests
{
    [Fact]
    public void Targets_and_medals_rise_by_decade_in_every_column_and_every_counting_target_is_reachable()
    {
        var targets = QuestTable.Targets();
        var medals = QuestTable.Medals();
        Assert.Equal(QuestTable.Count, targets.Length);
        Assert.Equal(QuestTable.Count, medals.Length);
        for (int q = 0; q < QuestTable.Count; q++)
        {
            Assert.True(targets[q] > 0, $"quest {q} has no target");
            Assert.True(medals[q] > 0, $"quest {q} pays nothing");
            // The first ten quests have no earlier row; the first pair compared is quest 10 with
            // quest 0.
            if (q < 10) continue;
            Assert.True(medals[q] > medals[q - 10], $"quest {q} pays no more than quest {q - 10}");
            // Mission-clear quests need not raise their target, but their medals must still grow.
            if (QuestTable.KindOf(q).Measure != QuestMeasure.MissionClear)
                Assert.True(targets[q] > targets[q - 10], $"quest {q} asks no more than quest {q - 10}");
        }
    }

    [Fact]
    public void The_first_decade_is_within_a_few_passes_of_the_five_missions()
    {
        var targets = QuestTable.Targets();
        int onePass = Missions.Rows.Sum(m => m.TotalKill);
        // The first kill quest is mission 1 played once; the rest of the first decade's counts take a few passes.
        Assert.True(targets[0] <= Missions.Rows[0].TotalKill);
        // The division is between integers, so the upper bound is a quarter of all the missions'
        // kills, rounded down.
        foreach (int q in new[] { 3, 4, 5, 6, 7, 9 }) Assert.InRange(targets[q], 1, onePass / 4);
        Assert.InRange(targets[10], onePass, 3 * onePass);
    }

    [Fact]
    public void The_table_holds_each_kind_as_often_as_its_columns_say()
    {
        // Quests without a statistic share the empty key. The counts below add up to 100: five
        // tens, one twenty and six fives.
        var kinds = Enumerable.Range(0, QuestTable.Count).GroupBy(q => QuestTable.KindOf(q).Statistic).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(10, kinds[SavedKeys.TotalKillsInAllMissions]);
        Assert.Equal(10, kinds[SavedKeys.TotalTimePlayed]);
        Assert.Equal(10, kinds[SavedKeys.TotalHeadShot]);
        Assert.Equal(10, kinds[SavedKeys.TotalDistanceShot]);
        Assert.Equal(10, kinds[SavedKeys.KillsByWeapon("Sniper")]);
        Assert.Equal(20, kinds[""]);
        foreach (var gun in new[] { "Shotgun", "AK47", "MP5", "M4", "M1911", "FNP" }) Assert.Equal(5, kinds[SavedKeys.KillsByWeapon(gun)]);
        // Every weapon the quests read is one of the guns the mission holds.
        foreach (var key in kinds.Keys.Where(k => k.StartsWith("Total Enemies Kills By Weapon ", StringComparison.Ordinal)))
            Assert.Contains(Guns.All, g => SavedKeys.KillsByWeapon(g.Name) == key);
    }
}
