using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using static Kestrovan.Game.Content.InputNames;

namespace Kestrovan.Game.Content;

/// <summary>
/// The desktop's default controls: WASD, mouse, Space, C, Shift, R, G, E, Q/Z, 1/2, V, F,
/// Escape and their gamepad equivalents.
/// </summary>
public static class DefaultBindings
{
    public static BindingTable Table { get; } = Build();

    /// <summary>Gives the world's input the game's controls, unless it has controls already (loaded bindings stay).</summary>
    public static void Install(World world)
    {
        var input = InputSystem.Of(world);
        if (input.Map.Defaults == BindingTable.Empty) input.Map = new InputMap(Table);
    }

    private static BindingTable Build()
    {
        static InputBinding K(Key k) => InputBinding.Of(k);
        static InputBinding P(GamepadButton b) => InputBinding.Of(b);
        static InputBinding A(GamepadAxis a, bool positive) => InputBinding.Of(a, positive);

        return new BindingTable()
            .Axis(Horizontal, [K(Key.A), A(GamepadAxis.LeftX, false)], [K(Key.D), A(GamepadAxis.LeftX, true)])
            .Axis(Vertical, [K(Key.S), A(GamepadAxis.LeftY, true)], [K(Key.W), A(GamepadAxis.LeftY, false)])
            // The mouse gives about a tenth of a unit per pixel; a full stick turns like 300 pixels a second.
            .Axis(MouseX, [A(GamepadAxis.RightX, false)], [A(GamepadAxis.RightX, true)], AxisMotion.MouseX, 0.1f, 30f)
            .Axis(MouseY, [A(GamepadAxis.RightY, true)], [A(GamepadAxis.RightY, false)], AxisMotion.MouseY, 0.1f, 30f)
            .Axis(MouseScrollWheel, [], [], AxisMotion.Wheel, 0.1f)
            .Button(Fire, InputBinding.Of(MouseButton.Left), A(GamepadAxis.RightTrigger, true))
            .Button(Aim, InputBinding.Of(MouseButton.Right), A(GamepadAxis.LeftTrigger, true))
            .Button(Jump, K(Key.Space), P(GamepadButton.A))
            .Button(Crouch, K(Key.C), P(GamepadButton.B))
            .Button(Sprint, K(Key.LeftShift), K(Key.RightShift), P(GamepadButton.LeftStick))
            .Button(Reload, K(Key.R), P(GamepadButton.X))
            .Button(ThrowGrenade, K(Key.G), P(GamepadButton.DpadDown))
            .Button(Use, K(Key.E), P(GamepadButton.Y))
            .Button(LeanLeft, K(Key.Q), P(GamepadButton.LeftBumper))
            .Button(LeanRight, K(Key.Z), P(GamepadButton.RightBumper))
            .Button(Primary, K(Key.Digit1), P(GamepadButton.DpadLeft))
            .Button(Secondary, K(Key.Digit2), P(GamepadButton.DpadRight))
            .Button(View, K(Key.V), P(GamepadButton.RightStick))
            .Button(Armor, K(Key.F), P(GamepadButton.DpadUp))
            .Button(Back, K(Key.Escape), P(GamepadButton.Start));
    }
}
