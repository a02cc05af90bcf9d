using System.Numerics;

namespace Kestrovan.Engine.Animation;

public enum ShapeKind { None, Box, Capsule, Sphere }

/// <summary>
/// The solid that stands for a bone when it is drawn: a box (full extents), a capsule (X is the
/// radius, Y the full height along the bone's Y axis) or a sphere (X is the radius), centred at
/// <see cref="Center"/> in the bone's own space.
/// </summary>
public readonly record struct BoneShape(ShapeKind Kind, Vector3 Size, Vector3 Center)
{
    public static BoneShape None => new(ShapeKind.None, Vector3.Zero, Vector3.Zero);
    public static BoneShape Box(Vector3 size, Vector3 center) => new(ShapeKind.Box, size, center);
    public static BoneShape Capsule(float radius, float height, Vector3 center) => new(ShapeKind.Capsule, new Vector3(radius, height, radius), center);
    public static BoneShape Sphere(float radius, Vector3 center) => new(ShapeKind.Sphere, new Vector3(radius), center);
}

/// <summary>One bone of a rig: its name, its parent's name (null under the rig's root), its rest offset from the parent and its shape.</summary>
public sealed record BoneSpec(string Name, string? Parent, Vector3 Offset, BoneShape Shape);

/// <summary>The bones of a kind of character, parents before children.</summary>
public sealed class RigDefinition
{
    private readonly List<BoneSpec> bones = new();

    public RigDefinition(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<BoneSpec> Bones => bones;

    public BoneSpec? Find(string name) => bones.Find(b => b.Name == name);

    public RigDefinition Add(string name, string? parent, Vector3 offset, BoneShape shape)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException($"Rig '{Name}': a bone needs a name.", nameof(name));
        if (Find(name) is not null) throw new ArgumentException($"Rig '{Name}' already has a bone named '{name}'.", nameof(name));
        if (parent is not null && Find(parent) is null)
            throw new ArgumentException($"Rig '{Name}': bone '{name}' names the parent '{parent}', which is not added before it.", nameof(parent));
        bones.Add(new BoneSpec(name, parent, offset, shape));
        return this;
    }
}
