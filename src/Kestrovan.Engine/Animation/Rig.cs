using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Animation;

/// <summary>
/// Bones of a character bound by name to child transforms below its root, with the rest pose
/// each had when it was bound. A bone that has no transform of its name is missing: poses skip it.
/// </summary>
public sealed class Rig
{
    private readonly string[] names;
    private readonly Transform?[] bones;
    private readonly Vector3[] restPositions;
    private readonly Quaternion[] restRotations;
    private readonly Dictionary<string, int> indices = new(StringComparer.Ordinal);

    private Rig(Transform root, IReadOnlyList<string> boneNames)
    {
        Root = root;
        names = boneNames.Distinct(StringComparer.Ordinal).ToArray();
        bones = new Transform?[names.Length];
        restPositions = new Vector3[names.Length];
        restRotations = new Quaternion[names.Length];
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Collect(root, byName);
        var missing = new List<string>();
        for (int i = 0; i < names.Length; i++)
        {
            indices[names[i]] = i;
            restRotations[i] = Quaternion.Identity;
            if (!byName.TryGetValue(names[i], out var bone))
            {
                missing.Add(names[i]);
                continue;
            }
            bones[i] = bone;
            restPositions[i] = bone.LocalPosition;
            restRotations[i] = bone.LocalRotation;
        }
        Missing = missing;
    }

    /// <summary>Binds the named bones to the first transform of each name below <paramref name="root"/> (depth first, inactive ones too).</summary>
    public static Rig Bind(Transform root, IReadOnlyList<string> boneNames) => new(root, boneNames);

    public Transform Root { get; }
    public int Count => names.Length;
    public IReadOnlyList<string> Names => names;

    /// <summary>Bone names that no transform below the root carries.</summary>
    public IReadOnlyList<string> Missing { get; }

    public string NameOf(int bone) => names[bone];
    public Transform? BoneAt(int bone) => bones[bone];
    public Vector3 RestPosition(int bone) => restPositions[bone];
    public Quaternion RestRotation(int bone) => restRotations[bone];

    /// <summary>The bone's index, or -1 when the rig has no bone of that name.</summary>
    public int IndexOf(string bone) => indices.TryGetValue(bone, out int i) ? i : -1;

    public Transform? Find(string bone) => IndexOf(bone) is >= 0 and var i ? bones[i] : null;

    /// <summary>Writes a pose to the bones that are present.</summary>
    public void Apply(Pose pose)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone is null || bone.Object.IsDestroyed) continue;
            bone.LocalRotation = pose.Rotations[i];
            bone.LocalPosition = pose.Positions[i];
        }
    }

    private static void Collect(Transform parent, Dictionary<string, Transform> byName)
    {
        foreach (var child in parent.Children)
        {
            byName.TryAdd(child.Object.Name, child);
            Collect(child, byName);
        }
    }
}
