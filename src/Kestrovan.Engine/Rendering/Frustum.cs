using System.Numerics;

namespace Kestrovan.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, normals pointing inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    /// <summary>From a view-times-projection matrix (row vectors, depth 0..1 as System.Numerics makes it).</summary>
    public Frustum(Matrix4x4 m)
    {
        left = Normal(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        right = Normal(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        bottom = Normal(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        top = Normal(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        near = Normal(m.M13, m.M23, m.M33, m.M43);
        far = Normal(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Bounds box)
    {
        return Inside(left, box) && Inside(right, box) && Inside(bottom, box)
            && Inside(top, box) && Inside(near, box) && Inside(far, box);
    }

    public bool Contains(Vector3 point) => Intersects(new Bounds(point, point));

    private static bool Inside(Plane p, Bounds box)
    {
        var corner = new Vector3(
            p.Normal.X >= 0 ? box.Max.X : box.Min.X,
            p.Normal.Y >= 0 ? box.Max.Y : box.Min.Y,
            p.Normal.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Vector3.Dot(p.Normal, corner) + p.D >= 0;
    }

    private static Plane Normal(float x, float y, float z, float d) => Plane.Normalize(new Plane(x, y, z, d));
}
