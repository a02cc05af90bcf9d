using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The weapon's place in the view and the view's field of view: the weapon root sits at the
/// hip and moves to the aim line while aiming, bobs with the walk, trails the turn of the view
/// (sway), drops for the landing dip and lowers while sprinting. The field of view narrows to
/// the weapon's zoom while aiming (the sniper's comes from the zoom slider). It also holds the
/// roll and bob amounts the camera controller reads.
/// </summary>
public class Ironsights : Component
{
    /// <summary>Stored horizontal field of view of the view, degrees (60-120).</summary>
    public const string FovKey = "desktop.fov";
    /// <summary>Stored head-bob switch (0 off, 1 on; absent reads as on).</summary>
    public const string HeadBobKey = "desktop.headBob";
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
    /// <summary>Moves the weapon from the hip to the aim line (the weapon set holds the guns with their sights near (0.14, -0.08) under the root).</summary>
    public Vector3 zoomOffset = new(-0.14f, 0.06f, 0.04f);
    public Vector3 sprintOffset = new(0.02f, -0.1f, 0.04f);
    public float zoomSpeed = 10f;
    public float swayAmount = 0.025f;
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
    private float bobPhase;

    protected override void OnStart()
    {
        player = GetComponent<FPSPlayer>();
        walker = GetComponent<FPSRigidBodyWalker>();
        look = World.Find("FPS Camera")?.GetComponent<SmoothMouseLook>();
        var main = World.Find("Main Camera");
        mainCamera = main?.GetComponent<Camera>();
        cameraControl = main?.GetComponent<CameraControl>();
        gunObj ??= cameraControl?.weaponObj?.Transform;
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        float ease = 1f - MathF.Exp(-zoomSpeed * dt);
        zoomAmt += ((player is { zoomed: true } ? 1f : 0f) - zoomAmt) * ease;
        sprintAmt += ((walker is { sprintActive: true } ? 1f : 0f) - sprintAmt) * ease;

        UpdateFieldOfView(ease);
        UpdateSway(dt);
        UpdateBob(dt);
        PlaceWeapon();
    }

    /// <summary>The field of view aimed at: the sniper's slider value, the weapon's zoom, or the player's chosen view.</summary>
    public float TargetFieldOfView()
    {
        defaultFov = VerticalFov(StoredHorizontalFov(), mainCamera?.Aspect ?? 16f / 9f);
        if (player is not { zoomed: true }) return defaultFov;
        if (PlayerPref.CurrentWeaponName == FPSPlayer.SniperName) return PlayerPref.Fov;
        var weapon = cameraControl?.weaponObj?.GetComponentInChildren<PlayerWeapons>()?.CurrentWeaponBehaviorComponent;
        return weapon?.zoomFOV ?? defaultFov * 0.75f;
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
        if (store is null || !store.HasKey(FovKey)) return DefaultHorizontalFov;
        float stored = store.GetFloat(FovKey);
        return float.IsFinite(stored) ? Math.Clamp(stored, 60f, 120f) : DefaultHorizontalFov;
    }

    private bool HeadBobOn()
    {
        var store = World.Services.Get<SavedStore>();
        return store is null || !store.HasKey(HeadBobKey) || store.GetInt(HeadBobKey) != 0;
    }

    private void UpdateFieldOfView(float ease)
    {
        if (mainCamera is null) return;
        float target = TargetFieldOfView();
        if (cameraControl is { thirdPersonActive: true }) target = defaultFov;
        // The scope opens at its zoom at once; other zooms ease in.
        mainCamera.FieldOfView = PlayerPref.IsZoom ? target : mainCamera.FieldOfView + (target - mainCamera.FieldOfView) * ease;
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
        var shape = new Vector3(MathF.Abs(s) * 0.6f - 0.3f, s * 0.3f, s * 0.5f) * (1f - zoomAmt * 0.8f);
        bobAngles = shape * dt * rollReturnSpeed;
        if (cameraControl is not null) cameraControl.bobAngles = bobAngles;
    }

    private void PlaceWeapon()
    {
        if (gunObj is null) return;
        float s = MathF.Sin(bobPhase), c = MathF.Abs(MathF.Cos(bobPhase));
        float bob = perlinBobHeight * bobAmount * (1f - zoomAmt * 0.85f);
        float sway = swayAmount * (1f - zoomAmt * 0.8f);
        var position = zoomOffset * zoomAmt + sprintOffset * sprintAmt
            + new Vector3(s * bob, -c * bob * 0.6f + jumpAmt, 0f)
            + new Vector3(-sideMove * sway, -raiseMove * sway, 0f);
        gunObj.LocalPosition = position;
        gunObj.LocalRotation = Angles.FromEuler(-raiseMove * 2f - sprintAmt * 12f, sideMove * 3f + sprintAmt * 25f, sideMove * 4f);
    }
}
