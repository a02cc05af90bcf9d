using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Bot;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Bot;

public class BotAimTests
{
    // The stored invert setting as the game reads it (a whole number, on from 1, a value past the
    // range read as its end): the bot pushes the mouse down to look up exactly when the game inverts.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-3, false)]
    public void The_bot_reads_the_saved_invert_setting_as_the_game_does(int stored, bool inverted)
    {
        using var host = TestStage.Start("look", w => w.Create("Look").Add(new SmoothMouseLook()));
        host.Store.SetInt(DesktopSettings.InvertY.Key, stored);
        var look = host.World.FindComponent<SmoothMouseLook>()!;
        var controls = new BotControls(InputSystem.Of(host.World));

        new BotAim(controls).Turn(look, -Vector3.UnitZ, Vector3.Normalize(new Vector3(0f, 1f, -1f)), 1f / 60f);

        Assert.Equal(inverted, look.LooksInverted);
        Assert.Equal(inverted, controls.Axes[InputNames.MouseY] < 0f);
    }
}
