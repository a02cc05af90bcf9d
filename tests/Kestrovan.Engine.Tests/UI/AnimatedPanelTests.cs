/*
 * Checks how animated panels slide, fade, show and hide. The tests share a helper that nests a
 * 0.25 s panel inside a 0.5 s one. They start a move or toggle the object's active flag, let the
 * headless host run for a while, then read the panel's state and its RectTransform. Waits of 0.55
 * s or more cover the longer move, so both panels have settled by then.
 */
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.UI;

public class AnimatedPanelTests
{
    /// <summary>
    /// The locals are needed because a lambda cannot capture out parameters. The fixture's
    /// constructor runs the build callback while loading the scene, so both are set when they are
    /// copied out. AutoAnimation is set before any panel is added, so that it already governs their
    /// first showing.
    /// </summary>
    private static UiFixture PanelWithChild(out AnimatedPanel panel, out AnimatedPanel child, bool auto = false) 
    {
        AnimatedPanel p = null!, c = null!;
        var ui = new UiFixture((w, canvas) =>
        {
            UiSystem.Of(w).AutoAnimation = auto;
            var obj = UiFixture.Box(w, canvas, "Panel", 100, 100, 600, 400);
            p = obj.Add(new AnimatedPanel { From = SlideEdge.Left, Duration = 0.5f });
            c = UiFixture.Box(w, obj, "Child", 10, 10, 100, 100).Add(new AnimatedPanel { From = SlideEdge.Top, Duration = 0.25f });
        });
        panel = p;
        child = c;
        return ui;
    }

    [Fact]
    public void Moving_out_slides_and_fades_on_real_time_then_hides_and_calls_back()
    {
        using var ui = PanelWithChild(out var panel, out _);
        ui.World.Clock.TimeScale = 0f;     // a paused game still animates its panels
        int done = 0;
        var rect = panel.GetComponent<RectTransform>()!;

        panel.MoveOut(onDone: () => done++);
        // Half of the 0.5 s duration, so the fade must be strictly between its two ends.
        ui.Host.Seconds(0.25f);
        Assert.Equal(PanelState.MovingOut, panel.State);
        Assert.InRange(rect.Alpha, 0.01f, 0.99f);
        Assert.True(rect.Offset.X < 0f, "slides towards the left edge");
        ui.Host.Seconds(0.3f);

        Assert.Equal((PanelState.Hidden, false, 1), (panel.State, panel.Object.ActiveSelf, done));
    }

    [Fact]
    public void Moving_in_with_children_shows_the_panel_and_moves_its_child_panels_but_alone_it_moves_only_itself()
    {
        using var ui = PanelWithChild(out var panel, out var child);
        panel.MoveOut(withChildren: true);
        ui.Host.Seconds(0.6f);
        Assert.False(child.Object.ActiveSelf);

        panel.MoveIn();
        ui.Host.Seconds(0.6f);
        Assert.Equal((PanelState.Shown, PanelState.Hidden), (panel.State, child.State));

        int movedIn = 0;
        // Subscribed only now, so the count covers the last move alone. The parent is already
        // shown at that point, and its child must still move in.
        child.MovedIn += () => movedIn++;
        panel.MoveIn(withChildren: true);
        ui.Host.Seconds(0.6f);
        var rect = panel.GetComponent<RectTransform>()!;
        Assert.Equal((PanelState.Shown, PanelState.Shown, 1), (panel.State, child.State, movedIn));
        Assert.Equal((System.Numerics.Vector2.Zero, 1f), (rect.Offset, rect.Alpha));
    }

    [Fact]
    public void With_automatic_animation_a_panel_moves_in_whenever_it_is_shown_and_without_it_it_just_appears()
    {
        using var ui = PanelWithChild(out var panel, out _, auto: true);
        Assert.Equal(PanelState.MovingIn, panel.State);
        ui.Host.Seconds(0.6f);
        Assert.Equal(PanelState.Shown, panel.State);

        // No frame runs between the toggle and the check, so activation itself has to start the
        // move.
        panel.Object.SetActive(false);
        panel.Object.SetActive(true);
        Assert.Equal(PanelState.MovingIn, panel.State);

        // The panel already exists here, which shows that the setting is read at each showing and
        // not kept from creation.
        ui.Ui.AutoAnimation = false;
        panel.Object.SetActive(false);
        panel.Object.SetActive(true);
        Assert.Equal(PanelState.Shown, panel.State);
    }
}
