/*
 * Holds the control names and the default bindings that the input tests share. Table is built once
 * and the same object is handed to each map, so order matters: tests address inputs by slot and
 * compare the list of actions with the order of the calls here.
 */
using Kestrovan.Engine.Input;

namespace Kestrovan.Engine.Tests.Input;

/// <summary>A few controls with desktop-like defaults, for the input tests.</summary>
internal static class TestBindings
{
    /// <summary>
    /// These names also appear in saved binding text, and some tests write them there as literals,
    /// such as "Use = Key T", so a rename must reach those too.
    /// </summary>
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse Scroll Wheel";
    public const string Fire = "Fire";
    public const string Jump = "Jump";
    public const string Reload = "Reload";
    public const string ThrowGrenade = "Throw Grenade";
    public const string Use = "Use";

    /// <summary>
    /// An axis takes its negative inputs first, then its positive ones. The sticks' Y axes are
    /// turned round, so their positive direction lowers the value.
    /// </summary>
    public static BindingTable Table { get; } = new BindingTable()
        .Axis(Horizontal, [InputBinding.Of(Key.A), InputBinding.Of(GamepadAxis.LeftX, false)], [InputBinding.Of(Key.D), InputBinding.Of(GamepadAxis.LeftX, true)])
        .Axis(Vertical, [InputBinding.Of(Key.S), InputBinding.Of(GamepadAxis.LeftY, true)], [InputBinding.Of(Key.W), InputBinding.Of(GamepadAxis.LeftY, false)])
        .Axis(MouseX, [InputBinding.Of(GamepadAxis.RightX, false)], [InputBinding.Of(GamepadAxis.RightX, true)], AxisMotion.MouseX, 0.1f, 30f)
        .Axis(MouseY, [InputBinding.Of(GamepadAxis.RightY, true)], [InputBinding.Of(GamepadAxis.RightY, false)], AxisMotion.MouseY, 0.1f, 30f)
        .Axis(MouseScrollWheel, [], [], AxisMotion.Wheel, 0.1f)
        .Button(Fire, InputBinding.Of(MouseButton.Left), InputBinding.Of(GamepadAxis.RightTrigger, true))
        .Button(Jump, InputBinding.Of(Key.Space), InputBinding.Of(GamepadButton.A))
        .Button(Reload, InputBinding.Of(Key.R), InputBinding.Of(GamepadButton.X))
        .Button(ThrowGrenade, InputBinding.Of(Key.G), InputBinding.Of(GamepadButton.DpadDown))
        .Button(Use, InputBinding.Of(Key.E), InputBinding.Of(GamepadButton.Y));
}
