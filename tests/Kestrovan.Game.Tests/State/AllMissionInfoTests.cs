/*
 * Checks the mission table that Missions.Fill writes into the component's parallel lists, where
 * one index across all the lists makes up one mission.
 */
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.State;

public class AllMissionInfoTests
{
    private static AllMissionInfo FilledTable()
    {
        var info = new World().Create("AllMissionInfo").AddComponent<AllMissionInfo>();
        // A stale row shows whether Fill clears the table first: if it only appended, mission 1
        // would read this name and the name list would count six.
        info.MissionName.Add("left over");
        Missions.Fill(info);
        return info;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void MissionReadsTheSameRowOfEveryList(int mission)
    {
        var info = FilledTable();
        // Mission numbers start at 1 and list rows at 0, so mission 3 is row 2.
        var row = Missions.Rows[mission - 1];
        // The table's five lists; the extra-task settings go to the manager, not the table.
        Assert.Equal(row with { ExtraTasks = 0, ExtraMinutes = 0 }, new MissionRow(info.MissionName[mission - 1], info.MissionTask[mission - 1],
            info.MissionDate[mission - 1], info.MissionLocation[mission - 1], info.TotalKillInMission[mission - 1]));
    }

    [Fact]
    public void TableHasFiveMissionsWithRisingTargets()
    {
        var info = FilledTable();
        Assert.All(new[] { info.MissionName.Count, info.MissionTask.Count, info.MissionDate.Count,
            info.MissionLocation.Count, info.TotalKillInMission.Count }, count => Assert.Equal(5, count));
        // Sorting must change nothing, which alone would allow equal neighbours; the distinct
        // count below makes the rise strict.
        Assert.Equal(info.TotalKillInMission.Order(), info.TotalKillInMission);
        Assert.Equal(5, info.TotalKillInMission.Distinct().Count());
        Assert.Equal(5, info.MissionName.Distinct().Count());
        Assert.All(info.MissionTask.Concat(info.MissionDate).Concat(info.MissionLocation), t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }
}
