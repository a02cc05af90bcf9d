using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;

namespace Kestrovan.Engine.Audio;

/// <summary>
/// The world's sound: the global volume and mute, the player's channel levels, the active
/// listener and the sources that sound. After each frame it advances every source's playback
/// (real or scaled time), so what is playing is known headless too; an output reads
/// <see cref="CollectVoices"/> to make it heard.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private readonly GameClock clock;
    private float volume = 1f, master = 1f, music = 1f, effects = 1f;
    private long nextVoiceId = 1;

    private AudioSystem(World world) => clock = world.Clock;

    /// <summary>The audio of this world, made on first use.</summary>
    public static AudioSystem Of(World world)
    {
        var system = world.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem(world);
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>The global volume, 0..1 (the game lowers it to 0 while paused).</summary>
    public float Volume { get => volume; set => volume = Level(value, volume, nameof(Volume)); }

    /// <summary>
    /// Whether a source's <see cref="AudioSource.Play"/> waits for a bank sound that is still
    /// being made (the default: headless runs and tests stay the same from run to run). A window
    /// clears it so a scene starts at once and its music joins when ready.
    /// </summary>
    public bool WaitsForClips { get; set; } = true;

    /// <summary>Silences everything while set, keeping the volumes.</summary>
    public bool Muted { get; set; }

    /// <summary>The player's master level, 0..1, over both channels.</summary>
    public float MasterVolume { get => master; set => master = Level(value, master, nameof(MasterVolume)); }

    public float MusicVolume { get => music; set => music = Level(value, music, nameof(MusicVolume)); }

    public float EffectsVolume { get => effects; set => effects = Level(value, effects, nameof(EffectsVolume)); }

    /// <summary>The listener 3D sources are heard by: the most recently enabled one, or null.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Sources that are enabled or sounding.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    internal GameClock Clock => clock;

    internal long NewVoiceId() => nextVoiceId++;

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void SetListener(AudioListener listener, bool active)
    {
        listeners.Remove(listener);
        if (active) listeners.Add(listener);
    }

    public FramePhase Phase => FramePhase.Sound;

    void IWorldSystem.AfterFrame()
    {
        for (int i = 0; i < sources.Count; i++)
            sources[i].Advance(clock.RealDeltaTime, clock.DeltaTime, clock.FrameCount);
    }

    /// <summary>
    /// The effective gain of a source: global volume x master x channel level x the source's
    /// volume x its linear roll-off with distance to the listener (3D sources only).
    /// </summary>
    public float GainOf(AudioSource source)
    {
        if (Muted) return 0f;
        float channel = source.Channel == AudioChannel.Music ? music : effects;
        return volume * master * channel * source.Volume * RollOff(source);
    }

    /// <summary>Linear fall-off: 1 up to the source's min distance, 0 from its max distance on.</summary>
    public float RollOff(AudioSource source)
    {
        if (!source.Spatial || Listener is not { } listener) return 1f;
        float distance = Vector3.Distance(source.Transform.Position, listener.Transform.Position);
        float min = Math.Max(0f, source.MinDistance);
        float max = Math.Max(min, source.MaxDistance);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        return 1f - (distance - min) / (max - min);
    }

    /// <summary>Where a 3D source sits from the listener's point of view: -1 left, 0 ahead or behind, 1 right.</summary>
    public float PanOf(AudioSource source)
    {
        if (!source.Spatial || Listener is not { } listener) return 0f;
        var offset = source.Transform.Position - listener.Transform.Position;
        if (offset.LengthSquared() < 1e-6f) return 0f;
        var right = Vector3.Transform(Vector3.UnitX, listener.Transform.Rotation);
        return Math.Clamp(Vector3.Dot(Vector3.Normalize(offset), right), -1f, 1f);
    }

    /// <summary>Every voice sounding now (paused ones included), with its gain, pan and rate.</summary>
    public void CollectVoices(List<VoiceState> into)
    {
        for (int s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            if (!source.HasVoices) continue;
            float gain = GainOf(source);
            float pan = PanOf(source);
            float rate = source.Pitch * (source.RealTime ? 1f : clock.TimeScale);
            var voices = source.Voices;
            for (int v = 0; v < voices.Count; v++)
            {
                var voice = voices[v];
                into.Add(new VoiceState(
                    voice.Id, voice.Clip, gain * voice.Scale, pan, rate,
                    !voice.OneShot && source.Loop, source.IsPaused || rate <= 0f, source.Channel, voice.Position));
            }
        }
    }

    private static float Level(float value, float current, string name)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Audio {name} must be a number 0..1; {value} ignored.");
            return current;
        }
        return Math.Clamp(value, 0f, 1f);
    }
}
