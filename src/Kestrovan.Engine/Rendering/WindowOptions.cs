using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

/// <summary>
/// What the player asks of the window, set by the game's settings and served to the world:
/// the desktop reads it each frame and applies what changed. Headless runs simply keep it.
/// </summary>
public sealed class WindowOptions
{
    public bool Fullscreen { get; set; }
    public bool Vsync { get; set; } = true;
    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public int FrameCap { get; set; } = 144;
    /// <summary>Silence the game while the window has lost the focus (after it once had it).</summary>
    public bool MuteOnFocusLoss { get; set; } = true;

    /// <summary>The world's options, made and served on first use.</summary>
    public static WindowOptions Of(World world)
    {
        if (world.Services.Get<WindowOptions>() is { } options) return options;
        options = new WindowOptions();
        world.Services.Set(options);
        return options;
    }
}
