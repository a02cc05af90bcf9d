namespace Kestrovan.Engine.Input;

/// <summary>Continuous motion an axis adds on top of its buttons.</summary>
public enum AxisMotion { None, MouseX, MouseY, Wheel }

/// <summary>
/// A named axis: inputs that push it negative and positive (keys, or gamepad axis directions
/// read with their strength), and optionally the mouse's motion or the wheel. Look axes turn
/// their button part into a rate per second so a stick turns the view at the same speed at any
/// frame rate.
/// </summary>
public sealed class InputAxis(string name)
{
    public string Name { get; } = name;
    public List<InputBinding> Negative { get; } = new();
    public List<InputBinding> Positive { get; } = new();
    public AxisMotion Motion { get; set; }

    /// <summary>Axis units per pixel of mouse motion, or per wheel notch.</summary>
    public float MotionScale { get; set; } = 1f;

    /// <summary>When above 0, the button part is a rate: full push moves this many units a second.</summary>
    public float ButtonsPerSecond { get; set; }

    /// <summary>The axis in this state; <paramref name="realDelta"/> is the frame's real seconds (for rates).</summary>
    public float Value(DeviceState s, float realDelta)
    {
        float buttons = Math.Clamp(Strongest(Positive, s) - Strongest(Negative, s), -1f, 1f);
        if (ButtonsPerSecond > 0f) buttons *= ButtonsPerSecond * realDelta;
        float motion = Motion switch
        {
            AxisMotion.MouseX => s.MouseDelta.X,
            // Mouse Y is positive when the mouse moves away from the player (up the screen).
            AxisMotion.MouseY => -s.MouseDelta.Y,
            AxisMotion.Wheel => s.Wheel,
            _ => 0f,
        };
        return buttons + motion * MotionScale;
    }

    private static float Strongest(List<InputBinding> bindings, DeviceState s)
    {
        float best = 0f;
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Kind is BindingKind.PadAxisPositive or BindingKind.PadAxisNegative && !s.GamepadConnected) continue;
            best = Math.Max(best, b.Value(s));
        }
        return best;
    }
}
