namespace Kestrovan.Engine.Timing;

/// <summary>
/// The world's time: one global scale, real and scaled deltas, scaled and real clocks, time
/// since the level loaded and the fixed physics step.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest real frame the clock accepts; longer frames are clamped to this.</summary>
    public const float MaxRealDelta = 0.1f;

    private float timeScale = 1f;
    private float fixedDelta = 1f / 60f;
    private double time;
    private double realTime;
    private double levelStart;

    /// <summary>Multiplier of scaled time; 0 stops it. Never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame (real delta x time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, clamped to <see cref="MaxRealDelta"/>.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time => (float)time;

    /// <summary>Real seconds since the world started (clamped frames summed).</summary>
    public float RealTime => (float)realTime;

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public float TimeSinceLevelLoad => (float)(time - levelStart);

    /// <summary>The physics step in seconds (settable; at least 1 ms).</summary>
    public float FixedDeltaTime
    {
        get => fixedDelta;
        set => fixedDelta = float.IsFinite(value) ? Math.Max(0.001f, value) : fixedDelta;
    }

    /// <summary>Most fixed steps run in one frame, so a slow frame cannot snowball.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    public long FrameCount { get; private set; }

    /// <summary>Slack when comparing due times, so float steps summing to a due time count as reaching it.</summary>
    internal const double Epsilon = 1e-6;

    internal double FixedAccumulator { get; set; }

    internal double PreciseTime => time;
    internal double PreciseRealTime => realTime;

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        RealDeltaTime = Math.Min(realDelta, MaxRealDelta);
        DeltaTime = RealDeltaTime * timeScale;
        time += DeltaTime;
        realTime += RealDeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }

    internal void LevelLoaded() => levelStart = time;
}
