/*
 * Checks the default key table in two ways: each listed input must lead to its control, and
 * installing the table must fill a world's empty map once without undoing the player's changes
 * later. The first test looks inputs up in a map of its own; the second works on the map that
 * belongs to a world.
 */
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Tests.Content;

public class DefaultBindingsTests
{
    // The desktop controls as the README lists them.
    public static TheoryData<string, string> KeysAndControls => new()
    {
        { "Key W", InputNames.Vertical + " +" }, { "Key S", InputNames.Vertical + " -" },
        { "Key A", InputNames.Horizontal + " -" }, { "Key D", InputNames.Horizontal + " +" },
        { "Key Space", InputNames.Jump }, { "Key C", InputNames.Crouch }, { "Key LeftShift", InputNames.Sprint },
        { "Mouse Left", InputNames.Fire }, { "Mouse Right", InputNames.Aim }, { "Key R", InputNames.Reload },
        { "Key G", InputNames.ThrowGrenade }, { "Key E", InputNames.Use }, { "Key Q", InputNames.LeanLeft },
        { "Key Z", InputNames.LeanRight }, { "Key Digit1", InputNames.Primary }, { "Key Digit2", InputNames.Secondary },
        { "Key V", InputNames.View }, { "Key F", InputNames.Armor }, { "Key Escape", InputNames.Back },
        { "Pad Start", InputNames.Back }, { "PadAxis RightTrigger+", InputNames.Fire },
    };

    [Theory]
    [MemberData(nameof(KeysAndControls))]
    public void Each_desktop_key_works_its_control(string input, string control)
    {
        Assert.True(InputBinding.TryParse(input, out var binding, out _));
        var slot = new InputMap(DefaultBindings.Table).FindUse(binding);

        Assert.NotNull(slot);
        // A trailing sign marks one side of an axis: "Vertical -" is cut to "Vertical" and must be
        // bound as Negative. For a name without a sign the direction is not checked.
        string name = control.EndsWith(" +") || control.EndsWith(" -") ? control[..^2] : control;
        Assert.Equal(name, slot.Value.Action);
        if (name != control) Assert.Equal(control.EndsWith(" -"), slot.Value.Negative);
    }

    [Fact]
    public void A_world_gets_the_game_controls_once_and_keeps_its_rebinding_on_the_next_install()
    {
        var world = new World();
        // The map starts empty, so what is found later came from Install.
        Assert.Empty(InputSystem.Of(world).Map.Actions);

        DefaultBindings.Install(world);
        var map = InputSystem.Of(world).Map;
        Assert.Same(DefaultBindings.Table, map.Defaults);
        Assert.True(map.TryRebind(new BindingSlot(InputNames.Jump, 0), InputBinding.Of(Key.J), out _));

        // A second install that replaced the map or reset it would lose the J binding.
        DefaultBindings.Install(world);
        Assert.Same(map, InputSystem.Of(world).Map);
        Assert.Equal(InputBinding.Of(Key.J), map.Bindings(InputNames.Jump)[0]);
    }
}
