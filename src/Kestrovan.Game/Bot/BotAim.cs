using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Bot;

/// <summary>
/// Turns the view toward a direction the way a hand on the mouse does: each frame it moves
/// the look axes by part of the remaining angle, never faster than <see cref="MaxTurnRate"/>.
/// The motion is worked out from the look's sensitivity, as a player gets used to theirs.
/// </summary>
public sealed class BotAim(BotControls controls)
{
    /// <summary>The fastest a person swings the view, degrees a second.</summary>
    public const float MaxTurnRate = 270f;

    /// <summary>Part of the remaining angle closed in one frame (the hand slows as it nears).</summary>
    public const float Gain = 0.35f;

    /// <summary>Moves the look toward <paramref name="direction"/>; returns the angle still between them, degrees.</summary>
    public float Turn(SmoothMouseLook look, Vector3 viewForward, Vector3 direction, float deltaTime)
    {
        if (direction.LengthSquared() < 1e-8f) return 0f;
        var (yaw, pitch) = YawPitch(direction);
        var (viewYaw, viewPitch) = YawPitch(viewForward);
        var error = new Vector2(Angles.Wrap180(yaw - viewYaw), pitch - viewPitch);
        var step = error * Gain;
        float max = MaxTurnRate * Math.Clamp(deltaTime, 1f / 240f, 0.1f);
        if (step.Length() > max) step *= max / step.Length();

        float perUnit = SmoothMouseLook.EffectiveSensitivity(look.sensitivityAmt, look.sensitivity) * SmoothMouseLook.DegreesPerUnit;
        if (perUnit <= 1e-4f) return error.Length();
        // A turn to the left raises the yaw, so the mouse moves left (negative) for it; the look
        // is inverted exactly as the game inverts it.
        controls.Look(-step.X / perUnit, (look.LooksInverted ? -step.Y : step.Y) / perUnit);
        return error.Length();
    }

    /// <summary>Yaw (turning left positive, 0 along -Z) and pitch (up positive) of a direction, degrees.</summary>
    public static (float Yaw, float Pitch) YawPitch(Vector3 d) =>
        (MathF.Atan2(-d.X, -d.Z) * Angles.Rad2Deg, MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Angles.Rad2Deg);
}
