using Raylib_cs;
using EngineMesh = Kestrovan.Engine.Rendering.Mesh;

namespace Kestrovan.Desktop.Rendering;

/// <summary>
/// The engine's meshes uploaded to the GPU, once each, as plain triangle lists. Copies not
/// drawn for a while (a level left behind) are freed.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private sealed class Entry(Mesh gpu)
    {
        public readonly Mesh Gpu = gpu;
        public long LastUsed;
    }

    private readonly Dictionary<int, Entry> uploaded = new();
    private long frame;

    public Mesh Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh.Id, out var entry))
        {
            entry = new Entry(Upload(mesh));
            uploaded[mesh.Id] = entry;
        }
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    /// <summary>Frees one mesh's GPU copy (merged level geometry that was rebuilt).</summary>
    public void Release(EngineMesh mesh)
    {
        if (uploaded.Remove(mesh.Id, out var entry)) Raylib.UnloadMesh(entry.Gpu);
    }

    /// <summary>Counts a frame; every so often frees the copies unused for <paramref name="unusedFrames"/> frames.</summary>
    public void EndFrame(int unusedFrames = 600)
    {
        if (++frame % unusedFrames != 0) return;
        List<int>? stale = null;
        foreach (var (id, entry) in uploaded)
            if (frame - entry.LastUsed > unusedFrames) (stale ??= new()).Add(id);
        if (stale is null) return;
        foreach (int id in stale)
        {
            Raylib.UnloadMesh(uploaded[id].Gpu);
            uploaded.Remove(id);
        }
    }

    /// <summary>Copies the mesh unindexed (three vertices per triangle), so any size fits.</summary>
    public static Mesh Upload(EngineMesh mesh)
    {
        int n = mesh.Indices.Length;
        var gpu = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        if (mesh.Colours is not null) gpu.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        for (int i = 0; i < n; i++)
        {
            int k = mesh.Indices[i];
            var p = mesh.Vertices[k];
            var normal = mesh.Normals[k];
            var uv = mesh.Uvs[k];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = normal.X; gpu.Normals[i * 3 + 1] = normal.Y; gpu.Normals[i * 3 + 2] = normal.Z;
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
            if (mesh.Colours is { } colours)
            {
                var c = colours[k];
                gpu.Colors[i * 4] = Engine.Rendering.Colour.ToByte(c.R);
                gpu.Colors[i * 4 + 1] = Engine.Rendering.Colour.ToByte(c.G);
                gpu.Colors[i * 4 + 2] = Engine.Rendering.Colour.ToByte(c.B);
                gpu.Colors[i * 4 + 3] = Engine.Rendering.Colour.ToByte(c.A);
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
            foreach (var entry in uploaded.Values) Raylib.UnloadMesh(entry.Gpu);
        uploaded.Clear();
    }
}
