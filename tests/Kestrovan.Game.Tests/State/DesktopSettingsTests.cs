/*
 * Covers the desktop settings from their saved form to their effect. The first tests take single
 * settings through Write and Read, including raw values that Write would not have produced. Apply
 * is then checked as the step that carries stored values into a world's audio and window options.
 * The last tests save, load and reset key bindings, comparing whole maps through ToText so that a
 * change to an unrelated control also fails.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Intro;
using static Kestrovan.Game.Content.InputNames;

namespace Kestrovan.Game.Tests.State;

public class DesktopSettingsTests
{
    [Fact]
    public void Every_key_has_the_desktop_prefix_and_its_own_name()
    {
        // Settings and binding slots share one store, so their keys are checked for clashes as one
        // list.
        var keys = DesktopSettings.All.Select(s => s.Key).Concat(DesktopSettings.Rebindable.Select(DesktopSettings.KeyOf)).ToList();
        Assert.All(keys, k => Assert.StartsWith("desktop.", k));
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // The view reads these keys itself.
        Assert.Equal(("desktop.fov", "desktop.headBob", "desktop.invertY"), (DesktopSettings.Fov.Key, DesktopSettings.HeadBob.Key, DesktopSettings.InvertY.Key));
    }

    [Fact]
    public void Absent_keys_read_as_the_defaults_and_written_values_read_back()
    {
        using var store = SavedStore.InMemory();
        Assert.Equal((90f, false, true, 144f, 1f), (DesktopSettings.Fov.Read(store), DesktopSettings.InvertY.IsOn(store),
            DesktopSettings.HeadBob.IsOn(store), DesktopSettings.FrameCap.Read(store), DesktopSettings.MasterVolume.Read(store)));
        foreach (var setting in DesktopSettings.All)
        {
            // Picks a value that the setting can hold exactly, so that Write and Read must return
            // it unchanged: the last choice but one where there is a list, the maximum for whole
            // numbers, otherwise a point 30 % up the range. A range of 60 to 120 gives 78.
            float value = setting.Choices?[^2] ?? (setting.Whole ? setting.Max : float.Lerp(setting.Min, setting.Max, 0.3f));
            Assert.Equal(value, setting.Write(store, value));
            Assert.Equal(value, setting.Read(store));
        }
    }

    /// <summary>
    /// Each row is a setting, the raw stored value and the value expected from Read. Finite values
    /// go to the nearer end of the range, but infinity falls back to the default, 90, and not to
    /// the maximum, 120. A setting with choices snaps to the closest one: a frame cap of 100 lies
    /// 20 from 120 and 40 from 60, so it reads as 120.
    /// </summary>
    public static TheoryData<SettingRange, float, float> OutOfRange => new()
    {
        { DesktopSettings.Fov, 10f, 60f },
        { DesktopSettings.Fov, 500f, 120f },
        { DesktopSettings.Fov, float.PositiveInfinity, 90f },
        { DesktopSettings.MasterVolume, -2f, 0f },
        { DesktopSettings.EffectsVolume, 7f, 1f },
        { DesktopSettings.InvertY, 7f, 1f },
        { DesktopSettings.HeadBob, -3f, 0f },
        { DesktopSettings.FrameCap, 1000f, 240f },
        { DesktopSettings.FrameCap, 100f, 120f },
        { DesktopSettings.FrameCap, -5f, 0f },
        { DesktopSettings.CrosshairColour, 99f, 5f },
        { DesktopSettings.CrosshairColour, -1f, 0f },
        { DesktopSettings.CrosshairSize, 0f, 0.5f },
    };

    [ExpectsLoggedErrors]
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stored_value_out_of_range_reads_as_the_nearest_sound_value(SettingRange setting, float stored, float read)
    {
        using var store = SavedStore.InMemory();
        // Goes straight to the store, because Write could correct the value before Read ever saw
        // it. Whole settings are stored as integers, so the type matches what the setting expects.
        if (setting.Whole) store.SetInt(setting.Key, (int)stored);
        else store.SetFloat(setting.Key, stored);
        Assert.Equal(read, setting.Read(store));
    }

    [Fact]
    public void Apply_hands_the_volumes_and_window_options_to_the_world()
    {
        var world = new World();
        var store = SavedStore.InMemory();
        // Apply is given only the world, so the store has to be served to it first.
        store.ServeTo(world);
        DesktopSettings.MasterVolume.Write(store, 0.5f);
        DesktopSettings.MusicVolume.Write(store, 0.25f);
        DesktopSettings.EffectsVolume.Write(store, 0.75f);
        DesktopSettings.Fullscreen.Write(store, 1f);
        DesktopSettings.Vsync.Write(store, 0f);
        DesktopSettings.FrameCap.Write(store, 60f);
        DesktopSettings.MuteOnFocusLoss.Write(store, 0f);
        DesktopSettings.Apply(world);
        var audio = AudioSystem.Of(world);
        Assert.Equal((0.5f, 0.25f, 0.75f), (audio.MasterVolume, audio.MusicVolume, audio.EffectsVolume));
        var window = world.Services.Get<WindowOptions>()!;
        Assert.Equal((true, false, 60, false), (window.Fullscreen, window.Vsync, window.FrameCap, window.MuteOnFocusLoss));
    }

    [Fact]
    public void Saved_bindings_load_into_a_fresh_map_even_when_two_controls_swapped_keys()
    {
        using var store = SavedStore.InMemory();
        var map = new InputMap(DefaultBindings.Table);
        var jump = new BindingSlot(Jump, 0);
        var crouch = new BindingSlot(Crouch, 0);
        var forward = new BindingSlot(Vertical, 0);
        // Space and C change places by way of a spare key; forward moves to the up arrow.
        Assert.True(map.TryRebind(jump, InputBinding.Of(Key.J), out _));
        Assert.True(map.TryRebind(crouch, InputBinding.Of(Key.Space), out _));
        Assert.True(map.TryRebind(jump, InputBinding.Of(Key.C), out _));
        Assert.True(map.TryRebind(forward, InputBinding.Of(Key.Up), out _));
        DesktopSettings.SaveBindings(store, map);

        var fresh = new InputMap(DefaultBindings.Table);
        // In the fresh map Crouch still holds C and Jump still holds Space, the very keys saved
        // for the other. Loading the slots one at a time against the defaults would refuse both.
        DesktopSettings.LoadBindings(store, fresh);
        Assert.Equal(map.ToText(), fresh.ToText());
        Assert.Equal(InputBinding.Of(Key.C), fresh.Bindings(Jump)[0]);
        // The gamepad button in slot 1 was not touched and must not be lost when slot 0 is loaded.
        Assert.Equal(InputBinding.Of(GamepadButton.A), fresh.Bindings(Jump)[1]);
        Assert.Equal(InputBinding.Of(Key.Up), fresh.Axis(Vertical)!.Positive[0]);

        DesktopSettings.ResetBindings(store, fresh);
        Assert.Equal(new InputMap(DefaultBindings.Table).ToText(), fresh.ToText());
        // Reset has to delete the saved entries, not just restore the map in memory.
        Assert.DoesNotContain(store.Entries, e => e.Key.StartsWith(DesktopSettings.BindingPrefix, StringComparison.Ordinal));
    }

    /// <summary>
    /// The second value works out as 6488067 and the third as 32767; LoadBindings must reject all
    /// three without throwing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData((99 << 16) | 3)]
    [InlineData(0x7FFF)]
    public void A_saved_binding_that_is_no_input_keeps_the_default_with_a_warning(int stored)
    {
        using var store = SavedStore.InMemory();
        var slot = new BindingSlot(Reload, 0);
        store.SetInt(DesktopSettings.KeyOf(slot), stored);
        using var log = new LogCapture(DesktopSettings.KeyOf(slot));
        var map = new InputMap(DefaultBindings.Table);
        DesktopSettings.LoadBindings(store, map);
        // The whole map is compared, so a bad entry for Reload may not disturb any other control.
        Assert.Equal(new InputMap(DefaultBindings.Table).ToText(), map.ToText());
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_saved_binding_that_another_control_holds_is_bound_once_and_reported()
    {
        using var store = SavedStore.InMemory();
        // G belongs to the grenade by default; a hand-edited save gives it to reload too.
        store.SetInt(DesktopSettings.KeyOf(new BindingSlot(Reload, 0)), DesktopSettings.Encode(InputBinding.Of(Key.G)));
        using var log = new LogCapture("Key G is already bound");
        var map = new InputMap(DefaultBindings.Table);
        DesktopSettings.LoadBindings(store, map);
        // Looks for G on exactly one line of the map's text, without fixing which control ends up
        // with it.
        Assert.Single(map.ToText().Split('\n'), line => line.Contains("Key G", StringComparison.Ordinal));
        Assert.Single(log.Lines);
    }
}
