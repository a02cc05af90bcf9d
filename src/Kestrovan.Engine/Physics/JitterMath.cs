/*
 * Copies vectors and quaternions component by component between the two maths libraries, and
 * compares positions and rotations within a tolerance.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

/// <summary>Conversions between System.Numerics and the physics library's maths types.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    public static bool Near(Vector3 a, Vector3 b, float eps = 1e-5f) => Vector3.DistanceSquared(a, b) <= eps * eps;

    /// <summary>
    /// For unit quaternions q and -q are the same rotation, hence the absolute value. The default
    /// eps accepts about half a degree of difference.
    /// </summary>
    public static bool Near(Quaternion a, Quaternion b, float eps = 1e-5f) =>
        MathF.Abs(Quaternion.Dot(a, b)) >= 1f - eps;

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
