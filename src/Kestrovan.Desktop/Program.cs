using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;
using Kestrovan.Game.Scenes;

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
        return RunHeadless(options);
    }

    /// <summary>Runs the first scene (or the named one) with no window for the given frames or seconds.</summary>
    private static int RunHeadless(Options options)
    {
        using var host = new HeadlessHost(GameScenes.Catalog(), store: StoreSetup.Open(options)) { FailOnComponentError = false };
        var catalog = host.World.Catalog;
        if (options.Scene is { } name && !catalog.Contains(name))
        {
            Console.Error.WriteLine($"No scene is named '{name}'. Scenes: {string.Join(", ", catalog.Entries.Select(e => e.Name))}.");
            return 2;
        }
        host.Engine.Start(options.Scene is { } n ? catalog.Get(n) : null);
        int frames = options.Frames ?? (options.Seconds is { } s ? (int)MathF.Ceiling(s / host.Step) : 600);
        host.Frames(frames);
        Log.Info($"Ran {frames} frames headless; {host.Failures.Count} component errors.");
        return host.Failures.Count == 0 ? 0 : 1;
    }
}
