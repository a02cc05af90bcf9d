/*
 * Checks the built-in meshes, the merging of meshes and the refusal of bad indices, from vertex
 * data alone. Each solid goes through AssertClosed, which looks for holes by pairing edges, and
 * AssertOutwardFaces, which compares winding and normals with a centre point. Both read the index
 * array three entries at a time, one triangle each, and FaceNormal turns such a triple into a
 * direction.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;

namespace Kestrovan.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Each name is resolved by Named, so a new solid needs an entry in both places. The vector is
    /// the expected size of the bounds; the capsule alone is two units high.
    /// </summary>
    public static TheoryData<string, Vector3> Solids => new()
    {
        { "Cube", new Vector3(1, 1, 1) },
        { "Sphere", new Vector3(1, 1, 1) },
        { "Cylinder", new Vector3(1, 1, 1) },
        { "Capsule", new Vector3(1, 2, 1) },
        { "Cone", new Vector3(1, 1, 1) },
    };

    private static Mesh Named(string name) => name switch
    {
        "Cube" => Mesh.Cube,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        "Capsule" => Mesh.Capsule,
        "Cone" => Mesh.Cone,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_wound_outwards_with_unit_normals(string name, Vector3 size)
    {
        var mesh = Named(name);
        AssertClosed(mesh);
        AssertOutwardFaces(mesh, Vector3.Zero);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"{name} is {mesh.Bounds.Size}, not {size}");
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-3f, $"{name} is not centred: {mesh.Bounds.Center}");
    }

    [Fact]
    public void The_plane_is_one_square_facing_up()
    {
        var plane = Mesh.Plane;
        Assert.Equal(2, plane.TriangleCount);
        for (int t = 0; t < plane.Indices.Length; t += 3)
            Assert.True(Vector3.Dot(FaceNormal(plane, t), Vector3.UnitY) > 0.999f);
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Merged_meshes_land_in_world_space_and_a_mirrored_part_still_faces_out()
    {
        var right = Matrix4x4.CreateTranslation(5, 0, 0);
        // The scale applies first and the move second, so this cube spans -5.5 to -4.5 in X and -1
        // to 1 in Y. The negative X scale turns the winding round, which the merge has to undo for
        // the faces to point outwards.
        var mirroredLeft = Matrix4x4.CreateScale(-1, 2, 1) * Matrix4x4.CreateTranslation(-5, 0, 0);
        var merged = MeshMerge.Merge("both", [(Mesh.Cube, right), (Mesh.Cube, mirroredLeft)]);

        Assert.Equal(2 * Mesh.Cube.Vertices.Length, merged.Vertices.Length);
        Assert.Equal(new Vector3(-5.5f, -1f, -0.5f), merged.Bounds.Min);
        Assert.Equal(new Vector3(5.5f, 1f, 0.5f), merged.Bounds.Max);
        // Each half faces out from its own centre.
        var half = Mesh.Cube.Indices.Length;
        // Parts keep their order in the merged index array, so the first half belongs to the right
        // cube and the rest to the mirrored one. Each needs its own centre, since seen from the
        // origin some faces would seem to point inwards.
        AssertOutwardFaces(merged, new Vector3(5, 0, 0), 0, half);
        AssertOutwardFaces(merged, new Vector3(-5, 0, 0), half, merged.Indices.Length);
    }

    /// <summary>
    /// Two indices do not make a triangle, and index 3 is one past the last of three vertices.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "whole triangles")]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    public void Bad_indices_are_refused_with_a_clear_message(int[] indices, string expected)
    {
        var v = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        // The normals and texture coordinates match the vertex count, so only the indices can be
        // at fault.
        var e = Assert.Throws<ArgumentException>(() => new Mesh("bad", v, new Vector3[3], new Vector2[3], indices));
        Assert.Contains(expected, e.Message);
    }

    private static Vector3 FaceNormal(Mesh mesh, int t)
    {
        Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
        // The order of the corners sets the sign: counter-clockwise as seen from the front points
        // towards the viewer. A triangle without area gives NaN, which fails the greater-than
        // checks made on the result.
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));
    }

    // Every face's winding points away from the centre, and its vertex normals are unit and agree.
    private static void AssertOutwardFaces(Mesh mesh, Vector3 centre, int from = 0, int to = -1)
    {
        // A negative end means the whole index array.
        if (to < 0) to = mesh.Indices.Length;
        for (int t = from; t < to; t += 3)
        {
            var n = FaceNormal(mesh, t);
            var middle = (mesh.Vertices[mesh.Indices[t]] + mesh.Vertices[mesh.Indices[t + 1]] + mesh.Vertices[mesh.Indices[t + 2]]) / 3f;
            // This holds for convex shapes around their centre; a correct face of a hollowed shape
            // could fail it.
            Assert.True(Vector3.Dot(n, middle - centre) > 0, $"{mesh.Name}: triangle {t / 3} faces inwards");
            for (int k = 0; k < 3; k++)
            {
                var normal = mesh.Normals[mesh.Indices[t + k]];
                Assert.InRange(normal.Length(), 0.999f, 1.001f);
                // 0.99 allows about 8 degrees between the two, which leaves room for smooth
                // normals on curved sides.
                Assert.True(Vector3.Dot(normal, n) > 0.99f, $"{mesh.Name}: a normal of triangle {t / 3} disagrees with its winding");
            }
        }
    }

    // Closed: every edge between two corner positions is used once in each direction.
    private static void AssertClosed(Mesh mesh)
    {
        // Corners are often stored several times with different normals, so they are matched by
        // position. Rounding to 0.0001 (0.5 becomes 5000) absorbs small float differences and
        // makes exact dictionary keys.
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                // The remainder closes the triangle: corners 0-1, 1-2, then 2-0.
                var edge = (Key(mesh.Vertices[mesh.Indices[t + k]]), Key(mesh.Vertices[mesh.Indices[t + (k + 1) % 3]]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{mesh.Name}: edge {from}->{to} is used {count} times");
            // Neighbours wound the same way run along their shared edge in opposite directions, so
            // an edge without its reverse borders a gap or a flipped face.
            Assert.True(edges.GetValueOrDefault((to, from)) == 1, $"{mesh.Name}: edge {from}->{to} has no opposite: the mesh has a hole");
        }
    }
}
