using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Game.Scenes;

/// <summary>The game's scene catalog: the menu (build index 0) and the mission (build index 1).</summary>
public static class GameScenes
{
    public const int MenuIndex = 0;
    public const int MissionIndex = 1;
    public const string MenuName = "Menu";
    public const string MissionName = "Mission";

    /// <summary>A fresh catalog with every scene of the game, developer scenes included.</summary>
    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog()
            .Add(MenuIndex, MenuName, MenuScene.Build, "the main menu")
            .Add(MissionIndex, MissionName, MissionScene.Build, "the chosen mission (mission 1 by default)")
            .Add(ShowroomScene.BuildIndex, ShowroomScene.Name, ShowroomScene.Build, "developer: all the renderer draws and each UI widget")
            .Add(RangeScene.BuildIndex, RangeScene.Name, RangeScene.Build, "developer: a shooting range for the player's kit")
            .Add(PhysicsScene.BuildIndex, PhysicsScene.Name, PhysicsScene.Build, "developer: a ragdoll, a walker, a zombie's animations")
            .Add(MissionDemo.WinIndex, MissionDemo.WinName, MissionDemo.BuildWin, "developer: the mission plays itself to its win screen")
            .Add(MissionDemo.LoseIndex, MissionDemo.LoseName, MissionDemo.BuildLose, "developer: the mission plays itself to game over");
        return catalog;
    }
}
