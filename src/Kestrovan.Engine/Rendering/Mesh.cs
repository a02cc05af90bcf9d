using System.Numerics;

namespace Kestrovan.Engine.Rendering;

/// <summary>
/// Triangles to draw: positions, normals, texture coordinates, optional vertex colours and
/// indices (three per triangle, counter-clockwise seen from the front). Meshes are shared
/// between renderers and never change once made; the renderer draws renderers that share a
/// mesh and a material together. The primitives are unit sized and centred on the origin.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Colour[]? colours = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colours is not null && colours.Length != vertices.Length))
            throw new ArgumentException($"Mesh '{name}': normals, uvs and colours need one entry per vertex ({vertices.Length}).");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices do not make whole triangles.");
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{name}': index {i} is outside its {vertices.Length} vertices.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colours = colours;
        Bounds = Bounds.Of(vertices);
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A process-wide number for this mesh, for sorting and caches.</summary>
    public int Id { get; }
    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Colour[]? Colours { get; }
    public int[] Indices { get; }
    public Bounds Bounds { get; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>A flat-shaded mesh from a list of triangle corners (three per triangle), each face with its own normal.</summary>
    public static Mesh FromTriangles(string name, IReadOnlyList<Vector3> corners, IReadOnlyList<Colour>? colours = null)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i + 2 < corners.Count; i += 3)
            builder.Triangle(corners[i], corners[i + 1], corners[i + 2], colours?[i / 3]);
        return builder.Build(name);
    }

    private static readonly Lazy<Mesh> cube = new(() => Primitives.Cube());
    private static readonly Lazy<Mesh> sphere = new(() => Primitives.Sphere(16, 10));
    private static readonly Lazy<Mesh> cylinder = new(() => Primitives.Cylinder(16));
    private static readonly Lazy<Mesh> capsule = new(() => Primitives.Capsule(16, 4));
    private static readonly Lazy<Mesh> cone = new(() => Primitives.Cone(16));
    private static readonly Lazy<Mesh> plane = new(() => Primitives.Plane());
    private static readonly Lazy<Mesh> quad = new(() => Primitives.Quad());

    /// <summary>A 1 m cube.</summary>
    public static Mesh Cube => cube.Value;

    /// <summary>A sphere of diameter 1 m.</summary>
    public static Mesh Sphere => sphere.Value;

    /// <summary>A cylinder of diameter 1 m and height 1 m, along Y.</summary>
    public static Mesh Cylinder => cylinder.Value;

    /// <summary>A capsule of diameter 1 m and height 2 m, along Y.</summary>
    public static Mesh Capsule => capsule.Value;

    /// <summary>A cone of base diameter 1 m and height 1 m, its tip up.</summary>
    public static Mesh Cone => cone.Value;

    /// <summary>A 1 m square in the XZ plane facing up (+Y).</summary>
    public static Mesh Plane => plane.Value;

    /// <summary>A 1 m square in the XY plane facing +Z (towards a camera that looks along -Z).</summary>
    public static Mesh Quad => quad.Value;

    public override string ToString() => $"Mesh '{Name}' ({Vertices.Length} vertices, {TriangleCount} triangles)";
}
