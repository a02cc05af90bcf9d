namespace Kestrovan.Engine.Animation;

/// <summary>
/// What an animator can play: its parameters and its layers of named states. One controller
/// is shared by every animator of a kind of character; each animator keeps its own state.
/// Mistakes in building one (a duplicate name, a transition to a state that is not there)
/// throw at once with a message naming them.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayer> layers = new();
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorLayer> Layers => layers;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>Adds a layer; the first is the base layer and always plays at full weight.</summary>
    public AnimatorLayer AddLayer(string name, float weight = 1f, IReadOnlyList<string>? bones = null)
    {
        if (!float.IsFinite(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, $"Layer '{name}' needs a finite weight.");
        var layer = new AnimatorLayer(this, name, Math.Clamp(weight, 0f, 1f), bones);
        layers.Add(layer);
        return layer;
    }

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, ParameterKind.Bool, value ? 1f : 0f);
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, ParameterKind.Float, value);
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, ParameterKind.Int, value);
    public AnimatorController AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0f);

    public AnimatorParameter? FindParameter(string name) =>
        parameterIndex.TryGetValue(name, out int i) ? parameters[i] : null;

    /// <summary>The parameter's place in <see cref="Parameters"/>, or -1.</summary>
    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Every bone name that some clip of some layer keys, in first-keyed order.</summary>
    public List<string> BoneNames()
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var layer in layers)
        {
            if (layer.Bones is { } listed)
                foreach (var bone in listed)
                    if (seen.Add(bone)) names.Add(bone);
            foreach (var state in layer.States)
            {
                foreach (var (bone, _) in state.Clip.Rotations)
                    if (seen.Add(bone)) names.Add(bone);
                foreach (var (bone, _) in state.Clip.Offsets)
                    if (seen.Add(bone)) names.Add(bone);
            }
        }
        return names;
    }

    private AnimatorController AddParameter(string name, ParameterKind kind, float value)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException($"Controller '{Name}': a parameter needs a name.", nameof(name));
        if (FindParameter(name) is not null) throw new ArgumentException($"Controller '{Name}' already has a parameter named '{name}'.", nameof(name));
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Parameter '{name}' needs a finite starting value.");
        parameterIndex.Add(name, parameters.Count);
        parameters.Add(new AnimatorParameter(name, kind, value));
        return this;
    }
}
