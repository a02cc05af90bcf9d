/*
 * Checks which widget gets a mouse click when widgets, panels and canvases overlap, and what
 * happens after the click. Each test builds overlapping boxes in a UiFixture, moves and presses
 * the simulated mouse, and reads the click counters that CountingButton returns. Siblings created
 * later lie on top, so the order of creation in the build callbacks is part of each test. The last
 * test follows a click further, into operations bound by name on another object.
 */
using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.UI;

public class HitTestTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_click_reaches_only_the_top_most_interactable_widget(int width, int height)
    {
        // The build callback fills these while the fixture is being constructed. Each one reads a
        // live counter, so it can be called again after further clicks.
        Func<int> under = null!, over = null!, aside = null!;
        using var ui = new UiFixture((w, canvas) =>
        {
            (_, under) = UiFixture.CountingButton(w, canvas, "Under", 100, 100, 400, 200);
            (_, over) = UiFixture.CountingButton(w, canvas, "Over", 300, 150, 400, 200);
            (_, aside) = UiFixture.CountingButton(w, canvas, "Aside", 1200, 100, 200, 100);
        }, width, height);
        // Widgets are placed in 1920x1080 reference units but clicks are in window pixels. At
        // 1280x720 the factor is 2/3, so the point (400, 200) is clicked at about (266.7, 133.3).
        // In reference units Under spans x 100 to 500 and y 100 to 300, Over x 300 to 700 and y
        // 150 to 350, so that point lies in both.
        float k = width / 1920f;

        ui.Click(new Vector2(400, 200) * k);    // where both overlap
        ui.Click(new Vector2(150, 150) * k);    // the lower one alone
        ui.Click(new Vector2(1000, 600) * k);   // nothing there

        Assert.Equal((1, 1, 0), (under(), over(), aside()));
    }

    [Fact]
    public void A_panel_that_catches_the_pointer_blocks_the_button_beneath_and_one_that_does_not_lets_it_through()
    {
        Func<int> clicks = null!;
        Image cover = null!;
        using var ui = new UiFixture((w, canvas) =>
        {
            (_, clicks) = UiFixture.CountingButton(w, canvas, "Button", 100, 100, 400, 200);
            // It has no Button, so a click it catches is counted nowhere; the zero below can only
            // mean that the button was blocked.
            cover = UiFixture.Box(w, canvas, "Cover", 0, 0, 800, 800).Add(new Image { Colour = UiColours.Panel });
            // A label on top never blocks.
            UiFixture.Box(w, canvas, "Label", 0, 0, 800, 800).Add(new Text { Value = "label" });
        });

        ui.Click(new Vector2(300, 200));
        Assert.Equal(0, clicks());

        // Only this flag changes between the two clicks. The label still covers the button, so the
        // second click also proves that text lets the pointer through.
        cover.RaycastTarget = false;
        ui.Click(new Vector2(300, 200));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_widget_that_is_not_interactable_takes_no_click_and_still_blocks()
    {
        Button top = null!;
        Func<int> topClicks = null!, bottomClicks = null!;
        using var ui = new UiFixture((w, canvas) =>
        {
            (_, bottomClicks) = UiFixture.CountingButton(w, canvas, "Bottom", 100, 100, 400, 200);
            (top, topClicks) = UiFixture.CountingButton(w, canvas, "Top", 100, 100, 400, 200);
        });
        // Both buttons fill the same rectangle, so any click that fell through the disabled one
        // would be counted by Bottom.
        top.Interactable = false;

        ui.Click(new Vector2(300, 200));

        Assert.Equal((0, 0), (topClicks(), bottomClicks()));
        Assert.Equal(WidgetState.Disabled, top.State);
    }

    [Fact]
    public void A_canvas_with_input_off_neither_takes_nor_blocks_clicks()
    {
        Func<int> front = null!, back = null!;
        Canvas frontCanvas = null!;
        using var ui = new UiFixture((w, canvas) =>
        {
            (_, back) = UiFixture.CountingButton(w, canvas, "Back", 100, 100, 400, 200);
            // Created without a parent, so it is a separate root canvas. Its sort order of 1 puts
            // it in front of the fixture's canvas, and its button covers the same rectangle as the
            // one behind.
            var second = w.Create("Front_Canvas");
            frontCanvas = second.Add(new Canvas { SortOrder = 1, InputEnabled = false });
            (_, front) = UiFixture.CountingButton(w, second, "Front", 100, 100, 400, 200);
        });

        ui.Click(new Vector2(300, 200));
        Assert.Equal((0, 1), (front(), back()));

        frontCanvas.InputEnabled = true;
        ui.Click(new Vector2(300, 200));
        // The counters add up over both clicks: the back button keeps its 1 from the first, and
        // the second goes to the front alone.
        Assert.Equal((1, 1), (front(), back()));
    }

    [Fact]
    public void A_press_that_is_released_off_the_widget_is_no_click_and_the_pressed_look_shows_only_over_it()
    {
        Button button = null!;
        Func<int> clicks = null!;
        using var ui = new UiFixture((w, canvas) => (button, clicks) = UiFixture.CountingButton(w, canvas, "Button", 100, 100, 400, 200));

        // The steps are written out because Click presses and releases at one point, while here
        // the pointer has to move in between. Each step gets its own frame, so the UI sees press,
        // move and release one after another.
        ui.Devices.MousePosition = new Vector2(300, 200);
        ui.Devices.SetMouse(MouseButton.Left, true);
        ui.Host.Frames(1);
        Assert.Equal(WidgetState.Pressed, button.State);
        ui.Devices.MousePosition = new Vector2(900, 900);
        ui.Host.Frames(1);
        Assert.Equal(WidgetState.Highlighted, button.State);   // focused by the press, no longer under the pointer
        ui.Devices.SetMouse(MouseButton.Left, false);
        ui.Host.Frames(1);

        Assert.Equal(0, clicks());
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void Bindings_call_operations_by_name_with_their_argument_and_a_throwing_handler_does_not_stop_the_frame()
    {
        Receiver receiver = null!;
        Button button = null!;
        using var ui = new UiFixture((w, canvas) =>
        {
            receiver = w.Create("Receiver").Add(new Receiver());
            (button, _) = UiFixture.CountingButton(w, canvas, "Button", 100, 100, 400, 200);
            // Take is bound before Fail, so its argument is already recorded when Fail throws.
            button.Bind(receiver.Object, nameof(Receiver.Take), 7).Bind(receiver.Object, nameof(Receiver.Fail));
        });
        using var log = new LogCapture("broken handler");

        ui.Click(button.Object);
        // Further frames after the throwing handler show that the host still runs.
        ui.Host.Frames(2);

        Assert.Equal(new[] { 7 }, receiver.Taken);
        // The log has to name the button whose binding failed, so that the faulty scene object can
        // be found.
        Assert.Contains(log.Errors, e => e.Contains("'Button'"));
    }

    /// <summary>
    /// A component, so that it can sit on a scene object and be reached by method name. Fail's
    /// message is the text given to the log capture above.
    /// </summary>
    private sealed class Receiver : Engine.Scenes.Component
    {
        public List<int> Taken { get; } = new();
        public void Take(int value) => Taken.Add(value);
        public void Fail() => throw new InvalidOperationException("broken handler");
    }
}
