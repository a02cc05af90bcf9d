using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Scenes;

/// <summary>The mission scene's content: one scene for every mission.</summary>
public static class MissionScene
{
    public static void Build(World world)
    {
        // The manager, player, HUD and level templates come with the mission work.
        world.Create("GP_Manager");
    }
}
