using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

// Seeing and hearing: the player's shots, leaning out from cover, the blind zone behind an
// unalerted NPC, and a sight ray whose hits are read in the order they come back.
public partial class AI
{
    /// <summary>Updates the target and whether it is seen or heard.</summary>
    public void CanSeeTarget()
    {
        float now = Clock.Time;
        if (now < spawnTime + 1f) return;
        if ((TargetAIComponent is not null && !Alive(TargetAIComponent))
            || (target is not null && (target.Object.IsDestroyed || !target.Object.ActiveInHierarchy)))
        {
            target = null;
            TargetAIComponent = null;
            targetVisible = false;
            heardTarget = false;
            return;
        }

        LinkPlayer();
        var lean = FPSWalker?.leanObj?.Transform;
        if ((factionNum != 1 || playerAttacked) && FPSWalker?.capsule is { } capsule && playerTransform is not null)
        {
            float bodyEye = 0.25f * capsule.WorldSize.Height;
            float d = Vector3.Distance(EyePoint(), playerTransform.Position + upVec * bodyEye);
            if (HearsPlayer(now, d, lean))
            {
                if (target is not null && target == lean)
                {
                    targetEyeHeight = 0f;
                    pursueTarget = true;
                }
                else AimAtPlayer(bodyEye);
                timeout = now + 6f;
                heardPlayer = true;
                return;
            }
            if (huntPlayer) AimAtPlayer(bodyEye);
            if (d < attackRangeAmt)
            {
                float leanAmount = MathF.Abs(FPSWalker.leanAmt);
                if (d > 2f && leanAmount > 0.1f && target == playerTransform && lean is not null && (now < attackedTime + 6f || heardPlayer))
                {
                    target = lean;
                    targetEyeHeight = 0f;
                }
                if ((d < 2f || leanAmount < 0.1f) && target is not null && target == lean) AimAtPlayer(bodyEye);
            }
        }

        targetVisible = IsValidTarget(lean) && LineOfSight(now, lean);
    }

    // Hearing: a shot of the weapon in hand within the last 2 s, not silent, not just after a landing.
    private bool HearsPlayer(float now, float distance, Transform? lean)
    {
        if (heardPlayer || huntPlayer || now <= FPSWalker!.dropTime + 2.5f || distance >= listenRange) return false;
        if (target is not null && target != playerTransform && target != lean) return false;
        if (PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent is not { } weapon) return false;
        WeaponBehaviorComponent = weapon;
        return now < weapon.shootStartTime + 2f && !weapon.silentShots;
    }

    private bool IsValidTarget(Transform? lean) =>
        target is not null && (target == playerTransform || target == lean || Alive(TargetAIComponent));

    // The sight ray towards the target's aim point: range, blind zone, then the hits in order.
    private bool LineOfSight(float now, Transform? lean)
    {
        var eye = EyePoint();
        targetPos = AimPoint(target!, targetEyeHeight);
        var toTarget = targetPos - eye;
        targetDistance = toTarget.Length();
        targetDirection = targetDistance > 0f ? toTarget / targetDistance : Transform.Forward;
        if (targetDistance > attackRangeAmt)
        {
            sightBlocked = true;
            return false;
        }
        PhysicsWorld.For(World).RaycastAll(eye, targetDirection, hits, targetDistance, searchMask);
        sightBlocked = false;

        if (!huntPlayer && timeout < now && now > attackedTime + 6f && target == playerTransform && !heardPlayer
            && !(FPSWalker?.sprintActive ?? false) && Vector3.Dot(targetDirection, Transform.Forward) < -0.45f)
        {
            sightBlocked = true;
            playerIsBehind = true;
            return false;
        }
        playerIsBehind = false;

        foreach (var hit in hits)
        {
            bool onTarget = hit.Transform.IsChildOf(target!);
            if (!onTarget && !hit.Transform.IsChildOf(Transform)) sightBlocked = true;
            else if (factionNum == 1 && !playerAttacked && FPSWalker is { } walker && (hit.Collider == walker.capsule || hit.Collider == walker.leanCol)) sightBlocked = true;
            else if (onTarget)
            {
                attackHit = hit;
                break;
            }
            if (sightBlocked) break;
        }
        if (!sightBlocked)
        {
            pursueTarget = target == lean;
            return true;
        }
        // Out of sight, an NPC target that is striking close by is still heard.
        if (TargetAIComponent is { } other && !huntPlayer && other.attackTime > now
            && Vector3.Distance(other.Transform.Position, Transform.Position) < listenRange)
        {
            timeout = now + 6f;
            heardTarget = true;
        }
        return false;
    }

    /// <summary>Runs to the target's current position (the argument is not read); drops a target that is gone.</summary>
    public void SearchTarget(Vector3 position)
    {
        if (!attackFinished) return;
        var lean = FPSWalker?.leanObj?.Transform;
        bool playerTarget = target is not null && (target == playerTransform || target == lean);
        if (!playerTarget && !Alive(TargetAIComponent))
        {
            timeout = 0f;
            damaged = false;
            return;
        }
        if (huntPlayer || target is null) return;
        speedAmt = runSpeed;
        TravelToPoint(target.Position);
    }

    private void AimAtPlayer(float bodyEye)
    {
        target = playerTransform;
        targetEyeHeight = bodyEye;
    }

    private Vector3 EyePoint() => Transform.Position + upVec * eyeHeight;
}
