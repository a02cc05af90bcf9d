using System.Numerics;
using Kestrovan.Engine.Input;

namespace Kestrovan.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus: Tab and Shift+Tab go through the reachable widgets in drawing
/// order; the arrows and the d-pad move to the nearest one that way (left and right step a
/// focused slider instead); Enter and the gamepad's A press the focused widget. A widget is
/// reachable when it is usable and nothing covers its centre.
/// </summary>
internal sealed class UiNavigation(UiSystem ui)
{
    private readonly List<Selectable> reachable = new();

    public void Run(InputSystem input)
    {
        bool tab = input.GetKeyDown(Key.Tab);
        var direction = Direction(input);
        bool submit = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetPadButtonDown(GamepadButton.A);
        if (!tab && direction == Vector2.Zero && !submit) return;

        var focused = ui.Focused;
        if (focused is not null && submit)
        {
            ui.Safely(focused, "submit", focused.OnSubmit);
            return;
        }
        if (focused is not null && direction.Y == 0f && direction.X != 0f)
        {
            int step = direction.X > 0 ? 1 : -1;
            bool used = false;
            // A local of this block: capturing the method's own would allocate on every frame.
            var widget = focused;
            ui.Safely(widget, "step", () => used = widget.OnStep(step));
            if (used) return;
        }
        if (!tab && direction == Vector2.Zero) return;

        CollectReachable();
        if (reachable.Count == 0) return;
        int at = focused is null ? -1 : reachable.IndexOf(focused);
        if (at < 0)
        {
            ui.SetFocus(reachable[0]);
            return;
        }
        if (tab)
        {
            bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            ui.SetFocus(reachable[(at + (back ? reachable.Count - 1 : 1)) % reachable.Count]);
            return;
        }
        if (Nearest(focused!, direction) is { } next) ui.SetFocus(next);
    }

    private static Vector2 Direction(InputSystem input)
    {
        if (input.GetKeyDown(Key.Up) || input.GetPadButtonDown(GamepadButton.DpadUp)) return -Vector2.UnitY;
        if (input.GetKeyDown(Key.Down) || input.GetPadButtonDown(GamepadButton.DpadDown)) return Vector2.UnitY;
        if (input.GetKeyDown(Key.Left) || input.GetPadButtonDown(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right) || input.GetPadButtonDown(GamepadButton.DpadRight)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    private void CollectReachable()
    {
        reachable.Clear();
        var nodes = ui.Layout.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var components = nodes[i].Object.Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is not Selectable { Navigable: true } s || !ui.Usable(s)) continue;
                var center = s.GetComponent<RectTransform>()?.ScreenRect.Center;
                if (center is { } c && ui.HitTest(c) == s) reachable.Add(s);
            }
        }
    }

    // The closest reachable widget whose centre lies that way, favouring ones straight ahead.
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var origin = Center(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in reachable)
        {
            if (s == from) continue;
            var d = Center(s) - origin;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 0.5f) continue;
            float side = MathF.Abs(direction.X * d.Y - direction.Y * d.X);
            float score = ahead + 2f * side;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    private static Vector2 Center(Selectable s) => s.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
}
