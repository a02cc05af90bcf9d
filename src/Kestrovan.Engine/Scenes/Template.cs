namespace Kestrovan.Engine.Scenes;

/// <summary>
/// A builder of an object tree. <see cref="World.Spawn(Template, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>
/// makes a fresh root object named after the template and lets the builder fill it.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
