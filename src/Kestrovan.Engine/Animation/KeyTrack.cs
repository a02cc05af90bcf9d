using System.Numerics;

namespace Kestrovan.Engine.Animation;

/// <summary>
/// Keys of a three-part value (angles in degrees, or an offset) over time, sampled with an
/// <see cref="Interpolation"/>. A looping track repeats with the clip's length, so its last key
/// runs on into its first; a one-shot track holds its first value before the first key and its
/// last value after the last.
/// </summary>
public sealed class KeyTrack
{
    private readonly List<float> times = new();
    private readonly List<Vector3> values = new();

    public int Count => times.Count;
    public float TimeAt(int index) => times[index];
    public Vector3 ValueAt(int index) => values[index];

    /// <summary>Sets the value at <paramref name="time"/>, replacing a key already there.</summary>
    public void Set(float time, Vector3 value)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "A key's time must be a finite number of seconds, 0 or more.");
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentException($"The key at {time} s has a value that is not a finite number: {value}.", nameof(value));
        int index = times.BinarySearch(time);
        if (index >= 0)
        {
            values[index] = value;
            return;
        }
        index = ~index;
        times.Insert(index, time);
        values.Insert(index, value);
    }

    /// <summary>The value at <paramref name="time"/>; <paramref name="period"/> > 0 makes the track loop.</summary>
    public Vector3 Sample(float time, Interpolation interpolation, float period = 0f)
    {
        int n = times.Count;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return values[0];
        bool loop = period > 0f && period >= times[n - 1];
        if (loop)
        {
            time %= period;
            if (time < 0f) time += period;
        }

        // Segment [a, b] holding the time; a looping track's last segment wraps to the first key.
        int b = times.BinarySearch(time);
        if (b >= 0) return values[b];
        b = ~b;
        int a = b - 1;
        float ta, tb;
        if (b == n || a < 0)
        {
            if (!loop) return values[a < 0 ? 0 : n - 1];
            a = n - 1;
            b = 0;
            ta = times[a];
            tb = times[0] + period;
            if (time < times[0]) time += period;
        }
        else
        {
            ta = times[a];
            tb = times[b];
        }
        float span = tb - ta;
        float s = span > 0f ? (time - ta) / span : 1f;

        switch (interpolation)
        {
            case Interpolation.Step:
                return values[a];
            case Interpolation.Linear:
                return Vector3.Lerp(values[a], values[b], s);
            default:
                var ma = Tangent(a, loop, period) * span;
                var mb = Tangent(b, loop, period) * span;
                return Hermite(values[a], ma, values[b], mb, s);
        }
    }

    // Slope at key i from its neighbours; a one-shot track's end keys are flat so it eases in and out.
    private Vector3 Tangent(int i, bool loop, float period)
    {
        int n = times.Count;
        int before = i - 1, after = i + 1;
        float tBefore, tAfter;
        if (loop)
        {
            tBefore = before < 0 ? times[n - 1] - period : times[before];
            tAfter = after >= n ? times[0] + period : times[after];
            before = (before + n) % n;
            after %= n;
        }
        else
        {
            if (before < 0 || after >= n) return Vector3.Zero;
            tBefore = times[before];
            tAfter = times[after];
        }
        float dt = tAfter - tBefore;
        return dt > 0f ? (values[after] - values[before]) / dt : Vector3.Zero;
    }

    private static Vector3 Hermite(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float s)
    {
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * m0
             + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * m1;
    }
}
