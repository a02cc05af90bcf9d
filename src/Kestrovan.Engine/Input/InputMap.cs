namespace Kestrovan.Engine.Input;

/// <summary>Where a binding sits: a button's or an axis side's list, and its place in that list.</summary>
public readonly record struct BindingSlot(string Action, int Index, bool Negative = false)
{
    public override string ToString() => $"{Action}{(Negative ? " (negative)" : "")} #{Index + 1}";
}

/// <summary>
/// The named buttons and axes and the device inputs bound to each. It starts with the game's
/// defaults (a <see cref="BindingTable"/>). Rebinding refuses an input already bound
/// elsewhere; the whole map can be reset.
/// </summary>
public sealed class InputMap
{
    private readonly Dictionary<string, List<InputBinding>> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public InputMap(BindingTable? defaults = null)
    {
        Defaults = defaults ?? BindingTable.Empty;
        ResetToDefaults();
    }

    /// <summary>The controls and inputs the map starts with and resets to.</summary>
    public BindingTable Defaults { get; }

    /// <summary>Button and axis names in the order they were defined.</summary>
    public IReadOnlyList<string> Actions => order;

    public bool HasButton(string name) => buttons.ContainsKey(name);
    public bool HasAxis(string name) => axes.ContainsKey(name);

    /// <summary>The inputs bound to a button (empty for an unknown name).</summary>
    public IReadOnlyList<InputBinding> Bindings(string button) =>
        buttons.TryGetValue(button, out var list) ? list : Array.Empty<InputBinding>();

    public InputAxis? Axis(string name) => axes.GetValueOrDefault(name);

    /// <summary>Adds (or replaces) a button with these inputs.</summary>
    public void DefineButton(string name, params InputBinding[] bindings)
    {
        if (!buttons.ContainsKey(name) && !axes.ContainsKey(name)) order.Add(name);
        axes.Remove(name);
        buttons[name] = new List<InputBinding>(bindings);
    }

    /// <summary>Adds (or replaces) an axis.</summary>
    public InputAxis DefineAxis(string name, InputBinding[] negative, InputBinding[] positive,
        AxisMotion motion = AxisMotion.None, float motionScale = 1f, float buttonsPerSecond = 0f)
    {
        if (!buttons.ContainsKey(name) && !axes.ContainsKey(name)) order.Add(name);
        buttons.Remove(name);
        var axis = new InputAxis(name) { Motion = motion, MotionScale = motionScale, ButtonsPerSecond = buttonsPerSecond };
        axis.Negative.AddRange(negative);
        axis.Positive.AddRange(positive);
        axes[name] = axis;
        return axis;
    }

    /// <summary>Whether the button is held in this state.</summary>
    public bool IsHeld(string button, DeviceState s)
    {
        if (!buttons.TryGetValue(button, out var list)) return false;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsHeld(s)) return true;
        return false;
    }

    /// <summary>
    /// Puts <paramref name="binding"/> at the slot (an index equal to the list's length adds
    /// one). Refused, with the reason, when the action is unknown, the index is past the end,
    /// or the input is already bound to any other slot.
    /// </summary>
    public bool TryRebind(BindingSlot slot, InputBinding binding, out string? refusal)
    {
        var list = ListOf(slot);
        if (list is null)
        {
            refusal = $"There is no control named '{slot.Action}'.";
            return false;
        }
        if (slot.Index < 0 || slot.Index > list.Count)
        {
            refusal = $"{slot.Action} has {list.Count} inputs; slot {slot.Index + 1} is out of range.";
            return false;
        }
        if (FindUse(binding) is { } used && used != slot)
        {
            refusal = $"{binding} is already bound to {used.Action}.";
            return false;
        }
        if (slot.Index == list.Count) list.Add(binding);
        else list[slot.Index] = binding;
        refusal = null;
        return true;
    }

    /// <summary>Removes the input at the slot; false if there is none.</summary>
    public bool Unbind(BindingSlot slot)
    {
        var list = ListOf(slot);
        if (list is null || slot.Index < 0 || slot.Index >= list.Count) return false;
        list.RemoveAt(slot.Index);
        return true;
    }

    /// <summary>The slot that uses this input, if any.</summary>
    public BindingSlot? FindUse(InputBinding binding)
    {
        foreach (var name in order)
        {
            if (buttons.TryGetValue(name, out var list))
            {
                int i = list.IndexOf(binding);
                if (i >= 0) return new BindingSlot(name, i);
            }
            else if (axes.TryGetValue(name, out var axis))
            {
                int neg = axis.Negative.IndexOf(binding);
                if (neg >= 0) return new BindingSlot(name, neg, Negative: true);
                int pos = axis.Positive.IndexOf(binding);
                if (pos >= 0) return new BindingSlot(name, pos);
            }
        }
        return null;
    }

    /// <summary>One line per button or axis side: "Fire = Mouse Left, PadAxis RightTrigger+".</summary>
    public string ToText()
    {
        var lines = new List<string>();
        foreach (var name in order)
        {
            if (buttons.TryGetValue(name, out var list)) lines.Add($"{name} = {string.Join(", ", list)}");
            else if (axes.TryGetValue(name, out var axis))
            {
                lines.Add($"{name} - = {string.Join(", ", axis.Negative)}");
                lines.Add($"{name} + = {string.Join(", ", axis.Positive)}");
            }
        }
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Starts from the defaults and applies the saved lines of <see cref="ToText"/>. Lines that
    /// name no control, hold a bad input or repeat an input bound elsewhere are skipped and
    /// reported; the rest apply.
    /// </summary>
    public List<string> LoadText(string text)
    {
        ResetToDefaults();
        var problems = new List<string>();
        var parsed = new List<(string Line, string Action, bool Negative, List<InputBinding> Inputs)>();
        foreach (var raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            string key = eq < 0 ? line : line[..eq].Trim();
            bool? negative = key.EndsWith(" -") ? true : key.EndsWith(" +") ? false : null;
            string action = negative is null ? key : key[..^2].Trim();
            if (eq < 0 || ListOf(new BindingSlot(action, 0, negative ?? false)) is null || (negative is null) != buttons.ContainsKey(action))
            {
                problems.Add($"'{line}' names no control.");
                continue;
            }
            var inputs = new List<InputBinding>();
            foreach (var part in line[(eq + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (InputBinding.TryParse(part, out var b, out var error)) inputs.Add(b);
                else problems.Add(error!);
            }
            parsed.Add((line, action, negative ?? false, inputs));
            ListOf(new BindingSlot(action, 0, negative ?? false))!.Clear();
        }
        foreach (var (line, action, negative, inputs) in parsed)
        {
            var list = ListOf(new BindingSlot(action, 0, negative))!;
            foreach (var b in inputs)
            {
                if (!TryRebind(new BindingSlot(action, list.Count, negative), b, out var refusal))
                    problems.Add($"'{line}': {refusal}");
            }
        }
        return problems;
    }

    /// <summary>Back to the defaults.</summary>
    public void ResetToDefaults()
    {
        buttons.Clear();
        axes.Clear();
        order.Clear();
        Defaults.ApplyTo(this);
    }

    private List<InputBinding>? ListOf(BindingSlot slot)
    {
        if (buttons.TryGetValue(slot.Action, out var list)) return list;
        if (axes.TryGetValue(slot.Action, out var axis)) return slot.Negative ? axis.Negative : axis.Positive;
        return null;
    }
}
