namespace Kestrovan.Engine.Input;

public enum MouseButton { Left, Right, Middle, Back, Forward }

/// <summary>Gamepad buttons by position: A is the bottom face button, Y the top one.</summary>
public enum GamepadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper, Back, Start, Guide, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// <summary>Gamepad axes: sticks -1..1 (Y positive down, as pads report it), triggers 0..1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
