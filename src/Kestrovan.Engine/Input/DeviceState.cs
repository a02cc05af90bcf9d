using System.Numerics;

namespace Kestrovan.Engine.Input;

/// <summary>
/// What the devices report for one frame: keys and buttons held, the pointer's position in
/// window pixels, the raw mouse motion and wheel of this frame, and the first gamepad. The
/// desktop fills it each frame; tests and input scripts set it directly. A press that went down
/// and up again between two frames is a tap: it reads as held for the one frame it is taken in.
/// </summary>
public sealed class DeviceState
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    public static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;
    public static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] mouseButtons = new bool[MouseButtonCount];
    private readonly bool[] padButtons = new bool[GamepadButtonCount];
    private readonly float[] padAxes = new float[GamepadAxisCount];
    private readonly bool[] keyTaps = new bool[KeyCount];
    private readonly bool[] mouseTaps = new bool[MouseButtonCount];

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Raw mouse motion this frame in pixels (x right, y down).</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel motion this frame: positive away from the player.</summary>
    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }

    public bool KeyHeld(Key key) => keys[(int)key] || keyTaps[(int)key];
    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    /// <summary>The key went down since the last frame, even if it is up again already.</summary>
    public void TapKey(Key key) => keyTaps[(int)key] = true;

    public bool MouseHeld(MouseButton button) => mouseButtons[(int)button] || mouseTaps[(int)button];
    public void SetMouse(MouseButton button, bool down) => mouseButtons[(int)button] = down;

    /// <summary>The button went down since the last frame, even if it is up again already.</summary>
    public void TapMouse(MouseButton button) => mouseTaps[(int)button] = true;

    public bool PadHeld(GamepadButton button) => padButtons[(int)button];
    public void SetPad(GamepadButton button, bool down) => padButtons[(int)button] = down;

    public float PadAxis(GamepadAxis axis) => padAxes[(int)axis];
    public void SetPadAxis(GamepadAxis axis, float value) => padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>True if any key, mouse button or gamepad button is held.</summary>
    public bool AnyHeld => Array.IndexOf(keys, true) >= 0 || Array.IndexOf(mouseButtons, true) >= 0 || Array.IndexOf(padButtons, true) >= 0
        || Array.IndexOf(keyTaps, true) >= 0 || Array.IndexOf(mouseTaps, true) >= 0;

    /// <summary>Forgets this frame's motion (mouse delta and wheel) and taps, so they are not counted twice.</summary>
    public void ClearMotion()
    {
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        Array.Clear(keyTaps);
        Array.Clear(mouseTaps);
    }

    /// <summary>Releases everything and forgets motion (focus loss, end of a script).</summary>
    public void Reset()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        Array.Clear(padButtons);
        Array.Clear(padAxes);
        ClearMotion();
    }

    public void CopyFrom(DeviceState other)
    {
        other.keys.CopyTo(keys, 0);
        other.mouseButtons.CopyTo(mouseButtons, 0);
        other.keyTaps.CopyTo(keyTaps, 0);
        other.mouseTaps.CopyTo(mouseTaps, 0);
        other.padButtons.CopyTo(padButtons, 0);
        other.padAxes.CopyTo(padAxes, 0);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        Wheel = other.Wheel;
        GamepadConnected = other.GamepadConnected;
    }

    /// <summary>A short text of what is held and moving, for comparing runs and for logs.</summary>
    public override string ToString()
    {
        var held = new List<string>();
        for (int i = 0; i < keys.Length; i++) if (keys[i] || keyTaps[i]) held.Add(((Key)i).ToString());
        for (int i = 0; i < mouseButtons.Length; i++) if (mouseButtons[i] || mouseTaps[i]) held.Add("Mouse" + (MouseButton)i);
        for (int i = 0; i < padButtons.Length; i++) if (padButtons[i]) held.Add("Pad" + (GamepadButton)i);
        var axes = new List<string>();
        for (int i = 0; i < padAxes.Length; i++) if (padAxes[i] != 0f) axes.Add(FormattableString.Invariant($"{(GamepadAxis)i}={padAxes[i]:0.###}"));
        return FormattableString.Invariant(
            $"held [{string.Join(' ', held)}] at ({MousePosition.X:0.#}, {MousePosition.Y:0.#}) delta ({MouseDelta.X:0.#}, {MouseDelta.Y:0.#}) wheel {Wheel:0.#} pad [{string.Join(' ', axes)}]");
    }
}
