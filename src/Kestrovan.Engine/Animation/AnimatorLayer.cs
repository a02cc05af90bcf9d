namespace Kestrovan.Engine.Animation;

/// <summary>
/// One layer of an animator controller: its states (the first added plays at start), the
/// transitions between them, its starting weight and the bones it drives. A layer above the
/// first overrides the layers below on its bones by its weight; without a bone list it drives
/// the bones that its states' clips key.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorLayer(AnimatorController controller, string name, float weight, IReadOnlyList<string>? bones)
    {
        Controller = controller;
        Name = name;
        Weight = weight;
        Bones = bones;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public float Weight { get; }
    public IReadOnlyList<string>? Bones { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    public AnimatorState? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>Adds a state playing <paramref name="clip"/>; several states may share one clip.</summary>
    public AnimatorLayer AddState(string name, PoseClip clip, float speed = 1f)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException($"Layer '{Name}': a state needs a name.", nameof(name));
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(speed) || speed < 0f)
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' needs a speed of 0 or more.");
        if (byName.ContainsKey(name)) throw new ArgumentException($"Layer '{Name}' already has a state named '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        byName.Add(name, state);
        return this;
    }

    /// <summary>Adds one state per name, all playing <paramref name="clip"/>.</summary>
    public AnimatorLayer AddStates(PoseClip clip, params string[] names)
    {
        foreach (var name in names) AddState(name, clip);
        return this;
    }

    /// <summary>When the one-shot clip of <paramref name="state"/> ends, the layer cross-fades to <paramref name="next"/>.</summary>
    public AnimatorLayer Then(string state, string next, float fade = 0.2f)
    {
        Require(next);
        Require(state).SetThen(next, previous: false, CheckFade(fade));
        return this;
    }

    /// <summary>When the one-shot clip of <paramref name="state"/> ends, the layer goes back to the state it came from.</summary>
    public AnimatorLayer ThenPrevious(string state, float fade = 0.2f)
    {
        Require(state).SetThen(null, previous: true, CheckFade(fade));
        return this;
    }

    /// <summary>Adds a transition (from null: from any other state) taken when all conditions hold.</summary>
    public AnimatorLayer AddTransition(string? from, string to, float fade, float? exitTime, params AnimatorCondition[] conditions)
    {
        if (from is not null) Require(from);
        Require(to);
        if (exitTime is { } e && (!float.IsFinite(e) || e < 0f))
            throw new ArgumentOutOfRangeException(nameof(exitTime), exitTime, "An exit time is a normalized time of 0 or more.");
        foreach (var c in conditions)
        {
            var parameter = Controller.FindParameter(c.Parameter)
                ?? throw new ArgumentException($"Transition to '{to}' tests '{c.Parameter}', which is not a parameter of '{Controller.Name}'.");
            bool triggerTest = c.Test == ConditionTest.Triggered;
            if (triggerTest != (parameter.Kind == ParameterKind.Trigger))
                throw new ArgumentException($"Transition to '{to}': '{c.Parameter}' is a {parameter.Kind} and cannot be tested with {c.Test}.");
        }
        transitions.Add(new AnimatorTransition(from, to, CheckFade(fade), exitTime, conditions));
        return this;
    }

    private AnimatorState Require(string state) =>
        Find(state) ?? throw new ArgumentException($"Layer '{Name}' has no state named '{state}'.");

    private static float CheckFade(float fade) =>
        float.IsFinite(fade) && fade >= 0f ? fade : throw new ArgumentOutOfRangeException(nameof(fade), fade, "A cross-fade lasts 0 seconds or more.");
}
