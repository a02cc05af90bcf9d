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
            .Add(MenuIndex, MenuName, WithGameContent(MenuScene.Build), "the main menu")
            .Add(MissionIndex, MissionName, WithGameContent(MissionScene.Build), "the chosen mission (mission 1 by default)")
            .Add(ShowroomScene.BuildIndex, ShowroomScene.Name, WithGameContent(ShowroomScene.Build), "developer: all the renderer draws and each UI widget")
            .Add(RangeScene.BuildIndex, RangeScene.Name, WithGameContent(RangeScene.Build), "developer: a shooting range for the player's kit")
            .Add(PhysicsScene.BuildIndex, PhysicsScene.Name, WithGameContent(PhysicsScene.Build), "developer: a ragdoll, a walker, a zombie's animations")
            .Add(MissionDemo.WinIndex, MissionDemo.WinName, WithGameContent(MissionDemo.BuildWin), "developer: the mission plays itself to its win screen")
            .Add(MissionDemo.LoseIndex, MissionDemo.LoseName, WithGameContent(MissionDemo.BuildLose), "developer: the mission plays itself to game over")
            .Add(MissionDemo.ArmedIndex, MissionDemo.ArmedName, WithGameContent(MissionDemo.BuildArmed), "developer: the mission with every gun; the wheel hands over the next");
        return catalog;
    }

    private static Action<World> WithGameContent(Action<World> build) => world =>
    {
        DefaultBindings.Install(world);
        build(world);
    };
}
