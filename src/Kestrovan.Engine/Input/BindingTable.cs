namespace Kestrovan.Engine.Input;

/// <summary>
/// The buttons and axes a game defines, in order, each with its default inputs: what an
/// <see cref="InputMap"/> starts with and goes back to on a reset.
/// </summary>
public sealed class BindingTable
{
    private readonly List<Action<InputMap>> definitions = new();

    /// <summary>A table with no controls.</summary>
    public static BindingTable Empty { get; } = new();

    /// <summary>Adds a button with its default inputs.</summary>
    public BindingTable Button(string name, params InputBinding[] bindings)
    {
        InputBinding[] copy = [.. bindings];
        definitions.Add(map => map.DefineButton(name, copy));
        return this;
    }

    /// <summary>Adds an axis with the default inputs of each side and how device motion drives it.</summary>
    public BindingTable Axis(string name, InputBinding[] negative, InputBinding[] positive,
        AxisMotion motion = AxisMotion.None, float motionScale = 1f, float buttonsPerSecond = 0f)
    {
        InputBinding[] neg = [.. negative], pos = [.. positive];
        definitions.Add(map => map.DefineAxis(name, neg, pos, motion, motionScale, buttonsPerSecond));
        return this;
    }

    /// <summary>Defines every control of the table on the map, in order.</summary>
    internal void ApplyTo(InputMap map)
    {
        foreach (var define in definitions) define(map);
    }
}
