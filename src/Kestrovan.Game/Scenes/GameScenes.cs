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
            .Add(MenuIndex, MenuName, MenuScene.Build)
            .Add(MissionIndex, MissionName, MissionScene.Build)
            .Add(ShowroomScene.BuildIndex, ShowroomScene.Name, ShowroomScene.Build)
            .Add(RangeScene.BuildIndex, RangeScene.Name, RangeScene.Build)
            .Add(PhysicsScene.BuildIndex, PhysicsScene.Name, PhysicsScene.Build)
            .Add(MissionDemo.WinIndex, MissionDemo.WinName, MissionDemo.BuildWin)
            .Add(MissionDemo.LoseIndex, MissionDemo.LoseName, MissionDemo.BuildLose);
        return catalog;
    }
}
