using Kestrovan.Engine;

namespace Kestrovan.TestSupport;

/// <summary>
/// Collects the log lines the current test writes from now on (optionally only those that
/// mention one text). Lines written by tests running beside it on other threads are not seen,
/// so counting lines is safe while other tests log the same ones.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> lines = new();
    private readonly IDisposable subscription;

    public LogCapture(string? mention = null)
    {
        var owner = TestScope.Current;
        subscription = Log.Listen(entry =>
        {
            if (TestScope.Running != owner) return;
            if (mention is not null && !entry.Text.Contains(mention, StringComparison.Ordinal)) return;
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

    public IReadOnlyList<string> Texts => Lines.Select(l => l.Text).ToArray();

    public IReadOnlyList<string> Errors => At(LogLevel.Error);

    public IReadOnlyList<string> Warnings => At(LogLevel.Warning);

    public IReadOnlyList<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text).ToArray();

    public void Dispose() => subscription.Dispose();
}
