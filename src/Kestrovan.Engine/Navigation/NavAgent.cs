using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Navigation;

/// <summary>
/// Walks its object over the world's navigation grid to a destination: finds a path, steers
/// along its corners at <see cref="Speed"/> with <see cref="Acceleration"/>, turns at
/// <see cref="AngularSpeed"/>, halts within <see cref="StoppingDistance"/> of the end, and keeps
/// apart from other agents. The object's position is the agent's feet. An agent that starts
/// off the grid says so once in the log and stays where it is (<see cref="IsOnGrid"/> false).
/// </summary>
public sealed class NavAgent : Component
{
    private static int agentsMade;
    private readonly int number = Interlocked.Increment(ref agentsMade);
    private readonly List<Vector3> corners = new();
    private NavGrid? grid;
    private int span = -1;
    private bool located;
    private bool warned;
    private bool hasDestination;
    private bool pathPending;
    private int corner;
    private int pathVersion;
    private Vector3 destination;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Change of velocity per second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent halts this close to the end of its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>How far other agents keep from this one's centre.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>Whether the agent turns its object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path but does not move along it.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Whether the agent holds a computed path.</summary>
    public bool HasPath => corners.Count > 0;

    /// <summary>Whether a destination waits for a grid to path on.</summary>
    public bool PathPending => pathPending;

    /// <summary>Whether the agent stands on the grid (false also while the world has none).</summary>
    public bool IsOnGrid
    {
        get
        {
            Locate();
            return span >= 0;
        }
    }

    /// <summary>Path length left to walk: 0 without a destination, infinity when the destination has no path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return hasDestination ? float.PositiveInfinity : 0f;
            float total = Vector3.Distance(Transform.Position, corners[corner]);
            for (int i = corner; i + 1 < corners.Count; i++) total += Vector3.Distance(corners[i], corners[i + 1]);
            return total;
        }
    }

    public Vector3 Velocity { get; private set; }

    /// <summary>The corners of the current path (start first).</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Paths to <paramref name="target"/> now; false when there is no path (or no grid yet: it paths once one exists).</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        return Repath();
    }

    /// <summary>Forgets the destination and the path.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        pathPending = false;
        corners.Clear();
    }

    /// <summary>Moves the agent at once to the grid point nearest <paramref name="position"/>; false when it is off the grid.</summary>
    public bool Warp(Vector3 position)
    {
        grid = NavGrid.Of(World);
        Transform.Position = position;
        located = false;
        warned = false;
        Velocity = Vector3.Zero;
        if (!IsOnGrid) return false;
        var p = grid!.Position(span);
        Transform.Position = new Vector3(position.X, p.Y, position.Z);
        if (hasDestination) Repath();
        return true;
    }

    protected internal override void OnEnabled() => located = false;

    protected internal override void OnDisabled()
    {
        grid?.Agents.Remove(this);
        Velocity = Vector3.Zero;
    }

    protected internal override void OnFrame()
    {
        if (!IsOnGrid) return;
        if (pathPending) Repath();
        if (HasPath && grid!.Version != pathVersion)
        {
            pathVersion = grid.Version;
            if (PathBlocked()) Repath();
        }
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        Steer(dt);
    }

    /// <summary>Finds the agent's span on the grid, once per placement; logs once when there is none.</summary>
    private void Locate()
    {
        var current = NavGrid.Of(World);
        if (current != grid)
        {
            grid?.Agents.Remove(this);
            grid = current;
            located = false;
        }
        if (grid is null || located) return;
        located = true;
        span = grid.NearestSpan(Transform.Position, grid.CellSize * 2f, grid.Settings.StepHeight + 0.5f);
        if (span >= 0)
        {
            if (!grid.Agents.Contains(this)) grid.Agents.Add(this);
            return;
        }
        grid.Agents.Remove(this);
        if (warned) return;
        warned = true;
        var p = Transform.Position;
        Log.Warning($"NavAgent on '{Name}' is not on the navigation grid at ({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##}); it stays where it is.");
    }

    private bool Repath()
    {
        corners.Clear();
        corner = 0;
        pathPending = false;
        if (!hasDestination) return false;
        if (!IsOnGrid)
        {
            pathPending = grid is null;
            return false;
        }
        pathVersion = grid!.Version;
        var finder = grid.PathFinder;
        int to = grid.NearestSpan(destination, finder.SnapDistance, finder.SnapDistance + grid.Settings.AgentHeight * 0.5f);
        if (to < 0 || !finder.FindPath(span, to, Transform.Position, destination, corners)) return false;
        corner = corners.Count > 1 ? 1 : 0;
        return true;
    }

    /// <summary>Whether an obstacle now stands across the rest of the path.</summary>
    private bool PathBlocked()
    {
        int from = span;
        for (int i = corner; i < corners.Count; i++)
        {
            int to = grid!.SpanIn(grid.ColumnAt(corners[i].X, corners[i].Z), corners[i].Y, grid.Settings.StepHeight + 0.05f);
            if (to < 0 || !grid.LineOfSight(from, to)) return true;
            from = to;
        }
        return false;
    }

    private void Steer(float dt)
    {
        var position = Transform.Position;
        var desired = Vector3.Zero;
        if (HasPath && !IsStopped)
        {
            int last = corners.Count - 1;
            while (corner < last && Flat(corners[corner] - position).Length() < MathF.Max(0.05f, Speed * dt)) corner++;
            float remaining = RemainingDistance;
            if (remaining > StoppingDistance + 1e-3f)
            {
                var to = Flat(corners[corner] - position);
                float speed = Speed;
                float left = remaining - StoppingDistance;
                speed = MathF.Min(speed, MathF.Min(MathF.Sqrt(2f * Acceleration * left), left / dt));
                if (to.LengthSquared() > 1e-10f) desired = Vector3.Normalize(to) * speed;
            }
        }
        desired += Separation(position);
        if (desired.Length() > Speed) desired = Vector3.Normalize(desired) * Speed;
        var change = desired - Velocity;
        float maxChange = Acceleration * dt;
        Velocity = change.Length() <= maxChange ? desired : Velocity + Vector3.Normalize(change) * maxChange;
        if (IsStopped) Velocity = Vector3.Zero;

        var target = position + Velocity * dt;
        target += Overlap(target);
        Move(position, target);
        if (UpdateRotation) Turn(dt);
    }

    /// <summary>A push away from nearby agents, stronger the closer they are.</summary>
    private Vector3 Separation(Vector3 position)
    {
        var push = Vector3.Zero;
        foreach (var other in grid!.Agents)
        {
            if (other == this || !other.IsActiveAndEnabled) continue;
            var away = Flat(position - other.Transform.Position);
            float reach = Radius + other.Radius + 0.5f;
            float distance = away.Length();
            if (distance >= reach) continue;
            if (distance < 1e-4f) away = TieBreak(other);
            else away /= distance;
            push += away * (Speed * (reach - distance) / reach);
        }
        return push;
    }

    /// <summary>How far to step aside so as not to overlap any other agent at <paramref name="target"/>.</summary>
    private Vector3 Overlap(Vector3 target)
    {
        var shift = Vector3.Zero;
        foreach (var other in grid!.Agents)
        {
            if (other == this || !other.IsActiveAndEnabled) continue;
            var away = Flat(target - other.Transform.Position);
            float min = Radius + other.Radius;
            float distance = away.Length();
            if (distance >= min) continue;
            var dir = distance < 1e-4f ? TieBreak(other) : away / distance;
            shift += dir * (min - distance);
        }
        return shift;
    }

    private Vector3 TieBreak(NavAgent other)
    {
        float angle = (number - other.number) * 2.39996f;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>Moves over the grid, sliding along its edges; the feet follow the floor's height.</summary>
    private void Move(Vector3 from, Vector3 to)
    {
        int reached = grid!.Traverse(span, from, to);
        if (reached < 0)
        {
            var alongX = to with { Z = from.Z };
            var alongZ = to with { X = from.X };
            if ((reached = grid.Traverse(span, from, alongX)) >= 0) to = alongX;
            else if ((reached = grid.Traverse(span, from, alongZ)) >= 0) to = alongZ;
            else
            {
                Velocity = Vector3.Zero;
                return;
            }
            Velocity = (to - from) / MathF.Max(Clock.DeltaTime, 1e-6f);
        }
        span = reached;
        Transform.Position = new Vector3(to.X, grid.Height(span), to.Z);
    }

    private void Turn(float dt)
    {
        var facing = Flat(Velocity);
        if (facing.LengthSquared() < 0.01f) return;
        var goal = Angles.LookRotation(facing, Vector3.UnitY);
        var now = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(now, goal)), 0f, 1f)) * 180f / MathF.PI;
        float t = angle <= 1e-3f ? 1f : Math.Clamp(AngularSpeed * dt / angle, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(now, goal, t);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
