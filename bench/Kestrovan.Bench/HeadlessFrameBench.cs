/*
 * Times frames of a windowless world of 1,000 objects, each with two moving components and one
 * empty one. Run fills the scene through the catalog's callback, lets 600 frames pass, then times
 * 3,000 single frames while the thread's allocation counter brackets the whole loop. The rows are
 * yielded only after measuring has ended.
 */
using System.Diagnostics;
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Bench;

/// <summary>Headless frame cost with 1,000 objects of three components each, and bytes allocated per frame.</summary>
public sealed class HeadlessFrameBench : IBench
{
    public string Name => "headless";

    private sealed class Spinner : Component
    {
        protected override void OnFrame() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Clock.DeltaTime);
    }

    private sealed class Bobber : Component
    {
        private float phase;
        protected override void OnFrame()
        {
            // The height is set from the sine of the summed time, not added to, so it stays
            // between -1 and 1 and the object's starting height is lost.
            phase += Clock.DeltaTime;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, MathF.Sin(phase), p.Z);
        }
    }

    private sealed class Idle : Component { }

    public IEnumerable<BenchRow> Run()
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "bench", w =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var o = w.Create($"Object {i}");
                // Rows of 32: object 33 lands at x = 1, z = 1, because i / 32 is an integer
                // division.
                o.Transform.LocalPosition = new Vector3(i % 32, 0, i / 32);
                o.Add(new Spinner());
                o.Add(new Bobber());
                o.Add(new Idle());
            }
        })).Load("bench");

        host.Frames(600); // warm up
        const int frames = 3000;
        // Made before the counter is read, so that the array is not charged to the frames.
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Loop.RunFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        yield return new BenchRow(Name, "frame, 1000 objects x 3 (median)", Stats.Median(times), "us");
        yield return new BenchRow(Name, "frame, 1000 objects x 3 (p99)", Stats.Percentile(times, 0.99), "us");
        yield return new BenchRow(Name, "allocated per frame (steady)", (double)allocated / frames, "bytes");
    }
}
