using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Game.Scenes;

/// <summary>The game's scene catalog: the menu (build index 0) and the mission (build index 1).</summary>
public static class GameScenes
{
    public const int MenuIndex = 0;
    public const int MissionIndex = 1;
    public const string MenuName = "Menu";
    public const string MissionName = "Mission";

    /// <summary>
    /// A fresh catalog with every scene of the game, developer scenes included. It puts the
    /// game's texts and platform values where the engine reads them; each scene gives the world
    /// the game's controls before it builds.
    /// </summary>
    public static SceneCatalog Catalog()
    {
        HostTexts.Install();
        PlatformValues.Install();
        var catalog = new SceneCatalog()
            .Add(MenuIndex, MenuName, WithGameContent(MenuScene.Build))
            .Add(MissionIndex, MissionName, WithGameContent(MissionScene.Build))
            .Add(ShowroomScene.BuildIndex, ShowroomScene.Name, WithGameContent(ShowroomScene.Build))
            .Add(RangeScene.BuildIndex, RangeScene.Name, WithGameContent(RangeScene.Build))
            .Add(PhysicsScene.BuildIndex, PhysicsScene.Name, WithGameContent(PhysicsScene.Build))
            .Add(MissionDemo.WinIndex, MissionDemo.WinName, WithGameContent(MissionDemo.BuildWin))
            .Add(MissionDemo.LoseIndex, MissionDemo.LoseName, WithGameContent(MissionDemo.BuildLose));
        return catalog;
    }

    private static Action<World> WithGameContent(Action<World> build) => world =>
    {
        DefaultBindings.Install(world);
        build(world);
    };
}
