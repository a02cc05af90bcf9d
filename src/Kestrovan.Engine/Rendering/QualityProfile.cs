using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

/// <summary>
/// What a quality level costs: how many point lamps light a view, the share of a continuous
/// particle emitter's rate that is emitted, and how far away things are still drawn (metres).
/// </summary>
public sealed record QualityProfile(int Lamps, float ParticleDensity, float DrawDistance)
{
    private static readonly QualityProfile[] Levels =
    [
        new(1, 0.25f, 50f),
        new(2, 0.35f, 70f),
        new(3, 0.5f, 85f),
        new(4, 0.5f, 100f),
        new(8, 1f, float.PositiveInfinity),
        new(8, 1f, float.PositiveInfinity),
    ];

    /// <summary>The profile of a level (levels outside 0 to <see cref="AppInfo.HighestQuality"/> take the nearest).</summary>
    public static QualityProfile For(int level) => Levels[Math.Clamp(level, 0, Levels.Length - 1)];

    /// <summary>The profile of the world's quality level (the default level while no platform is set up).</summary>
    public static QualityProfile Of(World world) => For(world.Services.Get<AppInfo>()?.QualityLevel ?? AppInfo.DefaultQuality);

    /// <summary>Whether a box at that squared distance from the eye's nearest point is still drawn.</summary>
    public bool Draws(Bounds box, System.Numerics.Vector3 eye)
    {
        if (float.IsPositiveInfinity(DrawDistance)) return true;
        var nearest = System.Numerics.Vector3.Clamp(eye, box.Min, box.Max);
        return System.Numerics.Vector3.DistanceSquared(nearest, eye) <= DrawDistance * DrawDistance;
    }
}
