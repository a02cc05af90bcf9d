namespace Kestrovan.Engine.Audio;

/// <summary>One clip sounding from a source: the clip started by Play, or a one-shot beside it.</summary>
internal sealed class Voice(long id, AudioClip clip, float scale, bool oneShot, long startFrame)
{
    public long Id { get; } = id;
    public AudioClip Clip { get; } = clip;

    /// <summary>The one-shot's own volume (1 for the main clip).</summary>
    public float Scale { get; } = scale;
    public bool OneShot { get; } = oneShot;

    /// <summary>Frame it started on: it begins to advance on the next frame.</summary>
    public long StartFrame { get; } = startFrame;

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }
}

/// <summary>
/// What the output needs to know of one sounding voice this frame. <see cref="Id"/> is unique
/// for the life of a voice: a clip restarted by Play gets a new one.
/// </summary>
public readonly record struct VoiceState(
    long Id, AudioClip Clip, float Gain, float Pan, float Rate, bool Loop, bool Paused, AudioChannel Channel, double Position);
