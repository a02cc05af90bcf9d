using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Mission;

/// <summary>The mission's saved counters after a kill -9 at an exact write.</summary>
public class ManagerCrashTests
{
    // Each kill writes the mission best, the total and the per-weapon count; a kill at any of
    // them leaves all three agreeing.
    [Theory]
    [InlineData("Total Enemies Kill In Mission1", 4)]
    [InlineData(SavedKeys.TotalKillsInAllMissions, 7)]
    [InlineData("Total Enemies Kills By Weapon Sniper", 3)]
    public void A_kill_cut_short_by_a_crash_leaves_the_kill_counters_agreeing(string key, int nth)
    {
        using var folder = TempFolder.Create($"{nth}");
        var (exit, printed) = Run(ChildProcess.StopAtWrite(key, nth), "mission-kills", folder.Path, "50");

        Assert.True(exit != 0, "the child was not stopped: " + printed);
        using var store = folder.OpenStore();
        int total = store.GetInt(SavedKeys.TotalKillsInAllMissions);
        Assert.Equal(nth - 1, total);
        Assert.Equal(total, store.GetInt(SavedKeys.KillsByWeapon("Sniper")));
        Assert.Equal(total, store.GetInt(SavedKeys.KillsInMission(1)));
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(3, 3, 4)]
    public void Completing_a_mission_writes_the_unlocked_count_once_with_its_final_value(int mission, int unlocked, int stored)
    {
        using var folder = TempFolder.Create($"{mission}");
        // Stopped right after the first write of the key: that write must already be the final value.
        Run(ChildProcess.StopAtWrite(SavedKeys.Total_unlock_levels, 2), "mission-unlock", folder.Path, $"{mission}", $"{unlocked}");

        using var store = folder.OpenStore();
        Assert.Equal(stored, store.GetInt(SavedKeys.Total_unlock_levels));
    }

    private static (int Exit, string Printed) Run(Dictionary<string, string> environment, params string[] args)
    {
        using var child = ChildProcess.Start(typeof(ManagerCrashTests).Assembly, args, environment);
        string printed = child.StandardOutput.ReadToEnd() + child.StandardError.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, printed);
    }
}
