using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The player's body on the capsule mover: walks where the view faces, sprints, crouches
/// (refused under a ceiling), lies prone, jumps, falls with gravity and reports landings with
/// the height fallen. It leans out from cover: the lean object, the head that enemies see and
/// shoot at, moves sideways and stops short of walls.
/// </summary>
public class FPSRigidBodyWalker : Component
{
    public float walkSpeed = 4.2f;
    public float sprintSpeed = 7.2f;
    public float crouchSpeed = 2.2f;
    public float proneSpeed = 1.1f;
    public float backwardSpeedPercentage = 0.75f;
    public float jumpSpeed = 5.2f;
    public float gravity = 16f;
    /// <summary>How quickly the body reaches the speed asked for, on the ground and in the air (per second).</summary>
    public float groundControl = 12f;
    public float airControl = 2f;

    public float standHeight = 1.9f;
    public float crouchHeight = 1.1f;
    public float proneHeight = 0.8f;
    /// <summary>Highest ledge climbed without jumping, in every posture.</summary>
    public float stepHeight = 0.4f;
    /// <summary>Eye below the top of the capsule.</summary>
    public float eyeBelowTop = 0.14f;

    /// <summary>Falls longer than this hurt, by <see cref="fallDamageRate"/> per metre beyond it.</summary>
    public float fallDamageHeight = 6f;
    public float fallDamageRate = 12f;

    /// <summary>Metres between footsteps walking (sprinting stretches the stride).</summary>
    public float strideLength = 1.6f;
    /// <summary>Step sounds of each ground (<see cref="GameSounds.Step"/>).</summary>
    public const int StepVariants = GameSounds.StepVariants;
    /// <summary>Snow underfoot (the snowbound level) instead of hard ground.</summary>
    public bool snowSteps;

    public float leanDistance = 0.55f;
    public float leanSpeed = 5f;

    // State others read.
    public CapsuleCollider capsule = null!;
    public CharacterMover mover = null!;
    public SceneObject? leanObj;
    public Collider? leanCol;
    /// <summary>Signed lean, -1 (left) to 1 (right).</summary>
    public float leanAmt;
    /// <summary>Sideways offset of the head while leaning, metres.</summary>
    public float leanPos;
    public bool crouched;
    public bool prone;
    public bool sprintActive;
    public bool jumping;
    public bool grounded;
    public bool moving;
    public bool dead;
    /// <summary>How far the body has dropped since it left the ground.</summary>
    public float fallingDistance;
    public float lastFallDistance;
    /// <summary>Time of the last landing.</summary>
    public float dropTime;
    public Vector3 velocity;
    /// <summary>Eye height above the capsule's centre, eased through crouching and lying down.</summary>
    public float eyeOffset;

    /// <summary>The object whose yaw is "forward" (the look's object); the body itself when unset.</summary>
    public Transform? viewYaw;

    private InputControl? input;
    private AudioSource? feet;
    private float strideLeft;
    private int stepVariant;
    private FPSPlayer? player;
    private Vector3 horizontal;
    private float vertical;

    protected override void OnWake()
    {
        capsule = GetComponent<CapsuleCollider>() ?? Object.Add(new CapsuleCollider { Radius = 0.4f, Height = standHeight });
        capsule.SetSize(capsule.Radius, standHeight);
        mover = GetComponent<CharacterMover>() ?? Object.Add(new CharacterMover());
        mover.StepOffset = stepHeight;
        eyeOffset = standHeight * 0.5f - eyeBelowTop;
        if (leanObj is not null)
        {
            leanCol ??= leanObj.GetComponent<Collider>();
            if (leanCol is not null) Engine.Physics.PhysicsWorld.For(World).IgnoreCollision(capsule, leanCol);
        }
        mover.Landed += OnLanded;
    }

    protected override void OnStart()
    {
        input = GetComponent<InputControl>();
        player = GetComponent<FPSPlayer>();
        feet = GetComponent<AudioSource>();
        snowSteps |= PlayerPref.LevelNo == 5;
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        float moveX = dead || input is null ? 0f : input.moveX;
        float moveY = dead || input is null ? 0f : input.moveY;

        UpdatePosture();
        Walk(moveX, moveY, dt);
        Lean(dt);

        float target = dead ? proneHeight * 0.5f - 0.1f : capsule.Height * 0.5f - eyeBelowTop;
        eyeOffset += (target - eyeOffset) * (1f - MathF.Exp(-10f * dt));
    }

    private void UpdatePosture()
    {
        if (dead)
        {
            sprintActive = false;
            return;
        }
        if (input is null) return;
        if (input.proneHold && !prone && grounded) SetPosture(crouch: false, lie: true);
        else if (input.crouchPress) SetPosture(crouch: !(crouched || prone), lie: false);
        else if (input.jumpPress && (crouched || prone)) SetPosture(crouch: false, lie: false);
    }

    /// <summary>Changes posture; standing up or rising from prone is refused where the ceiling is too low.</summary>
    public bool SetPosture(bool crouch, bool lie)
    {
        float height = lie ? proneHeight : crouch ? crouchHeight : standHeight;
        if (!mover.TrySetHeight(height))
        {
            // Too low to stand: rising from prone at least crouches if that fits.
            if (!lie && !crouch && prone && mover.TrySetHeight(crouchHeight))
            {
                prone = false;
                crouched = true;
            }
            return false;
        }
        crouched = crouch && !lie;
        prone = lie;
        return true;
    }

    private void Walk(float moveX, float moveY, float dt)
    {
        var wish = new Vector2(moveX, moveY);
        if (wish.LengthSquared() > 1f) wish = Vector2.Normalize(wish);

        bool zoomed = player is { zoomed: true };
        sprintActive = !dead && input is { sprintHold: true } && moveY > 0.1f && !crouched && !prone && !zoomed && grounded;
        float speed = prone ? proneSpeed : crouched ? crouchSpeed : sprintActive ? sprintSpeed : walkSpeed;
        if (wish.Y < 0f) speed *= backwardSpeedPercentage;

        var (forward, right) = ViewAxes();
        var wanted = (forward * wish.Y + right * wish.X) * speed;
        float control = grounded ? groundControl : airControl;
        horizontal += (wanted - horizontal) * (1f - MathF.Exp(-control * dt));

        if (grounded)
        {
            vertical = -1f;
            if (!dead && input is { jumpPress: true } && !crouched && !prone && !jumping)
            {
                vertical = jumpSpeed;
                jumping = true;
            }
        }
        else vertical -= gravity * dt;

        var contacts = mover.Move((horizontal + Vector3.UnitY * vertical) * dt);
        if ((contacts & MoveContacts.Above) != 0 && vertical > 0f) vertical = 0f;
        grounded = mover.IsGrounded;
        fallingDistance = mover.FallDistance;
        velocity = mover.Velocity;
        moving = grounded && new Vector2(velocity.X, velocity.Z).Length() > 0.5f;
        Footsteps(dt);
    }

    // A step sound each stride while walking on the ground, quieter crouched, none prone.
    private void Footsteps(float dt)
    {
        if (!moving || prone)
        {
            strideLeft = MathF.Min(strideLeft, strideLength * 0.3f);
            return;
        }
        strideLeft -= new Vector2(velocity.X, velocity.Z).Length() * dt;
        if (strideLeft > 0f) return;
        strideLeft = strideLength * (sprintActive ? 1.3f : 1f);
        stepVariant = stepVariant % StepVariants + 1;
        if (PlayerPref.IsSoundOn && feet is not null)
            feet.PlayOneShot(GameSounds.Step(snowSteps, stepVariant - 1), crouched ? 0.35f : 0.7f);
    }

    /// <summary>Level forward and right of the view's yaw.</summary>
    private (Vector3 Forward, Vector3 Right) ViewAxes()
    {
        float yaw = (viewYaw ?? Transform).EulerAngles.Y * Angles.Deg2Rad;
        return (new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw)), new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw)));
    }

    private void OnLanded(float height)
    {
        lastFallDistance = height;
        dropTime = Clock.Time;
        jumping = false;
        if (height > 1.25f) player?.CameraControlComponent?.Kick(CameraControl.LandKick);
        float hurt = (height - fallDamageHeight) * fallDamageRate;
        if (hurt > 0f && player is not null) player.ApplyDamage(hurt, null, false);
    }

    private void Lean(float dt)
    {
        float wanted = 0f;
        if (!dead && input is not null && !sprintActive && grounded)
            wanted = (input.leanRightHold ? 1f : 0f) - (input.leanLeftHold ? 1f : 0f);
        leanAmt += Math.Clamp(wanted - leanAmt, -leanSpeed * dt, leanSpeed * dt);

        var head = Transform.Position + Vector3.UnitY * eyeOffset;
        var (_, right) = ViewAxes();
        float reach = leanAmt * leanDistance;
        // The head stops short of a wall at the side.
        if (MathF.Abs(reach) > 1e-3f)
        {
            var side = right * MathF.Sign(reach);
            var physics = Engine.Physics.PhysicsWorld.For(World);
            if (physics.SphereCast(head, 0.2f, side, out var hit, MathF.Abs(reach), Layers.AllBut(GameLayers.Player)))
                reach = MathF.Sign(reach) * MathF.Max(0f, hit.Distance - 0.05f);
        }
        leanPos = reach;
        if (leanObj is not null) leanObj.Transform.Position = head + right * leanPos;
    }

    protected override void OnDestroyed()
    {
        if (mover is not null) mover.Landed -= OnLanded;
    }
}
