namespace Kestrovan.Engine.Input;

public enum BindingKind { Key, Mouse, Pad, PadAxisPositive, PadAxisNegative, WheelUp, WheelDown }

/// <summary>
/// One device input a named button or axis side listens to: a key, a mouse button, a gamepad
/// button, one direction of a gamepad axis, or a wheel direction. Its text form ("Key G",
/// "Mouse Left", "Pad A", "PadAxis RightTrigger+", "Wheel Up") is what settings store.
/// </summary>
public readonly record struct InputBinding(BindingKind Kind, int Code)
{
    /// <summary>How far a gamepad axis must lean to count as held.</summary>
    public const float PressThreshold = 0.5f;

    /// <summary>Axis motion below this is ignored (stick drift).</summary>
    public const float DeadZone = 0.2f;

    public static InputBinding Of(Key key) => new(BindingKind.Key, (int)key);
    public static InputBinding Of(MouseButton button) => new(BindingKind.Mouse, (int)button);
    public static InputBinding Of(GamepadButton button) => new(BindingKind.Pad, (int)button);
    public static InputBinding Of(GamepadAxis axis, bool positive) =>
        new(positive ? BindingKind.PadAxisPositive : BindingKind.PadAxisNegative, (int)axis);
    public static readonly InputBinding WheelUp = new(BindingKind.WheelUp, 0);
    public static readonly InputBinding WheelDown = new(BindingKind.WheelDown, 0);

    /// <summary>How strongly the input is pressed in this state, 0..1 (keys and buttons give 0 or 1).</summary>
    public float Value(DeviceState s)
    {
        switch (Kind)
        {
            case BindingKind.Key: return s.KeyHeld((Key)Code) ? 1f : 0f;
            case BindingKind.Mouse: return s.MouseHeld((MouseButton)Code) ? 1f : 0f;
            case BindingKind.Pad: return s.PadHeld((GamepadButton)Code) ? 1f : 0f;
            case BindingKind.WheelUp: return s.Wheel > 0f ? 1f : 0f;
            case BindingKind.WheelDown: return s.Wheel < 0f ? 1f : 0f;
            default:
                float v = s.PadAxis((GamepadAxis)Code);
                if (Kind == BindingKind.PadAxisNegative) v = -v;
                return v <= DeadZone ? 0f : (v - DeadZone) / (1f - DeadZone);
        }
    }

    public bool IsHeld(DeviceState s) => Kind is BindingKind.PadAxisPositive or BindingKind.PadAxisNegative
        ? s.GamepadConnected && Value(s) >= PressThreshold
        : Value(s) > 0f;

    public override string ToString() => Kind switch
    {
        BindingKind.Key => "Key " + (Key)Code,
        BindingKind.Mouse => "Mouse " + (MouseButton)Code,
        BindingKind.Pad => "Pad " + (GamepadButton)Code,
        BindingKind.PadAxisPositive => $"PadAxis {(GamepadAxis)Code}+",
        BindingKind.PadAxisNegative => $"PadAxis {(GamepadAxis)Code}-",
        BindingKind.WheelUp => "Wheel Up",
        _ => "Wheel Down",
    };

    /// <summary>Reads the text form; false with a reason for anything else.</summary>
    public static bool TryParse(string text, out InputBinding binding, out string? error)
    {
        binding = default;
        error = null;
        var parts = text.Trim().Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 2)
        {
            string device = parts[0].ToLowerInvariant(), name = parts[1];
            switch (device)
            {
                case "key" when TryName(name, out Key key) && key != Input.Key.None: binding = Of(key); return true;
                case "mouse" when TryName(name, out MouseButton button): binding = Of(button); return true;
                case "pad" when TryName(name, out GamepadButton pad): binding = Of(pad); return true;
                case "padaxis" when name.Length > 1 && name[^1] is '+' or '-' && TryName(name[..^1], out GamepadAxis axis):
                    binding = Of(axis, name[^1] == '+');
                    return true;
                case "wheel" when name.Equals("up", StringComparison.OrdinalIgnoreCase): binding = WheelUp; return true;
                case "wheel" when name.Equals("down", StringComparison.OrdinalIgnoreCase): binding = WheelDown; return true;
            }
        }
        error = $"'{text}' is not an input: write Key G, Mouse Left, Pad A, PadAxis RightTrigger+ or Wheel Up.";
        return false;
    }

    /// <summary>An enum value by its name, ignoring case; digits alone name the digit keys ("1" is Digit1).</summary>
    public static bool TryName<T>(string name, out T value) where T : struct, Enum
    {
        if (typeof(T) == typeof(Key) && name.Length == 1 && char.IsAsciiDigit(name[0])) name = "Digit" + name;
        return Enum.TryParse(name, ignoreCase: true, out value) && !int.TryParse(name, out _) && Enum.IsDefined(value);
    }
}
