using Kestrovan.Engine.Scenes;
using System.Numerics;
using Kestrovan.Engine.Rendering;

namespace Kestrovan.Engine.UI;

/// <summary>
/// A widget the player can point at, press and reach with keys or the gamepad. The
/// <see cref="UiSystem"/> sets its hover, press and focus state and calls the pointer and
/// key hooks; <see cref="State"/> and <see cref="Tint"/> are what the renderer shows.
/// </summary>
public abstract class Selectable : Component
{
    private bool interactable = true;

    /// <summary>A widget that is not interactable shows its disabled look and takes no input (it still blocks the pointer).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) Pressed = false;
        }
    }

    public WidgetLook Look { get; set; } = WidgetLook.Default;

    /// <summary>Whether Tab, arrows and the d-pad can move the focus here.</summary>
    public bool Navigable { get; set; } = true;

    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }
    public bool Focused { get; internal set; }

    public WidgetState State =>
        !interactable ? WidgetState.Disabled
        : Pressed && Hovered ? WidgetState.Pressed
        : Hovered || Focused ? WidgetState.Highlighted
        : WidgetState.Normal;

    public Colour Tint => Look.For(State);

    /// <summary>The pointer went down on the widget at <paramref name="point"/> (pixels) inside <paramref name="rect"/>.</summary>
    protected internal virtual void OnPointerDown(Vector2 point, UiRect rect) { }

    /// <summary>The pointer moved while held after going down on the widget.</summary>
    protected internal virtual void OnPointerDrag(Vector2 point, UiRect rect) { }

    /// <summary>The pointer was released (over the widget or not).</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>A press and release over the widget.</summary>
    protected internal virtual void OnClick() { }

    /// <summary>Enter or the gamepad's A while focused; a click by default.</summary>
    protected internal virtual void OnSubmit() => OnClick();

    /// <summary>Left or right (-1 or 1) while focused; true if the widget used it (a slider steps).</summary>
    protected internal virtual bool OnStep(int direction) => false;
}
