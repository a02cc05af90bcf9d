using Kestrovan.Engine;

namespace Kestrovan.Desktop;

/// <summary>
/// The log of one run of the game, window or headless: every line goes to kestrovan.log in the
/// data folder (the previous run's kept as kestrovan.previous.log), the terminal shows warnings
/// and errors only (every line with --verbose), and Raylib's lines go the same way.
/// </summary>
internal sealed class RunLog : IDisposable
{
    private readonly LogLevel consoleBefore = Log.ConsoleLevel;

    private RunLog() { }

    public static RunLog Start(Options options, IReadOnlyList<string> args)
    {
        var log = new RunLog();
        Log.ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        if (Log.OpenFile(StoreSetup.Folder(options)))
            Log.Info($"Kestrovan started {DateTime.Now:yyyy-MM-dd HH:mm:ss} with: {string.Join(' ', args)}");
        RaylibLog.Install();
        return log;
    }

    public void Dispose()
    {
        Log.CloseFile();
        Log.ConsoleLevel = consoleBefore;
    }
}
