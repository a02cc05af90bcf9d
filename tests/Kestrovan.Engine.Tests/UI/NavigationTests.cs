/*
 * Checks how the keyboard and gamepad move the focus and press widgets, and when the UI must
 * ignore input. All tests use the same grid of four counting buttons plus a covered fifth, send
 * keys through the fixture's simulated devices, and read UiSystem.Focused or the click counters.
 */
using Kestrovan.Engine.Input;
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.UI;

public class NavigationTests
{
    // A 2x2 grid of buttons, and one more hidden under a panel.
    private static UiFixture Grid(out Button[] grid, out Func<int>[] clicks)
    {
        var buttons = new Button[4];
        var counts = new Func<int>[4];
        var ui = new UiFixture((w, canvas) =>
        {
            // Numbered row by row: i % 2 is the column and i / 2 the row, so B1 is to the right of
            // B0 and B2, at (100, 400), is below it.
            for (int i = 0; i < 4; i++)
                (buttons[i], counts[i]) = UiFixture.CountingButton(w, canvas, $"B{i}", 100 + (i % 2) * 500, 100 + (i / 2) * 300, 300, 120);
            // A working button, wholly inside the cover that is added after it. It would follow B3
            // in the Tab order if coverage were ignored.
            UiFixture.CountingButton(w, canvas, "Covered", 1400, 100, 300, 120);
            UiFixture.Box(w, canvas, "Cover", 1300, 0, 600, 600).Add(new Image());
        });
        grid = buttons;
        clicks = counts;
        return ui;
    }

    [Fact]
    public void Tab_goes_through_the_reachable_widgets_in_order_and_back_with_shift()
    {
        using var ui = Grid(out var grid, out _);
        var seen = new List<string?>();
        // One tap more than there are reachable buttons, so the fifth shows the wrap from B3 to
        // B0.
        for (int i = 0; i < 5; i++)
        {
            ui.Tap(Key.Tab);
            seen.Add(ui.Ui.Focused?.Name);
        }
        // Shift stays down during the tap, and going back from B0 wraps to B3.
        ui.Devices.SetKey(Key.LeftShift, true);
        ui.Tap(Key.Tab);
        seen.Add(ui.Ui.Focused?.Name);

        Assert.Equal(new[] { "B0", "B1", "B2", "B3", "B0", "B3" }, seen);
        Assert.True(grid[3].Focused);
    }

    [Theory]
    [InlineData(Key.Right, "B1")]
    [InlineData(Key.Down, "B2")]
    [InlineData(Key.Left, "B0")]      // nothing further left: the focus stays
    public void Arrows_move_the_focus_to_the_nearest_widget_that_way(Key key, string expected)
    {
        using var ui = Grid(out var grid, out _);
        ui.Ui.SetFocus(grid[0]);
        ui.Tap(key);
        Assert.Equal(expected, ui.Ui.Focused?.Name);
    }

    [Fact]
    public void Enter_and_the_gamepads_A_press_the_focused_widget()
    {
        using var ui = Grid(out var grid, out var clicks);
        ui.Ui.SetFocus(grid[2]);
        ui.Tap(Key.Enter);
        ui.Devices.GamepadConnected = true;
        // The pad button is never released: the frame in which it goes down is enough for the
        // second click.
        ui.Devices.SetPad(GamepadButton.A, true);
        ui.Host.Frames(1);

        Assert.Equal(new[] { 0, 0, 2, 0 }, clicks.Select(c => c()));
    }

    [Fact]
    public void While_the_mouse_is_captured_for_play_the_UI_takes_no_input()
    {
        using var ui = Grid(out var grid, out var clicks);
        // Set before both inputs, so a click and a Tab are each tried against a captured mouse.
        InputSystem.Of(ui.World).MouseCaptured = true;
        ui.Click(grid[0].Object);
        ui.Tap(Key.Tab);

        Assert.Equal(0, clicks[0]());
        Assert.Null(ui.Ui.Focused);
    }
}
