using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The player's input for this frame, read once from the named buttons and axes of the input
/// map (keyboard, mouse, gamepad and the on-screen buttons) so that every part of the player
/// reads the same values. The HUD's use and fire buttons feed it through their operations; the
/// grenade button works only while grenades are left and holds for 0.1 s.
/// </summary>
public class InputControl : Component
{
    /// <summary>Crouch held this long lies the player down.</summary>
    public const float ProneHoldTime = 0.5f;

    public GP_manager? Ob_GPmanaer;

    // Movement and look.
    public float moveX;
    public float moveY;
    public float lookX;
    public float lookY;
    public float wheel;

    // Buttons: "Press" is the frame it went down, "Hold" every frame it is down.
    public bool firePress;
    public bool fireHold;
    public bool zoomHold;
    public bool zoomPress;
    public bool reloadPress;
    public bool useHold;
    public bool usePress;
    public bool jumpHold;
    public bool jumpPress;
    public bool crouchPress;
    public bool proneHold;
    public bool sprintHold;
    public bool leanLeftHold;
    public bool leanRightHold;
    public bool selectPrimary;
    public bool selectSecondary;
    public bool grenadeHold;
    public bool toggleCameraHold;
    public bool toggleCameraPress;
    public bool armorPress;

    /// <summary>The HUD's use button may be pressed again.</summary>
    public bool pickupReady = true;

    /// <summary>While set, the devices are not read (death, scripted control); the virtual inputs still apply.</summary>
    public bool inputLocked;

    private bool virtualUse;
    private bool virtualFire;
    private bool virtualFirePress;
    private float crouchDownTime = -1f;

    protected override void OnWake() => DefaultBindings.Install(World);

    protected override void OnStart()
    {
        Ob_GPmanaer = KitLinks.Manager(World, Ob_GPmanaer);
    }

    protected override void OnFrame()
    {
        var input = InputSystem.Of(World);
        // In a mission the devices drive the player only while it is played (not during the
        // fly-through, a pause or a result screen), which is when the manager wants the cursor.
        bool read = !inputLocked && (Ob_GPmanaer is null || input.WantsMouseCapture);
        moveX = read ? Math.Clamp(input.GetAxis(InputNames.Horizontal), -1f, 1f) : 0f;
        moveY = read ? Math.Clamp(input.GetAxis(InputNames.Vertical), -1f, 1f) : 0f;
        lookX = read ? input.GetAxis(InputNames.MouseX) : 0f;
        lookY = read ? input.GetAxis(InputNames.MouseY) : 0f;
        wheel = read ? input.GetAxis(InputNames.MouseScrollWheel) : 0f;

        fireHold = read && input.GetButton(InputNames.Fire);
        firePress = read && input.GetButtonDown(InputNames.Fire);
        zoomHold = read && input.GetButton(InputNames.Aim);
        zoomPress = read && input.GetButtonDown(InputNames.Aim);
        reloadPress = read && input.GetButtonDown(InputNames.Reload);
        useHold = read && input.GetButton(InputNames.Use);
        usePress = read && input.GetButtonDown(InputNames.Use);
        jumpHold = read && input.GetButton(InputNames.Jump);
        jumpPress = read && input.GetButtonDown(InputNames.Jump);
        sprintHold = read && input.GetButton(InputNames.Sprint);
        leanLeftHold = read && input.GetButton(InputNames.LeanLeft);
        leanRightHold = read && input.GetButton(InputNames.LeanRight);
        selectPrimary = read && input.GetButtonDown(InputNames.Primary);
        selectSecondary = read && input.GetButtonDown(InputNames.Secondary);
        toggleCameraHold = read && input.GetButton(InputNames.View);
        toggleCameraPress = read && input.GetButtonDown(InputNames.View);
        armorPress = read && input.GetButtonDown(InputNames.Armor);
        ReadCrouch(read && input.GetButton(InputNames.Crouch));

        if (read && input.GetButtonDown(InputNames.ThrowGrenade)) ThrowGrenadePressed();
        // The armor key does what the HUD's armor button does.
        if (armorPress) Ob_GPmanaer?.usearmor();

        // The HUD buttons add to the devices.
        useHold |= virtualUse;
        usePress |= virtualUse;
        fireHold |= virtualFire;
        firePress |= virtualFirePress;

        // In a mission the manager decides when the cursor is captured; alone, the player does.
        if (Ob_GPmanaer is null) input.WantsMouseCapture = !PlayerPref.IsGamePause && !PlayerPref.IsGameOver && Clock.TimeScale > 0f;
    }

    // A tap of crouch toggles crouching; holding it lies down.
    private void ReadCrouch(bool held)
    {
        crouchPress = false;
        if (held && crouchDownTime < 0f) crouchDownTime = Clock.RealTime;
        proneHold = held && Clock.RealTime - crouchDownTime >= ProneHoldTime;
        if (!held && crouchDownTime >= 0f)
        {
            crouchPress = Clock.RealTime - crouchDownTime < ProneHoldTime;
            crouchDownTime = -1f;
        }
    }

    /// <summary>The grenade button: sets the grenade input for 0.1 s while grenades are left.</summary>
    public void ThrowGrenadePressed()
    {
        if (PlayerPref.TotalGrenade <= 0) return;
        grenadeHold = true;
        CancelScheduled(nameof(grenadethrougDelay));
        Schedule(nameof(grenadethrougDelay), 0.1f);
    }

    public void grenadethrougDelay() => grenadeHold = false;

    /// <summary>HUD use button: a held and pressed use input for 0.07 s, then ready again 1 s later.</summary>
    public void pickup()
    {
        if (!pickupReady) return;
        virtualUse = true;
        useHold = true;
        usePress = true;
        Schedule(nameof(smalldelay), 0.07f);
        Schedule(nameof(ordalay), 1f);
    }

    public void smalldelay()
    {
        virtualUse = false;
        useHold = false;
        usePress = false;
        pickupReady = false;
    }

    public void ordalay() => pickupReady = true;

    /// <summary>HUD fire button pressed: fire held and pressed.</summary>
    public void delayfirefalse()
    {
        virtualFire = true;
        virtualFirePress = true;
        fireHold = true;
        firePress = true;
    }

    /// <summary>HUD fire button released: both fire inputs cleared.</summary>
    public void delyfiretrue()
    {
        virtualFire = false;
        virtualFirePress = false;
        fireHold = false;
        firePress = false;
    }
}
