using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. Static renderers (level geometry
/// that never moves) are merged per material when drawn; a static renderer must not move
/// after it is enabled.
/// </summary>
public sealed class MeshRenderer : Component
{
    private RenderSet? set;

    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material, bool isStatic = false)
    {
        Mesh = mesh;
        Material = material;
        Static = isStatic;
    }

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Level geometry that never moves; set before the renderer is added.</summary>
    public bool Static { get; init; }

    /// <summary>The mesh's box in world space.</summary>
    public Bounds WorldBounds => Mesh is null
        ? new Bounds(Transform.Position, Transform.Position)
        : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    /// <summary>
    /// Whether an enabled camera sees it: its box lies in the view volume (between the near
    /// and far planes, inside the field of view) of a camera whose mask takes the object's
    /// layer. Nothing in between is considered, so a renderer behind a wall still counts.
    /// </summary>
    public bool IsVisible => set is not null && set.SeenByAnyCamera(this);

    protected internal override void OnEnabled()
    {
        set = RenderSet.Of(World);
        set.Add(this);
    }

    protected internal override void OnDisabled() => set?.Remove(this);
}
