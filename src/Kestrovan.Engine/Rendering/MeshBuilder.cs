/*
 * Turns triangles, quads and boxes into the parallel arrays a Mesh needs, never sharing corners
 * between faces so that each keeps its own flat normal. Box goes through Quad, and Triangle and
 * Quad pass their corners to Add, which grows the per-vertex lists in step. Build copies the
 * lists, so adding more faces later leaves an earlier mesh unchanged.
 */
using System.Numerics;

namespace Kestrovan.Engine.Rendering;

/// <summary>Collects flat-shaded faces (each face its own vertices and normal) into a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Colour> colours = new();
    private readonly List<int> indices = new();
    private bool anyColour;

    /// <summary>A triangle, counter-clockwise seen from its front. Degenerate ones are dropped.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Colour? colour = null,
        Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        var n = Vector3.Cross(b - a, c - a);
        // Collinear or coincident corners give a near-zero cross product, which has no usable
        // direction to normalise. Legs of 0.0001 at right angles give 1e-16 and are dropped.
        if (n.LengthSquared() < 1e-14f) return this;
        n = Vector3.Normalize(n);
        int first = vertices.Count;
        Add(a, n, uvA, colour);
        Add(b, n, uvB, colour);
        Add(c, n, uvC, colour);
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
        return this;
    }

    /// <summary>A flat four-cornered face, corners counter-clockwise seen from its front, UVs (0,0) (1,0) (1,1) (0,1).</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour? colour = null)
    {
        var n = Vector3.Cross(b - a, c - a);
        // If a, b and c collapse, as when a equals b, the other half may still have area; it keeps
        // its quad UVs.
        if (n.LengthSquared() < 1e-14f) return Triangle(a, c, d, colour, Vector2.Zero, new Vector2(1, 1), new Vector2(0, 1));
        n = Vector3.Normalize(n);
        int first = vertices.Count;
        Add(a, n, new Vector2(0, 0), colour);
        Add(b, n, new Vector2(1, 0), colour);
        Add(c, n, new Vector2(1, 1), colour);
        Add(d, n, new Vector2(0, 1), colour);
        // Both halves share the diagonal a-c: with first = 4 the indices are 4, 5, 6 and 4, 6, 7.
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>An axis-aligned box of faces, for building props out of boxes.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Colour? colour = null)
    {
        var h = size * 0.5f;
        foreach (var (n, u, v) in Primitives.CubeFaces)
        {
            // The product is per component, so size (2, 4, 6) puts the +X face 1 from the centre.
            var c = center + n * h;
            Vector3 du = u * h, dv = v * h;
            Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, colour);
        }
        return this;
    }

    public int VertexCount => vertices.Count;

    public Mesh Build(string name) => new(name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(),
        anyColour ? colours.ToArray() : null);

    private void Add(Vector3 p, Vector3 n, Vector2 uv, Colour? colour)
    {
        vertices.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        // White fills in for uncoloured faces, keeping one colour per vertex when others have one.
        colours.Add(colour ?? Colour.White);
        anyColour |= colour is not null;
    }
}
