using Kestrovan.Desktop.Activity;
using Kestrovan.Desktop.Input;
using Kestrovan.Desktop.Sound;
using Kestrovan.Desktop.UI;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Content;
using Kestrovan.Game.Bot;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.Screens;
using Kestrovan.Game.State;

namespace Kestrovan.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try { options = Options.Parse(args); }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.StartupProfile) StartupProfile.Begin();
        if (options.Help)
        {
            Console.WriteLine(Options.Usage());
            return 0;
        }
        if (options.DumpStore) return StoreSetup.Dump(options, Console.Out, Console.Error);
        if (options.Screenshot is not null && options.Headless)
        {
            Console.Error.WriteLine("--screenshot needs a window; leave out --headless.");
            return 2;
        }
        if (options.Screenshot is not null && options.Frames is null && options.Seconds is null)
        {
            Console.Error.WriteLine("--screenshot needs --frames N or --seconds S to say which frame to save.");
            return 2;
        }
        InputScriptPlayer? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try { script = new InputScriptPlayer(InputScript.Load(scriptPath)); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }
        var start = RunStart.From(options, script?.Script);
        var catalog = GameScenes.Catalog();
        if (start.Scene is { } name && !catalog.Contains(name))
        {
            Console.Error.WriteLine($"No scene is named '{name}'. Scenes: {string.Join(", ", catalog.Entries.Select(e => e.Name))}.");
            return 2;
        }
        if (start.Mission is { } mission && !MissionScene.Choose(mission))
        {
            Console.Error.WriteLine($"There is no mission {mission}; the missions are 1 to {Missions.Rows.Count}.");
            return 2;
        }
        TextWriter? record = null;
        if (options.Record is { } recordPath)
        {
            try { record = new StreamWriter(recordPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot write the recording {recordPath}: {e.Message}");
                return 2;
            }
        }
        using var signals = QuitSignals.Install();
        SavedStore store;
        try { store = OpenStore(options, script); }
        catch (SavedStoreException e) when (e.IsHeld)
        {
            // A second game on one save folder would write over the first one's progress (and its log).
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var log = RunLog.Start(options, args);
        try
        {
            Log.Info($"seed {start.Seed}");
            foreach (var notice in store.Notices) Log.Warning(notice.Text);
            return options.Headless
                ? RunHeadless(options, catalog, script, start, record, store, signals)
                : RunWindow(options, catalog, script, start, record, store, signals);
        }
        finally
        {
            // Closed while the log is open, so what the store says at quit reaches the file.
            store.Dispose();
            log.Dispose();
        }
    }

    /// <summary>
    /// The scene to start in: the named one; the mission scene for --mission; otherwise the menu.
    /// </summary>
    private static SceneEntry FirstScene(RunStart start, SceneCatalog catalog)
    {
        if (start.Scene is { } name) return catalog.Get(name);
        return catalog.Get(start.Mission is null ? GameScenes.MenuIndex : GameScenes.MissionIndex);
    }

    /// <summary>Runs the first scene (or the named one) with no window for the given frames or seconds.</summary>
    private static int RunHeadless(Options options, SceneCatalog catalog, InputScriptPlayer? script, RunStart start, TextWriter? record, SavedStore store, QuitSignals signals)
    {
        using var host = new HeadlessHost(catalog, store: store, seed: start.Seed) { FailOnComponentError = false };
        signals.Attach(host.Loop);
        DesktopActivity.Install(host.World, host.Loop.Quit);
        DesktopSettings.Load(host.World);
        SaveNotice.Install(host.World);
        host.Loop.Start(FirstScene(start, catalog));
        var (bot, recorder) = Drivers(host.World, options, script, start, record);
        using (recorder)
        {
            int? frames = options.Frames ?? (options.Seconds is { } s ? (int)MathF.Ceiling(s / host.Step) : null);
            var stats = options.Stats ? new FrameStats() : null;
            int code = new HeadlessRun(host, bot, script, recorder).Run(options.Bot ? null : frames, stats);
            if (stats is not null) Console.WriteLine(stats.Summary());
            return code;
        }
    }

    // The bot, a script's named controls and the recorder join the frame in this order, in a window
    // and without one alike, so a recording replays the same either way.
    private static (PlayerBot? Bot, InputRecorder? Recorder) Drivers(World world, Options options, InputScriptPlayer? script, RunStart start, TextWriter? record)
    {
        var bot = options.Bot ? PlayerBot.Install(world) : null;
        if (script is not null) ScriptedControls.Install(world, script);
        if (record is null) return (bot, null);
        var recorder = InputRecorder.Install(world, record, start.Seed, start.Line);
        if (bot is not null) recorder.Controls = () => (bot.Controls.Held, bot.Controls.Axes);
        return (bot, recorder);
    }

    /// <summary>
    /// The clips take seconds of work to make, the music loops most (about a second each). In a
    /// window none is made before the first frame, so that they leave the start its cores: the
    /// scene's music is made in the background from when it is first played and starts once it
    /// is ready; the other clips are made, on all cores, once the first frame is on screen.
    /// </summary>
    private static void WarmUpSounds() => _ = Task.Run(GameSounds.WarmUp);

    // A bot's run and a replay keep their rewards out of the player's saved game unless a data folder is named.
    private static SavedStore OpenStore(Options options, InputScriptPlayer? script) =>
        (options.Bot || script?.Script.End is not null) && options.DataDir is null ? SavedStore.InMemory() : StoreSetup.Open(options);

    // What a window run has ready before its first frame: made on a worker while the window opens.
    private sealed record WindowWorld(World World, HostOverlayView Activity);

    /// <summary>
    /// The world and its first scene, neither of which needs the window: the world is shown the
    /// display the window then keeps up to date, at the size the window opens with. The store
    /// was opened before (a held save folder stops the game before anything else).
    /// </summary>
    private static WindowWorld BuildWorld(SavedStore store, SceneCatalog catalog, RunStart start, Display display, Action quit)
    {
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        var world = new World(catalog);
        world.Reseed(start.Seed);
        AudioSystem.Of(world).WaitsForClips = false;
        store.ServeTo(world);
        DesktopSettings.Load(world);
        SaveNotice.Install(world);
        world.Services.Set(display);
        var activity = DesktopActivity.Install(world, quit);
        world.LoadSceneNow(FirstScene(start, catalog));
        StartupProfile.Aside("level build, beside the window", began);
        return new WindowWorld(world, activity);
    }

    /// <summary>Opens the window and runs until it is closed (or the run limit is reached).</summary>
    private static int RunWindow(Options options, SceneCatalog catalog, InputScriptPlayer? script, RunStart start, TextWriter? record, SavedStore store, QuitSignals signals)
    {
        var fonts = DesktopPlatform.PrepareFonts();
        var settings = WindowSettings.From(options);
        var display = new Display();
        display.Update(settings.Width, settings.Height, hasFocus: true);
        FrameLoop? loop = null;
        var building = Task.Run(() => BuildWorld(store, catalog, start, display, () => loop?.Quit()));
        StartupProfile.Mark("options, store, log");
        DesktopPlatform platform;
        try
        {
            platform = DesktopPlatform.Open(settings, fonts);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            // The store is closed (by the caller) once the world being built beside the window is
            // done; a fault there matters no more than the window that could not open.
            building.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            return 1;
        }
        using (platform)
        {
            using var ui = new UiRenderer(platform.Fonts);
            using var sound = RaylibAudioOutput.Open();
            StartupProfile.Mark("sound device");
            var input = new DesktopInput(script);
            platform.Inputs.Add(input.Poll);
            platform.Overlays.Add(ui.Draw);
            platform.Overlays.Add((w, _, _) => sound.Update(AudioSystem.Of(w)));
            // A scripted or recorded run steps the game by whole frames, so the same script gives the same run.
            if (script is not null || record is not null) platform.FixedStep = 1f / 60f;
            // A recording's replay stops where the recording did.
            platform.Limit = new RunLimit { Frames = options.Frames ?? script?.Script.End?.Frame, Seconds = options.Seconds };
            platform.ScreenshotPath = options.Screenshot;
            platform.Stats = options.Stats ? new FrameStats() : null;
            // The player's window and focus settings, applied as they change.
            var windowOptions = new WindowOptionsApplier(options);
            platform.Inputs.Add(w => windowOptions.Update(w, sound));
            var built = building.GetAwaiter().GetResult();
            var world = built.World;
            platform.Attach(world);
            loop = new FrameLoop(world, platform);
            signals.Attach(loop);
            // The host activity's overlays free the mouse before the devices are read.
            platform.Inputs.Insert(0, built.Activity.BeforeDevices);
            // The window's clipboard, for the share page (called on this thread, in the frame).
            AppInfo.Of(world).Clipboard = text => Raylib_cs.Raylib.SetClipboardText(text);
            StartupProfile.Mark("level build, what the window left");
            var (_, recorder) = Drivers(world, options, script, start, record);
            // Last of the overlays: the first frame is drawn when it runs.
            if (StartupProfile.Enabled) platform.Overlays.Add((_, _, _) => StartupProfile.FirstFrameDrawn());
            using (recorder)
            {
                loop.RunFrame();
                WarmUpSounds();
                loop.Run();
                if (platform.Stats is { } stats) Console.WriteLine(stats.Summary());
                recorder?.Finish(platform.ExitCode, RunState.Hash(world));
                return platform.ExitCode;
            }
        }
    }
}
