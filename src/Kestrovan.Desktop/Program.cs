using Kestrovan.Desktop.Activity;
using Kestrovan.Desktop.Input;
using Kestrovan.Desktop.Sound;
using Kestrovan.Desktop.UI;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.Bot;
using Kestrovan.Game.Scenes;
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
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        if (options.DumpStore) return StoreSetup.Dump(options, Console.Out);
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
        var catalog = GameScenes.Catalog();
        if (options.Scene is { } name && !catalog.Contains(name))
        {
            Console.Error.WriteLine($"No scene is named '{name}'. Scenes: {string.Join(", ", catalog.Entries.Select(e => e.Name))}.");
            return 2;
        }
        if (options.Mission is { } mission && !MissionScene.Choose(mission))
        {
            Console.Error.WriteLine($"There is no mission {mission}; the missions are 1 to {Missions.Rows.Count}.");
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
        return options.Headless ? RunHeadless(options, catalog, script) : RunWindow(options, catalog, script);
    }

    /// <summary>
    /// The scene to start in: the named one; the mission scene for --mission; otherwise, until the
    /// menu exists, mission 1.
    /// </summary>
    private static SceneEntry FirstScene(Options options, SceneCatalog catalog)
    {
        if (options.Scene is { } name) return catalog.Get(name);
        if (options.Mission is null) MissionScene.Choose(1);
        return catalog.Get(GameScenes.MissionIndex);
    }

    /// <summary>Runs the first scene (or the named one) with no window for the given frames or seconds.</summary>
    private static int RunHeadless(Options options, SceneCatalog catalog, InputScriptPlayer? script)
    {
        using var host = new HeadlessHost(catalog, store: OpenStore(options)) { FailOnComponentError = false };
        DesktopActivity.Install(host.World, host.Loop.Quit);
        DesktopSettings.Load(host.World);
        host.Loop.Start(FirstScene(options, catalog));
        if (options.Bot) return RunBot(host);
        int frames = options.Frames ?? (options.Seconds is { } s ? (int)MathF.Ceiling(s / host.Step) : 600);
        var stats = options.Stats ? new FrameStats() : null;
        for (int i = 0; i < frames; i++)
        {
            stats?.FrameStart(0);
            script?.Apply(host.World);
            host.Frames(1);
            if (!host.Loop.Running) break;
        }
        stats?.FrameStart(0);
        Log.Info($"Ran {frames} frames headless; {host.Failures.Count} component errors.");
        if (stats is not null) Console.WriteLine(stats.Summary());
        return host.Failures.Count == 0 ? 0 : 1;
    }

    // A bot's run keeps its rewards out of the player's saved game unless a data folder is named.
    private static SavedStore OpenStore(Options options) =>
        options.Bot && options.DataDir is null ? SavedStore.InMemory() : StoreSetup.Open(options);

    /// <summary>The bot plays the mission: 0 on the completion screen, 1 on game over, 2 after 15 minutes of game time without either.</summary>
    private static int RunBot(HeadlessHost host)
    {
        var bot = PlayerBot.Install(host.World);
        int limit = (int)MathF.Ceiling(15f * 60f / host.Step);
        for (int i = 0; i < limit && host.Loop.Running; i++)
        {
            host.Frames(1);
            // The bot logs how it ended.
            if (bot.Outcome is { } outcome) return outcome;
        }
        Log.Info("Bot: neither completion nor game over within 15 minutes of game time.");
        return 2;
    }

    /// <summary>Opens the window and runs until it is closed (or the run limit is reached).</summary>
    private static int RunWindow(Options options, SceneCatalog catalog, InputScriptPlayer? script)
    {
        using var store = OpenStore(options);
        var world = new World(catalog);
        store.ServeTo(world);
        DesktopSettings.Load(world);
        DesktopPlatform platform;
        try
        {
            platform = DesktopPlatform.Open(WindowSettings.From(options));
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (platform)
        {
            using var ui = new UiRenderer(platform.Fonts);
            using var sound = RaylibAudioOutput.Open();
            // Clips take about a second to make; build them off the main thread before the music is asked for.
            _ = Task.Run(Synth.WarmUp);
            var input = new DesktopInput(script);
            platform.Inputs.Add(input.Poll);
            platform.Overlays.Add(ui.Draw);
            platform.Overlays.Add((w, _, _) => sound.Update(AudioSystem.Of(w)));
            // A scripted run steps the game by whole frames, so the same script gives the same run.
            if (script is not null) platform.FixedStep = 1f / 60f;
            platform.Limit = RunLimit.From(options);
            platform.ScreenshotPath = options.Screenshot;
            platform.Stats = options.Stats ? new FrameStats() : null;
            platform.Attach(world);
            // The player's window and focus settings, applied as they change.
            var windowOptions = new WindowOptionsApplier(options);
            platform.Inputs.Add(w => windowOptions.Update(w, sound));
            var loop = new FrameLoop(world, platform);
            // The host activity's overlays free the mouse before the devices are read.
            platform.Inputs.Insert(0, DesktopActivity.Install(world, loop.Quit).BeforeDevices);
            if (options.Bot) PlayerBot.Install(world);
            loop.Start(FirstScene(options, catalog));
            loop.Run();
            if (platform.Stats is { } stats) Console.WriteLine(stats.Summary());
            return platform.ExitCode;
        }
    }
}
