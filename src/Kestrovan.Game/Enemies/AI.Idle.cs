using System.Collections;
using System.Numerics;
using Kestrovan.Engine;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;

namespace Kestrovan.Game.Enemies;

// The two idle routines: holding a post (or following the player) and walking a route.
public partial class AI
{
    /// <summary>Holds the post, returns to it, or follows the player when told; engages what it sees or hears.</summary>
    public IEnumerator StandWatch()
    {
        while (true)
        {
            if (HandOverToHunt()) yield break;
            if (Engage(out var attack)) yield return attack;
            if (attackTime < Clock.Time)
            {
                float toPost = Vector3.Distance(Transform.Position, startPosition);
                float toPlayer = DistanceToPlayer();
                if ((!followPlayer || orderedMove) && toPost > pickNextDestDist)
                {
                    speedAmt = orderedMove ? runSpeed : walkSpeed;
                    InitializeAnim();
                    TravelToPoint(startPosition);
                }
                else if (followPlayer && !orderedMove && toPlayer > pickNextDestDist)
                {
                    CatchUp(toPlayer);
                    InitializeAnim();
                    TravelToPoint(playerTransform!.Position);
                }
                else Stand("idle   2", keepAttack: false);
            }
            yield return Pace();
        }
    }

    /// <summary>Walks the route back and forth (or once), engaging what it sees or hears on the way.</summary>
    public IEnumerator Patrol()
    {
        while (true)
        {
            if (HandOverToHunt()) yield break;
            if (curWayPoint is null || waypointGroup is null)
            {
                ToWatch();
                yield break;
            }
            var p = curWayPoint.Position;
            float d = Vector3.Distance(Transform.Position, p);
            var route = waypointGroup.wayPoints;
            int n = route.IndexOf(curWayPoint);
            if ((patrolOnce && n == route.Count - 1) || route.Count == 1)
            {
                if (d < pickNextDestDist)
                {
                    speedAmt = 0f;
                    startPosition = p;
                    ToWatch();
                    yield break;
                }
            }
            else if (d < pickNextDestDist)
            {
                curWayPoint = PickNextWaypoint(curWayPoint, n);
                if (spawned && Vector3.Distance(Transform.Position, p) < pickNextDestDist) walkOnPatrol = true;
            }

            if (Engage(out var attack)) yield return attack;
            else if (attackTime < Clock.Time)
            {
                if (orderedMove && !followPlayer)
                {
                    if (Vector3.Distance(Transform.Position, startPosition) > pickNextDestDist)
                    {
                        speedAmt = runSpeed;
                        TravelToPoint(startPosition);
                    }
                    else
                    {
                        Stand("idle   3", keepAttack: false);
                        ToWatch();
                        yield break;
                    }
                }
                else if (orderedMove || !followPlayer)
                {
                    speedAmt = walkOnPatrol ? walkSpeed : runSpeed;
                    TravelToPoint(p);
                }
                else
                {
                    float toPlayer = DistanceToPlayer();
                    if (toPlayer > pickNextDestDist)
                    {
                        CatchUp(toPlayer);
                        TravelToPoint(playerTransform!.Position);
                    }
                    else Stand(" idle   4", keepAttack: true);
                }
            }
            yield return Think;
        }
    }

    /// <summary>The next waypoint of a back-and-forth route (the current one itself is not read).</summary>
    public Transform PickNextWaypoint(Transform currentWaypoint, int curWaypointNumber)
    {
        var route = waypointGroup!.wayPoints;
        int n = curWaypointNumber;
        int next;
        if (countBackwards)
        {
            if (n != 0) next = n - 1;
            else
            {
                next = 1;
                countBackwards = false;
            }
        }
        else if (n < route.Count - 1) next = n + 1;
        else
        {
            next = n - 1;
            countBackwards = true;
        }
        // A waypoint no longer on the route restarts it from its first one.
        return route[Math.Clamp(next, 0, route.Count - 1)];
    }

    // A hunt replaces the idle routine: this one ends (its handle is cleared so the spawn does not stop it).
    private bool HandOverToHunt()
    {
        if (!huntPlayer) return false;
        behaviourRoutine = null;
        SpawnNPC();
        return true;
    }

    // The rest of a think's common head: the range, the player's capsule let through once,
    // the sight check, and either the attack (engaged) or the registry's choice of a target.
    private bool Engage(out Routine? attack)
    {
        attackRangeAmt = Clock.Time < attackedTime + 6f ? 6f * attackRange : attackRange;
        LetPlayerThrough();
        CanSeeTarget();
        if ((target is not null && targetVisible) || heardPlayer || heardTarget)
        {
            attack = attackRoutine = StartRoutine(AttackTarget());
            return true;
        }
        NPCRegistryComponent?.FindClosestTarget(Object, this, Transform.Position, attackRangeAmt, factionNum);
        attack = null;
        return false;
    }

    private void LetPlayerThrough()
    {
        if (collisionState || playerObj is null || !playerObj.ActiveInHierarchy || FPSWalker?.capsule is not { } capsule) return;
        var physics = PhysicsWorld.For(World);
        foreach (var collider in colliders) physics.IgnoreCollision(collider, capsule);
        collisionState = true;
    }

    // Runs while farther than twice the arrival radius; walks again once within it for over 2 s.
    private void CatchUp(float toPlayer)
    {
        if (toPlayer > 2f * pickNextDestDist)
        {
            speedAmt = runSpeed;
            lastRunTime = Clock.Time;
        }
        else if (Clock.Time > lastRunTime + 2f) speedAmt = walkSpeed;
    }

    private void Stand(string idleLine, bool keepAttack)
    {
        speedAmt = 0f;
        StopAgent();
        SetSpeed(0f);
        if (useKinetor)
        {
            if (attackFinished && attackTime < Clock.Time) Play("Idle");
            return;
        }
        if (!keepAttack || !InState("Attack")) Play("Idle");
        Log.Info(idleLine);
    }

    private void ToWatch() => behaviourRoutine = StartRoutine(StandWatch());

    private float DistanceToPlayer() =>
        playerTransform is null ? 0f : Vector3.Distance(Transform.Position, playerTransform.Position);
}
