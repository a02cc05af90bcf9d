using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;

namespace Kestrovan.Game.Mission;

/// <summary>
/// Places a fly-through camera at a fraction of its flight: the camera on the smooth path
/// through the move nodes, the look target on the path through the look nodes, the camera
/// turned to that point. The node positions are read into buffers it keeps, so a pass allocates nothing.
/// </summary>
internal sealed class FlythroughPath
{
    private readonly List<Vector3> moveNodes = new();
    private readonly List<Vector3> lookNodes = new();

    public void Place(Transform camera, SceneObject? lookTarget, IReadOnlyList<Transform> movePath,
        IReadOnlyList<Transform> lookPath, float percentage)
    {
        var move = Read(movePath, moveNodes);
        var look = Read(lookPath, lookNodes);
        if (move.Count > 0) camera.Position = SmoothPath.PointAt(move, percentage);
        if (look.Count == 0) return;
        var lookAt = SmoothPath.PointAt(look, percentage);
        if (lookTarget is { IsDestroyed: false }) lookTarget.Transform.Position = lookAt;
        camera.LookAt(lookAt);
    }

    private static List<Vector3> Read(IReadOnlyList<Transform> nodes, List<Vector3> buffer)
    {
        buffer.Clear();
        for (int i = 0; i < nodes.Count; i++)
            if (nodes[i] is { } node && !node.Object.IsDestroyed) buffer.Add(node.Position);
        return buffer;
    }
}
