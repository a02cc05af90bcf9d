using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Mission;

/// <summary>
/// The mission played in a second process on a given save folder, for the tests that kill it at
/// an exact write (<see cref="ChildProcess.StopAtWrite"/>) and then read what the folder kept.
/// </summary>
internal static class MissionChild
{
    /// <summary>Kills one enemy a frame, from a component's frame as the kit does, until <paramref name="kills"/>; prints each.</summary>
    public static int Kills(string folder, int kills)
    {
        using var stage = new ManagerStage(folder: folder).Start();
        PlayerPref.TotalEnemy = kills + 1;
        var killer = stage.World.Create("Killer").Add(new KillEachFrame(stage));
        while (killer.Done < kills)
        {
            stage.Host.Frames(1);
            Console.WriteLine(killer.Done);
        }
        return 0;
    }

    /// <summary>Unlocks after mission <paramref name="mission"/> as its completion does, with <paramref name="unlocked"/> stored before.</summary>
    public static int Unlock(string folder, int mission, int unlocked)
    {
        using var stage = new ManagerStage(folder: folder, seed: s => s.SetInt(SavedKeys.Total_unlock_levels, unlocked)).Start();
        PlayerPref.MissionNo = PlayerPref.LevelNo = mission;
        stage.Manager.ratesusandlevelcompletesave();
        return 0;
    }

    private sealed class KillEachFrame(ManagerStage stage) : Component
    {
        public int Done { get; private set; }

        protected override void OnFrame()
        {
            stage.Kill();
            Done++;
        }
    }
}
