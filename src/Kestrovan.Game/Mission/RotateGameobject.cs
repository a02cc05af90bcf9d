using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Turns its object about the world's vertical axis, degrees per second of game time.</summary>
public sealed class RotateGameobject : Component
{
    public int speed;

    protected override void OnFrame()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Clock.DeltaTime * Angles.Deg2Rad);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
