using Kestrovan.Desktop.Rendering;
using Kestrovan.Desktop.Text;
using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Raylib_cs;

namespace Kestrovan.Desktop;

/// <summary>
/// The game's window. Each frame it reads the devices (through <see cref="Inputs"/>) and
/// reports the window's size and focus to the world's <see cref="Display"/>; then it draws:
/// the 3D world through every camera, the GUI pass, and the <see cref="Overlays"/> (the UI)
/// on top. Closing the window ends the loop. A run limit ends it too, after saving a
/// screenshot of the last frame when one was asked for.
/// </summary>
public sealed class DesktopPlatform : IFramePlatform, IDisposable
{
    private readonly HashSet<string> reported = new();
    private Display display = new();
    private bool quit;
    private long framesDrawn;

    private DesktopPlatform(WindowSettings settings, Task<FontAtlas> fonts)
    {
        Settings = settings;
        Fonts = fonts.GetAwaiter().GetResult();
        Fonts.Upload();
        Scene = new SceneRenderer(Fonts);
        StartupProfile.Mark("font atlas");
    }

    /// <summary>
    /// The game's font atlas, found, rendered and packed on a worker thread (it needs no window),
    /// so a start can make it while the window opens and hand it to <see cref="Open"/>.
    /// </summary>
    public static Task<FontAtlas> PrepareFonts()
    {
        RaylibLog.Install();
        return Task.Run(() =>
        {
            var atlas = FontAtlas.ForGame(new FontLocator().Find());
            atlas.Prepare();
            return atlas;
        });
    }

    /// <summary>
    /// Opens the window, with the fonts from <see cref="PrepareFonts"/> (made now when none are
    /// given); throws <see cref="InvalidOperationException"/> with a clear message when no
    /// display can be had.
    /// </summary>
    public static DesktopPlatform Open(WindowSettings settings, Task<FontAtlas>? fonts = null)
    {
        fonts ??= PrepareFonts();
        try
        {
            return OpenWindow(settings, fonts);
        }
        catch
        {
            // The atlas made for a window that never opened is let go once it is ready.
            fonts.ContinueWith(t => t.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            throw;
        }
    }

    private static DesktopPlatform OpenWindow(WindowSettings settings, Task<FontAtlas> fonts)
    {
        // Raylib's window library crashes rather than fail when X has no display to offer.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException(NoDisplay);
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Vsync) flags |= ConfigFlags.VSyncHint;
        // Smooth edges where the driver offers it (measured in the mission-window benchmark).
        if (settings.Multisample) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, WindowSettings.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException(NoDisplay);
        Raylib.SetWindowMinSize(320, 200);
        if (settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetTargetFPS(Math.Max(0, settings.FrameCap));
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        StartupProfile.Mark("window open");
        try
        {
            return new DesktopPlatform(settings, fonts);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    private const string NoDisplay =
        "The window could not be opened: no display was found. Set DISPLAY, run under xvfb-run for a virtual one, or use --headless.";

    public WindowSettings Settings { get; }

    /// <summary>The one font atlas of the game, for the UI renderer and world text.</summary>
    public FontAtlas Fonts { get; }

    public SceneRenderer Scene { get; }

    /// <summary>Device readers, called at the start of each frame before the world runs.</summary>
    public List<Action<World>> Inputs { get; } = new();

    /// <summary>Drawn after the GUI pass, on top of the 3D world, with the window's width and height (the UI).</summary>
    public List<Action<World, int, int>> Overlays { get; } = new();

    public RunLimit Limit { get; set; } = new();

    /// <summary>Where the last frame of a limited run is saved, or null.</summary>
    public string? ScreenshotPath { get; set; }

    public FrameStats? Stats { get; set; }

    /// <summary>Seconds each frame counts as, whatever the clock says (scripted runs); null for real time.</summary>
    public float? FixedStep { get; set; }

    /// <summary>0, or 1 when the screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    public bool ShouldQuit => quit || Raylib.WindowShouldClose();

    /// <summary>
    /// Serves the window's <see cref="Display"/> to the world; a world already shown one (built
    /// while the window opened) keeps it, and the window keeps it up to date.
    /// </summary>
    public void Attach(World world)
    {
        if (world.Services.Get<Display>() is { } shown) display = shown;
        display.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowFocused());
        world.Services.Set(display);
    }

    public float BeginFrame(World world)
    {
        Stats?.FrameStart(Scene.DrawCalls);
        display.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowFocused());
        for (int i = 0; i < Inputs.Count; i++)
        {
            try { Inputs[i](world); }
            catch (Exception e) { Report("input", e); }
        }
        return FixedStep ?? (framesDrawn == 0 ? 1f / 60f : Raylib.GetFrameTime());
    }

    public void DrawFrame(World world)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Scene.Draw(world);
        world.RunGui();
        for (int i = 0; i < Overlays.Count; i++)
        {
            try { Overlays[i](world, width, height); }
            catch (Exception e) { Report("overlay", e); }
        }
        framesDrawn++;
        if (!Limit.Unlimited && Limit.IsLastFrame(framesDrawn, world))
        {
            if (ScreenshotPath is { } path && !Screenshot.Save(path)) ExitCode = 1;
            quit = true;
        }
        Raylib.EndDrawing();
    }

    // A failing device reader or overlay is reported once and skipped, never ending the loop.
    private void Report(string what, Exception e)
    {
        if (reported.Add($"{what}: {e.Message}")) Log.Error($"The {what} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    public void Dispose()
    {
        Scene.Dispose();
        Fonts.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
