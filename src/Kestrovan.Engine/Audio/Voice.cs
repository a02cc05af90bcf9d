namespace Kestrovan.Engine.Audio;

/// <summary>
/// One clip sounding from a source: the clip started by Play, or a one-shot beside it. A source
/// keeps its finished voices and starts new ones in them, so playing a sound allocates nothing.
/// </summary>
internal sealed class Voice
{
    public long Id { get; private set; }
    public AudioClip Clip { get; private set; } = null!;

    /// <summary>The one-shot's own volume (1 for the main clip).</summary>
    public float Scale { get; private set; }
    public bool OneShot { get; private set; }

    /// <summary>Frame it started on: it begins to advance on the next frame.</summary>
    public long StartFrame { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    /// <summary>Starts this voice afresh on a clip (a new id: the output hears a new voice).</summary>
    public Voice Start(long id, AudioClip clip, float scale, bool oneShot, long startFrame)
    {
        Id = id;
        Clip = clip;
        Scale = scale;
        OneShot = oneShot;
        StartFrame = startFrame;
        Position = 0;
        return this;
    }
}

/// <summary>
/// What the output needs to know of one sounding voice this frame. <see cref="Id"/> is unique
/// for the life of a voice: a clip restarted by Play gets a new one.
/// </summary>
public readonly record struct VoiceState(
    long Id, AudioClip Clip, float Gain, float Pan, float Rate, bool Loop, bool Paused, AudioChannel Channel, double Position);
