using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Navigation;

/// <summary>
/// The walkable ground of a level for one kind of agent, baked from its static colliders: a
/// grid of square columns, each holding the floors (spans) where the agent fits upright. A
/// span links to the spans of the eight neighbouring columns that are within a step of it
/// (diagonals only when both sides are open). Obstacles carve spans away while they stand.
/// </summary>
public sealed partial class NavGrid
{
    internal static readonly int[] DirX = [1, -1, 0, 0, 1, 1, -1, -1];
    internal static readonly int[] DirZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly int[] columnStart;
    private readonly float[] heights;
    private readonly int[] spanColumn;
    private readonly Cell[] cells;
    private readonly int[] links;
    private readonly int[] regions;
    private PathFinder? finder;

    private NavGrid(NavGridSettings settings, Vector2 origin, int width, int depth,
        int[] columnStart, float[] heights)
    {
        Settings = settings;
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = settings.CellSize;
        this.columnStart = columnStart;
        this.heights = heights;
        spanColumn = new int[heights.Length];
        cells = new Cell[heights.Length];
        for (int col = 0; col < width * depth; col++)
        {
            for (int s = columnStart[col]; s < columnStart[col + 1]; s++)
            {
                spanColumn[s] = col;
                cells[s].X = (short)(col % width);
                cells[s].Z = (short)(col / width);
            }
        }
        links = new int[heights.Length * 8];
        regions = new int[heights.Length];
        Link();
        FindRegions();
    }

    public NavGridSettings Settings { get; }

    /// <summary>World x and z of the grid's lowest corner.</summary>
    public Vector2 Origin { get; }

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }

    /// <summary>Number of walkable spans.</summary>
    public int SpanCount => heights.Length;

    /// <summary>Changes whenever an obstacle carves or uncarves the grid.</summary>
    public int Version { get; private set; }

    /// <summary>The agents walking on this grid.</summary>
    internal readonly List<NavAgent> Agents = new();

    /// <summary>The path finder of this grid (one, reused by every query).</summary>
    public PathFinder PathFinder => finder ??= new PathFinder(this);

    /// <summary>The scene whose colliders the grid was baked from.</summary>
    public Scene? Scene { get; private init; }

    /// <summary>The grid registered on the world for its current scene, or null when none was baked for it.</summary>
    public static NavGrid? Of(World world) =>
        world.Services.Get<NavGrid>() is { } grid && grid.Scene == world.ActiveScene ? grid : null;

    /// <summary>Bakes the world's static colliders and registers the grid on the world (replacing an older one).</summary>
    public static NavGrid Bake(World world, NavGridSettings? settings = null)
    {
        var grid = Bake(PhysicsWorld.For(world), settings);
        world.Services.Set(grid);
        return grid;
    }

    /// <summary>Bakes the static colliders of a physics world; bad settings throw with the reason.</summary>
    public static NavGrid Bake(PhysicsWorld physics, NavGridSettings? settings = null)
    {
        settings ??= new NavGridSettings();
        if (settings.Problem() is { } problem) throw new ArgumentException($"Cannot bake a navigation grid: {problem}.");
        if (settings.Bounds is { } b && (MathF.Abs(b.Max.X - b.Min.X) / settings.CellSize > short.MaxValue || MathF.Abs(b.Max.Z - b.Min.Z) / settings.CellSize > short.MaxValue))
            throw new ArgumentException($"Cannot bake a navigation grid: more than {short.MaxValue} cells a side.");
        physics.SyncTransforms();
        Vector3 min, max;
        if (settings.Bounds is { } bounds) (min, max) = (Vector3.Min(bounds.Min, bounds.Max), Vector3.Max(bounds.Min, bounds.Max));
        else if (!physics.StaticBounds(settings.LayerMask, out min, out max)) (min, max) = (Vector3.Zero, Vector3.Zero);
        float cell = settings.CellSize;
        int width = Math.Clamp((int)MathF.Ceiling((max.X - min.X) / cell), 0, short.MaxValue);
        int depth = Math.Clamp((int)MathF.Ceiling((max.Z - min.Z) / cell), 0, short.MaxValue);
        float top = max.Y + 1f;
        float reach = top - (min.Y - 1f);
        float half = (settings.AgentHeight - settings.StepHeight) * 0.5f;
        float buriedHalf = MathF.Max(settings.StepHeight, 0.1f) * 0.5f;
        float minNormalY = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        // Rows are baked on every core, each thread with its own query scratch; every column
        // depends only on the static world, so the grid is the same as baked row by row.
        var floorsOf = new int[width * depth];
        var rowHeights = new List<float>[depth];
        Parallel.For(0, depth, () => (Scratch: PhysicsWorld.NewScratch(), Hits: new List<RaycastHit>()), (z, _, local) =>
        {
            var row = new List<float>();
            for (int x = 0; x < width; x++)
            {
                float cx = min.X + (x + 0.5f) * cell;
                float cz = min.Z + (z + 0.5f) * cell;
                physics.RaycastAll(local.Scratch, new Vector3(cx, top, cz), -Vector3.UnitY, local.Hits, reach, settings.LayerMask);
                int floors = 0;
                float last = float.MaxValue;
                foreach (var hit in local.Hits)
                {
                    if (floors >= settings.MaxFloorsPerColumn) break;
                    if (hit.Collider.AttachedBody is not null || hit.Normal.Y < minNormalY) continue;
                    float h = hit.Point.Y;
                    if (last - h < 0.05f) continue;
                    var clearance = new Vector3(cx, h + settings.StepHeight + half, cz);
                    if (physics.CylinderTouchesStatic(local.Scratch, clearance, settings.AgentRadius, half, settings.LayerMask)) continue;
                    // A floor buried under something lower than a step (the ground under a ledge) is no floor.
                    var buried = new Vector3(cx, h + 0.03f + buriedHalf, cz);
                    if (physics.CylinderTouchesStatic(local.Scratch, buried, 0.02f, buriedHalf, settings.LayerMask)) continue;
                    row.Add(h);
                    last = h;
                    floors++;
                }
                floorsOf[z * width + x] = floors;
            }
            rowHeights[z] = row;
            return local;
        }, _ => { });
        var columnStart = new int[width * depth + 1];
        for (int col = 0; col < width * depth; col++) columnStart[col + 1] = columnStart[col] + floorsOf[col];
        var heights = new List<float>(columnStart[width * depth]);
        foreach (var row in rowHeights) heights.AddRange(row);
        return new NavGrid(settings, new Vector2(min.X, min.Z), width, depth, columnStart, heights.ToArray())
        {
            Scene = physics.World.ActiveScene,
        };
    }

    // Spans.

    internal float Height(int span) => heights[span];
    internal int Column(int span) => spanColumn[span];
    internal int X(int span) => cells[span].X;
    internal int Z(int span) => cells[span].Z;
    internal int Region(int span) => regions[span];
    internal bool Passable(int span) => cells[span].Carved == 0;
    internal int Link(int span, int direction) => links[span * 8 + direction];

    /// <summary>The world position of a span: its column's centre at the floor's height.</summary>
    internal Vector3 Position(int span)
    {
        int col = spanColumn[span];
        return new Vector3(Origin.X + (col % Width + 0.5f) * CellSize, heights[span], Origin.Y + (col / Width + 0.5f) * CellSize);
    }

    /// <summary>The column under a world point, or -1 outside the grid.</summary>
    internal int ColumnAt(float x, float z)
    {
        int cx = (int)MathF.Floor((x - Origin.X) / CellSize);
        int cz = (int)MathF.Floor((z - Origin.Y) / CellSize);
        if (cx < 0 || cz < 0 || cx >= Width || cz >= Depth) return -1;
        return cz * Width + cx;
    }

    /// <summary>The passable span of a column nearest in height to <paramref name="y"/>, within <paramref name="maxDy"/>; -1 if none.</summary>
    internal int SpanIn(int column, float y, float maxDy)
    {
        if (column < 0) return -1;
        int best = -1;
        float bestDy = maxDy;
        for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
        {
            float dy = MathF.Abs(heights[s] - y);
            if (dy <= bestDy && cells[s].Carved == 0) { best = s; bestDy = dy; }
        }
        return best;
    }

    /// <summary>
    /// The passable span nearest a point, within <paramref name="maxDistance"/> across and
    /// <paramref name="maxDy"/> up or down; -1 if there is none.
    /// </summary>
    internal int NearestSpan(Vector3 point, float maxDistance, float maxDy)
    {
        int column = ColumnAt(point.X, point.Z);
        int here = SpanIn(column, point.Y, maxDy);
        if (here >= 0) return here;
        int rings = (int)MathF.Ceiling(maxDistance / CellSize);
        int px = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        int pz = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        int best = -1;
        float bestD = maxDistance * maxDistance;
        for (int r = 1; r <= rings; r++)
        {
            for (int z = pz - r; z <= pz + r; z++)
            {
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = z == pz - r || z == pz + r;
                for (int x = px - r; x <= px + r; x += edgeRow ? 1 : 2 * r)
                {
                    if (x < 0 || x >= Width) continue;
                    int s = SpanIn(z * Width + x, point.Y, maxDy);
                    if (s < 0) continue;
                    var p = Position(s);
                    float d = (p.X - point.X) * (p.X - point.X) + (p.Z - point.Z) * (p.Z - point.Z);
                    if (d < bestD) { bestD = d; best = s; }
                }
            }
            if (best >= 0 && (r - 1) * CellSize > MathF.Sqrt(bestD)) break;
        }
        return best;
    }

    /// <summary>The nearest walkable point to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool TryFindNearest(Vector3 point, float maxDistance, out Vector3 onGrid)
    {
        int s = NearestSpan(point, maxDistance, maxDistance + Settings.AgentHeight);
        onGrid = s >= 0 ? Position(s) : default;
        return s >= 0;
    }

    /// <summary>Whether an agent could stand at this point (its column has an open floor within a step of it).</summary>
    public bool IsWalkable(Vector3 point) =>
        SpanIn(ColumnAt(point.X, point.Z), point.Y, Settings.StepHeight + 0.05f) >= 0;

    private void Link()
    {
        float step = Settings.StepHeight;
        Array.Fill(links, -1);
        for (int s = 0; s < heights.Length; s++)
        {
            int col = spanColumn[s];
            int x = col % Width, z = col / Width;
            for (int d = 0; d < 4; d++) links[s * 8 + d] = Neighbour(x + DirX[d], z + DirZ[d], heights[s], step);
        }
        for (int s = 0; s < heights.Length; s++)
        {
            int col = spanColumn[s];
            int x = col % Width, z = col / Width;
            for (int d = 4; d < 8; d++)
            {
                int viaX = links[s * 8 + (DirX[d] > 0 ? 0 : 1)];
                int viaZ = links[s * 8 + (DirZ[d] > 0 ? 2 : 3)];
                if (viaX < 0 || viaZ < 0) continue;
                links[s * 8 + d] = Neighbour(x + DirX[d], z + DirZ[d], heights[s], step);
            }
        }
    }

    private int Neighbour(int x, int z, float height, float step)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return -1;
        int col = z * Width + x;
        int best = -1;
        float bestDy = step + 1e-4f;
        for (int t = columnStart[col]; t < columnStart[col + 1]; t++)
        {
            float dy = MathF.Abs(heights[t] - height);
            if (dy <= bestDy) { best = t; bestDy = dy; }
        }
        return best;
    }

    /// <summary>Numbers the groups of spans linked to each other, so that a path between two groups is refused at once.</summary>
    private void FindRegions()
    {
        Array.Fill(regions, -1);
        var queue = new int[Math.Max(1, heights.Length)];
        int region = 0;
        for (int seed = 0; seed < heights.Length; seed++)
        {
            if (regions[seed] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            regions[seed] = region;
            while (head < tail)
            {
                int s = queue[head++];
                for (int d = 0; d < 8; d++)
                {
                    int t = links[s * 8 + d];
                    if (t < 0 || regions[t] >= 0) continue;
                    regions[t] = region;
                    queue[tail++] = t;
                }
            }
            region++;
        }
    }

    /// <summary>A span's column coordinates and how many obstacles close it, kept together for the path search.</summary>
    private struct Cell
    {
        public short X;
        public short Z;
        public ushort Carved;
    }
}
