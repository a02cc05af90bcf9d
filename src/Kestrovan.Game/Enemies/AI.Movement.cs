using System.Collections;
using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Enemies;

// Travel, the animation that fits a speed, turning on the spot, the model's yaw and footsteps.
public partial class AI
{
    /// <summary>The pace of the idle and attack routines.</summary>
    private static readonly Wait Think = Wait.Seconds(0.3f);

    private Wait? stepWait;
    private float stepWaitSeconds;

    /// <summary>Sends the agent to <paramref name="position"/> at <see cref="speedAmt"/> (not while a strike is being started).</summary>
    public void TravelToPoint(Vector3 position)
    {
        if (!attackFinished || agent is null) return;
        agent.SetDestination(position);
        agent.IsStopped = false;
        agent.Speed = speedAmt;
        SetSpeed(speedAmt);
    }

    /// <summary>Plays the animator state for a speed and sets the footstep interval (−1: standing).</summary>
    public void SetSpeed(float speed)
    {
        bool hasPath = agent is not null && agent.HasPath;
        bool attacking = InState("Attack");
        if (useKinetor)
        {
            if (speed > walkSpeed && hasPath && !attacking)
            {
                Play("Run");
                stepInterval = runStepTime;
            }
            else if (speed > 0f && hasPath)
            {
                Play("Walk");
                stepInterval = walkStepTime;
            }
            else
            {
                Play(attackFinished && attackTime < Clock.Time ? "Idle" : "Attack");
                stepInterval = -1f;
            }
            return;
        }
        if (speed > walkSpeed && hasPath)
        {
            if (!attacking) Play("Run");
            stepInterval = runStepTime;
        }
        else if (speed > 0f && hasPath)
        {
            Play("Walk");
            stepInterval = walkStepTime;
        }
        else
        {
            if (!attacking) AnimatorComponent?.SetBool("Attacking", false);
            stepInterval = -1f;
        }
    }

    /// <summary>
    /// Turns the NPC on the spot towards a point (or its target, when attacking) for at most
    /// <paramref name="turnTimer"/> seconds, by <paramref name="rotationSpeed"/> × frame time a frame.
    /// </summary>
    public IEnumerator RotateTowards(Vector3 position, float rotationSpeed, float turnTimer, bool attacking)
    {
        float start = Clock.Time;
        SetSpeed(0f);
        StopAgent();
        while (Clock.Time < start + turnTimer && !cancelRotate)
        {
            turning = true;
            if (pursueTarget && FPSWalker?.leanObj is { } lean) position = lean.Transform.Position;
            else if (target is not null && attacking && (target == playerTransform || Alive(TargetAIComponent)))
                lastVisibleTargetPosition = AimPoint(target, targetEyeHeight);
            else lastVisibleTargetPosition = position;

            var direction = lastVisibleTargetPosition - Transform.Position;
            direction.Y = 0f;
            if (direction.X == 0f || direction.Z == 0f) break;
            var look = Angles.LookRotation(direction, Vector3.UnitY);
            var turned = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(rotationSpeed * Clock.DeltaTime, 0f, 1f));
            Transform.Rotation = Angles.FromEuler(0f, Angles.ToEuler(turned).Y, 0f);
            yield return null;
        }
        cancelRotate = false;
        turning = false;
    }

    /// <summary>Starts a turn, ending the one that runs.</summary>
    internal void StartTurn(Vector3 position, float rotationSpeed, bool attacking)
    {
        StopRoutine(rotateRoutine);
        rotateRoutine = StartRoutine(RotateTowards(position, rotationSpeed, 2f, attacking));
    }

    /// <summary>Eases the model's yaw offset towards the moving or the standing one.</summary>
    public IEnumerator UpdateModelYaw()
    {
        while (true)
        {
            float wanted = stepInterval > 0f ? movingYaw : idleYaw;
            float step = 180f * Clock.DeltaTime;
            yawAmt = MathF.Abs(wanted - yawAmt) <= step ? wanted : yawAmt + MathF.Sign(wanted - yawAmt) * step;
            if (objectWithAnims is not null) objectWithAnims.LocalRotation = Angles.FromEuler(0f, yawAmt, 0f);
            yield return null;
        }
    }

    /// <summary>A random footstep every <see cref="stepInterval"/> seconds while moving.</summary>
    public IEnumerator PlayFootSteps()
    {
        while (true)
        {
            if (footSteps.Count > 0 && stepInterval > 0f && footstepsFx is not null)
            {
                footstepsFx.Pitch = 1f;
                footstepsFx.Volume = footStepVol;
                var clip = footSteps[Dice.Int(footSteps.Count)];
                if (PlayerPref.IsSoundOn) footstepsFx.PlayOneShot(clip);
            }
            if (stepInterval > 0f)
            {
                if (stepWait is null || stepWaitSeconds != stepInterval)
                {
                    stepWaitSeconds = stepInterval;
                    stepWait = Wait.Seconds(stepInterval);
                }
                yield return stepWait;
            }
            else yield return null;
        }
    }

    /// <summary>The first call in the NPC's life makes the caller's next wait one frame; later calls restore the pace.</summary>
    public void InitializeAnim()
    {
        if (!animInit && !animInitialized)
        {
            animInit = true;
            animInitialized = true;
        }
        else animInit = false;
    }

    /// <summary>The wait of <c>StandWatch</c> and <c>AttackTarget</c>: one frame while <see cref="animInit"/> is set.</summary>
    private Wait? Pace() => animInit ? null : Think;

    private void StopAgent()
    {
        if (agent is not null) agent.IsStopped = true;
    }

    private void Play(string state) => AnimatorComponent?.Play(state);

    private bool InState(string state) => AnimatorComponent is { } animator && animator.GetCurrentState(0).IsName(state);

    private static bool Alive(AI? npc) => npc is not null && npc.IsActiveAndEnabled;

    private static Vector3 AimPoint(Transform t, float height) => t.Position + t.Up * height;
}
