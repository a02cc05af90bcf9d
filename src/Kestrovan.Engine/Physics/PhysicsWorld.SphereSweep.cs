using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

// The exact test of a sphere cast against one collider. Boxes and balls, the common case, are
// solved in closed form; a sweep that starts inside a box's grown bounds, and every other shape,
// goes to the general convex sweep.
public sealed partial class PhysicsWorld
{
    internal static bool SweepSphere(RigidBodyShape shape, Collider c, Vector3 origin, Vector3 dir, float radius,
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

        return SweepConvex(shape, c, origin, dir, radius, out point, out normal, out lambda);
    }

    /// <summary>The general convex sweep of a sphere against a collider's shape.</summary>
    internal static bool SweepConvex(RigidBodyShape shape, Collider c, Vector3 origin, Vector3 dir, float radius,
        out Vector3 point, out Vector3 normal, out float lambda)
    {
        var body = c.Body!;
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
    /// rounded by the radius. The ray enters the box grown by the radius first; through a face's
    /// middle that is the hit, near an edge the rounded edge (a capsule) decides, near a corner
    /// the three edges that meet there. Starting inside the grown box is left to the general sweep.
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
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return Solved.Miss;
        }
        if (far <= 0f) return Solved.Miss;
        if (!(near > 0f)) return Solved.Unsure;

        // Which sides the entry lies beyond: bit i of "above" for +half, of "below" for −half.
        var entry = o + d * near;
        int above = 0, below = 0;
        for (int i = 0; i < 3; i++)
        {
            if (entry[i] > half[i]) above |= 1 << i;
            else if (entry[i] < -half[i]) below |= 1 << i;
        }
        int outside = above | below;
        float t = near;
        if (outside == 7)
        {
            t = float.PositiveInfinity;
            var corner = Corner(half, above);
            for (int i = 0; i < 3; i++)
                if (RayCapsule(o, d, corner, Corner(half, above ^ (1 << i)), radius, out float te)) t = MathF.Min(t, te);
            if (float.IsPositiveInfinity(t)) return Solved.Miss;
        }
        else if ((outside & (outside - 1)) != 0
                 && !RayCapsule(o, d, Corner(half, below ^ 7), Corner(half, above), radius, out t)) return Solved.Miss;

        // The centre at contact, the nearest point of the box to it, and the way out.
        var at = o + d * t;
        var onBox = Vector3.Clamp(at, -half, half);
        var away = at - onBox;
        float gap = away.Length();
        if (gap < 1e-6f) return Solved.Unsure;
        lambda = t;
        normal = Vector3.Transform(away / gap, rotation);
        point = center + Vector3.Transform(onBox, rotation);
        return Solved.Hit;
    }

    /// <summary>The box's corner on the + side of every axis whose bit is set, on the − side of the others.</summary>
    private static Vector3 Corner(Vector3 half, int plus) =>
        new((plus & 1) != 0 ? half.X : -half.X, (plus & 2) != 0 ? half.Y : -half.Y, (plus & 4) != 0 ? half.Z : -half.Z);

    /// <summary>Where a ray from outside first meets the capsule round the segment a-b.</summary>
    private static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float radius, out float t)
    {
        t = float.PositiveInfinity;
        var axis = b - a;
        var fromA = o - a;
        float axisLength2 = Vector3.Dot(axis, axis), axisDir = Vector3.Dot(axis, d), axisFrom = Vector3.Dot(axis, fromA);
        float qa = axisLength2 - axisDir * axisDir;
        float qb = axisLength2 * Vector3.Dot(fromA, d) - axisFrom * axisDir;
        float qc = axisLength2 * (Vector3.Dot(fromA, fromA) - radius * radius) - axisFrom * axisFrom;
        if (qa > 1e-12f && qc > 0f)
        {
            float disc = qb * qb - qa * qc;
            if (disc >= 0f)
            {
                float side = (-qb - MathF.Sqrt(disc)) / qa;
                float along = axisFrom + side * axisDir;
                if (side >= 0f && along >= 0f && along <= axisLength2) t = side;
            }
        }
        if (RayBall(o, d, a, radius, out float ta)) t = MathF.Min(t, ta);
        if (RayBall(o, d, b, radius, out float tb)) t = MathF.Min(t, tb);
        return !float.IsPositiveInfinity(t);
    }

    /// <summary>Where a ray from outside first meets a ball; false when it misses or starts inside.</summary>
    private static bool RayBall(Vector3 o, Vector3 d, Vector3 center, float reach, out float t)
    {
        t = float.PositiveInfinity;
        var m = o - center;
        float b = Vector3.Dot(m, d), k = Vector3.Dot(m, m) - reach * reach;
        if (k <= 0f || b >= 0f) return false;
        float disc = b * b - k;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>The sphere against a ball: the ray against a ball grown by the radius. Starting inside it is no hit.</summary>
    private static bool SweepBall(Vector3 center, float ballRadius, Vector3 origin, Vector3 dir, float radius,
        out Vector3 point, out Vector3 normal, out float lambda)
    {
        point = normal = default;
        if (!RayBall(origin, dir, center, ballRadius + radius, out lambda)) return false;
        normal = (origin + dir * lambda - center) / (ballRadius + radius);
        point = center + normal * ballRadius;
        return true;
    }
}
