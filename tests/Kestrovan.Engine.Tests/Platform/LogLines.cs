namespace Kestrovan.Engine.Tests.Platform;

/// <summary>Log lines of every level that mention one text, so tests running beside each other do not mix.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly List<LogEntry> lines = new();
    private readonly IDisposable subscription;

    public LogLines(string mention) => subscription = Log.Listen(entry =>
    {
        if (!entry.Text.Contains(mention, StringComparison.Ordinal)) return;
        lock (lines) lines.Add(entry);
    });

    public IReadOnlyList<LogEntry> All
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public IEnumerable<string> At(LogLevel level) => All.Where(l => l.Level == level).Select(l => l.Text);

    public void Dispose() => subscription.Dispose();
}
