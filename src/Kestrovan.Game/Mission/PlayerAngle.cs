using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>The player's starting turn; the second component is the angle about the vertical axis, degrees.</summary>
public sealed class PlayerAngle : Component
{
    public Vector3 PlayerLookRation;
}
