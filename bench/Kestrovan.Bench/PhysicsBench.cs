/*
 * Measures ray and sphere casts against a level of boxes, then ragdolls dropped on a fresh copy of
 * it, once single-threaded and once multi-threaded. Measure turns a round of casts into times per
 * cast and a byte total; Ragdolls builds its own worlds, so the two runs share no physics state.
 * Level is also the ground for other benchmarks, so a change to it moves their figures too. Fixed
 * seeds keep boxes, rays and pushes the same from run to run.
 */
using System.Diagnostics;
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Bench;

/// <summary>
/// Ray and sphere casts against a level of 500 boxes (time and allocation per cast), and 40
/// ragdolls falling and settling on it (physics time per frame, single-threaded).
/// </summary>
public sealed class PhysicsBench : IBench
{
    /// <summary>
    /// Measure divides each round's time by Casts, so a round must make exactly that many casts.
    /// With 40 rounds the byte totals are spread over 40,000 casts.
    /// </summary>
    private const int Casts = 1000;
    private const int Rounds = 40;

    public string Name => "physics";

    public IEnumerable<BenchRow> Run()
    {
        var host = Level();
        var physics = PhysicsWorld.For(host.World);
        var rays = Rays(new Random(7));
        var hits = new List<RaycastHit>(16);

        var perRay = Measure(() => { foreach (var (o, d) in rays) physics.Raycast(o, d, out _, 150f); }, out long rayBytes);
        var perAll = Measure(() => { foreach (var (o, d) in rays) physics.RaycastAll(o, d, hits, 150f); }, out long allBytes);
        var perSphere = Measure(() => { foreach (var (o, d) in rays) physics.SphereCast(o, 0.3f, d, out _, 150f); }, out long sphereBytes);
        // Counted in a separate pass, because the timed rounds ignore what the casts return.
        int hitCount = rays.Count(r => physics.Raycast(r.Origin, r.Direction, out _, 150f));

        yield return new BenchRow(Name, "ray cast, 500 boxes (median)", Stats.Median(perRay), "us/cast");
        yield return new BenchRow(Name, "ray cast target", 2, "us/cast");
        yield return new BenchRow(Name, "ray cast allocations", rayBytes / (double)(Casts * Rounds), "B/cast");
        yield return new BenchRow(Name, "rays that hit", hitCount, $"of {Casts}");
        yield return new BenchRow(Name, "ray cast all (median)", Stats.Median(perAll), "us/cast");
        yield return new BenchRow(Name, "ray cast all allocations", allBytes / (double)(Casts * Rounds), "B/cast");
        yield return new BenchRow(Name, "sphere cast r=0.3 (median)", Stats.Median(perSphere), "us/cast");
        yield return new BenchRow(Name, "sphere cast allocations", sphereBytes / (double)(Casts * Rounds), "B/cast");

        foreach (var row in Ragdolls(multiThreaded: false)) yield return row;
        foreach (var row in Ragdolls(multiThreaded: true)) yield return row;
    }

    /// <summary>A 120 m floor with 500 boxes of 1-4 m scattered on it.</summary>
    internal static HeadlessHost Level(int boxes = 500, float size = 120f, int seed = 3)
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "bench", _ => { }));
        host.Load("bench");
        var world = host.World;
        var floor = world.Create("floor");
        // The floor is 1 m thick, so a centre at -0.5 puts its top at y = 0, where the boxes stand
        // with their centres at half their height.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add(new BoxCollider { Size = new Vector3(size, 1f, size) });
        var random = new Random(seed);
        for (int i = 0; i < boxes; i++)
        {
            var box = world.Create($"box{i}");
            // Each box takes six draws in a set order: three for size, two for place, one for
            // turn. Changing the order or number gives a different level for the same seed.
            var extent = new Vector3(1f + 3f * random.NextSingle(), 1f + 3f * random.NextSingle(), 1f + 3f * random.NextSingle());
            // Centres keep 4 m from the floor's edge: for a size of 120 they lie between -56 and
            // 56. Boxes may overlap.
            box.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * (size - 8f), extent.Y / 2f, (random.NextSingle() - 0.5f) * (size - 8f));
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.PI);
            box.Add(new BoxCollider { Size = extent });
        }
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Origins lie within 50 m of the centre on X and Z and between 0.5 and 2.5 m up. Headings go
    /// all the way round, while Y runs from -0.18 to 0.12 before normalising, so more rays dip
    /// towards the floor than rise.
    /// </summary>
    private static List<(Vector3 Origin, Vector3 Direction)> Rays(Random random)
    {
        var rays = new List<(Vector3, Vector3)>(Casts);
        for (int i = 0; i < Casts; i++)
        {
            var origin = new Vector3((random.NextSingle() - 0.5f) * 100f, 0.5f + random.NextSingle() * 2f, (random.NextSingle() - 0.5f) * 100f);
            float angle = random.NextSingle() * MathF.Tau;
            rays.Add((origin, Vector3.Normalize(new Vector3(MathF.Cos(angle), (random.NextSingle() - 0.6f) * 0.3f, MathF.Sin(angle)))));
        }
        return rays;
    }

    /// <summary>Microseconds per cast in each round, after half a second of warm-up (so the JIT has optimised the code); the bytes allocated over all rounds.</summary>
    private static List<double> Measure(Action round, out long bytes)
    {
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 500) round();
        // Given its full capacity before the counter starts, so its growth is not counted as the
        // casts' allocation.
        var perCast = new List<double>(Rounds);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int r = 0; r < Rounds; r++)
        {
            long start = Stopwatch.GetTimestamp();
            round();
            perCast.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / Casts);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return perCast;
    }

    private IEnumerable<BenchRow> Ragdolls(bool multiThreaded)
    {
        string threads = multiThreaded ? "threads" : "1 thread";
        // A first drop of a few figures, untimed, so that the JIT has optimised the contact code.
        var warm = Level(boxes: 50);
        var warmFigures = Enumerable.Range(0, 5)
            .Select(i => HumanoidRagdoll.BuildFigure(warm.World, new Vector3(3f * i, 3f, 0f)).GetComponent<Ragdoll>()!).ToList();
        warm.Frames(1);
        warmFigures.ForEach(r => r.Activate(new Vector3(1f, 0f, 0f)));
        warm.Frames(240);

        var host = Level(boxes: 500);
        var world = host.World;
        // Set on the measured world only; the warm-up world above keeps its default in both runs.
        PhysicsWorld.For(world).MultiThreaded = multiThreaded;
        var figures = new List<Ragdoll>();
        for (int i = 0; i < 40; i++)
        {
            // Two rows dropped from 5 m onto whatever is below: floor or boxes.
            var position = new Vector3(-39f + 2f * i, 5f, (i % 2) * 3f - 1.5f);
            // X goes from -39 to 39 in steps of 2, and Z is -1.5 for even figures and 1.5 for odd
            // ones.
            figures.Add(HumanoidRagdoll.BuildFigure(world, position, $"figure{i}").GetComponent<Ragdoll>()!);
        }
        host.Frames(2);
        // Seeded anew in each call, so the single-threaded and multi-threaded runs push their
        // figures alike.
        var random = new Random(11);
        foreach (var figure in figures)
        {
            figure.Activate();
            figure.Bodies[1].AddImpulse(new Vector3(random.NextSingle() * 60f - 30f, 0f, random.NextSingle() * 60f - 30f));
        }
        var frames = new List<double>();
        int restingAt = -1;
        for (int f = 0; f < 600; f++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frames(1);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Keeps the first frame on which all figures rest together. One that wakes later does
            // not clear it, so this time can stand beside a final count below 40.
            if (restingAt < 0 && figures.TrueForAll(r => r.IsResting)) restingAt = f;
        }
        // The first 180 frames count as falling and the last 120 as rest, whether or not the
        // figures have settled by then; the 300 between go into neither row.
        yield return new BenchRow(Name, $"40 ragdolls falling, {threads} (median)", Stats.Median(frames.Take(180).ToList()), "ms/frame");
        yield return new BenchRow(Name, $"40 ragdolls falling, {threads} (p99)", Stats.Percentile(frames.Take(180).ToList(), 0.99), "ms/frame");
        yield return new BenchRow(Name, $"40 ragdolls at rest, {threads}", Stats.Median(frames.Skip(480).ToList()), "ms/frame");
        // Frames count from zero, hence the + 1: rest first seen at f = 119 gives 120 / 60 = 2 s,
        // at 60 frames a second. NaN means they never all rested at once.
        yield return new BenchRow(Name, $"all 40 at rest after, {threads}", restingAt < 0 ? double.NaN : (restingAt + 1) / 60.0, "s");
        yield return new BenchRow(Name, $"ragdolls at rest after 10 s, {threads}", figures.Count(r => r.IsResting), "of 40");
    }
}
