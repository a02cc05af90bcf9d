using System.Numerics;

namespace Kestrovan.Engine.Animation;

/// <summary>Local rotation and position of every bone of a rig: what a frame of animation writes.</summary>
public sealed class Pose
{
    public Pose(int bones)
    {
        Rotations = new Quaternion[bones];
        Positions = new Vector3[bones];
    }

    public Quaternion[] Rotations { get; }
    public Vector3[] Positions { get; }
    public int Count => Rotations.Length;

    /// <summary>Puts every bone back at its rest pose.</summary>
    public void SetRest(Rig rig)
    {
        for (int i = 0; i < Count; i++)
        {
            Rotations[i] = rig.RestRotation(i);
            Positions[i] = rig.RestPosition(i);
        }
    }

    public void CopyFrom(Pose other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        other.Positions.CopyTo(Positions, 0);
    }

    /// <summary>
    /// Moves each bone a fraction <paramref name="weight"/> of the way to <paramref name="target"/>
    /// (0 keeps this pose, 1 takes the target); only bones flagged in <paramref name="mask"/> when one is given.
    /// </summary>
    public void BlendToward(Pose target, float weight, bool[]? mask = null)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f) return;
        for (int i = 0; i < Count; i++)
        {
            if (mask is not null && !mask[i]) continue;
            Rotations[i] = weight >= 1f ? target.Rotations[i] : Quaternion.Slerp(Rotations[i], target.Rotations[i], weight);
            Positions[i] = weight >= 1f ? target.Positions[i] : Vector3.Lerp(Positions[i], target.Positions[i], weight);
        }
    }
}
