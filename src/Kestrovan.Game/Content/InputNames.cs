/*
 * Holds the spelling of the input axes and buttons as constants, so that the code binding a
 * control and the code reading it meet on the same string.
 */
namespace Kestrovan.Game.Content;

/// <summary>The names of the game's buttons and axes, as the controls and on-screen buttons use them (<see cref="DefaultBindings"/> binds them).</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    /// <summary>
    /// The value is what has to match, not the identifier: "Mouse X" contains a space that MouseX
    /// lacks, so a literal typed from the identifier would name another input.
    /// </summary>
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse Scroll Wheel";

    public const string Fire = "Fire";
    public const string Aim = "Aim";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Sprint = "Sprint";
    public const string Reload = "Reload";
    public const string ThrowGrenade = "Throw Grenade";
    public const string Use = "Use";
    public const string LeanLeft = "Lean Left";
    public const string LeanRight = "Lean Right";
    public const string Primary = "Primary";
    public const string Secondary = "Secondary";
    public const string View = "View";
    public const string Armor = "Armor";
    public const string Back = "Back";
}
