using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>The player's input state for this frame: the weapons read these flags.</summary>
// Filled in by the kit-body work.
public class InputControl : Component
{
    public bool firePress;
    public bool fireHold;
    public bool reloadPress;
    public bool zoomHold;
    public bool grenadeHold;
    public bool selectPrimary;
    public bool selectSecondary;
}
