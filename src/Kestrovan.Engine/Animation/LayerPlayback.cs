namespace Kestrovan.Engine.Animation;

/// <summary>One animator's playing state of one controller layer: state, clip time, weight, cross-fade and output pose.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer)
{
    public AnimatorLayer Layer { get; } = layer;
    public AnimatorState? Current { get; set; } = layer.DefaultState;
    public AnimatorState? Previous { get; set; }

    /// <summary>Seconds of clip time since the current state began.</summary>
    public float Time { get; set; }

    public float Weight { get; set; } = layer.Weight;

    /// <summary>The pose this layer gave on its last sampled frame; a cross-fade starts from a copy of it.</summary>
    public Pose? Output { get; set; }
    public bool HasOutput { get; set; }
    public Pose? FadeFrom { get; set; }
    public float FadeDuration { get; set; }
    public float FadeElapsed { get; set; }

    /// <summary>Bones this layer drives, by rig index; null drives every bone.</summary>
    public bool[]? Mask { get; set; }

    public bool Fading => FadeElapsed < FadeDuration;

    public float NormalizedTime => Current is null ? 0f : Time / Current.Clip.Length;

    public AnimatorStateInfo Info => Current is null
        ? new AnimatorStateInfo("", 0f, 0f, false)
        : new AnimatorStateInfo(Current.Name, NormalizedTime, Current.Clip.Length, Current.Clip.Loop);
}
