/*
 * Checks that a press and release falling between two frames still reaches named buttons and UI
 * buttons as one press. Both tests tap through the devices of a UiFixture and then run frames: the
 * first records the down and up readings of each frame, the second counts clicks.
 */
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Tests.UI;
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.Input;

/// <summary>A press that went down and up between two frames (a quick click, a touchpad tap) still counts once.</summary>
public class TapTests
{
    [Fact]
    public void A_tap_reads_as_one_press_of_its_named_button_and_ends_on_the_next_frame()
    {
        using var ui = new UiFixture((_, _) => { });
        var input = InputSystem.Of(ui.World);
        input.Map.DefineButton("Fire", InputBinding.Of(MouseButton.Left));
        input.Map.DefineButton("Jump", InputBinding.Of(Key.Space));
        var seen = new List<string>();
        // Adds one row per frame: down and up for Fire, then the same for Jump.
        void Frame()
        {
            ui.Host.Frames(1);
            seen.Add($"{input.GetButtonDown("Fire")}{input.GetButtonUp("Fire")} {input.GetButtonDown("Jump")}{input.GetButtonUp("Jump")}");
        }

        // Both taps are over before a frame runs, yet they must read down on the first frame, up
        // on the second and nothing on the third.
        ui.Devices.TapMouse(MouseButton.Left);
        ui.Devices.TapKey(Key.Space);
        Frame();
        Frame();
        Frame();
        // A tap while the button is held down adds no second press.
        ui.Devices.SetMouse(MouseButton.Left, true);
        Frame();
        // The fifth row stays all false: the tap brings neither a second down nor an early up, and
        // the up waits for the real release.
        ui.Devices.TapMouse(MouseButton.Left);
        Frame();
        ui.Devices.SetMouse(MouseButton.Left, false);
        Frame();

        Assert.Equal(new[]
        {
            "TrueFalse TrueFalse", "FalseTrue FalseTrue", "FalseFalse FalseFalse",
            "TrueFalse FalseFalse", "FalseFalse FalseFalse", "FalseTrue FalseFalse",
        }, seen);
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_once()
    {
        Button button = null!;
        using var ui = new UiFixture((w, canvas) => button = UiFixture.Box(w, canvas, "Resume", 100, 100, 400, 120).Add(new Button()));
        int clicks = 0;
        button.Clicked += () => clicks++;
        // Layout runs before ScreenRect is read, so that the pointer lands on the button.
        ui.Ui.LayoutForDisplay();
        ui.Devices.MousePosition = button.Object.GetComponent<RectTransform>()!.ScreenRect.Center;

        ui.Devices.TapMouse(MouseButton.Left);
        // Three frames leave room for the press, the release and any second click that should not
        // come.
        ui.Host.Frames(3);
        Assert.Equal(1, clicks);
    }
}
