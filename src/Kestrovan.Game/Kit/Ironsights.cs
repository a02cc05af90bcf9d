using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The weapon's place in the view and the view's field of view: the weapon root holds the gun
/// at the hip and, while aiming, eases it over a short time until its sight line (rear and
/// front sight, or the scope's axis, from the gun table) lies on the view's axis, so the sights
/// cover the screen's centre. It bobs with the walk, trails the turn of the view (sway, much
/// less while aimed), drops for the landing dip and lowers while sprinting. The field of view
/// narrows with the same easing to the weapon's zoom (the sniper's comes from the zoom slider).
/// It also holds the roll and bob amounts the camera controller reads.
/// </summary>
public class Ironsights : Component
{
    /// <summary>Stored horizontal field of view of the view, degrees (60-120).</summary>
    public const string FovKey = DesktopSettings.FovKey;
    /// <summary>Stored head-bob switch (0 off, 1 on; absent reads as on).</summary>
    public const string HeadBobKey = DesktopSettings.HeadBobKey;
    public const float DefaultHorizontalFov = 90f;

    // Read by the camera controller.
    public float rollReturnSpeed = 4f;
    public float rollReturnSpeedSwim = 2f;
    public float walkStrafeRoll = 1.2f;
    public float sprintStrafeRoll = 2.2f;
    public float lookRoll = 0.012f;
    public float swimLookRoll = 0.02f;
    public float bulletTimeLookRoll = 0.02f;
    /// <summary>Side and raise sway, -1..1: how the weapon trails the view's turn.</summary>
    public float sideMove;
    public float raiseMove;
    /// <summary>Bob strength now (0 still, about 1 walking).</summary>
    public float perlinBobHeight;
    /// <summary>Bob amounts per axis (pitch, yaw, roll).</summary>
    public Vector3 perlinBob = Vector3.One;
    /// <summary>The weapon trails the view's turn (off in third person).</summary>
    public bool swayActive = true;
    /// <summary>The landing dip handed over by the camera controller.</summary>
    public float jumpAmt;

    // Weapon placement under the weapon root.
    public Transform? gunObj;
    /// <summary>Moves the weapon in hand from the hip onto the aim line: from its gun table row, set when the weapon changes.</summary>
    public Vector3 zoomOffset;
    public Vector3 sprintOffset = new(0.02f, -0.1f, 0.04f);
    /// <summary>Rate of the sprint lowering's easing, per second.</summary>
    public float zoomSpeed = 10f;
    /// <summary>Seconds to raise the sights from the hip (and to lower them again).</summary>
    public float aimTime = 0.18f;
    public float swayAmount = 0.025f;
    /// <summary>The weapon camera's field of view while fully aimed, so the sights fill a sensible share of the view and the stock stays out of it.</summary>
    public float aimedWeaponFov = 66f;
    /// <summary>The weapon camera's near distance while fully aimed, metres: the stock behind it, which would fan across the lower view from the cheek, is left out, while the receiver and sights (held farther off) stay whole.</summary>
    public float aimedWeaponNear = 0.25f;
    /// <summary>The share of the sway and bob that is left while fully aimed.</summary>
    public float aimedSway = 0.1f;
    public float bobAmount = 0.014f;
    /// <summary>Bob cycle per metre walked, radians.</summary>
    public float bobPerMetre = 1.55f;

    /// <summary>0 at the hip, 1 fully aimed.</summary>
    public float zoomAmt;
    public float sprintAmt;
    public float defaultFov = 59f;
    public Vector3 bobAngles;

    private FPSPlayer? player;
    private FPSRigidBodyWalker? walker;
    private SmoothMouseLook? look;
    private CameraControl? cameraControl;
    private Camera? mainCamera;
    private Camera? weaponCamera;
    // The weapon camera's own field of view at the hip.
    private float hipWeaponFov;
    private float hipWeaponNear;
    // The weapon in hand's near distance when fully aimed.
    private float aimedNear;
    private PlayerWeapons? weapons;
    private WeaponBehavior? aimedWeapon;
    private float bobPhase;
    // 0..1 at a steady rate; zoomAmt is its eased form.
    private float aimProgress;

    protected override void OnStart()
    {
        player = GetComponent<FPSPlayer>();
        walker = GetComponent<FPSRigidBodyWalker>();
        look = World.Find(ObjectNames.PlayerLook)?.GetComponent<SmoothMouseLook>();
        var main = World.Find(ObjectNames.MainCamera);
        mainCamera = main?.GetComponent<Camera>();
        cameraControl = main?.GetComponent<CameraControl>();
        weaponCamera = World.Find(ObjectNames.WeaponCamera)?.GetComponent<Camera>();
        hipWeaponFov = weaponCamera?.FieldOfView ?? 90f;
        hipWeaponNear = weaponCamera?.Near ?? 0.01f;
        gunObj ??= cameraControl?.weaponObj?.Transform;
        weapons = gunObj?.Object.GetComponentInChildren<PlayerWeapons>(true);
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        float ease = 1f - MathF.Exp(-zoomSpeed * dt);
        float aimStep = dt / MathF.Max(aimTime, 1e-3f);
        aimProgress = Math.Clamp(aimProgress + (player is { zoomed: true } ? aimStep : -aimStep), 0f, 1f);
        zoomAmt = aimProgress * aimProgress * (3f - 2f * aimProgress);
        sprintAmt += ((walker is { sprintActive: true } ? 1f : 0f) - sprintAmt) * ease;

        UpdateAimOffset();
        UpdateFieldOfView();
        UpdateSway(dt);
        UpdateBob(dt);
        PlaceWeapon();
    }

    /// <summary>The field of view aimed at: the sniper's slider value, the weapon's zoom, or the player's chosen view.</summary>
    public float TargetFieldOfView()
    {
        float aimed = AimedFieldOfView();
        return player is { zoomed: true } ? aimed : defaultFov;
    }

    /// <summary>The weapon in hand's field of view when fully aimed (aiming never widens the view); refreshes the player's chosen view.</summary>
    public float AimedFieldOfView()
    {
        defaultFov = VerticalFov(StoredHorizontalFov(), mainCamera?.Aspect ?? 16f / 9f);
        if (PlayerPref.CurrentWeaponName == FPSPlayer.SniperName) return PlayerPref.Fov;
        return MathF.Min(CurrentWeapon()?.zoomFOV ?? defaultFov * 0.75f, defaultFov);
    }

    private WeaponBehavior? CurrentWeapon() =>
        (weapons ??= cameraControl?.weaponObj?.GetComponentInChildren<PlayerWeapons>(true))?.CurrentWeaponBehaviorComponent;

    /// <summary>
    /// How far the weapon moves from the hip to put its sight line on the view's axis: the
    /// weapon is held at its set's hip position, and aimed its origin goes where its gun table
    /// row puts it. A weapon without sights stays at the hip.
    /// </summary>
    public static Vector3 AimOffset(GunAim aim, Vector3 hip) => aim.HasSights ? aim.AimedAt - hip : Vector3.Zero;

    /// <summary>The weapon camera's near distance when aimed: <paramref name="stockCut"/>, but never past the rear sight (a scope's eyepiece is held close), and the hip's for a weapon without sights.</summary>
    public static float AimedNear(GunAim aim, float stockCut, float hipNear) =>
        aim.HasSights ? MathF.Max(hipNear, MathF.Min(stockCut, aim.EyeRelief * 0.9f)) : hipNear;

    private void UpdateAimOffset()
    {
        var weapon = CurrentWeapon();
        if (weapon == aimedWeapon) return;
        aimedWeapon = weapon;
        var aim = weapon is null ? default : Guns.Find(weapon.gunName)?.Aim ?? default;
        // The weapon's object rests at its set's origin, so the set's place is the hip.
        var hip = weapon?.Transform.Parent?.LocalPosition ?? Vector3.Zero;
        zoomOffset = AimOffset(aim, hip);
        aimedNear = AimedNear(aim, aimedWeaponNear, hipWeaponNear);
    }

    /// <summary>The vertical field of view that shows <paramref name="horizontal"/> degrees across at this aspect.</summary>
    public static float VerticalFov(float horizontal, float aspect)
    {
        float half = Math.Clamp(horizontal, 60f, 120f) * 0.5f * Angles.Deg2Rad;
        return 2f * MathF.Atan(MathF.Tan(half) / MathF.Max(aspect, 0.1f)) * Angles.Rad2Deg;
    }

    private float StoredHorizontalFov()
    {
        var store = World.Services.Get<SavedStore>();
        return store is null ? DefaultHorizontalFov : DesktopSettings.Fov.Read(store);
    }

    private bool HeadBobOn()
    {
        var store = World.Services.Get<SavedStore>();
        return store is null || DesktopSettings.HeadBob.IsOn(store);
    }

    private void UpdateFieldOfView()
    {
        if (weaponCamera is not null)
        {
            weaponCamera.FieldOfView = hipWeaponFov + (aimedWeaponFov - hipWeaponFov) * zoomAmt;
            weaponCamera.Near = hipWeaponNear + (aimedNear - hipWeaponNear) * zoomAmt;
        }
        if (mainCamera is null) return;
        float aimed = AimedFieldOfView();
        // The scope opens at its zoom at once; other zooms ease with the sights.
        if (cameraControl is { thirdPersonActive: true }) mainCamera.FieldOfView = defaultFov;
        else if (PlayerPref.IsZoom && player is { zoomed: true }) mainCamera.FieldOfView = aimed;
        else mainCamera.FieldOfView = defaultFov + (aimed - defaultFov) * zoomAmt;
    }

    private void UpdateSway(float dt)
    {
        float side = 0f, raise = 0f;
        if (look is not null && swayActive)
        {
            // Turning speed in degrees a second, a fast flick giving the full sway.
            side = Math.Clamp(look.horizontalDelta / dt / 300f, -1f, 1f);
            raise = Math.Clamp(look.verticalDelta / dt / 300f, -1f, 1f);
        }
        float k = 1f - MathF.Exp(-8f * dt);
        sideMove += (side - sideMove) * k;
        raiseMove += (raise - raiseMove) * k;
    }

    private void UpdateBob(float dt)
    {
        float speed = walker is null ? 0f : new Vector2(walker.velocity.X, walker.velocity.Z).Length();
        if (walker is not { grounded: true }) speed = 0f;
        bobPhase = (bobPhase + speed * bobPerMetre * dt) % (MathF.Tau * 2f);
        float strength = HeadBobOn() ? Math.Clamp(speed / MathF.Max(walker?.walkSpeed ?? 4f, 0.1f), 0f, 1.6f) : 0f;
        perlinBobHeight += (strength - perlinBobHeight) * (1f - MathF.Exp(-6f * dt));
        perlinBob = walker is { sprintActive: true } ? new Vector3(1.4f, 1.2f, 1.4f) : Vector3.One;
        float s = MathF.Sin(bobPhase);
        // The camera adds these each frame and eases back at the roll return speed, so they are
        // scaled by the frame time to settle near the bob's angles in degrees at any frame rate.
        var shape = new Vector3(MathF.Abs(s) * 0.6f - 0.3f, s * 0.3f, s * 0.5f) * (1f - zoomAmt * (1f - aimedSway));
        bobAngles = shape * dt * rollReturnSpeed;
        if (cameraControl is not null) cameraControl.bobAngles = bobAngles;
    }

    private void PlaceWeapon()
    {
        if (gunObj is null) return;
        float s = MathF.Sin(bobPhase), c = MathF.Abs(MathF.Cos(bobPhase));
        float steady = 1f - zoomAmt * (1f - aimedSway);
        float bob = perlinBobHeight * bobAmount * steady;
        float sway = swayAmount * steady;
        var position = zoomOffset * zoomAmt + sprintOffset * sprintAmt
            + new Vector3(s * bob, -c * bob * 0.6f + jumpAmt, 0f)
            + new Vector3(-sideMove * sway, -raiseMove * sway, 0f);
        gunObj.LocalPosition = position;
        gunObj.LocalRotation = Angles.FromEuler((-raiseMove * 2f) * steady - sprintAmt * 12f, sideMove * 3f * steady + sprintAmt * 25f, sideMove * 4f * steady);
    }
}
