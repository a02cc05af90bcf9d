using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kestrovan.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around the collider's centre (scaled by the largest axis).</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = CheckSize(value, "radius");
            ShapeChanged();
        }
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into) =>
        into.Add(new SphereShape(Floor(radius * JitterMath.MaxAbs(scale))));
}
