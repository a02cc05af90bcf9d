namespace Kestrovan.Engine.Animation;

/// <summary>
/// A named state of an animator layer: the clip it plays, at what speed, and, for a one-shot
/// clip, where the layer goes when the clip ends (a named state, back to the state it came
/// from, or nowhere: the last pose holds).
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, PoseClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public PoseClip Clip { get; }

    /// <summary>Multiplies the clip's time (1 plays it as keyed).</summary>
    public float Speed { get; }

    /// <summary>State a one-shot clip leads to when it ends; null holds the last pose.</summary>
    public string? Then { get; private set; }

    /// <summary>Whether a one-shot clip leads back to the state that was playing before it.</summary>
    public bool ThenPrevious { get; private set; }

    /// <summary>Seconds of the cross-fade into the following state.</summary>
    public float ThenFade { get; private set; }

    internal void SetThen(string? state, bool previous, float fade)
    {
        Then = state;
        ThenPrevious = previous;
        ThenFade = fade;
    }

    public override string ToString() => Name;
}
