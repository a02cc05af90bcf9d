namespace Kestrovan.Engine.Tests.Storage;

/// <summary>Collects the log lines that mention one text (a file or folder of the test), so tests running beside it do not interfere.</summary>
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

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (lines) return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();
        }
    }

    public void Dispose() => subscription.Dispose();
}
