namespace Kestrovan.Engine.Animation;

/// <summary>
/// The state a layer is in: its name, its normalized time (0 at the start, 1 at the end of one
/// pass of its clip; a looping state counts on past 1, so 2.5 is half-way through its third
/// pass), the clip's length in seconds and whether it loops. An empty name means no state.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;

    /// <summary>Fraction of the current pass, 0 to 1.</summary>
    public float Phase => Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Min(NormalizedTime, 1f);
}
