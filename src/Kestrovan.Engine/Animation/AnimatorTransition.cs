namespace Kestrovan.Engine.Animation;

/// <summary>
/// A change of state that the animator takes by itself when all its conditions hold: from one
/// state (or from any state when <see cref="From"/> is null) to <see cref="To"/>, with a cross-fade
/// of <see cref="Fade"/> seconds, and, when <see cref="ExitTime"/> is set, only once the state's
/// normalized time has reached it.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, float Fade, float? ExitTime, IReadOnlyList<AnimatorCondition> Conditions);
