/*
 * Keeps a position, rotation and scale relative to the parent and works out the world matrix and
 * world rotation only when they are read. Setters change the local values and call MarkDirty,
 * which flags this transform and everything below it; Refresh later rebuilds from the parent,
 * which refreshes itself first. World setters convert their value to local space and go through
 * the local ones. The rule that holds this together is that below a dirty transform all are dirty.
 * SetParent relinks the tree, then tells the world and the owning object.
 */
using System.Numerics;

namespace Kestrovan.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. Right-handed, Y up;
/// an object looks along its <see cref="Forward"/> (-Z), with <see cref="Right"/> (+X).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized on each set, so repeated products, as in Rotate, do not drift away from unit
        // length.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as angles in degrees: pitch about X, yaw about Y, roll about Z.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return world; }
    }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            // Takes the world point back through the parent's matrix. With an unrotated parent at
            // (10, 0, 0) and scale 2, setting (14, 0, 0) stores the local position (2, 0, 0).
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            // The world rotation is parent times local, so the parent's inverse goes on the left.
            // Under a parent turned 90 degrees about Y, a world yaw of 120 is stored as 30.
            LocalRotation = Parent is null
                ? value
                : Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    /// <summary>World rotation as angles in degrees (see <see cref="LocalEulerAngles"/>).</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The scale of the object in the world, ignoring rotation skew.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>
    /// The axes come from the rotation alone, so scale does not change their length.
    /// </summary>
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(point, inverse);
    }

    /// <summary>
    /// Directions are only rotated, while TransformPoint also applies scale and translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(direction, up);
    }

    /// <summary>
    /// The delta is in world space and is not turned by the object's rotation.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates by angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Angles.FromEuler(eulerDegrees);

    /// <summary>Direct child by name, inactive children included; "a/b" walks down.</summary>
    public Transform? Find(string name)
    {
        // Splits at the first slash and recurses: "a/b/c" finds child "a", then looks for "b/c"
        // under it. A missing step gives null, and among equal names the first child wins.
        int slash = name.IndexOf('/');
        if (slash >= 0)
            return Find(name[..slash])?.Find(name[(slash + 1)..]);
        foreach (var child in children)
            if (child.Object.Name == name) return child;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse an object as its own parent.
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Moves under <paramref name="parent"/> (null: the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Object.Name}' cannot be parented under its own child '{parent.Object.Name}'.");
        // The world pose must be read before the links change, since afterwards it would be worked
        // out from the new parent.
        var position = Position;
        var rotation = Rotation;
        var oldParent = Parent;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkDirty();
        if (keepWorldPosition)
        {
            // Both setters convert through the new parent. Scale is not kept: moved from the root
            // to under a parent of scale 2, the object becomes twice as large in the world.
            Position = position;
            Rotation = rotation;
        }
        Object.World.ObjectParentChanged(Object, oldParent);
        // Comes last because it may run enable or disable callbacks, which then see the finished
        // move.
        Object.ParentChanged();
    }

    /// <summary>
    /// A root gives -1.
    /// </summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        // Already dirty means everything below is dirty too, so several changes between two reads
        // walk the subtree once.
        if (dirty) return;
        dirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        // System.Numerics multiplies row vectors, so the leftmost matrix applies first: scale,
        // then rotation, then translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * Parent.LocalToWorld;
            // Quaternion products apply the right factor first, hence the opposite order to the
            // matrices. Keeping the rotation apart spares taking it out of a scaled matrix.
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        dirty = false;
    }
}
