namespace Kestrovan.Desktop;

/// <summary>How the window opens: size, borderless fullscreen, vsync, frame cap and 4x multisampling of edges.</summary>
public sealed record WindowSettings(int Width = 1280, int Height = 720, bool Fullscreen = false, bool Vsync = true, int FrameCap = 144, bool Multisample = false)
{
    public const string Title = "Kestrovan";

    public static WindowSettings From(Options options) => new(
        options.Width ?? 1280,
        options.Height ?? 720,
        options.Fullscreen,
        options.Vsync ?? true,
        options.FrameCap ?? 144,
        options.Multisample);
}
