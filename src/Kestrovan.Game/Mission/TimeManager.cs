using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>The slow-motion switch.</summary>
// Filled in by the intro work.
public sealed class TimeManager : Component
{
    public float slowdownFactor = 0.05f;
}
