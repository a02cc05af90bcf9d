using System.Numerics;

namespace Kestrovan.Engine.Scenes;

/// <summary>
/// A small seeded random source (PCG32) that gives the same draws for the same seed on every
/// platform and runtime. The world owns one (<see cref="World.Random"/>); everything random in a
/// run draws from it, so a seed and the same input give the same run. <see cref="Stream"/> makes a
/// separate source from the seed and a name, for draws that must not shift the others (effects).
/// </summary>
public sealed class SeededRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    private ulong state;

    public SeededRandom(long seed)
    {
        Seed = seed;
        state = 0;
        NextUInt();
        state += unchecked((ulong)seed);
        NextUInt();
    }

    /// <summary>The seed this source started from.</summary>
    public long Seed { get; }

    /// <summary>Raw 32 random bits.</summary>
    public uint NextUInt()
    {
        ulong old = state;
        state = unchecked(old * Multiplier + Increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << (-rot & 31));
    }

    /// <summary>A whole number from 0 up to, not including, <paramref name="maxExclusive"/> (0 when it is 0 or less).</summary>
    public int Int(int maxExclusive)
    {
        if (maxExclusive <= 0) return 0;
        // Lemire's multiply-and-reject: no bias toward small values.
        ulong m = (ulong)NextUInt() * (uint)maxExclusive;
        uint low = (uint)m;
        if (low < (uint)maxExclusive)
        {
            uint threshold = (uint)-maxExclusive % (uint)maxExclusive;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * (uint)maxExclusive;
                low = (uint)m;
            }
        }
        return (int)(m >> 32);
    }

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + Int(maxExclusive - min);

    /// <summary>A number from 0 up to, not including, 1, in steps of 2^-24.</summary>
    public float Value() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>A number from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A number from 0 up to, not including, 1, with 53 bits.</summary>
    public double Double() => (((ulong)NextUInt() << 21) ^ (NextUInt() >> 11)) * (1.0 / (1UL << 53));

    /// <summary>True with the given chance (0..1).</summary>
    public bool Chance(float probability) => Value() < probability;

    /// <summary>A point inside the unit circle, spread evenly over its area.</summary>
    public Vector2 InsideUnitCircle()
    {
        float r = MathF.Sqrt(Value());
        float a = Value() * MathF.Tau;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    /// <summary>A direction spread evenly over the unit sphere.</summary>
    public Vector3 OnUnitSphere()
    {
        float z = Value() * 2f - 1f;
        float a = Value() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>A point inside the unit sphere, spread evenly over its volume.</summary>
    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    /// <summary>A source of its own, made from this one's seed and a name: the same for the same pair, and its draws never move this one's.</summary>
    public SeededRandom Stream(string name) => new(unchecked(Seed * 31 + (long)new StateHash().Add(name).Value));

    /// <summary>A fresh seed from the operating system's entropy, for a run that names none.</summary>
    public static int FreshSeed() => System.Security.Cryptography.RandomNumberGenerator.GetInt32(1, int.MaxValue);
}
