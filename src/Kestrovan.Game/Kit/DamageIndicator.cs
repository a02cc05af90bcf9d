using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The HUD's damage-direction indicator: a red arc around the crosshair on the side the last
/// blow came from, fading out over a second.
/// </summary>
public class DamageIndicator : Component
{
    public float showTime = 1f;
    public float remaining;
    public Vector3 attackerPosition;

    /// <summary>Points the world's indicator at the attacker when there is one.</summary>
    public static void Notify(World world, Vector3 from) => world.FindComponent<DamageIndicator>()?.Show(from);

    public void Show(Vector3 from)
    {
        attackerPosition = from;
        remaining = showTime;
    }

    public float Strength => showTime > 0f ? Math.Clamp(remaining / showTime, 0f, 1f) : 0f;

    /// <summary>
    /// Degrees clockwise from straight ahead to the attacker, seen from above the viewer
    /// (0 ahead, 90 right, 180 behind).
    /// </summary>
    public static float BearingTo(Transform viewer, Vector3 attacker)
    {
        var local = viewer.InverseTransformPoint(attacker);
        return MathF.Atan2(local.X, -local.Z) * (180f / MathF.PI);
    }

    protected override void OnFrame() => remaining = MathF.Max(0f, remaining - Clock.RealDeltaTime);
}
