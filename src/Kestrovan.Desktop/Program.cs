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
using Kestrovan.Game.Art.Sounds;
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
        using var log = RunLog.Start(options, args);
        Log.Info($"seed {start.Seed}");
        return options.Headless ? RunHeadless(options, catalog, script, start, record) : RunWindow(options, catalog, script, start, record);
    }

    /// <summary>
    /// The scene to start in: the named one; the mission scene for --mission; otherwise, until the
    /// menu exists, mission 1.
    /// </summary>
    private static SceneEntry FirstScene(RunStart start, SceneCatalog catalog)
    {
        if (start.Scene is { } name) return catalog.Get(name);
        if (start.Mission is null) MissionScene.Choose(1);
        return catalog.Get(GameScenes.MissionIndex);
    }

    /// <summary>Runs the first scene (or the named one) with no window for the given frames or seconds.</summary>
    private static int RunHeadless(Options options, SceneCatalog catalog, InputScriptPlayer? script, RunStart start, TextWriter? record)
    {
        using var host = new HeadlessHost(catalog, store: OpenStore(options, script), seed: start.Seed) { FailOnComponentError = false };
        DesktopActivity.Install(host.World, host.Loop.Quit);
        DesktopSettings.Load(host.World);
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
    /// The clips take seconds of work to make, the music loops most (about a second each), and
    /// the first scene asks for its music as it is built: make them off the main thread from the
    /// start, while the window opens, the music first.
    /// </summary>
    private static void WarmUpSounds()
    {
        var music = new Func<AudioClip>[] { () => GameSounds.MissionMusic, () => GameSounds.MenuMusic }.Select(Task.Run).ToArray();
        _ = Task.WhenAll(music).ContinueWith(_ => GameSounds.WarmUp(), TaskScheduler.Default);
    }

    // A bot's run and a replay keep their rewards out of the player's saved game unless a data folder is named.
    private static SavedStore OpenStore(Options options, InputScriptPlayer? script) =>
        (options.Bot || script?.Script.End is not null) && options.DataDir is null ? SavedStore.InMemory() : StoreSetup.Open(options);

    /// <summary>Opens the window and runs until it is closed (or the run limit is reached).</summary>
    private static int RunWindow(Options options, SceneCatalog catalog, InputScriptPlayer? script, RunStart start, TextWriter? record)
    {
        WarmUpSounds();
        using var store = OpenStore(options, script);
        var world = new World(catalog);
        world.Reseed(start.Seed);
        store.ServeTo(world);
        DesktopSettings.Load(world);
        StartupProfile.Mark("options, log, store");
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
            platform.Attach(world);
            // The player's window and focus settings, applied as they change.
            var windowOptions = new WindowOptionsApplier(options);
            platform.Inputs.Add(w => windowOptions.Update(w, sound));
            var loop = new FrameLoop(world, platform);
            // The host activity's overlays free the mouse before the devices are read.
            platform.Inputs.Insert(0, DesktopActivity.Install(world, loop.Quit).BeforeDevices);
            loop.Start(FirstScene(start, catalog));
            StartupProfile.Mark("level build");
            var (_, recorder) = Drivers(world, options, script, start, record);
            // Last of the overlays: the first frame is drawn when it runs.
            if (StartupProfile.Enabled) platform.Overlays.Add((_, _, _) => StartupProfile.FirstFrameDrawn());
            using (recorder)
            {
                loop.Run();
                if (platform.Stats is { } stats) Console.WriteLine(stats.Summary());
                recorder?.Finish(platform.ExitCode, RunState.Hash(world));
                return platform.ExitCode;
            }
        }
    }
}
