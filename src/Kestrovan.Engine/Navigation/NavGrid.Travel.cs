using System.Numerics;

namespace Kestrovan.Engine.Navigation;

// Moving across the grid along a straight line.
public sealed partial class NavGrid
{
    /// <summary>
    /// Follows the straight line from <paramref name="from"/> (on <paramref name="span"/>) to
    /// <paramref name="to"/> across open, step-linked spans; the span reached at its end, or -1
    /// when the way is closed or leaves the grid.
    /// </summary>
    internal int Traverse(int span, Vector3 from, Vector3 to)
    {
        int targetColumn = ColumnAt(to.X, to.Z);
        if (targetColumn < 0) return -1;
        float fx = (from.X - Origin.X) / CellSize, fz = (from.Z - Origin.Y) / CellSize;
        float tx = (to.X - Origin.X) / CellSize, tz = (to.Z - Origin.Y) / CellSize;
        int x = spanColumn[span] % Width, z = spanColumn[span] / Width;
        int endX = targetColumn % Width, endZ = targetColumn / Width;
        float dx = tx - fx, dz = tz - fz;
        int sx = Math.Sign(endX - x), sz = Math.Sign(endZ - z);
        float nextX = dx != 0f ? ((sx > 0 ? x + 1 : x) - fx) / dx : float.PositiveInfinity;
        float nextZ = dz != 0f ? ((sz > 0 ? z + 1 : z) - fz) / dz : float.PositiveInfinity;
        float stepX = dx != 0f ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float stepZ = dz != 0f ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            int next;
            bool moveX = x != endX && (z == endZ || nextX < nextZ - 1e-6f);
            bool moveZ = z != endZ && (x == endX || nextZ < nextX - 1e-6f);
            if (!moveX && !moveZ)
            {
                // Through a corner: both side cells must be open too.
                int viaX = Link(span, sx > 0 ? 0 : 1), viaZ = Link(span, sz > 0 ? 2 : 3);
                if (viaX < 0 || viaZ < 0 || cells[viaX].Carved != 0 || cells[viaZ].Carved != 0) return -1;
                next = Link(span, DiagonalDirection(sx, sz));
                x += sx; z += sz;
                nextX += stepX; nextZ += stepZ;
            }
            else if (moveX)
            {
                next = Link(span, sx > 0 ? 0 : 1);
                x += sx;
                nextX += stepX;
            }
            else
            {
                next = Link(span, sz > 0 ? 2 : 3);
                z += sz;
                nextZ += stepZ;
            }
            if (next < 0 || cells[next].Carved != 0) return -1;
            span = next;
        }
        return x == endX && z == endZ ? span : -1;
    }

    /// <summary>Whether the straight line between two spans crosses only open, step-linked spans.</summary>
    internal bool LineOfSight(int from, int to)
    {
        if (from == to) return true;
        int fromCol = spanColumn[from], toCol = spanColumn[to];
        int x = fromCol % Width, z = fromCol / Width;
        int tx = toCol % Width, tz = toCol / Width;
        int sx = Math.Sign(tx - x), sz = Math.Sign(tz - z);
        int nx = Math.Abs(tx - x), nz = Math.Abs(tz - z);
        int dirX = sx > 0 ? 0 : 1, dirZ = sz > 0 ? 2 : 3;
        int span = from;
        // Walk the cells the segment between the two centres crosses, one column at a time.
        for (int ix = 0, iz = 0; ix < nx || iz < nz;)
        {
            long decision = (long)(2 * ix + 1) * nz - (long)(2 * iz + 1) * nx;
            int next;
            if (decision == 0)
            {
                // Through a corner: both side cells must be open too.
                int viaX = Link(span, dirX), viaZ = Link(span, dirZ);
                if (viaX < 0 || viaZ < 0 || cells[viaX].Carved != 0 || cells[viaZ].Carved != 0) return false;
                next = Link(span, DiagonalDirection(sx, sz));
                ix++;
                iz++;
            }
            else if (decision < 0)
            {
                next = Link(span, dirX);
                ix++;
            }
            else
            {
                next = Link(span, dirZ);
                iz++;
            }
            if (next < 0 || cells[next].Carved != 0) return false;
            span = next;
        }
        return span == to;
    }

    internal static int DiagonalDirection(int sx, int sz) => sx > 0 ? (sz > 0 ? 4 : 5) : (sz > 0 ? 6 : 7);
}
