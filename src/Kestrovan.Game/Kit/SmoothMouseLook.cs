using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>
/// Turns the view with the mouse or the right stick. It stays inert until the level gives it
/// its starting angle (<see cref="setrotation"/>). Raw input by default: the turn is the input
/// times the sensitivity, never scaled by the frame time or the field of view, so a given mouse
/// movement turns the view by the same angle at any frame rate; smoothing is only applied when
/// <see cref="smoothSpeed"/> is set. Through the sniper scope the sensitivity follows the zoom.
/// </summary>
public class SmoothMouseLook : Component
{
    /// <summary>Stored switch that inverts the vertical look (1 inverted).</summary>

    /// <summary>Degrees of turn per unit of look axis at sensitivity 1.</summary>
    public const float DegreesPerUnit = 0.6f;

    /// <summary>The look's own sensitivity; the player's setting is added to it.</summary>
    public float sensitivity = 1f;
    /// <summary>The sensitivity in use this frame.</summary>
    public float sensitivityAmt = 2f;
    /// <summary>0 turns on raw input; above 0 eases the view toward the input at this rate per second.</summary>
    public float smoothSpeed;
    public bool invertY;

    /// <summary>Whether moving the mouse up turns the view down: this look's own switch or the saved setting (read by its one reader).</summary>
    public bool LooksInverted => invertY || World.Services.Get<SavedStore>() is { } store && DesktopSettings.InvertY.IsOn(store);

    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -90f;
    public float maximumY = 90f;

    /// <summary>Yaw and pitch of the view in degrees (pitch up positive).</summary>
    public float rotationX;
    public float rotationY;
    /// <summary>Turn asked for this frame, degrees, positive to the right and up (the sights sway from it).</summary>
    public float horizontalDelta;
    public float verticalDelta;
    /// <summary>Kick of the weapon in hand, added to the view and eased back.</summary>
    public float recoilX;
    public float recoilY;
    public float recoilRecoverySpeed = 8f;

    public Quaternion originalRotation = Quaternion.Identity;
    public Quaternion xQuaternion = Quaternion.Identity;
    public Quaternion yQuaternion = Quaternion.Identity;

    /// <summary>The view has its starting angle and turns.</summary>
    public bool isStarted;
    /// <summary>The camera is in third person: the camera controller places the view.</summary>
    public bool thirdPerson;
    /// <summary>Third person while idle: the camera orbits without turning the body.</summary>
    public bool tpIdleOrbit;
    /// <summary>Time of the last move of the view by the camera controller.</summary>
    public float movedTime;

    public InputControl? InputComponent;

    private float smoothX;
    private float smoothY;

    protected override void OnStart()
    {
        InputComponent ??= World.Find(ObjectNames.Player)?.GetComponent<InputControl>();
    }

    /// <summary>Gives the look its starting turn about the vertical axis and lets it turn.</summary>
    public void setrotation(float y)
    {
        rotationX = y;
        rotationY = 0f;
        recoilX = recoilY = 0f;
        originalRotation = Quaternion.Identity;
        isStarted = true;
        Apply();
    }

    protected override void OnFrame()
    {
        horizontalDelta = verticalDelta = 0f;
        minimumX = -360f;
        maximumX = 360f;
        minimumY = -90f;
        maximumY = 90f;
        if (!isStarted || Clock.TimeScale <= 0f || Clock.DeltaTime <= 0f) return;

        sensitivityAmt = EffectiveSensitivity(sensitivityAmt, sensitivity);
        float x = InputComponent?.lookX ?? 0f;
        float y = (InputComponent?.lookY ?? 0f) * (LooksInverted ? -1f : 1f);
        if (smoothSpeed > 0f)
        {
            float k = 1f - MathF.Exp(-smoothSpeed * Clock.RealDeltaTime);
            smoothX += (x - smoothX) * k;
            smoothY += (y - smoothY) * k;
            x = smoothX;
            y = smoothY;
        }
        horizontalDelta = x * sensitivityAmt * DegreesPerUnit;
        verticalDelta = y * sensitivityAmt * DegreesPerUnit;
        // Turning right lowers the yaw (yaw turns the view to the left).
        rotationX = WrapYaw(rotationX - horizontalDelta);
        rotationY = Math.Clamp(rotationY + verticalDelta, minimumY, maximumY);

        float ease = 1f - MathF.Exp(-recoilRecoverySpeed * Clock.DeltaTime);
        recoilX -= recoilX * ease;
        recoilY -= recoilY * ease;
        Apply();
    }

    /// <summary>
    /// The sensitivity to use: the look's own plus the player's setting with the scope closed;
    /// with the scope open it follows the zoom, and above 25 it keeps the previous value.
    /// </summary>
    public static float EffectiveSensitivity(float previous, float own)
    {
        if (!PlayerPref.IsZoom) return own + PlayerPref.Sensitivity;
        return PlayerPref.Fov switch
        {
            <= 4 => 0.1f,
            <= 8 => 0.2f,
            <= 13 => 0.3f,
            14 => 0.4f,
            15 => 0.5f,
            16 => 0.6f,
            <= 18 => 0.7f,
            <= 21 => 0.8f,
            <= 24 => 0.9f,
            25 => 1f,
            _ => previous,
        };
    }

    private float WrapYaw(float yaw)
    {
        if (yaw < minimumX) yaw += 360f;
        if (yaw > maximumX) yaw -= 360f;
        return Math.Clamp(yaw, minimumX, maximumX);
    }

    // In first person the look turns its own object; in third person the camera controller does.
    private void Apply()
    {
        xQuaternion = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (rotationX + recoilX) * Angles.Deg2Rad);
        yQuaternion = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Math.Clamp(rotationY + recoilY, minimumY, maximumY) * Angles.Deg2Rad);
        if (!thirdPerson) Transform.Rotation = originalRotation * xQuaternion * yQuaternion;
    }
}
