using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.UI;

/// <summary>
/// Runs the UI at the start of each frame, in its phase after the input's: lays out the
/// canvases for the window, sends the pointer to the top-most widget under it (only if it is
/// interactable; any panel that catches the pointer blocks what is beneath, and canvases with
/// input off are passed over), and moves the focus with Tab, the arrows and the d-pad, Enter or A pressing
/// the focused widget. While the mouse is captured for play the UI takes no input.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    private readonly World world;
    private InputSystem? inputSystem;
    private readonly UiNavigation navigation;
    private Selectable? hovered, pressed;
    private UiRect pressedRect;

    private UiSystem(World world)
    {
        this.world = world;
        navigation = new UiNavigation(this);
    }

    /// <summary>The world's UI system, added (and served) the first time it is asked for.</summary>
    public static UiSystem Of(World world)
    {
        var system = world.GetSystem<UiSystem>();
        if (system is not null) return system;
        system = new UiSystem(world);
        world.AddSystem(system);
        world.Services.Set(system);
        return system;
    }

    public UiLayout Layout { get; } = new();

    /// <summary>Whether animated panels move in by themselves whenever they are shown (on until the game turns it off).</summary>
    public bool AutoAnimation { get; set; } = true;

    /// <summary>The widget with the keyboard and gamepad focus, if any.</summary>
    public Selectable? Focused { get; private set; }

    internal void AddCanvas(Canvas canvas) => Layout.Add(canvas);
    internal void RemoveCanvas(Canvas canvas) => Layout.Remove(canvas);

    /// <summary>Lays out for the window as the world's display reports it (1280x720 without one).</summary>
    public void LayoutForDisplay()
    {
        var display = world.Services.Get<Display>();
        Layout.Run(display?.Width ?? 1280, display?.Height ?? 720);
    }

    public FramePhase Phase => FramePhase.Ui;

    private InputSystem Input => inputSystem ??= InputSystem.Of(world);

    void IWorldSystem.BeforeFrame()
    {
        var input = Input;
        LayoutForDisplay();
        if (Focused is { } f && !Usable(f)) SetFocus(null);
        if (input.MouseCaptured)
        {
            ReleasePointer();
            SetHover(null);
            return;
        }
        RunPointer();
        navigation.Run(input);
    }

    /// <summary>The widget a click at <paramref name="point"/> would reach, or null when nothing interactable is on top there.</summary>
    public Selectable? HitTest(Vector2 point)
    {
        var nodes = Layout.Nodes;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.Canvas.InputEnabled || !node.Rect.Contains(point) || !CatchesPointer(node.Object)) continue;
            var target = SelectableOf(node.Object);
            return target is { Interactable: true } ? target : null;
        }
        return null;
    }

    /// <summary>The centre, in window pixels, of the active UI object of that name laid out now; null if there is none.</summary>
    public Vector2? Locate(string name)
    {
        var obj = world.Find(name);
        if (obj?.GetComponent<RectTransform>() is not { } rt) return null;
        LayoutForDisplay();
        return rt.ScreenRect.Center;
    }

    /// <summary>Moves the focus to a widget (or clears it).</summary>
    public void SetFocus(Selectable? widget)
    {
        if (Focused == widget) return;
        if (Focused is not null) Focused.Focused = false;
        Focused = widget;
        if (widget is not null) widget.Focused = true;
    }

    internal bool Usable(Selectable s) => s.IsActiveAndEnabled && s.Interactable && s.GetComponentInParent<Canvas>() is { InputEnabled: true };

    /// <summary>Calls a widget's hook, reporting (never passing on) what it throws.</summary>
    internal void Safely(Selectable widget, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { ReportThrow(widget, what, e); }
    }

    /// <summary>The same with the call's arguments passed in, so that a per-frame call needs no closure.</summary>
    internal void Safely<T>(Selectable widget, string what, T state, Action<Selectable, T> call)
    {
        try { call(widget, state); }
        catch (Exception e) { ReportThrow(widget, what, e); }
    }

    private static void ReportThrow(Selectable widget, string what, Exception e) =>
        Log.Error($"'{widget.Name}': {widget.GetType().Name} {what} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    private void RunPointer()
    {
        var input = Input;
        var point = input.MousePosition;
        var hit = HitTest(point);
        if (pressed is not null && !Usable(pressed)) ReleasePointer();
        SetHover(pressed is null || pressed == hit ? hit : null);

        if (input.GetMouseButtonDown(MouseButton.Left) && hit is not null)
        {
            pressed = hit;
            pressed.Pressed = true;
            pressedRect = hit.GetComponent<RectTransform>()?.ScreenRect ?? default;
            if (hit.Navigable) SetFocus(hit);
            else SetFocus(null);
            Safely(hit, "press", (point, pressedRect), static (w, at) => w.OnPointerDown(at.point, at.pressedRect));
            return;
        }
        if (pressed is null) return;
        if (input.GetMouseButton(MouseButton.Left))
        {
            if (input.Previous.MousePosition != point)
                Safely(pressed, "drag", (point, pressedRect), static (w, at) => w.OnPointerDrag(at.point, at.pressedRect));
            return;
        }
        var released = pressed;
        ReleasePointer();
        if (released == hit) Safely(released, "click", released.OnClick);
    }

    private void ReleasePointer()
    {
        if (pressed is null) return;
        var released = pressed;
        pressed = null;
        released.Pressed = false;
        Safely(released, "release", released.OnPointerUp);
    }

    private void SetHover(Selectable? widget)
    {
        if (hovered == widget) return;
        if (hovered is not null) hovered.Hovered = false;
        hovered = widget;
        if (widget is not null) widget.Hovered = true;
    }

    private static bool CatchesPointer(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true, RaycastTarget: true }:
                case Text { Enabled: true, RaycastTarget: true }:
                case Selectable { Enabled: true }:
                    return true;
            }
        }
        return false;
    }

    private static Selectable? SelectableOf(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Selectable { Enabled: true, IsDestroyed: false } s) return s;
            if (t.Object.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }
}
