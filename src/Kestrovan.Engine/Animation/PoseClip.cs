using System.Numerics;

namespace Kestrovan.Engine.Animation;

/// <summary>
/// A procedural pose clip: keyed local rotations (angles in degrees, added to each bone's rest
/// rotation) and keyed offsets (added to a bone's rest position, used for the hips) per bone
/// name. A looping clip repeats every <see cref="Length"/> seconds; a one-shot clip holds its
/// last pose once it has played.
/// </summary>
public sealed class PoseClip
{
    private readonly List<(string Bone, KeyTrack Track)> rotations = new();
    private readonly List<(string Bone, KeyTrack Track)> offsets = new();

    public PoseClip(string name, float length, bool loop, Interpolation interpolation = Interpolation.Smooth)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!float.IsFinite(length) || length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length above 0 seconds.");
        Name = name;
        Length = length;
        Loop = loop;
        Interpolation = interpolation;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public Interpolation Interpolation { get; }

    /// <summary>Bones whose rotation the clip keys, with their tracks, in the order first keyed.</summary>
    public IReadOnlyList<(string Bone, KeyTrack Track)> Rotations => rotations;

    /// <summary>Bones whose position the clip keys, with their tracks.</summary>
    public IReadOnlyList<(string Bone, KeyTrack Track)> Offsets => offsets;

    /// <summary>Keys the bone's rotation at <paramref name="time"/> seconds: pitch about X, yaw about Y, roll about Z.</summary>
    public PoseClip Rotate(string bone, float time, float pitch, float yaw = 0f, float roll = 0f)
    {
        TrackOf(rotations, bone).Set(time, new Vector3(pitch, yaw, roll));
        return this;
    }

    /// <summary>Keys the bone's offset from its rest position at <paramref name="time"/> seconds.</summary>
    public PoseClip Move(string bone, float time, Vector3 offset)
    {
        TrackOf(offsets, bone).Set(time, offset);
        return this;
    }

    /// <summary>
    /// Keys the bone's rotation at <paramref name="count"/> even steps over the clip from a
    /// function of the phase (0 to 1): the usual way to write a cycle such as a stride.
    /// </summary>
    public PoseClip RotateOver(string bone, int count, Func<float, Vector3> angles)
    {
        var track = TrackOf(rotations, bone);
        foreach (var (time, phase) in Steps(count)) track.Set(time, angles(phase));
        return this;
    }

    /// <summary>Keys the bone's offset from a function of the phase, as <see cref="RotateOver"/> does.</summary>
    public PoseClip MoveOver(string bone, int count, Func<float, Vector3> offset)
    {
        var track = TrackOf(offsets, bone);
        foreach (var (time, phase) in Steps(count)) track.Set(time, offset(phase));
        return this;
    }

    /// <summary>Whether the clip keys anything on the bone.</summary>
    public bool Animates(string bone) =>
        rotations.Exists(r => r.Bone == bone) || offsets.Exists(o => o.Bone == bone);

    /// <summary>The clip's keyed rotation of a bone at <paramref name="time"/> seconds (angles in degrees).</summary>
    public Vector3 SampleRotation(int track, float time) =>
        rotations[track].Track.Sample(ClipTime(time), Interpolation, Loop ? Length : 0f);

    public Vector3 SampleOffset(int track, float time) =>
        offsets[track].Track.Sample(ClipTime(time), Interpolation, Loop ? Length : 0f);

    public override string ToString() => $"{Name} ({Length} s, {(Loop ? "looping" : "once")})";

    // A one-shot clip stops at its end; a looping clip wraps inside the track.
    private float ClipTime(float time) => Loop ? time : Math.Clamp(time, 0f, Length);

    private IEnumerable<(float Time, float Phase)> Steps(int count)
    {
        if (count < 2) throw new ArgumentOutOfRangeException(nameof(count), count, "A keyed cycle needs at least 2 keys.");
        // A looping cycle's key at the full length would repeat the first, so it stops short.
        int last = Loop ? count : count - 1;
        for (int i = 0; i < count; i++)
        {
            float phase = (float)i / last;
            yield return (phase * Length, phase);
        }
    }

    private static KeyTrack TrackOf(List<(string Bone, KeyTrack Track)> tracks, string bone)
    {
        if (string.IsNullOrWhiteSpace(bone)) throw new ArgumentException("A keyed bone needs a name.", nameof(bone));
        foreach (var (name, track) in tracks)
            if (name == bone) return track;
        var added = new KeyTrack();
        tracks.Add((bone, added));
        return added;
    }
}
