using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Art;

/// <summary>Draws a rig's bones as solids of the shapes their definitions give.</summary>
public static class BoneMeshes
{
    /// <summary>The unit mesh and the scale that make a bone's shape.</summary>
    public static (Mesh Mesh, Vector3 Scale) Of(BoneShape shape) => shape.Kind switch
    {
        ShapeKind.Box => (Mesh.Cube, shape.Size),
        ShapeKind.Sphere => (Mesh.Sphere, new Vector3(shape.Size.X * 2)),
        // The unit capsule is 1 across and 2 tall.
        _ => (Mesh.Capsule, new Vector3(shape.Size.X * 2, shape.Size.Y / 2, shape.Size.X * 2)),
    };

    /// <summary>A child "NAME Mesh" on the bone's layer drawing its shape; null for a bone without one.</summary>
    public static SceneObject? Attach(SceneObject bone, BoneSpec boneDef, Material material)
    {
        if (boneDef.Shape.Kind == ShapeKind.None) return null;
        var (mesh, scale) = Of(boneDef.Shape);
        var part = bone.World.Create(boneDef.Name + " Mesh", bone);
        part.Layer = bone.Layer;
        part.Transform.LocalPosition = boneDef.Shape.Center;
        part.Transform.LocalScale = scale;
        part.Add(new MeshRenderer(mesh, material));
        return part;
    }
}
