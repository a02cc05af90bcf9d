using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The way to walk: the corners of the level's walking grid from where the player stands to
/// a goal, taken one after another. Without a grid the way is the straight line.
/// </summary>
public sealed class BotRoute(World world)
{
    /// <summary>A corner this close (on the ground plane) counts as reached.</summary>
    public const float ArriveDistance = 1.2f;

    private readonly List<Vector3> corners = new();
    private int next;

    public Vector3? Goal { get; private set; }

    /// <summary>No corner is left to walk to.</summary>
    public bool Done => next >= corners.Count;

    /// <summary>Plans the way from <paramref name="from"/> to <paramref name="goal"/>.</summary>
    public void Plan(Vector3 from, Vector3 goal)
    {
        Goal = goal;
        corners.Clear();
        next = 0;
        if (NavGrid.Of(world) is not { } grid || !grid.PathFinder.FindPath(from, goal, corners))
        {
            corners.Clear();
            corners.Add(goal);
        }
    }

    /// <summary>Plans the way again from here to the same goal (after a detour or when stuck).</summary>
    public void Replan(Vector3 from)
    {
        if (Goal is { } goal) Plan(from, goal);
    }

    /// <summary>The corner to walk to from <paramref name="at"/>, passing those already reached.</summary>
    public Vector3? Next(Vector3 at)
    {
        while (next < corners.Count && Flat(corners[next] - at).Length() < ArriveDistance) next++;
        return Done ? null : corners[next];
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
