namespace Kestrovan.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One log line: its level and its text.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>
/// The engine's log. Lines go to standard error (those at <see cref="ConsoleLevel"/> or above),
/// to the log file once one is opened (every line), and to every listener; tests listen to
/// collect lines or to turn errors into failures.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogEntry>> listeners = new();
    private static readonly object gate = new();
    private static LogFile? file;
    private static bool flushAtExit;

    /// <summary>Whether lines are also written to standard error (on by default).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>The least level written to standard error (every line by default; the game shows warnings and errors).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>The log file being written, or null.</summary>
    public static string? FilePath
    {
        get { lock (gate) return file?.Path; }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Writes one line. Lines are written one at a time across threads, so listeners need no
    /// locking of their own; a listener that throws is dropped from that line, never the writer.
    /// </summary>
    public static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        string? fileFailure = null;
        lock (gate)
        {
            if (WriteToConsole && level >= ConsoleLevel)
                Console.Error.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
            if (file is not null)
            {
                try { file.Write(level, text); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    fileFailure = $"The log file {file.Path} cannot be written ({e.Message}); log lines go to the terminal only.";
                    Drop();
                }
            }
            foreach (var listener in listeners)
            {
                try { listener(entry); }
                catch (Exception e) { Console.Error.WriteLine($"[Error] A log listener failed: {e.Message}"); }
            }
        }
        if (fileFailure is not null) Warning(fileFailure);
    }

    /// <summary>
    /// Starts writing every line to kestrovan.log in <paramref name="folder"/>, the previous one
    /// kept as kestrovan.previous.log. A file that cannot be opened is one warning on the terminal
    /// and no more; returns whether the file is open.
    /// </summary>
    public static bool OpenFile(string folder)
    {
        LogFile opened;
        try { opened = LogFile.Open(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Warning($"The log file cannot be made in \"{folder}\" ({e.Message}); log lines go to the terminal only.");
            return false;
        }
        lock (gate)
        {
            Drop();
            file = opened;
            if (!flushAtExit)
            {
                flushAtExit = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => CloseFile();
                AppDomain.CurrentDomain.UnhandledException += (_, _) => CloseFile();
            }
        }
        return true;
    }

    /// <summary>Flushes and closes the log file, if one is open.</summary>
    public static void CloseFile()
    {
        lock (gate) Drop();
    }

    /// <summary>Adds a listener; disposing the result removes it.</summary>
    public static IDisposable Listen(Action<LogEntry> listener)
    {
        lock (gate) listeners.Add(listener);
        return new Subscription(listener);
    }

    // Closes the file (under the gate); a disk that refuses the last flush loses only those lines.
    private static void Drop()
    {
        var closing = file;
        file = null;
        try { closing?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private sealed class Subscription(Action<LogEntry> listener) : IDisposable
    {
        public void Dispose()
        {
            lock (gate) listeners.Remove(listener);
        }
    }
}
