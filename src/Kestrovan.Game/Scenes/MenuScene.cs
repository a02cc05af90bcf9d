using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Scenes;

/// <summary>The menu scene's content.</summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        // The menu's screens, shops and background come with the menu work; until then the
        // scene holds its root object only.
        world.Create(ObjectNames.HudMenu);
    }
}
