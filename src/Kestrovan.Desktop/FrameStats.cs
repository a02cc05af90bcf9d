using System.Diagnostics;
using System.Globalization;

namespace Kestrovan.Desktop;

/// <summary>
/// Frame figures for --stats: the time from one frame's start to the next, the bytes the main
/// thread allocated during the frame and the draw calls it made. Printed at exit.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> frameMs = new(4096);
    private readonly List<long> allocated = new(4096);
    private readonly List<int> drawCalls = new(4096);
    private long lastStart;
    private long lastAllocated;

    /// <summary>Marks the start of a frame; closes the previous one.</summary>
    public void FrameStart(int previousDrawCalls)
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (lastStart != 0)
        {
            frameMs.Add(Stopwatch.GetElapsedTime(lastStart, now).TotalMilliseconds);
            allocated.Add(bytes - lastAllocated);
            drawCalls.Add(previousDrawCalls);
        }
        lastStart = now;
        lastAllocated = bytes;
    }

    public int Count => frameMs.Count;

    public string Summary()
    {
        if (frameMs.Count == 0) return "stats: no whole frame was measured.";
        var sorted = frameMs.OrderBy(x => x).ToArray();
        // The first frames load the scene and warm up; allocations are counted after them.
        var steady = allocated.Skip(Math.Min(10, allocated.Count - 1)).ToArray();
        var calls = drawCalls.OrderBy(x => x).ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: {frameMs.Count} frames; frame time median {Percentile(sorted, 0.5):0.00} ms, p99 {Percentile(sorted, 0.99):0.00} ms, " +
            $"worst {sorted[^1]:0.00} ms; allocated {steady.Average():0} bytes/frame (median {steady.OrderBy(x => x).ElementAt(steady.Length / 2)}); " +
            $"draw calls median {calls[calls.Length / 2]}, most {calls[^1]}");
    }

    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
