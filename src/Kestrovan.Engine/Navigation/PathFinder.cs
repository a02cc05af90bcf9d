using System.Numerics;

namespace Kestrovan.Engine.Navigation;

/// <summary>
/// A* over a navigation grid's spans on a binary heap, eight directions, with buffers sized to
/// the grid once and reused, so a query allocates nothing. The raw path is cut to its turns
/// and smoothed by line of sight into corners.
/// </summary>
public sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid grid;
    private readonly Node[] nodes;
    private readonly NodeHeap open;
    private readonly List<int> route;
    private readonly List<int> turns;
    private int search;

    internal PathFinder(NavGrid grid)
    {
        this.grid = grid;
        int n = grid.SpanCount;
        nodes = new Node[n];
        open = new NodeHeap(n);
        route = new List<int>(4 * (grid.Width + grid.Depth) + 16);
        turns = new List<int>(256);
    }

    /// <summary>Spans taken off the open list by the last query.</summary>
    public int Expanded { get; private set; }

    /// <summary>How far from the grid a start or an end point may lie and still be snapped onto it.</summary>
    public float SnapDistance { get; set; } = 1.5f;

    /// <summary>
    /// The corners of a walkable path from <paramref name="start"/> to <paramref name="end"/>
    /// into <paramref name="corners"/> (cleared first; the start first, the end last); false
    /// when either point is off the grid or no path joins them.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        float dy = SnapDistance + grid.Settings.AgentHeight * 0.5f;
        int from = grid.NearestSpan(start, SnapDistance, dy);
        int to = grid.NearestSpan(end, SnapDistance, dy);
        if (from < 0 || to < 0) return false;
        return FindPath(from, to, start, end, corners);
    }

    internal bool FindPath(int from, int to, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        Expanded = 0;
        if (grid.Region(from) != grid.Region(to) || !grid.Passable(to)) return false;
        if (!Search(from, to)) return false;
        Turns(to);
        Smooth(from, to, start, end, corners);
        return true;
    }

    private bool Search(int from, int to)
    {
        if (++search == int.MaxValue)
        {
            Array.Clear(nodes);
            search = 1;
        }
        int gx = grid.X(to), gz = grid.Z(to);
        open.Clear();
        nodes[from] = new Node { Cost = 0f, Parent = -1, Seen = search };
        open.Push(from, Heuristic(from, gx, gz));
        while (open.Count > 0)
        {
            int span = open.Pop();
            nodes[span].Closed = search;
            Expanded++;
            if (span == to) return true;
            float here = nodes[span].Cost;
            for (int d = 0; d < 8; d++)
            {
                int next = grid.Link(span, d);
                if (next < 0) continue;
                ref var node = ref nodes[next];
                if (node.Closed == search || !grid.Passable(next)) continue;
                float g = here + (d < 4 ? 1f : Diagonal);
                if (node.Seen != search)
                {
                    node = new Node { Cost = g, Parent = span, Seen = search };
                    open.Push(next, g + Heuristic(next, gx, gz));
                }
                else if (g < node.Cost)
                {
                    node.Cost = g;
                    node.Parent = span;
                    open.Lower(next, g + Heuristic(next, gx, gz));
                }
            }
        }
        return false;
    }

    /// <summary>
    /// How much the estimate to the goal outweighs the cost so far: 1 finds the shortest path;
    /// a little more finds a nearly shortest one (smoothing straightens it) while searching far
    /// fewer spans.
    /// </summary>
    public float HeuristicWeight { get; set; } = 1.2f;

    /// <summary>Octile distance in cells, weighted (see <see cref="HeuristicWeight"/>).</summary>
    private float Heuristic(int span, int gx, int gz)
    {
        int dx = Math.Abs(grid.X(span) - gx), dz = Math.Abs(grid.Z(span) - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return (hi + (Diagonal - 1f) * lo) * HeuristicWeight;
    }

    /// <summary>The route from start to end, cut down to the spans where its direction changes.</summary>
    private void Turns(int to)
    {
        route.Clear();
        // The route runs backwards from the end; it is read in reverse below.
        for (int s = to; s >= 0; s = nodes[s].Parent) route.Add(s);
        turns.Clear();
        int count = route.Count;
        turns.Add(route[count - 1]);
        int lastDx = 0, lastDz = 0;
        for (int i = count - 2; i >= 0; i--)
        {
            int dx = grid.X(route[i]) - grid.X(route[i + 1]), dz = grid.Z(route[i]) - grid.Z(route[i + 1]);
            if (i < count - 2 && (dx != lastDx || dz != lastDz)) turns.Add(route[i + 1]);
            lastDx = dx;
            lastDz = dz;
        }
        if (count > 1) turns.Add(route[0]);
    }

    /// <summary>From each corner, goes straight to the farthest turn still in sight.</summary>
    private void Smooth(int from, int to, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Add(start with { Y = grid.Height(from) });
        int anchor = 0;
        while (anchor < turns.Count - 1)
        {
            int next = anchor + 1;
            while (next + 1 < turns.Count && grid.LineOfSight(turns[anchor], turns[next + 1])) next++;
            if (next < turns.Count - 1) corners.Add(grid.Position(turns[next]));
            anchor = next;
        }
        bool endOnGoal = grid.Column(to) == grid.ColumnAt(end.X, end.Z);
        corners.Add(endOnGoal ? end with { Y = grid.Height(to) } : grid.Position(to));
    }

    /// <summary>What a search knows of one span: best cost so far, where it came from, and in which search it was seen and closed.</summary>
    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Seen;
        public int Closed;
    }
}
