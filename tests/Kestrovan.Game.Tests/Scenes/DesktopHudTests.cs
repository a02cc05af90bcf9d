/*
 * Drives a loaded mission through simulated key presses and button clicks and checks which
 * screens, controls and key labels result. The tests skip the flight first, so that play has begun
 * before they act. Tap feeds the keyboard and Screens takes one snapshot of the screen stack, the
 * pause flag and the mouse capture, so a whole state can be compared at once.
 */
using Kestrovan.Engine.Input;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.Scenes.Screens;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Scenes;

/// <summary>The mission's HUD and screens as a mouse-and-keyboard player meets them.</summary>
public class DesktopHudTests
{
    /// <summary>
    /// Holds the key through one frame and releases it before two more, so the game can see both
    /// the press and the release. Without the release a second Tap of the same key would not be a
    /// new press.
    /// </summary>
    private static void Tap(MissionRun run, Key key)
    {
        var devices = InputSystem.Of(run.World).Devices;
        devices.SetKey(key, true);
        run.Host.Frames(1);
        devices.SetKey(key, false);
        run.Host.Frames(2);
    }

    private static (bool Pause, bool Settings, bool More, bool Paused, bool Capture) Screens(MissionRun run) =>
        (run.Shown(MissionScreens.PauseName), run.Shown(MissionScreens.SettingsName), run.Shown(MoreSettingsScreen.Name),
         PlayerPref.IsGamePause, InputSystem.Of(run.World).WantsMouseCapture);

    [Fact]
    public void Escape_pauses_and_a_second_escape_resumes_and_over_the_settings_it_steps_back_one_screen_at_a_time()
    {
        using var run = new MissionRun(1);
        run.SkipFlight();
        // The starting state of play: no screen open, not paused, mouse captured.
        Assert.Equal((false, false, false, false, true), Screens(run));

        Tap(run, Key.Escape);
        Assert.Equal((true, false, false, true, false), Screens(run));
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Tap(run, Key.Escape);
        Assert.Equal((false, false, false, false, true), Screens(run));
        Assert.Equal(1f, run.World.Clock.TimeScale);

        Tap(run, Key.Escape);
        run.Press("PauseSettingsButton");
        run.Host.Frames(1);
        run.Press(MoreSettingsScreen.OpenButtonName);
        run.Host.Frames(1);
        // The further settings replace the settings card, but the pause screen stays shown
        // beneath; hence true, false, true.
        Assert.Equal((true, false, true, true, false), Screens(run));
        Tap(run, Key.Escape);
        Assert.Equal((true, true, false, true, false), Screens(run));
        Tap(run, Key.Escape);
        Assert.Equal((true, false, false, true, false), Screens(run));
        Tap(run, Key.Escape);
        Assert.Equal((false, false, false, false, true), Screens(run));
    }

    [Fact]
    public void Escape_that_cancels_a_key_binding_leaves_the_settings_page_open()
    {
        using var run = new MissionRun(1);
        run.SkipFlight();
        Tap(run, Key.Escape);
        run.Press("PauseSettingsButton");
        run.Host.Frames(1);
        run.Press(MoreSettingsScreen.OpenButtonName);
        run.Host.Frames(1);
        run.Press("Bind_Reload");
        run.Host.Frames(2);
        // The same key would step back one screen if no binding were waiting, which would turn the
        // expected tuple into (true, true, false, true, false).
        Tap(run, Key.Escape);
        Assert.Equal((true, false, true, true, false), Screens(run));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_touch_controls_are_drawn_only_when_the_setting_asks_for_them_and_stay_in_place_either_way(bool wanted)
    {
        using var run = new MissionRun(1);
        // Written after the scene has loaded but before play starts.
        if (wanted) DesktopSettings.TouchControls.Write(run.Store, 1f);
        run.SkipFlight();
        run.Host.Frames(1);
        // Runs the layout explicitly before the ScreenAlpha values are read.
        UiSystem.Of(run.World).LayoutForDisplay();

        foreach (var name in new[] { "Fire", "MoveInput", "Jump", "garnade" })
        {
            var control = run.World.Objects.Last(o => o.Name == name && o.GetComponent<RectTransform>() is not null);
            Assert.True(control.ActiveInHierarchy, name);
            // The controls are hidden by alpha and not by deactivation, so they stay active at 0
            // as well as at 1.
            Assert.Equal(wanted ? 1f : 0f, control.GetComponent<RectTransform>()!.ScreenAlpha);
        }
        // The HUD shows the keys and counts of the controls the pad would carry.
        string KeyOn(string tile) => run.Named(tile).Transform.Find("Key/KeyText")!.Object.GetComponent<Text>()!.Value;
        Assert.Equal(("F", "G"), (KeyOn("ArmorButton"), KeyOn("GrenadeTile")));
        // Same object, not merely equal text: the count GPMain holds is the one displayed on the
        // tile.
        Assert.Same(run.Manager.GPMain.TxtGarnade, run.Named("GrenadeTile").Transform.Find("Txt")!.Object.GetComponent<Text>());
        Assert.Equal(1f, run.Named("GrenadeTile").GetComponent<RectTransform>()!.ScreenAlpha);
    }
}
