using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

// The exact test of a sphere cast against one collider. Boxes and spheres, the common case, are
// solved in closed form; a sweep that meets a box's edge or corner region, and every other shape,
// goes to the general convex sweep.
public sealed partial class PhysicsWorld
{
    private static bool SweepSphere(RigidBodyShape shape, Collider c, Vector3 origin, Vector3 dir, float radius,
        out Vector3 point, out Vector3 normal, out float lambda)
    {
        var body = c.Body!;
        if (shape is BoxShape box)
        {
            var q = body.Orientation.ToQ();
            switch (SweepBox(box.Size.ToV() * 0.5f, body.Position.ToV(), q, origin, dir, radius, out point, out normal, out lambda))
            {
                case Solved.Hit: return true;
                case Solved.Miss: return false;
            }
        }
        else if (shape is SphereShape sphere)
            return SweepBall(body.Position.ToV(), sphere.Radius, origin, dir, radius, out point, out normal, out lambda);

        var ball = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var still = JVector.Zero;
        bool met = NarrowPhase.Sweep(ball, shape, identity, body.Orientation, origin.ToJ(), body.Position, dir.ToJ(), still,
            out _, out var onShape, out var toShape, out lambda);
        point = onShape.ToV();
        normal = -toShape.ToV();
        return met;
    }

    private enum Solved { Hit, Miss, Unsure }

    /// <summary>
    /// The sphere against a box of half extents <paramref name="half"/>: the ray against the box
    /// grown by the radius. Entering through a face's middle is exact; entering near an edge or a
    /// corner, or starting inside the grown box, is left to the general sweep.
    /// </summary>
    private static Solved SweepBox(Vector3 half, Vector3 center, Quaternion rotation, Vector3 origin, Vector3 dir, float radius,
        out Vector3 point, out Vector3 normal, out float lambda)
    {
        point = normal = default;
        lambda = float.PositiveInfinity;
        var inverse = Quaternion.Conjugate(rotation);
        var o = Vector3.Transform(origin - center, inverse);
        var d = Vector3.Transform(dir, inverse);
        var grown = half + new Vector3(radius);
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], gi = grown[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -gi || oi > gi) return Solved.Miss;
                continue;
            }
            float t0 = (-gi - oi) / di, t1 = (gi - oi) / di;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > near)
            {
                near = t0;
                axis = i;
            }
            far = MathF.Min(far, t1);
            if (near > far) return Solved.Miss;
        }
        if (far <= 0f) return Solved.Miss;
        if (near <= 0f || axis < 0) return Solved.Unsure;
        var entry = o + d * near;
        for (int i = 0; i < 3; i++)
            if (i != axis && MathF.Abs(entry[i]) > half[i]) return Solved.Unsure;
        var face = Vector3.Zero;
        face[axis] = MathF.Sign(entry[axis]);
        lambda = near;
        normal = Vector3.Transform(face, rotation);
        point = center + Vector3.Transform(entry - face * radius, rotation);
        return Solved.Hit;
    }

    /// <summary>The sphere against a ball: the ray against a ball grown by the radius. Starting inside it is no hit.</summary>
    private static bool SweepBall(Vector3 center, float ballRadius, Vector3 origin, Vector3 dir, float radius,
        out Vector3 point, out Vector3 normal, out float lambda)
    {
        point = normal = default;
        lambda = float.PositiveInfinity;
        float reach = ballRadius + radius;
        var m = origin - center;
        float b = Vector3.Dot(m, dir), k = Vector3.Dot(m, m) - reach * reach;
        if (k <= 0f || b >= 0f) return false;
        float disc = b * b - k;
        if (disc < 0f) return false;
        lambda = -b - MathF.Sqrt(disc);
        normal = (m + dir * lambda) / reach;
        point = center + normal * ballRadius;
        return true;
    }
}
