using System.Numerics;

namespace Kestrovan.Engine.Rendering;

/// <summary>
/// The primitive meshes, low-poly and flat-shaded. Round solids are lathed: a profile of
/// (radius, height) points from the bottom pole to the top one is turned about the Y axis.
/// </summary>
public static class Primitives
{
    /// <summary>Each face of a cube: its outward normal and two in-face axes with u × v = normal.</summary>
    internal static readonly (Vector3 N, Vector3 U, Vector3 V)[] CubeFaces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    public static Mesh Cube() => new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Cube");

    public static Mesh Plane() => new MeshBuilder()
        .Quad(new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f)).Build("Plane");

    public static Mesh Quad() => new MeshBuilder()
        .Quad(new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)).Build("Quad");

    public static Mesh Sphere(int segments, int rings)
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI * i / rings;
            profile.Add(new Vector2(0.5f * MathF.Sin(theta), -0.5f * MathF.Cos(theta)));
        }
        return Lathe("Sphere", profile, segments);
    }

    public static Mesh Cylinder(int segments) =>
        Lathe("Cylinder", [new(0, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0, 0.5f)], segments);

    public static Mesh Cone(int segments) =>
        Lathe("Cone", [new(0, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)], segments);

    /// <summary>Two half-spheres of radius 0.5 joined by a 1 m band: 2 m tall in all.</summary>
    public static Mesh Capsule(int segments, int capRings)
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float theta = MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(0.5f * MathF.Sin(theta), -0.5f - 0.5f * MathF.Cos(theta)));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float theta = MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(0.5f * MathF.Sin(theta), 0.5f - 0.5f * MathF.Cos(theta)));
        }
        return Lathe("Capsule", profile, segments);
    }

    /// <summary>Turns a profile of (radius, y) points, bottom to top, about Y into a closed solid.</summary>
    public static Mesh Lathe(string name, IReadOnlyList<Vector2> profile, int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A lathed mesh needs at least 3 segments.");
        var builder = new MeshBuilder();
        for (int p = 0; p + 1 < profile.Count; p++)
        {
            Vector2 low = profile[p], high = profile[p + 1];
            for (int s = 0; s < segments; s++)
            {
                float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
                Vector3 lowStart = At(low, a0), lowEnd = At(low, a1), highEnd = At(high, a1), highStart = At(high, a0);
                if (low.X <= 0) builder.Triangle(lowStart, highEnd, highStart);
                else if (high.X <= 0) builder.Triangle(lowStart, lowEnd, highStart);
                else builder.Quad(lowStart, lowEnd, highEnd, highStart);
            }
        }
        return builder.Build(name);
    }

    // A profile point turned by an angle; increasing angles go counter-clockwise seen from above.
    private static Vector3 At(Vector2 profile, float angle) =>
        new(profile.X * MathF.Cos(angle), profile.Y, -profile.X * MathF.Sin(angle));
}
