using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Audio;

/// <summary>
/// Plays clips from its object: one clip at a time with <see cref="Play"/>, any number of
/// one-shots beside it. It keeps each clip's playback position, advanced after every frame by
/// real time (music, UI: set <see cref="RealTime"/>) or by scaled time (sounds of the world,
/// which slow and stop with the game), so <see cref="IsPlaying"/> holds with no sound device too.
/// It plays a clip, or a bank's <see cref="Sound"/>, which a window need not wait for.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> voices = new();
    private readonly Stack<Voice> spare = new();
    private Voice? main;
    private float volume = 1f, pitch = 1f;
    private bool warnedNoClip;
    private AudioClip? clip;
    private SoundEntry? sound;
    private Task<AudioClip>? arriving;

    /// <summary>The clip <see cref="Play"/> starts: the one set, or the <see cref="Sound"/>'s once it is made.</summary>
    public AudioClip? Clip
    {
        get => clip ?? (sound is { IsMade: true } ? sound.Clip : null);
        set
        {
            clip = value;
            sound = null;
            arriving = null;
        }
    }

    /// <summary>
    /// A bank's sound to play in place of a clip. Where the world does not wait for clips
    /// (<see cref="AudioSystem.WaitsForClips"/>), <see cref="Play"/> before it is made asks for it
    /// in the background and starts it from the beginning on the frame after it is ready.
    /// </summary>
    public SoundEntry? Sound
    {
        get => sound;
        set
        {
            sound = value;
            clip = null;
            arriving = null;
        }
    }

    /// <summary>True from a <see cref="Play"/> whose clip is still being made until it is ready.</summary>
    public bool IsWaitingForClip => arriving is not null;

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>Playback speed and pitch, 0.1..3 (1 = as recorded).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 3f) : pitch;
    }

    /// <summary>Whether the clip started by <see cref="Play"/> repeats.</summary>
    public bool Loop { get; set; }

    /// <summary>A 3D source fades with distance to the listener and pans; a 2D one does neither.</summary>
    public bool Spatial { get; set; }

    /// <summary>Distance up to which a 3D source is heard at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance from which a 3D source is silent (linear fall-off in between).</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Plays the clip when the component starts (and again each time it is re-enabled).</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Plays on real time, unaffected by the time scale (music, UI).</summary>
    public bool RealTime { get; set; }

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>Paused by <see cref="Pause"/>; nothing advances until <see cref="UnPause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while any clip of this source sounds (not while paused).</summary>
    public bool IsPlaying => voices.Count > 0 && !IsPaused;

    /// <summary>Seconds into the clip started by <see cref="Play"/>, or 0 when it is not sounding.</summary>
    public double Time => main?.Position ?? 0;

    internal bool HasVoices => voices.Count > 0;
    internal IReadOnlyList<Voice> Voices => voices;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the one playing.</summary>
    public void Play()
    {
        arriving = null;
        if (sound is { IsMade: false } && !System.WaitsForClips && IsActiveAndEnabled)
        {
            if (main is not null) End(main);
            main = null;
            arriving = sound.MakeInBackground();
            IsPaused = false;
            System.Register(this);
            return;
        }
        var playing = clip ?? sound?.Clip;
        if (!CanPlay(playing, "Play")) return;
        StartMain(playing!, Clock.FrameCount);
        IsPaused = false;
        System.Register(this);
    }

    /// <summary>Plays <paramref name="clip"/> once beside whatever plays, at this source's volume x <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, "PlayOneShot")) return;
        float scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f;
        voices.Add(NewVoice().Start(System.NewVoiceId(), clip!, scale, oneShot: true, Clock.FrameCount));
        System.Register(this);
    }

    /// <summary>Stops everything this source plays.</summary>
    public void Stop()
    {
        foreach (var voice in voices) spare.Push(voice);
        voices.Clear();
        main = null;
        arriving = null;
        IsPaused = false;
    }

    /// <summary>Pauses what sounds, and a clip still on its way, which then arrives paused.</summary>
    public void Pause() => IsPaused = voices.Count > 0 || arriving is not null;

    public void UnPause() => IsPaused = false;

    protected internal override void OnEnabled()
    {
        System.Register(this);
        if (PlayOnStart && Started) Play();
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        System.Unregister(this);
    }

    protected internal override void OnDestroyed()
    {
        Stop();
        System.Unregister(this);
    }

    /// <summary>
    /// Moves playback on by this frame's time: real or scaled seconds times the pitch. Voices
    /// started on <paramref name="frame"/> begin next frame; a finished one-shot or clip ends,
    /// a looping clip wraps.
    /// </summary>
    internal void Advance(float realDelta, float scaledDelta, long frame)
    {
        if (arriving is { IsCompleted: true }) Arrive(frame);
        if (IsPaused || voices.Count == 0) return;
        double step = (RealTime ? realDelta : scaledDelta) * pitch;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.StartFrame >= frame) continue;
            voice.Position += step;
            if (voice.Position < voice.Clip.Length) continue;
            if (voice == main && Loop)
            {
                voice.Position %= voice.Clip.Length;
                continue;
            }
            voices.RemoveAt(i);
            spare.Push(voice);
            if (voice == main) main = null;
        }
    }

    // The clip asked for by Play is ready: it starts now and sounds from the next frame on.
    private void Arrive(long frame)
    {
        var task = arriving!;
        arriving = null;
        if (!task.IsCompletedSuccessfully)
        {
            Log.Error($"The sound '{sound?.Name}' of the audio source of '{Name}' could not be made ({task.Exception?.GetBaseException().Message}); nothing plays.");
            return;
        }
        StartMain(task.Result, frame);
    }

    private void StartMain(AudioClip playing, long frame)
    {
        if (main is not null) End(main);
        main = NewVoice().Start(System.NewVoiceId(), playing, 1f, oneShot: false, frame);
        voices.Add(main);
    }

    private Voice NewVoice() => spare.Count > 0 ? spare.Pop() : new Voice();

    private void End(Voice voice)
    {
        if (voices.Remove(voice)) spare.Push(voice);
    }

    private AudioSystem System => AudioSystem.Of(World);

    private bool CanPlay(AudioClip? clip, string operation)
    {
        if (clip is null)
        {
            if (!warnedNoClip) Log.Warning($"{operation} on the audio source of '{Name}' has no clip; nothing plays.");
            warnedNoClip = true;
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{operation} of '{clip.Name}' on the audio source of '{Name}', which is disabled or inactive; nothing plays.");
            return false;
        }
        return true;
    }
}
