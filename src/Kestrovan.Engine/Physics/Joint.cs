using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Kestrovan.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// Joins the rigid body on this object to <see cref="ConnectedBody"/> (or to the world when
/// null) at <see cref="Anchor"/>, a point in this object's own space. The joint is made once
/// both bodies are in the world, at the next fixed step, and taken apart while either is gone.
/// The two joined bodies do not collide with each other unless <see cref="CollideConnected"/>.
/// </summary>
public abstract class Joint : Component
{
    internal readonly List<Constraint> Constraints = new(3);

    public RigidBody? ConnectedBody { get; set; }
    public Vector3 Anchor { get; set; }

    /// <summary>The joint's main axis in this object's own space (the bone's length, the hinge's pin).</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public bool CollideConnected { get; set; }

    /// <summary>Whether the joint holds the bodies together now.</summary>
    public bool IsJoined => Constraints.Count > 0;

    internal PhysicsWorld? Physics { get; set; }

    internal RigidBody? OwnBody => Object.GetComponent<RigidBody>();

    protected internal override void OnEnabled() => PhysicsWorld.For(World).AddJoint(this);

    protected internal override void OnDisabled() => Physics?.RemoveJoint(this);

    /// <summary>Builds the constraints between two bodies, the anchor and axis given in the world.</summary>
    internal abstract void Build(JWorld world, JBody a, JBody b, Vector3 anchor, Vector3 axis);

    internal Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    internal Vector3 WorldAxis
    {
        get
        {
            var axis = Transform.TransformDirection(Axis);
            return axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        }
    }
}
