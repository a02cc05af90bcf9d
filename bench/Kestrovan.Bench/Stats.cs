/*
 * Picks nearest-rank values from a sorted copy of the samples.
 */
namespace Kestrovan.Bench;

/// <summary>Order statistics over samples.</summary>
public static class Stats
{
    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.OrderBy(x => x).ToArray();
        // Five samples at 0.5 give index 2, the middle; four give 1, the lower middle.
        int index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 0.5);
}
