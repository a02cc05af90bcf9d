/*
 * Stores extents checked on assignment and announces the change, while CreateShapes scales them
 * into a single box shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kestrovan.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents) around the collider's centre.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = new Vector3(CheckSize(value.X, "size.x"), CheckSize(value.Y, "size.y"), CheckSize(value.Z, "size.z"));
            ShapeChanged();
        }
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        // Mirrored scales count by magnitude: size 2 at scale -3 gives 6 before Floor.
        var s = size * Vector3.Abs(scale);
        into.Add(new BoxShape(Floor(s.X), Floor(s.Y), Floor(s.Z)));
    }
}
