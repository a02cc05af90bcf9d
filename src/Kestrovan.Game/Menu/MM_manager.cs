using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Menu;

/// <summary>The menu scene's manager.</summary>
// Filled in by the menu work.
public sealed class MM_manager : Component
{
    /// <summary>Rewrites the menu's counters of cash, medals, grenades and armor.</summary>
    public void ResetDoler() { }
}
