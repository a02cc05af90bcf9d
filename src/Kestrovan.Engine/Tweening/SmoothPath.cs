using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tweening;

/// <summary>A smooth curve through path nodes (Catmull-Rom), addressed by a fraction 0..1.</summary>
public static class SmoothPath
{
    /// <summary>The point at <paramref name="fraction"/> (0 the first node, 1 the last) of the curve through the nodes.</summary>
    public static Vector3 PointAt(IReadOnlyList<Vector3> nodes, float fraction)
    {
        if (nodes.Count == 0) return Vector3.Zero;
        if (nodes.Count == 1) return nodes[0];
        fraction = Math.Clamp(float.IsFinite(fraction) ? fraction : 0f, 0f, 1f);
        int segments = nodes.Count - 1;
        float scaled = fraction * segments;
        int i = Math.Min((int)scaled, segments - 1);
        float t = scaled - i;
        var p1 = nodes[i];
        var p2 = nodes[i + 1];
        var p0 = i > 0 ? nodes[i - 1] : p1 + (p1 - p2);
        var p3 = i + 2 < nodes.Count ? nodes[i + 2] : p2 + (p2 - p1);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    public static Vector3 PointAt(IReadOnlyList<Transform> nodes, float fraction) =>
        PointAt(nodes.Select(n => n.Position).ToArray(), fraction);

    /// <summary>Places the transform at the fraction along the curve through the nodes.</summary>
    public static void PutOnPath(Transform target, IReadOnlyList<Vector3> nodes, float fraction) =>
        target.Position = PointAt(nodes, fraction);

    public static void PutOnPath(Transform target, IReadOnlyList<Transform> nodes, float fraction) =>
        target.Position = PointAt(nodes, fraction);

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
