using Kestrovan.Engine.Scenes;

namespace Kestrovan.Desktop;

/// <summary>When a run ends by itself: after N frames or S seconds (--frames, --seconds), or never.</summary>
public sealed class RunLimit
{
    public int? Frames { get; init; }
    public float? Seconds { get; init; }

    public static RunLimit From(Options options) => new() { Frames = options.Frames, Seconds = options.Seconds };

    public bool Unlimited => Frames is null && Seconds is null;

    /// <summary>Whether the frame just run (counted from 1) is the last.</summary>
    public bool IsLastFrame(long framesRun, World world) =>
        (Frames is { } n && framesRun >= n) || (Seconds is { } s && world.Clock.RealTime >= s - 1e-4f);
}
