using Kestrovan.Engine;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Raylib_cs;
using GamepadAxis = Kestrovan.Engine.Input.GamepadAxis;

namespace Kestrovan.Desktop.Input;

/// <summary>
/// Reads Raylib's keyboard, mouse and first gamepad into the world's device state once a
/// frame, before the frame runs. It captures the cursor while the game asks for mouse look and
/// the window has the focus (raw motion; the first motion after capturing is dropped, as it
/// holds the jump to the captured position), and releases it, and every held input, when the
/// focus goes. A key or button that went down and up again between two polls still counts as
/// one press (a tap, see <see cref="DeviceState.TapKey"/>). While an input script plays, the
/// script stands in for the devices.
/// </summary>
public sealed class DesktopInput(InputScriptPlayer? script = null)
{
    private static readonly Dictionary<KeyboardKey, Key> KeyOf = RaylibKeys.Keys.ToDictionary(k => k.Raylib, k => k.Key);

    private readonly RawButtonPresses? rawPresses = script is null ? RawButtonPresses.TryOpen() : null;
    private bool captured;
    private int dropMotionFrames;

    public InputScriptPlayer? Script { get; } = script;

    /// <summary>Call once a frame (the platform's BeginFrame), with the window open.</summary>
    public void Poll(World world)
    {
        var input = InputSystem.Of(world);
        if (Script is { Finished: false })
        {
            Script.Apply(world);
            return;
        }
        var d = input.Devices;
        bool focused = Raylib.IsWindowFocused();
        UpdateCapture(input, focused);
        if (!focused)
        {
            rawPresses?.Drain(_ => { });
            d.Reset();
            return;
        }
        foreach (var (key, rl) in RaylibKeys.Keys) d.SetKey(key, Raylib.IsKeyDown(rl));
        foreach (var (button, rl) in RaylibKeys.MouseButtons) d.SetMouse(button, Raylib.IsMouseButtonDown(rl));
        ReadTaps(d);
        d.MousePosition = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        if (dropMotionFrames > 0)
        {
            dropMotionFrames--;
            delta = default;
        }
        d.MouseDelta += delta;
        d.Wheel += Raylib.GetMouseWheelMove();
        ReadGamepad(d);
    }

    // Presses since the last poll: the key queue, and the X server's raw button presses over the window.
    private void ReadTaps(DeviceState d)
    {
        for (var rl = (KeyboardKey)Raylib.GetKeyPressed(); rl != KeyboardKey.Null; rl = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyOf.TryGetValue(rl, out var key)) d.TapKey(key);
        bool over = captured || Raylib.IsCursorOnScreen();
        rawPresses?.Drain(button => { if (over) d.TapMouse(button); });
    }

    private void UpdateCapture(InputSystem input, bool focused)
    {
        bool want = input.WantsMouseCapture && focused;
        if (want && !captured)
        {
            Raylib.DisableCursor();
            captured = true;
            // This frame's motion was the free cursor's; the next one holds the jump to the capture.
            dropMotionFrames = 2;
        }
        else if (!want && captured)
        {
            Raylib.EnableCursor();
            captured = false;
            if (!focused) Log.Info("Window lost the focus: mouse released.");
        }
        input.MouseCaptured = captured;
    }

    private static void ReadGamepad(DeviceState d)
    {
        d.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (!d.GamepadConnected)
        {
            foreach (var (button, _) in RaylibKeys.PadButtons) d.SetPad(button, false);
            foreach (var (axis, _) in RaylibKeys.PadAxes) d.SetPadAxis(axis, 0f);
            return;
        }
        foreach (var (button, rl) in RaylibKeys.PadButtons) d.SetPad(button, Raylib.IsGamepadButtonDown(0, rl));
        foreach (var (axis, rl) in RaylibKeys.PadAxes)
        {
            float v = Raylib.GetGamepadAxisMovement(0, rl);
            // Triggers rest at -1 and read 1 when pulled; we use 0..1.
            if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger) v = (v + 1f) * 0.5f;
            d.SetPadAxis(axis, v);
        }
    }
}
