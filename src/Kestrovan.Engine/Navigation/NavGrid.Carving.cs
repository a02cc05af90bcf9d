/*
 * Counts obstacles onto spans and off again, leaving links and regions as baked. Carve lists the
 * spans it closes in the caller's list, and Uncarve needs that same list to reopen them. SpanIn,
 * Traverse and LineOfSight refuse a span while its count is above zero.
 */
using System.Numerics;

namespace Kestrovan.Engine.Navigation;

// Obstacles closing and opening spans.
public sealed partial class NavGrid
{
    /// <summary>
    /// Closes the spans an agent would touch near a box standing at <paramref name="center"/>
    /// with <paramref name="halfSize"/> in its own axes; the spans go into <paramref name="into"/>
    /// for <see cref="Uncarve"/>.
    /// </summary>
    internal void Carve(Vector3 center, Quaternion rotation, Vector3 halfSize, List<int> into)
    {
        float r = Settings.AgentRadius;
        var inverse = Quaternion.Inverse(rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // World x half-extent of the turned, radius-grown box: half sizes 1 and radius 0.5 at 45
        // degrees of yaw give about 2.12.
        float ex = MathF.Abs(right.X) * (halfSize.X + r) + MathF.Abs(forward.X) * (halfSize.Z + r);
        float ez = MathF.Abs(right.Z) * (halfSize.X + r) + MathF.Abs(forward.Z) * (halfSize.Z + r);
        int x0 = Math.Max(0, (int)MathF.Floor((center.X - ex - Origin.X) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((center.X + ex - Origin.X) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((center.Z - ez - Origin.Y) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((center.Z + ez - Origin.Y) / CellSize));
        // Heights are where feet stand, so an underside at 1 with agent height 2 closes floors
        // from -1 up.
        float bottom = center.Y - halfSize.Y - Settings.AgentHeight;
        float top = center.Y + halfSize.Y;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int col = z * Width + x;
                for (int s = columnStart[col]; s < columnStart[col + 1]; s++)
                {
                    if (heights[s] < bottom || heights[s] > top) continue;
                    var local = Vector3.Transform(Position(s) - center, inverse);
                    if (MathF.Abs(local.X) > halfSize.X + r || MathF.Abs(local.Z) > halfSize.Z + r) continue;
                    // A count, since overlapping boxes may close one span.
                    cells[s].Carved++;
                    into.Add(s);
                }
            }
        }
        // A new Version makes NavAgent recheck its path.
        if (into.Count > 0) Version++;
    }

    internal void Uncarve(List<int> spans)
    {
        if (spans.Count == 0) return;
        foreach (int s in spans) cells[s].Carved--;
        // Emptied so a repeated call can't lower the counts twice.
        spans.Clear();
        Version++;
    }
}
