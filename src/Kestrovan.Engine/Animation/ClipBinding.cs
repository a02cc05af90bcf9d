namespace Kestrovan.Engine.Animation;

/// <summary>A clip's tracks matched to one rig's bone indices, so sampling looks up no names.</summary>
internal sealed class ClipBinding
{
    private readonly int[] rotationBones;
    private readonly int[] offsetBones;

    public ClipBinding(PoseClip clip, Rig rig)
    {
        rotationBones = clip.Rotations.Select(r => rig.IndexOf(r.Bone)).ToArray();
        offsetBones = clip.Offsets.Select(o => rig.IndexOf(o.Bone)).ToArray();
    }

    /// <summary>Sets the keyed bones of <paramref name="pose"/> from the clip at <paramref name="time"/> seconds, over their rest pose.</summary>
    public void Sample(PoseClip clip, float time, Rig rig, Pose pose)
    {
        for (int k = 0; k < rotationBones.Length; k++)
        {
            int bone = rotationBones[k];
            if (bone < 0) continue;
            pose.Rotations[bone] = rig.RestRotation(bone) * Scenes.Angles.FromEuler(clip.SampleRotation(k, time));
        }
        for (int k = 0; k < offsetBones.Length; k++)
        {
            int bone = offsetBones[k];
            if (bone < 0) continue;
            pose.Positions[bone] = rig.RestPosition(bone) + clip.SampleOffset(k, time);
        }
    }
}
