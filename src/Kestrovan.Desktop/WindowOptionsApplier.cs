using Kestrovan.Desktop.Sound;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Raylib_cs;

namespace Kestrovan.Desktop;

/// <summary>What to change in the window this frame; null fields stay as they are.</summary>
public readonly record struct WindowChange(bool? Fullscreen, bool? Vsync, int? FrameCap)
{
    public bool Any => Fullscreen is not null || Vsync is not null || FrameCap is not null;
}

/// <summary>
/// Applies the player's window options (borderless fullscreen, vsync, frame cap) when they
/// change, and silences the sound while the window has lost the focus it once had, if the
/// player asks for that. An option given on the command line holds for the run until the
/// player changes it.
/// </summary>
public sealed class WindowOptionsApplier
{
    private readonly bool fixedFullscreen, fixedVsync, fixedCap;
    private (bool Fullscreen, bool Vsync, int FrameCap)? seen;
    private bool hadFocus;

    public WindowOptionsApplier(Options options)
    {
        fixedFullscreen = options.Fullscreen;
        fixedVsync = options.Vsync is not null;
        fixedCap = options.FrameCap is not null;
    }

    /// <summary>What the wanted options change since last seen (the first time: all but the command line's).</summary>
    public WindowChange Next(WindowOptions wanted)
    {
        var now = (wanted.Fullscreen, wanted.Vsync, wanted.FrameCap);
        var before = seen;
        seen = now;
        if (before is not { } last)
            return new WindowChange(fixedFullscreen ? null : now.Fullscreen, fixedVsync ? null : now.Vsync, fixedCap ? null : now.FrameCap);
        return new WindowChange(
            now.Fullscreen != last.Fullscreen ? now.Fullscreen : null,
            now.Vsync != last.Vsync ? now.Vsync : null,
            now.FrameCap != last.FrameCap ? now.FrameCap : null);
    }

    /// <summary>Whether the sound should be silent: the focus is lost after it was had, and the player wants silence then.</summary>
    public bool Silent(WindowOptions? wanted, Display? display)
    {
        if (display is null) return false;
        if (display.HasFocus) hadFocus = true;
        return hadFocus && !display.HasFocus && (wanted?.MuteOnFocusLoss ?? true);
    }

    /// <summary>Once a frame, before the world runs.</summary>
    public void Update(World world, RaylibAudioOutput sound)
    {
        var wanted = world.Services.Get<WindowOptions>();
        sound.Muted = Silent(wanted, world.Services.Get<Display>());
        if (wanted is null) return;
        var change = Next(wanted);
        if (change.Fullscreen is { } fullscreen && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != fullscreen)
            Raylib.ToggleBorderlessWindowed();
        if (change.Vsync is { } vsync)
        {
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (change.FrameCap is { } cap) Raylib.SetTargetFPS(Math.Max(0, cap));
    }
}
