using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// Developer scenes on the chosen mission (mission 1 unless one was chosen): played by themselves
/// to the completion or game-over screen, to look at those screens, or by hand with every gun.
/// </summary>
public static class MissionDemo
{
    public const int WinIndex = 12;
    public const string WinName = "mission-win";
    public const int LoseIndex = 13;
    public const string LoseName = "mission-lose";
    public const int ArmedIndex = 14;
    public const string ArmedName = "mission-armed";

    public static void BuildWin(World world) => Build(world, win: true);

    public static void BuildLose(World world) => Build(world, win: false);

    /// <summary>The chosen mission played by hand with every gun carried; the mouse wheel hands over the next one (to look at each in the HUD, the sniper's scope too).</summary>
    public static void BuildArmed(World world)
    {
        if (PlayerPref.LevelNo < 1) MissionScene.Choose(1);
        MissionScene.Build(world);
        world.Create("Gun Rack").Add(new RangeGunRack());
    }

    private static void Build(World world, bool win)
    {
        if (PlayerPref.LevelNo < 1) MissionScene.Choose(1);
        MissionScene.Build(world);
        world.Create("Scripted Outcome").Add(new ScriptedOutcome { Win = win });
    }
}
