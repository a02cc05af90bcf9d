/*
 * Pairs engine input codes with Raylib's codes for the same physical controls, in separate tables
 * for keys, mouse buttons, pad buttons and pad axes. The tables are filled once by the static
 * initializers and shared from then on, so code that walks one must not write into it. They
 * translate codes only and hold no input state. A control with no row has no translation here, so
 * a new engine key or button needs a row as well as its enum member.
 */
using Kestrovan.Engine.Input;
using Raylib_cs;
using RlButton = Raylib_cs.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;
using RlMouse = Raylib_cs.MouseButton;

namespace Kestrovan.Desktop.Input;

/// <summary>Our key, button and axis codes against Raylib's.</summary>
internal static class RaylibKeys
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Side and Extra are Raylib's names for the two thumb buttons. They map to the same Back and
    /// Forward that RawButtonPresses gives for X buttons 8 and 9, so both sources agree on the
    /// button.
    /// </summary>
    public static readonly (Engine.Input.MouseButton Button, RlMouse Raylib)[] MouseButtons =
    [
        (Engine.Input.MouseButton.Left, RlMouse.Left),
        (Engine.Input.MouseButton.Right, RlMouse.Right),
        (Engine.Input.MouseButton.Middle, RlMouse.Middle),
        (Engine.Input.MouseButton.Back, RlMouse.Side),
        (Engine.Input.MouseButton.Forward, RlMouse.Extra),
    ];

    /// <summary>
    /// Raylib names the face buttons by position, so A is the lower one and Y the upper. The
    /// bumpers are its first trigger buttons; the analog triggers are read through PadAxes.
    /// </summary>
    public static readonly (Engine.Input.GamepadButton Button, RlButton Raylib)[] PadButtons =
    [
        (Engine.Input.GamepadButton.A, RlButton.RightFaceDown),
        (Engine.Input.GamepadButton.B, RlButton.RightFaceRight),
        (Engine.Input.GamepadButton.X, RlButton.RightFaceLeft),
        (Engine.Input.GamepadButton.Y, RlButton.RightFaceUp),
        (Engine.Input.GamepadButton.LeftBumper, RlButton.LeftTrigger1),
        (Engine.Input.GamepadButton.RightBumper, RlButton.RightTrigger1),
        (Engine.Input.GamepadButton.Back, RlButton.MiddleLeft),
        (Engine.Input.GamepadButton.Guide, RlButton.Middle),
        (Engine.Input.GamepadButton.Start, RlButton.MiddleRight),
        (Engine.Input.GamepadButton.LeftStick, RlButton.LeftThumb),
        (Engine.Input.GamepadButton.RightStick, RlButton.RightThumb),
        (Engine.Input.GamepadButton.DpadUp, RlButton.LeftFaceUp),
        (Engine.Input.GamepadButton.DpadDown, RlButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DpadLeft, RlButton.LeftFaceLeft),
        (Engine.Input.GamepadButton.DpadRight, RlButton.LeftFaceRight),
    ];

    /// <summary>
    /// Only the codes are paired: a reading's sign and range are not changed here.
    /// </summary>
    public static readonly (Engine.Input.GamepadAxis Axis, RlAxis Raylib)[] PadAxes =
    [
        (Engine.Input.GamepadAxis.LeftX, RlAxis.LeftX),
        (Engine.Input.GamepadAxis.LeftY, RlAxis.LeftY),
        (Engine.Input.GamepadAxis.RightX, RlAxis.RightX),
        (Engine.Input.GamepadAxis.RightY, RlAxis.RightY),
        (Engine.Input.GamepadAxis.LeftTrigger, RlAxis.LeftTrigger),
        (Engine.Input.GamepadAxis.RightTrigger, RlAxis.RightTrigger),
    ];

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Runs are mapped by offset: Key.C is 2 past Key.A, so it pairs with KeyboardKey.A + 2,
        // which is C. This needs both enums to keep the run consecutive and in the same order; a
        // member put into the middle of one would shift the pairs after it.
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // Keypad digits have codes apart from the top row's: Keypad5 pairs with Kp0 + 5, Digit5
        // with Zero + 5.
        for (var k = Key.Keypad0; k <= Key.Keypad9; k++) list.Add((k, KeyboardKey.Kp0 + (k - Key.Keypad0)));
        // Written out pair by pair, so these rely on no enum order.
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Insert, KeyboardKey.Insert),
            (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt), (Key.CapsLock, KeyboardKey.CapsLock),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Grave, KeyboardKey.Grave),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
        });
        return list.ToArray();
    }
}
