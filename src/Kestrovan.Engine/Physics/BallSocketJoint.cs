using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// A ball-and-socket joint for ragdoll limbs: the axis may swing up to <see cref="SwingLimit"/>
/// degrees away from where it started, and twist about itself between <see cref="TwistMin"/>
/// and <see cref="TwistMax"/> degrees.
/// </summary>
public sealed class BallSocketJoint : Joint
{
    public float SwingLimit { get; set; } = 45f;
    public float TwistMin { get; set; } = -30f;
    public float TwistMax { get; set; } = 30f;

    internal override void Build(JWorld world, JBody a, JBody b, Vector3 anchor, Vector3 axis)
    {
        var socket = world.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(anchor.ToJ());
        Constraints.Add(socket);
        var jaxis = axis.ToJ();
        if (SwingLimit < 180f)
        {
            var cone = world.CreateConstraint<ConeLimit>(a, b);
            cone.Initialize(jaxis, AngularLimit.FromDegree(0f, Math.Clamp(SwingLimit, 0f, 179f)));
            Constraints.Add(cone);
        }
        if (TwistMin > -180f || TwistMax < 180f)
        {
            var twist = world.CreateConstraint<TwistAngle>(a, b);
            float min = Math.Clamp(Math.Min(TwistMin, TwistMax), -179f, 179f);
            float max = Math.Clamp(Math.Max(TwistMin, TwistMax), -179f, 179f);
            twist.Initialize(jaxis, jaxis, AngularLimit.FromDegree(min, max));
            Constraints.Add(twist);
        }
    }
}
