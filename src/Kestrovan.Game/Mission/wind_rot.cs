using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Sways its object a little every frame, as the wind would: a fixed step about its own up axis.</summary>
public sealed class wind_rot : Component
{
    private const float DegreesPerFrame = 0.05f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerFrame, 0f));
}
