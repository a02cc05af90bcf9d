namespace Kestrovan.Engine.Timing;

/// <summary>
/// What a routine waits for when it yields. Yielding null waits for the next frame; yielding a
/// <see cref="Routine"/> or another iterator waits for that routine to finish.
/// </summary>
public sealed class Wait
{
    internal enum Kind { Scaled, Real, Until, While }

    private Wait(Kind kind, float seconds, Func<bool>? condition)
    {
        WaitKind = kind;
        Duration = seconds;
        Condition = condition;
    }

    internal Kind WaitKind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Waits the given seconds of scaled time (does not advance while the scale is 0).</summary>
    public static Wait ScaledSeconds(float seconds) => new(Kind.Scaled, seconds, null);

    /// <summary>Waits the given seconds of scaled time (does not advance while the scale is 0).</summary>
    public static Wait Seconds(float seconds) => ScaledSeconds(seconds);

    /// <summary>Waits the given seconds of real time; runs while the time scale is 0.</summary>
    public static Wait Realtime(float seconds) => new(Kind.Real, seconds, null);

    /// <summary>Waits until the condition is true (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0f, condition);

    /// <summary>Waits while the condition is true (checked once per frame).</summary>
    public static Wait While(Func<bool> condition) => new(Kind.While, 0f, condition);
}
