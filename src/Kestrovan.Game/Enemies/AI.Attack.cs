/*
 * Runs an NPC's pursuit as a coroutine that thinks once per pass: check the target, taunt, close
 * in, look, then strike or search. Engage starts it from the idle routines, which yield on it and
 * carry on once it ends. Shoot begins a strike and schedules attackeffectf, which lands the blow
 * later. The passes share target, timeout, the heard flags and attackTime with the rest of the
 * class.
 */
using System.Collections;
using System.Numerics;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Enemies;

// The pursuit: taunts, closing in, turning to the target, the strike and its blow.
public partial class AI
{
    private static readonly Wait FirstSecond = Wait.Seconds(1f);

    /// <summary>Pursues and strikes the target until it is lost, gone, out of range or the search time is up.</summary>
    public IEnumerator AttackTarget()
    {
        if (Clock.TimeSinceLevelLoad < 1f) yield return FirstSecond;
        while (true)
        {
            float now = Clock.Time;
            if (target is null || target.Object.IsDestroyed || (TargetAIComponent is not null && !Alive(TargetAIComponent) && !huntPlayer))
            {
                // The heard flags must be cleared on the way out, because Engage starts a new
                // pursuit on either of them even without a visible target.
                timeout = 0f;
                heardPlayer = heardTarget = damaged = false;
                TargetAIComponent = null;
                yield break;
            }
            Taunt(now);

            float distance = Vector3.Distance(Transform.Position, target.Position);
            var lean = FPSWalker?.leanObj?.Transform;
            if (huntPlayer)
            {
                InitializeAnim();
                target = playerTransform;
                speedAmt = runSpeed;
                if (playerTransform is not null) TravelToPoint(playerTransform.Position);
            }
            else
            {
                // A noise from the player counts only while the target is the player or the lean
                // object, so a pursuit of another NPC is not diverted by it.
                if (heardPlayer && (target == playerTransform || target == lean))
                {
                    InitializeAnim();
                    speedAmt = runSpeed;
                    SearchTarget(target.Position);
                }
                if (heardTarget)
                {
                    InitializeAnim();
                    speedAmt = runSpeed;
                    SearchTarget(target?.Position ?? Transform.Position);
                }
                // Engage set this range before the pursuit and the loop does not recompute it.
                // With an attackRange of 20, a pursuit begun within 6 s of attackedTime reaches
                // 120. A hunt skips this test and so has no distance limit.
                if (distance > attackRangeAmt)
                {
                    speedAmt = walkSpeed;
                    target = null;
                    yield break;
                }
            }
            // A hunt has just set target to playerTransform, which may be null, and the aim point
            // below needs a position.
            if (target is null) yield break;

            lastVisibleTargetPosition = pursueTarget && lean is not null ? lean.Position : AimPoint(target, targetEyeHeight);
            CanSeeTarget();

            if (targetVisible)
            {
                // Each think with the target in sight renews the limit: last seen at 40 s, the
                // search is given up at the first think from 46 s on.
                timeout = now + 6f;
                if (distance <= shootRange)
                {
                    if (!turning) StartTurn(lastVisibleTargetPosition, 20f, attacking: true);
                    speedAmt = 0f;
                    SetSpeed(0f);
                    if (agent is not null) agent.Speed = 0f;
                }
                else if (!huntPlayer) SearchTarget(lastVisibleTargetPosition);
                InitializeAnim();
                speedAmt = runSpeed;

                // Height is dropped so that only the bearing decides whether the NPC faces its
                // target; one on a step or slope still passes the angle test.
                var flat = lastVisibleTargetPosition - EyePoint();
                flat.Y = 0f;
                if (distance < shootRange && Angles.Between(Transform.Forward, flat) < shootAngle)
                {
                    if (attackFinished) Shoot();
                    else
                    {
                        speedAmt = 0f;
                        SetSpeed(0f);
                        StopAgent();
                    }
                }
            }
            else if (!huntPlayer && attackFinished)
            {
                if (timeout <= now)
                {
                    // Clearing alertTaunt lets the next pursuit open with an alert line again.
                    heardPlayer = heardTarget = alertTaunt = false;
                    speedAmt = 0f;
                    SetSpeed(0f);
                    StopAgent();
                    target = null;
                    yield break;
                }
                InitializeAnim();
                speedAmt = runSpeed;
                SetSpeed(runSpeed);
                SearchTarget(lastVisibleTargetPosition);
            }
            yield return Pace();
        }
    }

    // A taunt now and then once alerted; the first think of a pursuit plays an alert line.
    private void Taunt(float now)
    {
        // While alert lines exist, no taunt plays until one of them has been spoken. The alert
        // also sets lastTauntTime, so with a tauntDelay of 2 an alert at 12 s keeps taunts back
        // until after 14 s; from then on each think rolls against tauntChance.
        if (now > lastTauntTime + tauntDelay && Dice.Value() < tauntChance && (alertTaunt || alertSnds.Count == 0) && tauntSnds.Count > 0)
        {
            Say(tauntSnds, tauntVol);
            lastTauntTime = now;
        }
        if (!alertTaunt && alertSnds.Count > 0)
        {
            Say(alertSnds, alertVol);
            lastTauntTime = now;
            alertTaunt = true;
        }
    }

    private void Say(List<AudioClip> clips, float volume)
    {
        if (vocalFx is null) return;
        vocalFx.Volume = volume;
        // Picks a random clip at a pitch from 0.94 to 1. The list must not be empty, which Taunt
        // checks before calling.
        PlayVoice(clips[Dice.Int(clips.Count)], 0.94f + Dice.Value() * 0.06f);
    }

    /// <summary>Starts one strike: the attack animation now, the blow after <see cref="delayShootTime"/>.</summary>
    public void Shoot()
    {
        // A strike whose animation is still playing blocks the next one, so repeated calls from
        // the loop do not stack up blows.
        if (InState("Attack")) return;
        Schedule(nameof(attackeffectf), delayShootTime);
        Log.Info($"aniamton  =  1{InState("Attack")}");
        attackFinished = false;
        Play("Attack");
        speedAmt = 0f;
        SetSpeed(0f);
        StopAgent();
        if (cancelAttackTaunt) vocalFx?.Stop();
        // StandWatch and Patrol do not move the NPC until attackTime has passed: after a strike at
        // 30 s they hold still until 32 s.
        attackTime = Clock.Time + 2f;
        attackFinished = true;
    }

    /// <summary>The blow of a strike: its effect and the attack component's shot (none from a dead body).</summary>
    public void attackeffectf()
    {
        // Tested when the blow lands, not when the strike starts, since the NPC can die during
        // delayShootTime.
        if (Object.Name == "Deadbody") return;
        if (AttackEffect is not null)
            World.Spawn(AttackEffect, (AttackEffectPosition?.Transform ?? Transform).Position, Transform.Rotation);
        NPCAttackComponent?.Fire();
    }
}
