using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// Plays its object's animator states one after another, each for <see cref="Each"/> seconds,
/// and writes the state that is playing on <see cref="Label"/>.
/// </summary>
public sealed class StateParade : Component
{
    private Animator? animator;
    private int next;
    private float shown;

    public IReadOnlyList<string> States { get; set; } = [];
    public float Each { get; set; } = 2.5f;
    public TextMesh? Label { get; set; }

    protected override void OnStart()
    {
        animator = Object.GetComponent<Animator>();
        PlayNext();
    }

    protected override void OnFrame()
    {
        if (animator is null || States.Count == 0) return;
        shown += Clock.DeltaTime;
        if (shown >= Each) PlayNext();
        if (Label is not null) Label.Text = animator.GetCurrentState(0).Name;
    }

    private void PlayNext()
    {
        shown = 0f;
        if (animator is null || States.Count == 0) return;
        animator.CrossFade(States[next], 0.2f);
        next = (next + 1) % States.Count;
    }
}
