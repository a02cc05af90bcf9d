using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum TriggerQuery
{
    /// <summary>Triggers are skipped (the default).</summary>
    Ignore,

    /// <summary>Triggers are reported like solid colliders.</summary>
    Collide,
}

/// <summary>
/// Where a ray or sweep met a collider: the point, the surface normal (facing back along the
/// query), the distance from the origin, the collider and through it its object.
/// </summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the collider moves with, or null for a static collider.</summary>
    public RigidBody? Body => Collider.AttachedBody;
}
