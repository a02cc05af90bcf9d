using System.Numerics;
using EngineMaterial = Kestrovan.Engine.Rendering.Material;
using EngineMesh = Kestrovan.Engine.Rendering.Mesh;

namespace Kestrovan.Desktop.Rendering;

/// <summary>Renderers that share a mesh and a material, gathered each frame to be drawn in one call.</summary>
internal sealed class InstanceGroup(EngineMesh mesh, EngineMaterial material)
{
    public EngineMesh Mesh { get; } = mesh;
    public EngineMaterial Material { get; } = material;
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public int Count;
    public long LastUsed;

    public void Add(in Matrix4x4 transform)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        // Raylib takes its matrices transposed from System.Numerics' row-vector ones.
        Transforms[Count++] = Matrix4x4.Transpose(transform);
    }
}

/// <summary>The groups by mesh and material; groups left unused for a while are dropped.</summary>
internal sealed class InstanceGroups
{
    private const int ForgetAfterFrames = 600;
    private readonly Dictionary<(int Mesh, int Material), InstanceGroup> byKey = new();
    private readonly List<InstanceGroup> active = new();
    private long frame;

    /// <summary>The groups that got renderers since <see cref="Begin"/>.</summary>
    public IReadOnlyList<InstanceGroup> Active => active;

    public void Begin()
    {
        frame++;
        for (int i = 0; i < active.Count; i++) active[i].Count = 0;
        active.Clear();
        if (frame % ForgetAfterFrames == 0)
        {
            List<(int, int)>? stale = null;
            foreach (var (key, group) in byKey)
                if (frame - group.LastUsed > ForgetAfterFrames) (stale ??= new()).Add(key);
            if (stale is not null) foreach (var key in stale) byKey.Remove(key);
        }
    }

    public void Add(EngineMesh mesh, EngineMaterial material, in Matrix4x4 transform)
    {
        if (!byKey.TryGetValue((mesh.Id, material.Id), out var group))
        {
            group = new InstanceGroup(mesh, material);
            byKey[(mesh.Id, material.Id)] = group;
        }
        if (group.Count == 0)
        {
            active.Add(group);
            group.LastUsed = frame;
        }
        group.Add(transform);
    }
}
