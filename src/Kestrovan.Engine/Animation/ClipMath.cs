using System.Numerics;

namespace Kestrovan.Engine.Animation;

/// <summary>Small helpers for writing procedural clips: angle triples and waves of a cycle's phase.</summary>
public static class ClipMath
{
    public static Vector3 P(float pitch, float yaw = 0f, float roll = 0f) => new(pitch, yaw, roll);

    /// <summary>A sine wave over the phase (0 to 1 is one full wave), shifted by <paramref name="shift"/> of a wave.</summary>
    public static float Wave(float phase, float shift = 0f, float cycles = 1f) =>
        MathF.Sin(2f * MathF.PI * (phase * cycles + shift));

    /// <summary>The positive half of a wave: 0 for half the cycle, a bump for the other half.</summary>
    public static float Bump(float phase, float shift = 0f) => MathF.Max(0f, Wave(phase, shift));

    /// <summary>Keys the same rotation at each of the given times (holds and hand-placed keys).</summary>
    public static PoseClip Keys(this PoseClip clip, string bone, params (float Time, Vector3 Angles)[] keys)
    {
        foreach (var (time, angles) in keys) clip.Rotate(bone, time, angles.X, angles.Y, angles.Z);
        return clip;
    }

    /// <summary>Keys a bone's offset at each of the given times.</summary>
    public static PoseClip Offsets(this PoseClip clip, string bone, params (float Time, Vector3 Offset)[] keys)
    {
        foreach (var (time, offset) in keys) clip.Move(bone, time, offset);
        return clip;
    }

    /// <summary>Keys both sides of a pair of bones: the right side mirrors the left (yaw and roll change sign).</summary>
    public static PoseClip Both(this PoseClip clip, string left, string right, params (float Time, Vector3 Angles)[] keys)
    {
        foreach (var (time, a) in keys)
        {
            clip.Rotate(left, time, a.X, a.Y, a.Z);
            clip.Rotate(right, time, a.X, -a.Y, -a.Z);
        }
        return clip;
    }
}
