using Kestrovan.Engine.Scenes;
using System.Numerics;
using Kestrovan.Engine.Tweening;

namespace Kestrovan.Engine.UI;

public enum SlideEdge { None, Left, Right, Top, Bottom }

public enum PanelState { Hidden, MovingIn, Shown, MovingOut }

/// <summary>
/// A panel that moves in (slides from an edge and fades up, shown at the end) and moves out
/// (the reverse, hidden at the end), on real time so it runs while the game is paused. Moving
/// "with children" also moves every animated panel below it. While the UI's automatic
/// animation is on (<see cref="UiSystem.AutoAnimation"/>) a panel moves in whenever its object
/// is shown.
/// </summary>
public sealed class AnimatedPanel : Component
{
    private RectTransform? rect;
    private float shown = 1f;          // 0 hidden .. 1 in place
    private Action? done;
    private bool activating;

    public SlideEdge From { get; set; } = SlideEdge.Bottom;

    /// <summary>How far it slides, in reference units; 0 slides it fully off the canvas.</summary>
    public float Distance { get; set; }

    public bool Fade { get; set; } = true;
    public float Duration { get; set; } = 0.35f;
    public Ease EaseIn { get; set; } = Ease.OutCubic;
    public Ease EaseOut { get; set; } = Ease.InCubic;

    public PanelState State { get; private set; } = PanelState.Shown;

    /// <summary>Raised when a move in ends (the panel is in place).</summary>
    public event Action? MovedIn;

    /// <summary>Raised when a move out ends (the panel is hidden).</summary>
    public event Action? MovedOut;

    /// <summary>Shows the panel and slides it in; <paramref name="onDone"/> runs when it is in place.</summary>
    public void MoveIn(bool withChildren = false, Action? onDone = null)
    {
        if (withChildren) ForChildren(p => p.MoveIn());
        if (!Object.ActiveSelf)
        {
            activating = true;
            try { Object.SetActive(true); }
            finally { activating = false; }
            shown = 0f;
        }
        else if (State == PanelState.Hidden) shown = 0f;
        Begin(PanelState.MovingIn, onDone);
    }

    /// <summary>Slides the panel out and hides it; <paramref name="onDone"/> runs when it is hidden.</summary>
    public void MoveOut(bool withChildren = false, Action? onDone = null)
    {
        if (withChildren) ForChildren(p => p.MoveOut());
        if (!Object.ActiveInHierarchy)
        {
            // Already out of sight: finish at once.
            Object.SetActive(false);
            State = PanelState.Hidden;
            shown = 0f;
            Finish(onDone, MovedOut);
            return;
        }
        Begin(PanelState.MovingOut, onDone);
    }

    protected internal override void OnEnabled()
    {
        if (activating || State == PanelState.MovingIn) return;
        if (UiSystem.Of(World).AutoAnimation)
        {
            shown = 0f;
            Begin(PanelState.MovingIn, null);
        }
        else
        {
            shown = 1f;
            State = PanelState.Shown;
            Apply();
        }
    }

    protected internal override void OnDisabled()
    {
        // Hidden from outside mid-move: the move counts as over.
        var wasOut = State == PanelState.MovingOut;
        State = PanelState.Hidden;
        shown = 0f;
        Apply();
        if (wasOut) Finish(TakeDone(), MovedOut);
        else done = null;
    }

    protected internal override void OnFrame()
    {
        if (State is not (PanelState.MovingIn or PanelState.MovingOut)) return;
        float step = Duration > 0f ? Clock.RealDeltaTime / Duration : 1f;
        if (State == PanelState.MovingIn)
        {
            shown = Math.Min(1f, shown + step);
            Apply();
            if (shown < 1f) return;
            State = PanelState.Shown;
            Finish(TakeDone(), MovedIn);
        }
        else
        {
            shown = Math.Max(0f, shown - step);
            Apply();
            if (shown > 0f) return;
            var callback = TakeDone();
            State = PanelState.Hidden;
            Object.SetActive(false);
            Finish(callback, MovedOut);
        }
    }

    private void Begin(PanelState state, Action? onDone)
    {
        done = onDone;
        if (Duration <= 0f)
        {
            shown = state == PanelState.MovingIn ? 0f : 1f;
        }
        State = state;
        Apply();
    }

    private void Apply()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect is null) return;
        var ease = State == PanelState.MovingOut ? EaseOut : EaseIn;
        // Eased share of the way in; moving out runs the curve backwards so it leaves the way it came.
        float t = State == PanelState.MovingOut ? 1f - Easing.Apply(ease, 1f - shown) : Easing.Apply(ease, shown);
        rect.Offset = SlideDirection() * (1f - t) * SlideDistance();
        rect.Alpha = Fade ? Math.Clamp(t, 0f, 1f) : 1f;
    }

    private Vector2 SlideDirection() => From switch
    {
        SlideEdge.Left => -Vector2.UnitX,
        SlideEdge.Right => Vector2.UnitX,
        SlideEdge.Top => -Vector2.UnitY,
        SlideEdge.Bottom => Vector2.UnitY,
        _ => Vector2.Zero,
    };

    private float SlideDistance()
    {
        if (Distance > 0f || rect is null) return Distance;
        return From is SlideEdge.Left or SlideEdge.Right ? rect.CanvasSize.X : rect.CanvasSize.Y;
    }

    private void ForChildren(Action<AnimatedPanel> move)
    {
        foreach (var panel in Object.GetComponentsInChildren<AnimatedPanel>(includeInactive: true))
            if (panel != this && !panel.IsDestroyed) move(panel);
    }

    private Action? TakeDone()
    {
        var callback = done;
        done = null;
        return callback;
    }

    private void Finish(Action? callback, Action? evt)
    {
        callback?.Invoke();
        evt?.Invoke();
    }
}
