namespace Kestrovan.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One log line: its level and its text.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>
/// The engine's log. Lines go to standard error and to every listener; tests listen to
/// collect lines or to turn errors into failures.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogEntry>> listeners = new();
    private static readonly object gate = new();

    /// <summary>Whether lines are also written to standard error (on by default).</summary>
    public static bool WriteToConsole { get; set; } = true;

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
        lock (gate)
        {
            if (WriteToConsole)
                Console.Error.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
            foreach (var listener in listeners)
            {
                try { listener(entry); }
                catch (Exception e) { Console.Error.WriteLine($"[Error] A log listener failed: {e.Message}"); }
            }
        }
    }

    /// <summary>Adds a listener; disposing the result removes it.</summary>
    public static IDisposable Listen(Action<LogEntry> listener)
    {
        lock (gate) listeners.Add(listener);
        return new Subscription(listener);
    }

    private sealed class Subscription(Action<LogEntry> listener) : IDisposable
    {
        public void Dispose()
        {
            lock (gate) listeners.Remove(listener);
        }
    }
}
