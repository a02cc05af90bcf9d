using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Animation;

/// <summary>
/// Builds a rig's tree of bone objects under a root object, each placed at its rest offset and
/// named for its bone, so an <see cref="Animator"/> on the root finds them. Drawing is left to
/// the caller: <c>attachVisual</c> runs once per bone with its object and bone definition, for scene
/// content to add the bone's mesh.
/// </summary>
public static class RigBuilder
{
    /// <summary>Builds the bones; returns each bone's object by name.</summary>
    public static IReadOnlyDictionary<string, SceneObject> Build(SceneObject root, RigDefinition rig,
        Action<SceneObject, BoneSpec>? attachVisual = null)
    {
        var built = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var boneDef in rig.Bones)
        {
            var parent = boneDef.Parent is null ? root : built[boneDef.Parent];
            var bone = root.World.Create(boneDef.Name, parent);
            bone.Layer = root.Layer;
            bone.Transform.LocalPosition = boneDef.Offset;
            built.Add(boneDef.Name, bone);
        }
        if (attachVisual is not null)
            foreach (var boneDef in rig.Bones)
                attachVisual(built[boneDef.Name], boneDef);
        return built;
    }

    /// <summary>A template that builds the rig under its root and adds an animator playing <paramref name="controller"/>.</summary>
    public static Template Template(string name, RigDefinition rig, AnimatorController controller,
        Action<SceneObject, BoneSpec>? attachVisual = null) =>
        new(name, root =>
        {
            Build(root, rig, attachVisual);
            root.Add(new Animator(controller));
        });
}
