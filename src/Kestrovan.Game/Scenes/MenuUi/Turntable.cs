using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// Turns its object to and fro about the vertical axis, as a model on a shop's turntable: it
/// swings <see cref="Swing"/> degrees either side of its side view, so its outline stays readable.
/// </summary>
public sealed class Turntable : Component
{
    /// <summary>The side view: degrees about the vertical axis.</summary>
    public float Facing = -90f;
    public float Swing = 40f;

    /// <summary>Seconds of one swing there and back.</summary>
    public float Period = 9f;

    private float time;

    protected override void OnEnabled() => time = 0f;

    protected override void OnFrame()
    {
        time += Clock.RealDeltaTime;
        float degrees = Facing + Swing * MathF.Sin(time * MathF.Tau / Period);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }
}
