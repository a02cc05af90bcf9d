/*
 * Measures navigation in stages that build on one another: a bake of a box level borrowed from
 * PhysicsBench, 200 long path queries on the baked grid, 100 agents walking on it, and the same
 * agents with 40 ragdolls added to the world. One world, one grid and one seeded Random run
 * through the whole of Run, so adding or moving a random draw changes the points used by the later
 * stages. Run is an iterator, so each stage starts only when the caller asks for the next row.
 */
using System.Diagnostics;
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;

namespace Kestrovan.Bench;

/// <summary>
/// Baking a 200 m x 200 m level with obstacles, long paths across it (median, p99 and
/// allocations per query), and 100 agents walking on it, alone and with 40 ragdolls settling
/// (cost per frame).
/// </summary>
public sealed class NavigationBench : IBench
{
    private const float Size = 200f;

    public string Name => "navigation";

    public IEnumerable<BenchRow> Run()
    {
        Kestrovan.Engine.Log.WriteToConsole = false;
        var host = PhysicsBench.Level(boxes: 600, size: Size, seed: 5);
        long bakeStart = Stopwatch.GetTimestamp();
        var grid = NavGrid.Bake(host.World);
        double bakeSeconds = Stopwatch.GetElapsedTime(bakeStart).TotalSeconds;
        yield return new BenchRow(Name, "bake 200x200 m, 0.25 m cells", bakeSeconds, "s");
        yield return new BenchRow(Name, "walkable spans", grid.SpanCount, "spans");

        var random = new Random(9);
        var pairs = new List<(Vector3, Vector3)>();
        // Pairs of 150 m or less are thrown away and drawn again. Points are drawn within 95 m of
        // the centre on each axis, so the longest possible distance is about 269 m; with a Size
        // under roughly 116 hardly any pair could pass and the loop would not end.
        while (pairs.Count < 200)
        {
            var a = RandomPoint(grid, random);
            var b = RandomPoint(grid, random);
            if (Vector3.Distance(a, b) > 150f) pairs.Add((a, b));
        }
        // One list serves all the queries, since a new list for each would show up in the bytes
        // per query.
        var corners = new List<Vector3>(64);
        var finder = grid.PathFinder;
        // Warm up for a second, so that the JIT has optimised the search before it is timed.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1000)
            foreach (var (a, b) in pairs.Take(20)) finder.FindPath(a, b, corners);
        // Both lists get their full capacity before the byte counter is read, so adding to them in
        // the loop does not allocate.
        var times = new List<double>(pairs.Count);
        var expanded = new List<double>(pairs.Count);
        int found = 0;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        foreach (var (a, b) in pairs)
        {
            long start = Stopwatch.GetTimestamp();
            // A failed search is timed like any other; the "paths found" row shows how many of the
            // 200 succeeded.
            if (finder.FindPath(a, b, corners)) found++;
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            expanded.Add(finder.Expanded);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        yield return new BenchRow(Name, "path >150 m (median)", Stats.Median(times), "ms");
        yield return new BenchRow(Name, "path >150 m (p99)", Stats.Percentile(times, 0.99), "ms");
        // A fixed figure to read the measured rows against; nothing compares them in code.
        yield return new BenchRow(Name, "path target", 1, "ms");
        yield return new BenchRow(Name, "path allocations", bytes / (double)pairs.Count, "B/query");
        yield return new BenchRow(Name, "spans expanded (median)", Stats.Median(expanded), "spans");
        yield return new BenchRow(Name, "paths found", found, $"of {pairs.Count}");

        var agents = new List<NavAgent>();
        for (int i = 0; i < 100; i++)
        {
            var npc = host.World.Create($"npc{i}");
            npc.Transform.Position = RandomPoint(grid, random, 60f);
            agents.Add(npc.Add(new NavAgent { Speed = 3.5f, Acceleration = 20f }));
        }
        foreach (var agent in agents) agent.SetDestination(RandomPoint(grid, random, 60f));
        // The times are dropped: these 120 frames get the agents moving before the 300 that count.
        Frames(host, agents, random, grid, 120);
        var walking = Frames(host, agents, random, grid, 300);
        yield return new BenchRow(Name, "100 agents walking (median)", Stats.Median(walking), "ms/frame");
        yield return new BenchRow(Name, "100 agents walking (p99)", Stats.Percentile(walking, 0.99), "ms/frame");
        yield return new BenchRow(Name, "100 agents target", 1, "ms/frame");

        var ragdolls = new List<Ragdoll>();
        for (int i = 0; i < 40; i++)
            ragdolls.Add(HumanoidRagdoll.BuildFigure(host.World, RandomPoint(grid, random, 60f) + new Vector3(0f, 1f, 0f), $"figure{i}").GetComponent<Ragdoll>()!);
        host.Frames(1);
        foreach (var r in ragdolls)
        {
            r.Activate();
            // X and Z each fall between -30 and 30 (a draw of 0.75 gives 0.75 * 60 - 30 = 15), and
            // the zero Y keeps the push level.
            r.Bodies[1].AddImpulse(new Vector3(random.NextSingle() * 60f - 30f, 0f, random.NextSingle() * 60f - 30f));
        }
        // No frames are skipped after the push, so the 180 timed ones include the start of the
        // fall.
        var both = Frames(host, agents, random, grid, 180);
        yield return new BenchRow(Name, "agents + 40 ragdolls (median)", Stats.Median(both), "ms/frame");
        yield return new BenchRow(Name, "agents + 40 ragdolls (p99)", Stats.Percentile(both, 0.99), "ms/frame");
    }

    /// <summary>Runs frames, sending agents that arrived somewhere new; the time of each frame.</summary>
    private static List<double> Frames(HeadlessHost host, List<NavAgent> agents, Random random, NavGrid grid, int count)
    {
        var times = new List<double>(count);
        for (int f = 0; f < count; f++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frames(1);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Runs after the frame's time is taken, so drawing a point and calling SetDestination
            // are not in that figure; work the agent does in later frames is.
            foreach (var agent in agents)
                if (agent.RemainingDistance < 0.5f) agent.SetDestination(RandomPoint(grid, random, 60f));
        }
        return times;
    }

    /// <summary>
    /// Draws x and z evenly between -half and half and tries again until the grid accepts a draw,
    /// so it would not return on a grid with nothing walkable in that square. The default half of
    /// 95 stays 5 m inside the floor's edge. Each retry takes two more numbers from the shared
    /// Random.
    /// </summary>
    private static Vector3 RandomPoint(NavGrid grid, Random random, float half = Size / 2f - 5f)
    {
        while (true)
        {
            var p = new Vector3((random.NextSingle() * 2f - 1f) * half, 0f, (random.NextSingle() * 2f - 1f) * half);
            if (grid.TryFindNearest(p, 1f, out var on)) return on;
        }
    }
}
