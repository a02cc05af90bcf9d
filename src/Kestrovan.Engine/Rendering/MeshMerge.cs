using System.Numerics;

namespace Kestrovan.Engine.Rendering;

/// <summary>Joins meshes placed in the world into one mesh in world space (for static level geometry).</summary>
public static class MeshMerge
{
    public static Mesh Merge(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 World)> parts)
    {
        int vertexCount = 0, indexCount = 0;
        bool anyColour = false;
        foreach (var (mesh, _) in parts)
        {
            vertexCount += mesh.Vertices.Length;
            indexCount += mesh.Indices.Length;
            anyColour |= mesh.Colours is not null;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colours = anyColour ? new Colour[vertexCount] : null;
        var indices = new int[indexCount];
        int v = 0, k = 0;
        foreach (var (mesh, world) in parts)
        {
            // Normals follow the inverse transpose, so they stay square to stretched faces.
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices[v + i] = Vector3.Transform(mesh.Vertices[i], world);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[v + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : n;
                uvs[v + i] = mesh.Uvs[i];
                if (colours is not null) colours[v + i] = mesh.Colours?[i] ?? Colour.White;
            }
            // A mirroring transform turns faces inside out; swap two corners to keep them facing out.
            bool mirrored = world.GetDeterminant() < 0;
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                indices[k + i] = v + mesh.Indices[i];
                indices[k + i + 1] = v + mesh.Indices[mirrored ? i + 2 : i + 1];
                indices[k + i + 2] = v + mesh.Indices[mirrored ? i + 1 : i + 2];
            }
            v += mesh.Vertices.Length;
            k += mesh.Indices.Length;
        }
        return new Mesh(name, vertices, normals, uvs, indices, colours);
    }
}
