using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// Developer scenes that play the chosen mission (mission 1 unless one was chosen) to its
/// completion screen or its game-over screen by themselves, to look at those screens.
/// </summary>
public static class MissionDemo
{
    public const int WinIndex = 12;
    public const string WinName = "mission-win";
    public const int LoseIndex = 13;
    public const string LoseName = "mission-lose";

    public static void BuildWin(World world) => Build(world, win: true);

    public static void BuildLose(World world) => Build(world, win: false);

    private static void Build(World world, bool win)
    {
        if (PlayerPref.LevelNo < 1) MissionScene.Choose(1);
        MissionScene.Build(world);
        world.Create("Scripted Outcome").Add(new ScriptedOutcome { Win = win });
    }
}
