/*
 * Checks what an NPC does while it has no enemy: patrol, hold a post, follow, turn, pick its
 * standing animation and start up. The routines run in simulated time, and the tests read
 * curWayPoint, startPosition, speedAmt or the animator state as they go. Speeds are set per test
 * so that the walks fit the time allowed. Some tests drive a single step directly, by starting
 * RotateTowards or calling Shoot, SetSpeed or SpawnNPC.
 */
using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Tests.Intro;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>Holding a post, walking a route, following the player, surviving the first frame.</summary>
public class AiIdleTests
{
    /// <summary>
    /// Three points in a straight line, 6 m apart; the tests use all of them or only a leading
    /// part.
    /// </summary>
    private static readonly Vector3 A = new(0, 0, -10), B = new(0, 0, -16), C = new(0, 0, -22);

    [Fact]
    public void PatrolGoesBackAndForthVisitingEachEndOnce()
    {
        using var host = AiStage.Start(w =>
        {
            var route = AiStage.Route(w, "Route", A, B, C);
            AiStage.Npc(w, "Walker", new Vector3(0, 0, -4), setup: ai => { ai.waypointGroup = route; ai.walkSpeed = 4f; });
        });
        var ai = host.Ai("Walker");
        var visited = new List<string> { ai.curWayPoint!.Object.Name };

        // A name is added only when the waypoint changes, so the list is the order of visits and
        // not one entry per frame. An end visited twice in a row would not show as a repeat, but
        // the wait stops at six changes of heading, start included.
        host.Until(() =>
        {
            var name = ai.curWayPoint!.Object.Name;
            if (name != visited[^1]) visited.Add(name);
            return visited.Count >= 6;
        }, 60 * 40);

        Assert.Equal(["Route A", "Route B", "Route C", "Route B", "Route A", "Route B"], visited);
    }

    [Theory]
    [InlineData(true, 3)]   // once along the route, then it holds the last waypoint
    [InlineData(false, 1)]  // a route of one waypoint is a post
    public void PatrolThatEndsHoldsItsLastWaypoint(bool once, int waypoints)
    {
        // Three waypoints end at C, one ends at A. From z = -4 the way to C is 18 m, or about 4.5
        // s at 4 m/s, well inside the 12 s.
        var points = new[] { A, B, C }[..waypoints];
        using var log = new LogCapture("idle   2");
        using var host = AiStage.Start(w =>
        {
            var route = AiStage.Route(w, "Route", points);
            AiStage.Npc(w, "Walker", new Vector3(0, 0, -4), setup: ai => { ai.waypointGroup = route; ai.patrolOnce = once; ai.walkSpeed = 4f; });
        });
        var ai = host.Ai("Walker");

        host.Seconds(12f);

        var last = points[^1];
        // The last waypoint becomes the NPC's post; the second distance check, 3 s later, shows
        // that it stays there.
        Assert.Equal(last, ai.startPosition);
        Assert.InRange(Vector3.Distance(ai.Transform.Position, last), 0f, ai.pickNextDestDist);
        Assert.NotEmpty(log.Lines);
        host.Seconds(3f);
        Assert.InRange(Vector3.Distance(ai.Transform.Position, last), 0f, ai.pickNextDestDist);
    }

    [Theory]
    [InlineData(0.3f, 55, 85)]
    [InlineData(1f, 0, 0)]
    public void SomeNpcsRemoveThemselvesOnTheirFirstFrame(float chance, int fewest, int most)
    {
        using var host = AiStage.Start(w =>
        {
            for (int i = 0; i < 100; i++)
                w.Create($"Extra {i}").Add(new AI { randomSpawnChance = chance });
        });

        // Counted straight after the start. The chance is that of staying: at 0.3 about 70 of 100
        // go, and 55 to 85 leaves more than three standard deviations either way, while at 1 none
        // may go.
        int removed = Enumerable.Range(0, 100).Count(i => host.World.Find($"Extra {i}") is null);

        Assert.InRange(removed, fewest, most);
    }

    [Fact]
    public void FollowerRunsWhenFarKeepsRunningTwoSecondsThenWalksAndStandsClose()
    {
        using var host = AiStage.Start(w =>
            AiStage.Npc(w, "Friend", new Vector3(0, 0, -14), setup: ai => { ai.followPlayer = true; ai.walkSpeed = 0.5f; }));
        var ai = host.Ai("Friend");
        var player = host.Player().Transform;

        host.Seconds(0.7f);
        Assert.Equal(ai.runSpeed, ai.speedAmt);

        // The player keeps 4 m ahead: inside 5 m, outside 2.5 m.
        float start = host.World.Clock.Time;
        float walkingFrom = -1f;
        host.Until(() =>
        {
            // Moving the player along with the NPC holds the gap steady, so only elapsed time can
            // turn the run into a walk. walkingFrom stays at -1 until the first walking frame is
            // seen.
            player.Position = ai.Transform.Position + new Vector3(0, 0.9f, 4f);
            if (walkingFrom < 0f && ai.speedAmt == ai.walkSpeed) walkingFrom = host.World.Clock.Time - start;
            return host.World.Clock.Time - start > 3.5f;
        }, 600);
        Assert.InRange(walkingFrom, 1.7f, 2.7f);

        // The player now stands still. At 0.5 m/s the friend can cover 3 m in this time, enough to
        // close most of the 4 m gap.
        host.Seconds(6f);
        Assert.Equal(0f, ai.speedAmt);
        Assert.InRange(Vector3.Distance(ai.Transform.Position, player.Position), 0f, ai.pickNextDestDist);
    }

    [Theory]
    [InlineData(0f, -10f, true)]   // due north: one horizontal component is 0, so no turn at all
    [InlineData(10f, 0f, true)]    // due east
    [InlineData(6f, -8f, false)]
    public void TurnEndsAtOnceTowardsAPointOnAnAxis(float x, float z, bool staysPut)
    {
        // A yaw of 120 faces none of the three points, so an unchanged rotation means that the
        // turn was skipped and not that it was already done.
        using var host = AiStage.Start(w => AiStage.Npc(w, "Turner", new Vector3(0, 0, -10), yaw: 120f));
        var ai = host.Ai("Turner");
        var point = ai.Transform.Position + new Vector3(x, 0, z);
        var before = ai.Transform.Rotation;

        ai.StartRoutine(ai.RotateTowards(point, 10f, 2f, false));
        host.Frames(1);
        bool turningAfterOneFrame = ai.turning;
        host.Seconds(2.2f);

        Assert.Equal(!staysPut, turningAfterOneFrame);
        Assert.False(ai.turning);
        if (staysPut) Assert.Equal(before, ai.Transform.Rotation);
        else Assert.InRange(Angles.Between(ai.Transform.Forward, point - ai.Transform.Position), 0f, 1f);
    }

    [Fact]
    public void StandingWithTheKinetorRuleShowsTheStrikeForTwoSecondsThenIdles()
    {
        using var host = AiStage.Start(w => AiStage.Npc(w, "Striker", new Vector3(0, 0, -10), setup: ai => ai.useKinetor = true, animated: true));
        var ai = host.Ai("Striker");
        var animator = ai.AnimatorComponent!;
        host.Seconds(0.5f);
        Assert.Equal("Idle", animator.GetCurrentState(0).Name);

        // The checks fall about 1.6 s and 2.2 s after the strike, on either side of the two
        // seconds. SetSpeed(0) is repeated before each because it picks the standing state, and
        // the frame after it lets the animator follow.
        ai.Shoot();
        host.Seconds(1.6f);
        ai.SetSpeed(0f);
        host.Frames(1);
        Assert.Equal("Attack", animator.GetCurrentState(0).Name);

        host.Seconds(0.6f);
        ai.SetSpeed(0f);
        host.Frames(1);
        Assert.Equal("Idle", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void ASecondSpawnReplacesTheRunningBehaviour()
    {
        using var host = AiStage.Start(w => AiStage.Npc(w, "Guard", new Vector3(0, 0, -10)));
        var ai = host.Ai("Guard");
        host.Frames(2);
        // The count with one behaviour running is the baseline; two more spawns that did not stop
        // the earlier one would raise it.
        int running = host.World.Routines.RunningCount;

        ai.SpawnNPC();
        ai.SpawnNPC();
        host.Frames(2);

        Assert.Equal(running, host.World.Routines.RunningCount);
    }

    [Fact]
    public void SpawnedPatrollerRunsToItsFirstWaypointAndWalksFromThere()
    {
        using var host = AiStage.Start(w => AiStage.Route(w, "Route", A, B, C));
        var route = host.World.FindComponent<Kestrovan.Game.Kit.WaypointGroup>()!;
        // The NPC joins a world that is already running, and its patrol fields are set before
        // SpawnNPC starts the behaviour that reads them.
        host.World.BeginBuild();
        var ai = AiStage.Npc(host.World, "Spawned", new Vector3(0, 0, 2));
        host.World.EndBuild();
        ai.spawned = true;
        ai.walkOnPatrol = false;
        ai.waypointGroup = route;
        ai.walkSpeed = 2f;
        ai.SpawnNPC();

        host.Seconds(0.5f);
        Assert.Equal(ai.runSpeed, ai.speedAmt);
        host.Until(() => ai.curWayPoint!.Object.Name == "Route B", 60 * 10);
        host.Seconds(0.4f);

        // The test turned this off, so reaching the first waypoint must have turned it back on;
        // the short wait before lets the new speed take hold.
        Assert.True(ai.walkOnPatrol);
        Assert.Equal(ai.walkSpeed, ai.speedAmt);
    }
}
