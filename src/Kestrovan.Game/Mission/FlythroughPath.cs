using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;

namespace Kestrovan.Game.Mission;

/// <summary>
/// Places a fly-through camera at a fraction of its flight: the camera on the smooth path
/// through the move nodes, the look target on the path through the look nodes, the camera
/// turned to that point. The node positions are read into buffers kept by the caller.
/// </summary>
internal sealed class FlythroughPath
{
    private Vector3[] moveNodes = [];
    private Vector3[] lookNodes = [];

    public void Place(Transform camera, SceneObject? lookTarget, IReadOnlyList<Transform> movePath,
        IReadOnlyList<Transform> lookPath, float percentage)
    {
        var move = Read(movePath, ref moveNodes);
        var look = Read(lookPath, ref lookNodes);
        if (move.Count > 0) camera.Position = SmoothPath.PointAt(move, percentage);
        if (look.Count == 0) return;
        var lookAt = SmoothPath.PointAt(look, percentage);
        if (lookTarget is { IsDestroyed: false }) lookTarget.Transform.Position = lookAt;
        camera.LookAt(lookAt);
    }

    private static ArraySegment<Vector3> Read(IReadOnlyList<Transform> nodes, ref Vector3[] buffer)
    {
        if (buffer.Length < nodes.Count) buffer = new Vector3[nodes.Count];
        int count = 0;
        foreach (var node in nodes)
            if (node is not null && !node.Object.IsDestroyed) buffer[count++] = node.Position;
        return new ArraySegment<Vector3>(buffer, 0, count);
    }
}
