using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Menu;

/// <summary>Places the menu's content (its template) into the scene when the scene starts.</summary>
public sealed class MenuInstantiate : Component
{
    public Template Menu = null!;

    protected override void OnStart() => World.Spawn(Menu);
}
