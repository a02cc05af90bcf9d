using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The player's view, on the main camera under the look's object. In first person it follows
/// the body with a short smoothing and rolls with strafing, leaning and bullet time, adds the
/// bob and the camera kicks; in third person it orbits behind the player at a zoomable distance
/// and comes in where something blocks the view. A tap of the camera key switches between the
/// two, a hold orbits freely. It also makes the landing dip handed to the sights.
/// Angles here are in degrees with pitch up positive.
/// </summary>
public partial class CameraControl : Component
{
    /// <summary>Camera kicks the player plays on the camera's animation: a blow, a hard landing.</summary>
    public const string HitKick = "CameraHit";
    public const string LandKick = "CameraLand";

    public SceneObject? playerObj;
    public SceneObject? weaponObj;
    public bool allowThirdPerson = true;

    public float CameraYawAmt;
    public float CameraPitchAmt;
    public float CameraRollAmt;
    public Vector3 bobAngles;

    public float returnSpeedAmt = 4f;
    public float landTime = 0.35f;
    public float landAmt = 20f;
    public bool landState;
    public float landStartTime;
    public float landElapsedTime;
    public float landValue;
    public float gunDown;

    public float dampOriginX;
    public float dampOriginY;
    public float camSmoothSpeed = 0.075f;
    public float lerpSpeedAmt;
    public float movingTime;
    public Vector3 targetPos = Vector3.One;
    public Vector3 tempLerpPos = Vector3.One;
    public Vector3 camPos;
    public Vector3 targetPos2;
    public float rollAmt;
    public float lookRollAmt;

    /// <summary>Third-person shoulder offset: X sideways, Y up.</summary>
    public Vector2 offset = new(0.45f, 1.1f);
    public Vector2 offsetAmt;
    public float minZoom = 1.45f;
    public float maxZoom = 10f;
    public float verticalMin = -25f;
    public float verticalMax = 85f;
    public float vertical;
    public float horizontal;

    public bool angleState;
    public bool tpState;
    public bool thirdPersonActive;
    public bool tpSwitching;
    public float tpPressTime;
    public bool tpPressState = true;
    public bool rotating;
    public bool idleRotating;
    public bool rotated;

    public float zoomDistance;
    public float smoothedDistance;
    public float targetDistance;
    public float currentDistance;
    public float distanceVelocity;
    public float sphereSizeTpCol = 0.3f;
    public float rayTestPadding = -0.5f;
    public float fpZoomHeadHeight = 1.27f;
    public float tpModeSwitchZoomDist = 0.65f;
    public Vector3 direction;
    public Quaternion camRotation = Quaternion.Identity;
    public bool viewUnderwater;
    /// <summary>Layers that block the third-person view.</summary>
    public int clipMask = Layers.Mask(GameLayers.World, GameLayers.World1);

    /// <summary>Time of the last jump of the world's origin (none: never).</summary>
    public float lastRecenterTime = float.NegativeInfinity;

    // Found at start.
    public FPSPlayer? FPSPlayerComponent;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public Ironsights? IronsightsComponent;
    public SmoothMouseLook? MouseLookComponent;
    public InputControl? InputComponent;
    public LegacyAnimation? CameraAnimation;
    /// <summary>The body seen in third person, and when it last switched mode.</summary>
    public SceneObject? bodyObj;
    public float bodyModeSwitchTime;
    public Camera? weaponCamera;

    private Vector3 followVelocity;
    private float smoothDeltaTime;

    private Transform Parent => Transform.Parent ?? Transform;

    protected override void OnStart()
    {
        playerObj ??= World.Find(ObjectNames.Player);
        FPSPlayerComponent = playerObj?.GetComponent<FPSPlayer>();
        FPSWalkerComponent = playerObj?.GetComponent<FPSRigidBodyWalker>();
        IronsightsComponent = playerObj?.GetComponent<Ironsights>();
        InputComponent = playerObj?.GetComponent<InputControl>();
        MouseLookComponent = Transform.Parent?.Object.GetComponent<SmoothMouseLook>();
        CameraAnimation = GetComponent<LegacyAnimation>();
        weaponCamera ??= World.Find(ObjectNames.WeaponCamera)?.GetComponent<Camera>();
        offsetAmt = offset;
        movingTime = Clock.Time;
        if (playerObj is not null) tempLerpPos = targetPos = playerObj.Transform.Position;
        if (FPSWalkerComponent is not null) FPSWalkerComponent.viewYaw = Parent;
        ShowBody(thirdPerson: false);
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        smoothDeltaTime = smoothDeltaTime <= 0f ? dt : smoothDeltaTime + (dt - smoothDeltaTime) * 0.2f;
        if (Clock.TimeScale > 0f && dt > 0f && smoothDeltaTime > 0f && Clock.Time > 0f && playerObj is not null)
        {
            ReadToggle(dt);
            ReadKicks();
            Follow(dt);
            if (!thirdPersonActive) FirstPerson(dt);
            else ThirdPerson();
        }
        LandingDip(dt);
    }

    /// <summary>Plays a camera kick when the camera has it.</summary>
    public void Kick(string clip)
    {
        if (CameraAnimation is { } animation && animation.Has(clip)) animation.Play(clip);
    }

    /// <summary>The remainder of <paramref name="angle"/> over 360 (sign kept), clamped.</summary>
    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360f, min, max);

    /// <summary>How much nearer (0 or less) the third-person view must come for nothing to block it.</summary>
    public float AdjustLineOfSight(Vector3 target, Vector3 dir)
    {
        if (PhysicsWorld.For(World).SphereCast(target, sphereSizeTpCol, dir, out var hit, zoomDistance, clipMask))
            return hit.Distance - zoomDistance + rayTestPadding;
        return 0f;
    }

    // A tap enters third person or starts the way back; a hold orbits.
    private void ReadToggle(float dt)
    {
        if (!allowThirdPerson || InputComponent is null) return;
        float now = Clock.Time;
        if (InputComponent.toggleCameraPress)
        {
            tpPressTime = now;
            tpPressState = false;
            if (!thirdPersonActive)
            {
                thirdPersonActive = true;
                tpPressState = true;
            }
        }
        if (!InputComponent.toggleCameraHold)
        {
            if (now < tpPressTime + 30f * dt && !tpPressState)
            {
                if (!thirdPersonActive) thirdPersonActive = true;
                else tpSwitching = true;
            }
            rotating = false;
            if (idleRotating) rotated = false;
            tpPressState = true;
        }
        else if (now - tpPressTime > 0.2f) rotating = true;
    }

    private void ReadKicks()
    {
        if (CameraAnimation is { IsPlaying: true })
        {
            var kick = CameraAnimation.Angles;
            CameraPitchAmt = kick.X;
            CameraYawAmt = kick.Y;
            CameraRollAmt = kick.Z;
        }
        else CameraYawAmt = CameraPitchAmt = CameraRollAmt = 0f;
    }

    private Vector3 PlayerRight
    {
        get
        {
            var right = Parent.Right;
            right.Y = 0f;
            return right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX;
        }
    }

    private void Follow(float dt)
    {
        var player = playerObj!.Transform;
        float now = Clock.Time;
        targetPos = player.Position;
        if (!thirdPersonActive && FPSWalkerComponent is not null) targetPos += PlayerRight * FPSWalkerComponent.leanPos;
        if (FPSWalkerComponent is not null) dampOriginY = FPSWalkerComponent.eyeOffset;

        if (now - lastRecenterTime < 0.1f * Clock.TimeScale)
        {
            tempLerpPos = player.Position;
            followVelocity = Vector3.Zero;
            return;
        }
        if (now - movingTime < 0.75f) lerpSpeedAmt = 0f;
        else
        {
            bool expected = FPSPlayerComponent is not { removePrefabRoot: true } ? player.Parent is not null : player.Parent is null;
            lerpSpeedAmt = MoveTowards(lerpSpeedAmt, expected ? camSmoothSpeed : 0.01f, dt);
        }
        tempLerpPos = SmoothDamp(tempLerpPos, targetPos, ref followVelocity, lerpSpeedAmt, smoothDeltaTime);
    }

    private void FirstPerson(float dt)
    {
        var up = Vector3.UnitY;
        camPos = tempLerpPos + PlayerRight * dampOriginX + up * dampOriginY;
        if (tpState) RestoreFirstPerson();

        Parent.Position = camPos;
        Transform.Position = camPos;
        if (MouseLookComponent is not null) MouseLookComponent.thirdPerson = false;

        var sights = IronsightsComponent;
        returnSpeedAmt = Clock.TimeSinceLevelLoad < 1f ? 32f
            : sights is null ? 4f : viewUnderwater ? sights.rollReturnSpeedSwim : sights.rollReturnSpeed;
        UpdateRollFactors();

        var level = Quaternion.Slerp(Transform.LocalRotation, Quaternion.Identity, Math.Clamp(dt * returnSpeedAmt, 0f, 1f));
        var a = Angles.ToEuler(level);
        float x = Angles.Wrap180(a.X), y = Angles.Wrap180(a.Y), z = Angles.Wrap180(a.Z);
        float h = sights?.perlinBobHeight ?? 0f;
        var b = sights?.perlinBob ?? Vector3.One;
        float lean = FPSWalkerComponent?.leanAmt ?? 0f;
        float side = InputComponent?.moveX ?? 0f;
        float sway = sights?.sideMove ?? 0f;
        float rs = returnSpeedAmt;
        // Pitch is up-positive here, so the bob's and kick's pitch signs follow that.
        x = x - bobAngles.X * h * MathF.Max(1f, b.X) + CameraPitchAmt * dt * 75f;
        y = y + bobAngles.Y * h * MathF.Max(1f, b.Y) + CameraYawAmt * dt * 75f;
        z = z - bobAngles.Z * h * MathF.Max(1f, b.Z) + CameraRollAmt * dt * 75f
            - 3f * lean * dt * rs - side * rollAmt * dt * rs - sway * lookRollAmt * dt * rs;
        Transform.LocalEulerAngles = new Vector3(x, y, z);
    }

    /// <summary>Strafe roll and look roll for this frame, from the sights' amounts, sprint and time scale.</summary>
    public void UpdateRollFactors()
    {
        var sights = IronsightsComponent;
        if (sights is null) return;
        float scale = Clock.TimeScale;
        if (FPSWalkerComponent is { sprintActive: true })
        {
            rollAmt = sights.sprintStrafeRoll;
            lookRollAmt = (1f - scale) * -1000f * sights.bulletTimeLookRoll;
        }
        else
        {
            rollAmt = sights.walkStrafeRoll;
            lookRollAmt = viewUnderwater ? sights.swimLookRoll * -100f
                : scale < 1f ? (1f - scale) * -500f * sights.bulletTimeLookRoll
                : sights.lookRoll * -100f;
        }
    }

    // Back from third person: the look takes over where the orbit left the view.
    private void RestoreFirstPerson()
    {
        var look = MouseLookComponent;
        var rotation = Angles.FromEuler(vertical, horizontal, 0f);
        Parent.Rotation = rotation;
        Transform.Rotation = rotation;
        if (look is not null)
        {
            look.movedTime = Clock.Time;
            look.Enabled = false;
            look.rotationX = horizontal;
            look.rotationY = vertical;
            look.horizontalDelta = 0f;
            look.recoilX = look.recoilY = 0f;
            look.originalRotation = look.xQuaternion = look.yQuaternion = Quaternion.Identity;
            look.tpIdleOrbit = false;
            look.Enabled = true;
        }
        if (IronsightsComponent is not null)
        {
            IronsightsComponent.swayActive = true;
            IronsightsComponent.sideMove = IronsightsComponent.raiseMove = 0f;
        }
        ShowBody(thirdPerson: false);
        tpState = false;
    }

    private void ShowBody(bool thirdPerson)
    {
        bodyObj?.SetActive(thirdPerson);
        // The first-person weapon is drawn by the weapon camera, which has nothing to do in third person.
        if (weaponCamera is not null) weaponCamera.Enabled = !thirdPerson;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>A critically damped approach toward <paramref name="target"/> over about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = dt > 0f ? (result - target) / dt : 0f;
        }
        return result;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, dt),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, dt),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, dt));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }
}
