namespace Kestrovan.Engine.Tests;

/// <summary>
/// Collects the log lines that mention one text (an object, file or folder of the test), so
/// tests running beside it on other threads do not interfere.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> lines = new();
    private readonly IDisposable subscription;

    public LogCapture(string mention)
    {
        subscription = Log.Listen(entry =>
        {
            if (!entry.Text.Contains(mention, StringComparison.Ordinal)) return;
            lock (lines) lines.Add(entry);
        });
    }

    public IReadOnlyList<LogEntry> Lines
    {
        get
        {
            lock (lines) return lines.ToArray();
        }
    }

    public IReadOnlyList<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();

    public IReadOnlyList<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();

    public void Dispose() => subscription.Dispose();
}
