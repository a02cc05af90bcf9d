/*
 * Runs the window options applier through changes a player could make and checks what it reports.
 * One test feeds the same wanted options to Next repeatedly, so each answer depends on the calls
 * before it; the other moves window focus through Display and asks Silent after each step.
 */
using Kestrovan.Engine.Rendering;

namespace Kestrovan.Desktop.Tests.Window;

public class WindowOptionsApplierTests
{
    [Fact]
    public void Command_line_options_hold_until_the_player_changes_them()
    {
        var applier = new WindowOptionsApplier(Options.Parse(["--vsync", "off", "--fps", "30"]));
        var wanted = new WindowOptions { Fullscreen = true, Vsync = true, FrameCap = 144 };
        // Only fullscreen is reported: the wanted vsync and cap of 144 differ from the command
        // line but are held back until their values change, as 60 does below.
        Assert.Equal(new WindowChange(true, null, null), applier.Next(wanted));
        Assert.False(applier.Next(wanted).Any);
        wanted.FrameCap = 60;
        Assert.Equal(new WindowChange(null, null, 60), applier.Next(wanted));
        wanted.Vsync = false;
        wanted.Fullscreen = false;
        Assert.Equal(new WindowChange(false, false, null), applier.Next(wanted));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_sound_goes_silent_on_focus_loss_only_after_focus_and_when_asked(bool hadFocus, bool mute, bool silent)
    {
        var applier = new WindowOptionsApplier(Options.Parse([]));
        var display = new Display();
        var wanted = new WindowOptions { MuteOnFocusLoss = mute };
        // With hadFocus false the window has never been focused, so the later update without focus
        // is not a loss and the sound stays on.
        display.Update(1280, 720, hadFocus);
        Assert.False(applier.Silent(wanted, display));
        display.Update(1280, 720, false);
        Assert.Equal(silent, applier.Silent(wanted, display));
        display.Update(1280, 720, true);
        Assert.False(applier.Silent(wanted, display));
    }
}
