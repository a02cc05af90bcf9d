using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Objectives;

/// <summary>The target areas of a mission, woken one after another as they are cleared.</summary>
// Filled in by the objectives work.
public sealed class Target : Component
{
    /// <summary>Checks after a kill whether the current area is cleared.</summary>
    public void checkClearArea() { }
}
