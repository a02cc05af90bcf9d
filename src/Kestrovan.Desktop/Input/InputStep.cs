using System.Numerics;

namespace Kestrovan.Desktop.Input;

public enum StepKind { KeyDown, KeyUp, KeyPress, MouseMove, MouseTo, MouseDown, MouseUp, Click, Wheel, PadDown, PadUp, PadAxis, Wait, Hold, Release, Axis }

/// <summary>Where a recorded run stopped: after this many frames, with this exit code and end-state hash.</summary>
public sealed record RunEnd(int Frame, int Code, string? State);

/// <summary>
/// When a step runs: at a frame or a second counted from the script's start, or a number of
/// frames and seconds after the step before it ran (a step with no stamp runs with the one before).
/// </summary>
public readonly record struct StepTime(bool Absolute, int Frames, float Seconds)
{
    public static readonly StepTime WithPrevious = new(false, 0, 0f);

    public override string ToString() => Absolute
        ? Seconds > 0f ? FormattableString.Invariant($"@{Seconds}s") : $"@{Frames}"
        : FormattableString.Invariant($"+{Frames}f+{Seconds}s");
}

/// <summary>One line of an input script: when, what, and its argument (a key, button or axis code, a vector, an object or control name).</summary>
public sealed record InputStep(int Line, StepTime At, StepKind Kind, int Code = 0, Vector2 Value = default, string? Target = null)
{
    public override string ToString() => FormattableString.Invariant($"line {Line} {At} {Kind} {Code} ({Value.X}, {Value.Y}) {Target}");
}
