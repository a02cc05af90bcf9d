using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Animation;

/// <summary>
/// Plays named <see cref="TransformClip"/>s on its own object's transform on scaled time, one
/// at a time: the camera's kicks. While a clip plays, the transform sits at the place it had
/// when the clip began plus the clip's offset and angles (unless <see cref="MovesTransform"/>
/// is off, for a component that reads <see cref="Value"/>, <see cref="Offset"/> and
/// <see cref="Angles"/> itself); at the end it is put back. An unknown clip is logged once.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private readonly Dictionary<string, TransformClip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private TransformClip? playing;
    private float time;
    private Vector3 basePosition;
    private Quaternion baseRotation = Quaternion.Identity;

    /// <summary>Whether the clip moves the transform (on by default).</summary>
    public bool MovesTransform { get; set; } = true;

    /// <summary>A clip to play when the component starts, or null.</summary>
    public string? PlayOnStart { get; set; }

    public IEnumerable<string> ClipNames => clips.Keys;

    public bool IsPlaying => playing is not null;

    /// <summary>The playing clip's name, or null.</summary>
    public string? Current => playing?.Name;

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => playing is null ? 0f : time;

    public bool IsPlayingClip(string name) => playing?.Name == name;

    /// <summary>The playing clip's offset from the start position now (zero when none plays).</summary>
    public Vector3 Offset => playing?.SamplePosition(time) ?? Vector3.Zero;

    /// <summary>The playing clip's angles in degrees now (zero when none plays).</summary>
    public Vector3 Angles => playing?.SampleRotation(time) ?? Vector3.Zero;

    public LegacyAnimation Add(TransformClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = clip;
        return this;
    }

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>Plays the clip from its start (a clip already playing starts again); false if there is none of that name.</summary>
    public bool Play(string name)
    {
        if (name is null || !clips.TryGetValue(name, out var clip))
        {
            if (reported.Add(name ?? "")) Log.Warning($"LegacyAnimation on '{Object?.Name}': no clip named '{name}'.");
            return false;
        }
        if (playing is null)
        {
            basePosition = Transform.LocalPosition;
            baseRotation = Transform.LocalRotation;
        }
        playing = clip;
        time = 0f;
        return true;
    }

    /// <summary>Stops the clip and puts the transform back where it was.</summary>
    public void Stop()
    {
        if (playing is null) return;
        playing = null;
        if (MovesTransform)
        {
            Transform.LocalPosition = basePosition;
            Transform.LocalRotation = baseRotation;
        }
    }

    /// <summary>The playing clip's named value now; 0 when no clip plays or it has no such value.</summary>
    public float Value(string name) => playing?.SampleValue(name, time) ?? 0f;

    protected internal override void OnStart()
    {
        if (PlayOnStart is { } name) Play(name);
    }

    protected internal override void OnFrame()
    {
        if (playing is null) return;
        time += Clock.DeltaTime;
        if (time >= playing.Length)
        {
            Stop();
            return;
        }
        if (!MovesTransform) return;
        Transform.LocalPosition = basePosition + playing.SamplePosition(time);
        Transform.LocalRotation = baseRotation * Scenes.Angles.FromEuler(playing.SampleRotation(time));
    }
}
