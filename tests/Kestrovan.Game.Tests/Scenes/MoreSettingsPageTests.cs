/*
 * Drives the settings page of a running mission through its named controls, then checks what the
 * player's choice reached: the store, the input map, the audio, the window options or the
 * crosshair. The page tests start from OpenPage, change a control by value or press, and run a
 * frame so that the game can react before anything is asserted. Tap supplies the key strokes for
 * rebinding. The focus test skips the page and feeds the display a focus change instead.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.Scenes.Screens;
using Kestrovan.Game.State;
using static Kestrovan.Game.Content.InputNames;

namespace Kestrovan.Game.Tests.Scenes;

public class MoreSettingsPageTests
{
    /// <summary>
    /// Goes through the ordinary settings screen, since the page is opened by a button there, and
    /// checks that the page replaced that screen. It returns the run it was given, so the caller
    /// can wrap the call in a using declaration and still own the run.
    /// </summary>
    private static MissionRun OpenPage(MissionRun run)
    {
        run.SkipFlight();
        run.Press("SettingsButton");
        run.Host.Frames(1);
        run.Press(MoreSettingsScreen.OpenButtonName);
        run.Host.Frames(1);
        Assert.True(run.Shown(MoreSettingsScreen.Name));
        Assert.False(run.Shown(MissionScreens.SettingsName));
        return run;
    }

    /// <summary>
    /// The key is held for one frame and released for another, so a frame runs in each state and
    /// the next Tap starts with the key up.
    /// </summary>
    private static void Tap(MissionRun run, Key key)
    {
        var devices = InputSystem.Of(run.World).Devices;
        devices.SetKey(key, true);
        run.Host.Frames(1);
        devices.SetKey(key, false);
        run.Host.Frames(1);
    }

    private static Slider SliderOf(MissionRun run, string name) => run.Named(name).GetComponent<Slider>()!;

    [Fact]
    public void The_page_controls_save_their_settings_and_hand_them_on_at_once()
    {
        using var run = OpenPage(new MissionRun(1));
        SliderOf(run, "FovSlider").Value = 105f;
        SliderOf(run, "MusicVolumeSlider").Value = 0.4f;
        // The frame cap slider steps through its choices: the second is 60.
        SliderOf(run, "FrameCapSlider").Value = 1f;
        SliderOf(run, "CrosshairSizeSlider").Value = 1.5f;
        run.Named("InvertYToggle").GetComponent<Toggle>()!.IsOn = true;
        run.Named("FullscreenToggle").GetComponent<Toggle>()!.IsOn = true;
        run.Press("CrosshairColour2");
        run.Host.Frames(1);

        var store = run.Store;
        // The frame cap is saved as the chosen rate and not as the slider position: position 1 is
        // stored as 60.
        Assert.Equal((105f, 0.4f, 60, 1.5f), (store.GetFloat("desktop.fov"), store.GetFloat("desktop.musicVolume"), store.GetInt("desktop.frameCap"), store.GetFloat("desktop.crosshairSize")));
        Assert.Equal((1, 1, 2), (store.GetInt("desktop.invertY"), store.GetInt("desktop.fullscreen"), store.GetInt("desktop.crosshairColour")));
        Assert.Equal("60", run.Named("FrameCapSliderValue").GetComponent<Text>()!.Value);
        // No Apply call stands between the slider and this check, so the control itself must have
        // passed the value on.
        Assert.Equal(0.4f, AudioSystem.Of(run.World).MusicVolume);
        var window = run.World.Services.Get<WindowOptions>()!;
        Assert.Equal((true, 60), (window.Fullscreen, window.FrameCap));

        // Back in play the crosshair wears the chosen size and colour.
        run.Press(MoreSettingsScreen.BackButtonName);
        run.Host.Frames(1);
        Assert.True(run.Shown(MissionScreens.SettingsName));
        run.Press("CloseButton");
        run.Manager.CrossHairShow();
        run.Host.Frames(2);
        var crosshair = run.Named("crossHair1");
        // The size scales a width of 72, so 1.5 gives 108, compared to three decimals.
        Assert.Equal(72f * 1.5f, crosshair.GetComponent<RectTransform>()!.SizeDelta.X, 3);
        Assert.Equal(DesktopSettings.CrosshairColours[2], crosshair.GetComponent<Image>()!.Colour);
        // Red over an enemy still shows; white comes back as the player's colour.
        run.Manager.CrossHairColer_red();
        run.Host.Frames(1);
        Assert.Equal(new Colour(1f, 0f, 0f), crosshair.GetComponent<Image>()!.Colour);
        run.Manager.CrossHairColer_white();
        run.Host.Frames(1);
        Assert.Equal(DesktopSettings.CrosshairColours[2], crosshair.GetComponent<Image>()!.Colour);
    }

    [Fact]
    public void A_rebind_on_the_page_is_kept_by_a_new_world_with_the_same_store()
    {
        using var folder = TempFolder.Create();
        using (var run = OpenPage(new MissionRun(1, new HeadlessHost(GameScenes.Catalog(), store: folder.OpenStore()))))
        {
            run.Press("Bind_Jump");
            run.Host.Frames(1);
            Assert.Contains("…", run.Named("Bind_Jump").Transform.Find("Label")!.Object.GetComponent<Text>()!.Value);
            Tap(run, Key.J);
            Assert.Equal(InputBinding.Of(Key.J), InputSystem.Of(run.World).Map.Bindings(Jump)[0]);
            Assert.Equal("跳跃    J", run.Named("Bind_Jump").Transform.Find("Label")!.Object.GetComponent<Text>()!.Value);
        }
        // The first run has ended and the store is opened anew from the same folder, so J can
        // reach this map only by way of the saved data.
        using var again = new MissionRun(1, new HeadlessHost(GameScenes.Catalog(), store: folder.OpenStore()));
        var map = InputSystem.Of(again.World).Map;
        // Only slot 0 was rebound; the gamepad button in slot 1 has to survive both the rebind and
        // the load.
        Assert.Equal([InputBinding.Of(Key.J), InputBinding.Of(GamepadButton.A)], map.Bindings(Jump));
        // The scene's own controls are still there beside the loaded ones.
        Assert.True(map.HasButton(OfferPanels.HealthOfferInput));
    }

    [Fact]
    public void A_key_another_control_holds_is_refused_with_a_message_and_reset_brings_the_defaults_back()
    {
        using var run = OpenPage(new MissionRun(1));
        var map = InputSystem.Of(run.World).Map;
        run.Press("Bind_Jump");
        run.Host.Frames(1);
        // G belongs to the grenade, so the rebind must leave both controls as they were and name
        // the holder in the message.
        Tap(run, Key.G);
        Assert.Equal(InputBinding.Of(Key.Space), map.Bindings(Jump)[0]);
        Assert.Equal(new BindingSlot(ThrowGrenade, 0), map.FindUse(InputBinding.Of(Key.G)));
        Assert.Contains("投掷手雷", run.Named("BindingMessage").GetComponent<Text>()!.Value);
        // A refused key must not be saved either, or the next load would meet the same conflict.
        Assert.False(run.Store.HasKey(DesktopSettings.KeyOf(new BindingSlot(Jump, 0))));

        // Still listening: a free key is taken; Escape would have cancelled.
        Tap(run, Key.K);
        Assert.Equal(InputBinding.Of(Key.K), map.Bindings(Jump)[0]);
        run.Press(MoreSettingsScreen.ResetBindingsName);
        run.Host.Frames(1);
        Assert.Equal(InputBinding.Of(Key.Space), map.Bindings(Jump)[0]);
        // Reset removes the saved entry as well as restoring Space in the live map; a leftover K
        // would come back at the next load.
        Assert.False(run.Store.HasKey(DesktopSettings.KeyOf(new BindingSlot(Jump, 0))));
        Assert.True(map.HasButton(OfferPanels.HealthOfferInput));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Losing_the_focus_pauses_only_a_window_that_had_it_and_only_when_asked(bool hadFocus, bool pauseOn, bool paused)
    {
        var host = TestStage.Host(GameScenes.Catalog(), $"focus-{hadFocus}-{pauseOn}");
        var display = new Display();
        // The starting focus is set before the mission is built, so the later update to false is a
        // loss of focus only when hadFocus is true. With false there is no change to react to, and
        // the game must keep running.
        display.Update(1280, 720, hadFocus);
        host.World.Services.Set(display);
        // Written only for the off case: the first case expects a pause with nothing stored, which
        // also proves that the setting is on by default.
        if (!pauseOn) DesktopSettings.PauseOnFocusLoss.Write(host.Store, 0f);
        using var run = new MissionRun(1, host);
        run.SkipFlight();
        run.Host.Frames(5);
        display.Update(1280, 720, false);
        run.Host.Frames(1);
        Assert.Equal(paused, run.Shown(MissionScreens.PauseName));
        Assert.Equal(paused, PlayerPref.IsGamePause);
    }
}
