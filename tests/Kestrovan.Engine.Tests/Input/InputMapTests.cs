/*
 * Checks how named buttons and axes are read from device state, and how an input map is rebound,
 * saved and loaded. Tests of live input get a world from Host, set the state of the devices, run a
 * frame and only then read the controls, because a reading belongs to the frame last run. Tests of
 * rebinding and of the text form work on InputMap and InputBinding alone. The maps with controls
 * start from the shared TestBindings.Table, so a rebind must stay inside its own map.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Input;

public class InputMapTests
{
    /// <summary>
    /// Builds a new world with an empty scene and a new map on each call, so key states and rebinds
    /// do not carry over between tests.
    /// </summary>
    private static (HeadlessHost Host, InputSystem Input) Host()
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "i", _ => { }));
        host.Load("i");
        var input = InputSystem.Of(host.World);
        input.Map = new InputMap(TestBindings.Table);
        return (host, input);
    }

    [Fact]
    public void A_key_bound_to_a_named_button_reads_down_held_and_up_on_the_right_frames()
    {
        var (host, input) = Host();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Sets the key before running the frame, then records all three readings of that frame as
        // one row.
        void Frame(bool keyDown)
        {
            input.Devices.SetKey(Key.G, keyDown);
            host.Frames(1);
            seen.Add((input.GetButtonDown(TestBindings.ThrowGrenade), input.GetButton(TestBindings.ThrowGrenade), input.GetButtonUp(TestBindings.ThrowGrenade)));
        }

        Frame(true);
        Frame(true);
        Frame(false);
        Frame(false);
        // Rebound to another key, the old one no longer throws.
        Assert.True(input.Map.TryRebind(new BindingSlot(TestBindings.ThrowGrenade, 0), InputBinding.Of(Key.T), out _));
        // G goes down again here. Under the old binding this row would look like the first; after
        // the rebind it is all false.
        Frame(true);

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false), (false, false, false) }, seen);
    }

    [Fact]
    public void Axes_come_from_keys_sticks_mouse_motion_and_the_wheel_and_motion_counts_once()
    {
        var (host, input) = Host();
        var d = input.Devices;

        d.SetKey(Key.D, true);
        d.SetKey(Key.W, true);
        // S cancels W, so Vertical reads 0, while D alone takes Horizontal to 1.
        d.SetKey(Key.S, true);
        // The table scales motion by 0.1: 30 across gives 3, -20 down the screen gives 2 after the
        // sign is turned, and 2 wheel steps give 0.2.
        d.MouseDelta = new Vector2(30, -20);
        d.Wheel = 2;
        host.Frames(1);
        Assert.Equal((1f, 0f), (input.GetAxis(TestBindings.Horizontal), input.GetAxis(TestBindings.Vertical)));
        Assert.Equal(3f, input.GetAxis(TestBindings.MouseX), 4);
        Assert.Equal(2f, input.GetAxis(TestBindings.MouseY), 4);     // moving up the screen is positive
        Assert.Equal(0.2f, input.GetAxis(TestBindings.MouseScrollWheel), 4);

        // The test sets no new motion, so mouse and wheel must read 0: motion is used up by one
        // frame, unlike a key, which stays down until released.
        host.Frames(1);
        Assert.Equal((0f, 0f), (input.GetAxis(TestBindings.MouseX), input.GetAxis(TestBindings.MouseScrollWheel)));

        // D is released first, or its +1 would mix with the stick readings below.
        d.SetKey(Key.D, false);
        d.GamepadConnected = true;
        d.SetPadAxis(GamepadAxis.LeftX, -0.1f);   // drift inside the dead zone
        host.Frames(1);
        Assert.Equal(0f, input.GetAxis(TestBindings.Horizontal));
        d.SetPadAxis(GamepadAxis.LeftX, -1f);
        // The mouse is still, so MouseX now comes from this stick alone.
        d.SetPadAxis(GamepadAxis.RightX, 1f);
        host.Frames(1);
        Assert.Equal(-1f, input.GetAxis(TestBindings.Horizontal));
        // A full stick turns at a rate: 30 units a second, whatever the frame time.
        Assert.Equal(30f * host.Step, input.GetAxis(TestBindings.MouseX), 4);
    }

    [Fact]
    public void Gamepad_triggers_press_buttons_past_half_way_and_only_with_a_pad_connected()
    {
        var (host, input) = Host();
        // The trigger is well past half way, but without a connected pad it must not count.
        input.Devices.SetPadAxis(GamepadAxis.RightTrigger, 0.9f);
        host.Frames(1);
        Assert.False(input.GetButton(TestBindings.Fire));
        input.Devices.GamepadConnected = true;
        input.Devices.SetPadAxis(GamepadAxis.RightTrigger, 0.4f);
        host.Frames(1);
        Assert.False(input.GetButton(TestBindings.Fire));
        input.Devices.SetPadAxis(GamepadAxis.RightTrigger, 0.9f);
        host.Frames(1);
        // GetButtonDown is true here because the frame before, at 0.4, did not count as pressed.
        Assert.True(input.GetButtonDown(TestBindings.Fire));
    }

    /// <summary>
    /// Jump has two inputs, in slots 0 and 1, so slot 2 adds one and slot 5 is refused. The
    /// negative flag picks the side of an axis; D is refused for the negative side of Horizontal
    /// because it already drives the positive side. The last value is null when the row is accepted
    /// or the refusal has no other control to name.
    /// </summary>
    public static TheoryData<string, int, bool, string, bool, string?> Rebinds => new()
    {
        // action, slot, negative, input, accepted, the control the refusal names
        { TestBindings.Jump, 0, false, "Key J", true, null },
        { TestBindings.Jump, 2, false, "Key J", true, null },               // one past the end adds
        { TestBindings.Jump, 0, false, "Key Space", true, null },           // its own input again
        { TestBindings.Jump, 0, false, "Key G", false, TestBindings.ThrowGrenade },
        { TestBindings.Jump, 0, false, "Key W", false, TestBindings.Vertical },
        { TestBindings.Jump, 0, false, "Mouse Left", false, TestBindings.Fire },
        { TestBindings.Horizontal, 0, true, "Key D", false, TestBindings.Horizontal },
        { TestBindings.Horizontal, 0, true, "Key J", true, null },
        { TestBindings.Jump, 5, false, "Key J", false, null },
        { "Dance", 0, false, "Key J", false, null },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void Rebinding_refuses_inputs_bound_elsewhere(string action, int slot, bool negative, string text, bool accepted, string? clash)
    {
        var map = new InputMap(TestBindings.Table);
        Assert.True(InputBinding.TryParse(text, out var binding, out _));
        // Comparing the text of the whole map shows that a refusal changes nothing, in the asked
        // slot or elsewhere.
        string before = map.ToText();

        bool ok = map.TryRebind(new BindingSlot(action, slot, negative), binding, out var refusal);

        Assert.Equal(accepted, ok);
        if (!accepted)
        {
            Assert.Equal(before, map.ToText());
            Assert.NotNull(refusal);
            if (clash is not null) Assert.Contains(clash, refusal);
        }
    }

    [Fact]
    public void A_map_starts_with_its_table_and_a_map_without_one_has_no_controls()
    {
        var map = new InputMap(TestBindings.Table);
        // Actions keep the order in which the table adds them, so reordering the table breaks this
        // check.
        Assert.Equal([TestBindings.Horizontal, TestBindings.Vertical, TestBindings.MouseX, TestBindings.MouseY, TestBindings.MouseScrollWheel,
            TestBindings.Fire, TestBindings.Jump, TestBindings.Reload, TestBindings.ThrowGrenade, TestBindings.Use], map.Actions);
        Assert.Equal([InputBinding.Of(Key.Space), InputBinding.Of(GamepadButton.A)], map.Bindings(TestBindings.Jump));
        // Defaults is the shared table object itself, so a map has to keep its rebinds apart from
        // it.
        Assert.Same(TestBindings.Table, map.Defaults);
        // A rebind on one map leaves the table, and so every other map, as it was.
        Assert.True(map.TryRebind(new BindingSlot(TestBindings.Jump, 0), InputBinding.Of(Key.J), out _));
        Assert.Equal(InputBinding.Of(Key.Space), new InputMap(TestBindings.Table).Bindings(TestBindings.Jump)[0]);

        var bare = new InputMap();
        Assert.Empty(bare.Actions);
        Assert.Equal("", bare.ToText());
    }

    [Fact]
    public void Saved_bindings_load_back_bad_lines_are_reported_and_reset_restores_the_defaults()
    {
        var map = new InputMap(TestBindings.Table);
        string defaults = map.ToText();
        Assert.True(map.TryRebind(new BindingSlot(TestBindings.Reload, 0), InputBinding.Of(Key.T), out _));
        // The negative side already holds A and the left stick, so slot 2 adds an input. The saved
        // text thus covers a replaced binding as well as an added one.
        Assert.True(map.TryRebind(new BindingSlot(TestBindings.Horizontal, 2, Negative: true), InputBinding.Of(Key.Left), out _));
        string saved = map.ToText();

        var loaded = new InputMap(TestBindings.Table);
        // LoadText returns the problems it met, so an empty result means that every line was
        // accepted.
        Assert.Empty(loaded.LoadText(saved));
        Assert.Equal(saved, loaded.ToText());

        // Each added line fails for its own reason: an unknown action, an unreadable key, and T,
        // which the saved text has already given to Reload.
        var problems = loaded.LoadText(saved + "\nDance = Key K\nJump = Key Blah\nUse = Key T");
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("Key T is already bound to Reload"));

        loaded.ResetToDefaults();
        Assert.Equal(defaults, loaded.ToText());
    }

    [Theory]
    [InlineData("Key G", "Key G")]
    [InlineData("key 1", "Key Digit1")]
    [InlineData("Mouse right", "Mouse Right")]
    [InlineData("Pad DpadUp", "Pad DpadUp")]
    [InlineData("PadAxis RightTrigger+", "PadAxis RightTrigger+")]
    [InlineData("wheel down", "Wheel Down")]
    [InlineData("Key None", null)]
    [InlineData("Key 42", null)]
    [InlineData("Pad", null)]
    [InlineData("Joystick A", null)]
    [InlineData("PadAxis LeftX", null)]
    public void Inputs_read_from_their_text_form(string text, string? expected)
    {
        // Reading ignores case, and writing gives the full form, so "key 1" comes back as "Key
        // Digit1". A number that names no key, such as 42, is refused, as is a pad axis without
        // its direction sign. The error must quote the text that was given.
        bool ok = InputBinding.TryParse(text, out var binding, out var error);
        Assert.Equal(expected is not null, ok);
        if (ok) Assert.Equal(expected, binding.ToString());
        else Assert.Contains(text, error);
    }
}
