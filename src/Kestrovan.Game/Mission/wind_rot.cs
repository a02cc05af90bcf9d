using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Sways its object a little every frame, as the wind would.</summary>
// Filled in by the intro work.
public sealed class wind_rot : Component
{
}
