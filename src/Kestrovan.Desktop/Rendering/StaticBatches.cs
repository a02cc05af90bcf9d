using System.Numerics;
using Kestrovan.Engine.Rendering;
using EngineMaterial = Kestrovan.Engine.Rendering.Material;
using EngineMesh = Kestrovan.Engine.Rendering.Mesh;

namespace Kestrovan.Desktop.Rendering;

/// <summary>Level geometry that never moves, merged into one mesh per material, layer and ground cell.</summary>
internal readonly record struct StaticBatch(EngineMesh Mesh, EngineMaterial Material, int Layer, Bounds Bounds);

/// <summary>
/// Keeps the static renderers merged: when a static renderer comes or goes the batches are
/// built again. Cells of <see cref="CellSize"/> metres keep each batch small enough to cull.
/// </summary>
internal sealed class StaticBatches
{
    public const float CellSize = 32f;

    private readonly List<StaticBatch> batches = new();
    private RenderSet? builtFor;
    private int builtVersion = -1;

    public IReadOnlyList<StaticBatch> All => batches;

    /// <summary>Whether this renderer is drawn as part of a batch (and so not on its own).</summary>
    public static bool Takes(MeshRenderer r) => r.Static && r.Mesh is not null && r.Material is { Transparent: false };

    public void Refresh(RenderSet set, GpuMeshes meshes)
    {
        if (ReferenceEquals(set, builtFor) && set.StaticVersion == builtVersion) return;
        builtFor = set;
        builtVersion = set.StaticVersion;
        foreach (var old in batches) meshes.Release(old.Mesh);
        batches.Clear();

        var groups = new Dictionary<(int Material, int Layer, int X, int Z), (EngineMaterial Material, List<(EngineMesh, Matrix4x4)> Parts)>();
        var renderers = set.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!Takes(r)) continue;
            var centre = r.WorldBounds.Center;
            var key = (r.Material!.Id, r.Object.Layer, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!groups.TryGetValue(key, out var group))
            {
                group = (r.Material, new List<(EngineMesh, Matrix4x4)>());
                groups[key] = group;
            }
            group.Parts.Add((r.Mesh!, r.Transform.LocalToWorld));
        }
        foreach (var ((_, layer, _, _), (material, parts)) in groups)
        {
            var merged = MeshMerge.Merge($"static {material.Name}", parts);
            batches.Add(new StaticBatch(merged, material, layer, merged.Bounds));
        }
    }
}
