using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Input;

public class InputMapTests
{
    private static (HeadlessHost Host, InputSystem Input) Host()
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "i", _ => { }));
        host.Load("i");
        return (host, InputSystem.Of(host.World));
    }

    [Fact]
    public void A_key_bound_to_a_named_button_reads_down_held_and_up_on_the_right_frames()
    {
        var (host, input) = Host();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Frame(bool keyDown)
        {
            input.Devices.SetKey(Key.G, keyDown);
            host.Frames(1);
            seen.Add((input.GetButtonDown(InputNames.ThrowGrenade), input.GetButton(InputNames.ThrowGrenade), input.GetButtonUp(InputNames.ThrowGrenade)));
        }

        Frame(true);
        Frame(true);
        Frame(false);
        Frame(false);
        // Rebound to another key, the old one no longer throws.
        Assert.True(input.Map.TryRebind(new BindingSlot(InputNames.ThrowGrenade, 0), InputBinding.Of(Key.T), out _));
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
        d.SetKey(Key.S, true);
        d.MouseDelta = new Vector2(30, -20);
        d.Wheel = 2;
        host.Frames(1);
        Assert.Equal((1f, 0f), (input.GetAxis(InputNames.Horizontal), input.GetAxis(InputNames.Vertical)));
        Assert.Equal(3f, input.GetAxis(InputNames.MouseX), 4);
        Assert.Equal(2f, input.GetAxis(InputNames.MouseY), 4);     // moving up the screen is positive
        Assert.Equal(0.2f, input.GetAxis(InputNames.MouseScrollWheel), 4);

        host.Frames(1);
        Assert.Equal((0f, 0f), (input.GetAxis(InputNames.MouseX), input.GetAxis(InputNames.MouseScrollWheel)));

        d.SetKey(Key.D, false);
        d.GamepadConnected = true;
        d.SetPadAxis(GamepadAxis.LeftX, -0.1f);   // drift inside the dead zone
        host.Frames(1);
        Assert.Equal(0f, input.GetAxis(InputNames.Horizontal));
        d.SetPadAxis(GamepadAxis.LeftX, -1f);
        d.SetPadAxis(GamepadAxis.RightX, 1f);
        host.Frames(1);
        Assert.Equal(-1f, input.GetAxis(InputNames.Horizontal));
        // A full stick turns at a rate: 30 units a second, whatever the frame time.
        Assert.Equal(30f * host.Step, input.GetAxis(InputNames.MouseX), 4);
    }

    [Fact]
    public void Gamepad_triggers_press_buttons_past_half_way_and_only_with_a_pad_connected()
    {
        var (host, input) = Host();
        input.Devices.SetPadAxis(GamepadAxis.RightTrigger, 0.9f);
        host.Frames(1);
        Assert.False(input.GetButton(InputNames.Fire));
        input.Devices.GamepadConnected = true;
        input.Devices.SetPadAxis(GamepadAxis.RightTrigger, 0.4f);
        host.Frames(1);
        Assert.False(input.GetButton(InputNames.Fire));
        input.Devices.SetPadAxis(GamepadAxis.RightTrigger, 0.9f);
        host.Frames(1);
        Assert.True(input.GetButtonDown(InputNames.Fire));
    }

    public static TheoryData<string, int, bool, string, bool, string?> Rebinds => new()
    {
        // action, slot, negative, input, accepted, the control the refusal names
        { InputNames.Jump, 0, false, "Key J", true, null },
        { InputNames.Jump, 2, false, "Key J", true, null },               // one past the end adds
        { InputNames.Jump, 0, false, "Key Space", true, null },           // its own input again
        { InputNames.Jump, 0, false, "Key G", false, InputNames.ThrowGrenade },
        { InputNames.Jump, 0, false, "Key W", false, InputNames.Vertical },
        { InputNames.Jump, 0, false, "Mouse Left", false, InputNames.Fire },
        { InputNames.Horizontal, 0, true, "Key D", false, InputNames.Horizontal },
        { InputNames.Horizontal, 0, true, "Key J", true, null },
        { InputNames.Jump, 5, false, "Key J", false, null },
        { "Dance", 0, false, "Key J", false, null },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void Rebinding_refuses_inputs_bound_elsewhere(string action, int slot, bool negative, string text, bool accepted, string? clash)
    {
        var map = new InputMap();
        Assert.True(InputBinding.TryParse(text, out var binding, out _));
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
    public void Saved_bindings_load_back_bad_lines_are_reported_and_reset_restores_the_defaults()
    {
        var map = new InputMap();
        string defaults = map.ToText();
        Assert.True(map.TryRebind(new BindingSlot(InputNames.Reload, 0), InputBinding.Of(Key.T), out _));
        Assert.True(map.TryRebind(new BindingSlot(InputNames.Horizontal, 2, Negative: true), InputBinding.Of(Key.Left), out _));
        string saved = map.ToText();

        var loaded = new InputMap();
        Assert.Empty(loaded.LoadText(saved));
        Assert.Equal(saved, loaded.ToText());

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
        bool ok = InputBinding.TryParse(text, out var binding, out var error);
        Assert.Equal(expected is not null, ok);
        if (ok) Assert.Equal(expected, binding.ToString());
        else Assert.Contains(text, error);
    }
}
