namespace Kestrovan.Engine.Audio;

/// <summary>Seeded white noise (xorshift), so every synthesised clip comes out the same each run.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(int seed)
    {
        state = unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        if (state == 0) state = 1;
        for (int i = 0; i < 4; i++) NextBits();
    }

    private uint NextBits()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in -1..1.</summary>
    public float Next() => (NextBits() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>Uniform in 0..1.</summary>
    public float NextUnit() => (NextBits() >> 8) * (1f / 16777216f);
}
