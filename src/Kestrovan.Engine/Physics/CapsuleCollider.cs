using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// A capsule along the object's Y axis: <see cref="Height"/> is the whole height, caps
/// included, and never less than twice the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = CheckSize(value, "radius");
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = CheckSize(value, "height");
            ShapeChanged();
        }
    }

    /// <summary>Sets both dimensions with one rebuild.</summary>
    public void SetSize(float newRadius, float newHeight)
    {
        radius = CheckSize(newRadius, "radius");
        height = CheckSize(newHeight, "height");
        ShapeChanged();
    }

    /// <summary>Radius and whole height in the world, after scaling.</summary>
    public (float Radius, float Height) WorldSize
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            float r = Floor(radius * MathF.Max(s.X, s.Z));
            return (r, MathF.Max(height * s.Y, 2f * r));
        }
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Vector3.Abs(scale);
        float r = Floor(radius * MathF.Max(s.X, s.Z));
        float length = MathF.Max(height * s.Y - 2f * r, 1e-4f);
        into.Add(new CapsuleShape(r, length));
    }
}
