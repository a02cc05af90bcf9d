/*
 * Checks the toggle, the slider and the on-screen button, both through their properties and
 * through simulated input. Event handlers append to lists, so a test sees the order and number of
 * notifications as well as the final value. The slider's range rules need no world and are tested
 * on a bare component; the other tests run in a UiFixture.
 */
using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Tests.Input;
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_toggle_raises_its_event_once_per_real_change_and_never_for_its_current_state()
    {
        Toggle toggle = null!;
        using var ui = new UiFixture((w, canvas) =>
        {
            var obj = UiFixture.Box(w, canvas, "Sound", 100, 100, 400, 80);
            toggle = obj.Add(new Toggle());
            // The toggle finds its background by this child name, even though the child is created
            // after the toggle is added.
            w.Create(Toggle.BackgroundName, obj);
        });
        var events = new List<bool>();
        toggle.ValueChanged += events.Add;

        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.IsOn = false;
        // Turns the toggle on silently, so the assignment after it changes nothing and raises
        // nothing. The click then turns it off, which gives the second false in the expected list.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;
        ui.Click(toggle.Object);

        Assert.Equal(new[] { true, false, false }, events);
        Assert.False(toggle.IsOn);
        Assert.Equal(Toggle.BackgroundName, toggle.Background?.Name);
    }

    [Theory]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, false, 3.6f, 3.6f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    [InlineData(10f, 0f, false, 4f, 4f)]           // a reversed range still clamps
    [InlineData(0.2f, 0.8f, true, 0.5f, 1f)]       // no whole number inside: the nearest above the bottom
    public void A_slider_keeps_its_value_in_range_and_rounds_whole_numbers(float min, float max, bool whole, float set, float expected)
    {
        // An initializer assigns in written order, so Value has to come last to be clamped and
        // rounded against the final range. NaN ends at the minimum. Between 0.2 and 0.8 there is
        // no whole number, so 0.5 becomes 1, which is above Max.
        var slider = new Slider { Min = min, Max = max, WholeNumbers = whole, Value = set };
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_slider_raises_its_event_once_per_change_follows_the_pointer_and_steps_with_keys_when_focused()
    {
        Slider slider = null!;
        using var ui = new UiFixture((w, canvas) =>
            slider = UiFixture.Box(w, canvas, "Zoom", 100, 100, 1000, 40).Add(new Slider { Min = 0, Max = 100, WholeNumbers = true }));
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        slider.Value = 25;
        slider.Value = 25;
        // The slider starts at x = 100 and is 1000 wide, and at this window size one unit is one
        // pixel: (700 - 100) / 1000 = 0.6.
        ui.Devices.MousePosition = new Vector2(700, 120);     // 60 % along
        ui.Devices.SetMouse(MouseButton.Left, true);
        ui.Host.Frames(1);
        // The pointer is now outside the slider, but the drag goes on until release and the value
        // stops at Max.
        ui.Devices.MousePosition = new Vector2(2000, 120);    // dragged past the end
        ui.Host.Frames(1);
        ui.Devices.SetMouse(MouseButton.Left, false);
        ui.Host.Frames(1);
        // With whole numbers a key press steps by 1, from 100 to 99.
        ui.Tap(Key.Left);                                    // the press gave it the focus

        Assert.Equal(new[] { 25f, 60f, 100f, 99f }, values);
    }

    [Fact]
    public void An_on_screen_button_holds_its_named_button_while_pressed()
    {
        using var ui = new UiFixture((w, canvas) =>
        {
            var obj = UiFixture.Box(w, canvas, "Grenade", 1600, 800, 200, 200);
            obj.Add(new Image { Shape = ImageShape.Circle });
            obj.Add(new TouchButton { ButtonName = TestBindings.ThrowGrenade });
        });
        var input = InputSystem.Of(ui.World);
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Runs one frame and then samples the three states, so each entry shows what game code
        // would read in that frame.
        void Frame()
        {
            ui.Host.Frames(1);
            seen.Add((input.GetButtonDown(TestBindings.ThrowGrenade), input.GetButton(TestBindings.ThrowGrenade), input.GetButtonUp(TestBindings.ThrowGrenade)));
        }

        // The centre of the 200x200 box at (1600, 800), which also lies inside its circular image.
        ui.Devices.MousePosition = new Vector2(1700, 900);
        ui.Devices.SetMouse(MouseButton.Left, true);
        Frame();
        Frame();
        ui.Devices.SetMouse(MouseButton.Left, false);
        Frame();
        Frame();

        // Down is true only in the first pressed frame, Held in both pressed frames, and Up only
        // in the frame of the release.
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
        Assert.False(input.GetButton(TestBindings.Fire));
    }
}
