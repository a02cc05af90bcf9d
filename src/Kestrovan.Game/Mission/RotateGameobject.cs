using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Turns its object about the world's vertical axis, degrees per second of game time.</summary>
// Filled in by the intro work.
public sealed class RotateGameobject : Component
{
    public int speed;
}
