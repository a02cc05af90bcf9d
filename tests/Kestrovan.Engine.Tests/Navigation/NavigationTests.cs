/*
 * Builds small levels out of physics boxes, bakes a NavGrid from their world and checks the paths
 * and agents that use it. Level makes the floor and walls, NavGrid.Bake reads them, and from then
 * on a test either asks the grid's PathFinder for corners or steps the host so that a NavAgent
 * walks. The bake has to come after the solids are placed. Length and AssertClear judge a corner
 * list by geometry, so the tests don't depend on the exact corners chosen.
 */
using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tests.Physics;

namespace Kestrovan.Engine.Tests.Navigation;

public class NavigationTests
{
    // A 40 m floor; walls are 2 m tall boxes standing on it.
    private static PhysicsScene Level(params (Vector3 Center, Vector3 Size)[] walls)
    {
        var s = new PhysicsScene();
        s.Floor();
        int i = 0;
        // Y is overwritten in both vectors, so a wall spans 0 to 2 m whatever the caller passes
        // there; callers write 0.
        foreach (var (center, size) in walls) s.Box($"wall{i++}", center with { Y = 1f }, size with { Y = 2f });
        return s;
    }

    /// <summary>
    /// Adds up the straight segments between corners; a list with fewer than two corners gives 0.
    /// </summary>
    private static float Length(IReadOnlyList<Vector3> corners)
    {
        float total = 0f;
        for (int i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
        return total;
    }

    // No segment of the path may pass through a wall (a ray at knee height between corners).
    private static void AssertClear(PhysicsScene s, IReadOnlyList<Vector3> corners)
    {
        // A list with fewer than two corners has no segment and passes, so callers check
        // separately that a path was found.
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1] + new Vector3(0f, 0.5f, 0f);
            var b = corners[i] + new Vector3(0f, 0.5f, 0f);
            bool blocked = s.Physics.Raycast(a, b - a, out var hit, Vector3.Distance(a, b));
            Assert.False(blocked, $"segment {a} -> {b} crosses {(blocked ? hit.Object.Name : "")}");
        }
    }

    [Fact]
    public void A_path_goes_round_an_L_shaped_wall()
    {
        // Along x from -2 to 6 at z = 0, then up z from 0 to 6 at x = 6: the way round is past x = -2.
        var s = Level((new Vector3(2f, 0f, 0f), new Vector3(8f, 0f, 0.5f)), (new Vector3(6f, 0f, 3f), new Vector3(0.5f, 0f, 6f)));
        var grid = NavGrid.Bake(s.World);
        var corners = new List<Vector3>();

        Assert.True(grid.PathFinder.FindPath(new Vector3(3f, 0f, -3f), new Vector3(3f, 0f, 3f), corners));

        AssertClear(s, corners);
        // A corner beyond the open end shows that the path went round the wall there and did not
        // cut through it.
        Assert.Contains(corners, c => c.X < -2f);
        QueryTests.AssertNear(new Vector3(3f, 0f, 3f), corners[^1]);
        // Touching the wall's end at (-2, 0) costs 2 × 5.83 = 11.66 m. The other way, round the
        // far tip of the L, is about 15 m, so the upper bound also rejects the longer route.
        Assert.InRange(Length(corners), 10.5f, 14f);
        // The few corners show a path reduced to its turning points, not one point for each cell
        // crossed.
        Assert.InRange(corners.Count, 3, 5);
    }

    [Fact]
    public void There_is_no_path_into_a_closed_room()
    {
        // The walls are 6.5 m long on centres 6 m apart, so they overlap at the corners and leave
        // no gap.
        var s = Level(
            (new Vector3(5f, 0f, 2f), new Vector3(6.5f, 0f, 0.5f)), (new Vector3(5f, 0f, 8f), new Vector3(6.5f, 0f, 0.5f)),
            (new Vector3(2f, 0f, 5f), new Vector3(0.5f, 0f, 6.5f)), (new Vector3(8f, 0f, 5f), new Vector3(0.5f, 0f, 6.5f)));
        var grid = NavGrid.Bake(s.World);
        var agent = s.World.Create("npc").Add(new NavAgent());

        // With the goal itself walkable, the failures below come from the missing connection and
        // not from a bad destination.
        Assert.True(grid.IsWalkable(new Vector3(5f, 0f, 5f)), "the room's floor is walkable");
        Assert.False(grid.PathFinder.FindPath(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f), new List<Vector3>()));
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));
        Assert.False(agent.HasPath);
        // Infinity keeps an agent without a path from passing a "remaining distance is small
        // enough" test for arrival.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
    }

    [Fact]
    public void A_carved_obstacle_sends_the_path_round_and_uncarving_restores_it()
    {
        var s = Level();
        var grid = NavGrid.Bake(s.World);
        var corners = new List<Vector3>();
        var from = new Vector3(0f, 0f, -6f);
        var to = new Vector3(0f, 0f, 6f);
        grid.PathFinder.FindPath(from, to, corners);
        Assert.Equal(2, corners.Count);

        var crate = s.World.Create("crate");
        // The crate has no collider and the grid is not baked again, so the obstacle alone changes
        // the grid already in use.
        var obstacle = crate.Add(new NavObstacle { Size = new Vector3(3f, 1f, 1f) });
        Assert.True(obstacle.IsCarving);
        Assert.True(grid.PathFinder.FindPath(from, to, corners));
        Assert.True(corners.Count > 2);
        // The comparisons are strict, so a corner exactly on the crate's edge is accepted.
        Assert.All(corners, c => Assert.False(MathF.Abs(c.X) < 1.5f && MathF.Abs(c.Z) < 0.5f, $"corner {c} inside the crate"));
        // Even touching the crate's corners costs 5.70 + 1 + 5.70 = 12.40 m, so a longer path
        // means some clearance was kept.
        Assert.True(Length(corners) > 12.5f);

        obstacle.Enabled = false;
        Assert.True(grid.PathFinder.FindPath(from, to, corners));
        // The same list held more than two corners a moment ago, so this also shows that FindPath
        // replaces its contents and does not append.
        Assert.Equal(2, corners.Count);
        Assert.Equal(12f, Length(corners), 2);
    }

    [Fact]
    public void An_agent_walks_round_a_wall_arrives_within_its_stopping_distance_and_stops()
    {
        var s = Level((new Vector3(0f, 0f, 0f), new Vector3(6f, 0f, 0.5f)));
        NavGrid.Bake(s.World);
        var npc = s.World.Create("npc");
        npc.Transform.Position = new Vector3(0f, 0f, -5f);
        var agent = npc.Add(new NavAgent { Speed = 3f, StoppingDistance = 0.5f });
        var goal = new Vector3(0f, 0f, 5f);

        Assert.True(agent.SetDestination(goal));
        // Waits for both conditions: the agent can be within its stopping distance while still
        // moving, and the position read next must be a resting one.
        Assert.True(s.Host.Until(() => agent.RemainingDistance <= 0.5f && agent.Velocity.Length() < 0.01f, 600));

        var rest = npc.Transform.Position;
        Assert.InRange(Vector3.Distance(rest, goal), 0.3f, 0.55f);
        s.Host.Seconds(1f);
        QueryTests.AssertNear(rest, npc.Transform.Position, 0.01f);
        // Arriving does not clear the path, so HasPath alone can't tell a walking agent from one
        // that has arrived.
        Assert.True(agent.HasPath);
        // The last leg comes in at a slant from the wall's end, so the test accepts about 45
        // degrees either side of +z.
        Assert.True(Vector3.Dot(npc.Transform.Forward, Vector3.UnitZ) > 0.7f, "the agent faces where it walked");
    }

    [Fact]
    public void Two_agents_sent_to_one_point_never_overlap()
    {
        var s = Level();
        NavGrid.Bake(s.World);
        var a = Agent(s, "a", new Vector3(-2f, 0f, -5f));
        var b = Agent(s, "b", new Vector3(2f, 0f, -5f));
        var goal = new Vector3(0f, 0f, 5f);
        a.SetDestination(goal);
        b.SetDestination(goal);
        // Tracks the smallest gap over the whole walk, since an overlap on the way could be gone
        // again by the end.
        float closest = float.MaxValue;

        for (int i = 0; i < 360; i++)
        {
            s.Host.Frames(1);
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(closest >= a.Radius + b.Radius - 0.02f, $"they came within {closest:0.00} m");
        // Both agents can't stand on the goal at once, so each needs only to end near it.
        Assert.True(Vector3.Distance(a.Transform.Position, goal) < 1.2f);
        Assert.True(Vector3.Distance(b.Transform.Position, goal) < 1.2f);
    }

    [Fact]
    public void An_agent_off_the_grid_says_so_once_and_stays_idle()
    {
        var s = Level();
        NavGrid.Bake(s.World);
        // Capturing starts before the agent exists, so a message logged as early as its creation
        // is counted too.
        using var log = new LogCapture("'lost'");
        // The floor ends 20 m from the origin, so this point is far outside the grid.
        var agent = Agent(s, "lost", new Vector3(100f, 0f, 100f));

        s.Host.Frames(5);
        Assert.False(agent.IsOnGrid);
        Assert.False(agent.SetDestination(Vector3.Zero));
        s.Host.Frames(5);

        // Ten frames and a refused SetDestination all had reason to complain, yet one line is
        // expected.
        Assert.Single(log.Lines, l => l.Text.Contains("NavAgent on 'lost' is not on the navigation grid"));
        QueryTests.AssertNear(new Vector3(100f, 0f, 100f), agent.Transform.Position);
        Assert.True(agent.Warp(new Vector3(3f, 0f, 3f)));
        Assert.True(agent.IsOnGrid);
    }

    [Fact]
    public void A_grid_baked_on_every_core_comes_out_the_same_each_time_span_for_span()
    {
        // A yard of crates and ledges of several sizes, so that most rows cross something.
        var s = Level(Enumerable.Range(0, 120)
            .Select(i => (new Vector3(-18f + i % 12 * 3.1f, 0f, -18f + i / 12 * 3.7f), new Vector3(0.6f + i % 3 * 0.5f, 0f, 0.8f + i % 4 * 0.3f)))
            .ToArray());
        // Each ledge's centre is at half its height, so all six stand on the floor, with tops from
        // 0.2 m to 1.2 m.
        for (int i = 0; i < 6; i++) s.Box($"ledge{i}", new Vector3(-15f + i * 6f, 0.1f + i * 0.1f, 15f), new Vector3(3f, 0.2f + i * 0.2f, 3f));
        var settings = new NavGridSettings { CellSize = 0.25f };
        static Vector3[] Spans(NavGrid grid) => Enumerable.Range(0, grid.SpanCount).Select(grid.Position).ToArray();

        var first = Spans(NavGrid.Bake(s.World, settings));
        // A 40 m floor in 0.25 m cells is 160 × 160 = 25,600 cells; the range leaves room for
        // blocked cells and raised surfaces.
        Assert.InRange(first.Length, 10_000, 40_000);
        Assert.Contains(first, p => p.Y > 0.5f);
        // Compares position and order with no tolerance, so the order in which threads finish a
        // bake must not show in the result.
        for (int i = 0; i < 4; i++) Assert.Equal(first, Spans(NavGrid.Bake(s.World, settings)));
    }

    /// <summary>
    /// The default step height lies between the two cases.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Ledges_within_a_step_join_the_floor(float height, bool joined)
    {
        var s = Level();
        s.Box("ledge", new Vector3(5f, height / 2f, 0f), new Vector3(4f, height, 4f));
        var grid = NavGrid.Bake(s.World);

        // The top is walkable in both cases, so a missing path means the ledge is not linked to
        // the floor.
        Assert.True(grid.IsWalkable(new Vector3(5f, height, 0f)));
        Assert.Equal(joined, grid.PathFinder.FindPath(Vector3.Zero, new Vector3(5f, height, 0f), new List<Vector3>()));
    }

    [Fact]
    public void A_baker_made_after_the_level_has_the_grid_ready_before_agents_start()
    {
        // The baker is created after the agent on purpose: its grid must still be there when the
        // agent's object starts.
        var host = new Kestrovan.Engine.Hosting.HeadlessHost(new SceneCatalog().Add(0, "level", w =>
        {
            var floor = w.Create("floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Add(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
            var npc = w.Create("npc");
            npc.Add(new NavAgent());
            npc.Add(new GridCheck());
            w.Create("navigation").Add(new NavGridBaker { Settings = new NavGridSettings { CellSize = 0.5f } });
        }));

        host.Load("level");
        host.Frames(1);

        Assert.NotNull(NavGrid.Of(host.World));
        Assert.True(host.World.Find("npc")!.GetComponent<GridCheck>()!.OnGridAtStart);

        // Loading another scene into the same world must drop the old grid, or agents would walk
        // on a level that is gone.
        host.World.LoadSceneNow(new SceneEntry(1, "bare", _ => { }));
        Assert.Null(NavGrid.Of(host.World));
    }

    /// <summary>
    /// Records the answer during OnStart, because asking after the frame could not tell a grid that
    /// was ready from one that came late. It needs a NavAgent on the same object.
    /// </summary>
    private sealed class GridCheck : Component
    {
        public bool OnGridAtStart;

        protected internal override void OnStart() => OnGridAtStart = GetComponent<NavAgent>()!.IsOnGrid;
    }

    /// <summary>
    /// Places the object before adding the agent, so the component begins where the test wants it.
    /// </summary>
    private static NavAgent Agent(PhysicsScene s, string name, Vector3 position)
    {
        var obj = s.World.Create(name);
        obj.Transform.Position = position;
        return obj.Add(new NavAgent { Speed = 3f });
    }
}
