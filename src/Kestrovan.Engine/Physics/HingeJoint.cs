/*
 * Builds a physics-library hinge from the two angle limits and copies its constraints into the
 * joint's list, which marks the joint as joined and lets it be taken apart later.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Kestrovan.Engine.Physics;

/// <summary>A hinge about <see cref="Joint.Axis"/> through the anchor, turning between <see cref="MinAngle"/> and <see cref="MaxAngle"/> degrees.</summary>
public sealed class HingeJoint : Joint
{
    public float MinAngle { get; set; } = -180f;
    public float MaxAngle { get; set; } = 180f;

    internal override void Build(JWorld world, JBody a, JBody b, Vector3 anchor, Vector3 axis)
    {
        // The limits may come in either order: 90 and -45 give -45 to 90.
        float min = Math.Clamp(Math.Min(MinAngle, MaxAngle), -180f, 180f);
        float max = Math.Clamp(Math.Max(MinAngle, MaxAngle), -180f, 180f);
        var limit = min <= -180f && max >= 180f ? AngularLimit.Full : AngularLimit.FromDegree(min, max);
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, a, b, anchor.ToJ(), axis.ToJ(), limit, JointDrive.None);
        foreach (var constraint in hinge.Constraints) Constraints.Add(constraint);
    }
}
