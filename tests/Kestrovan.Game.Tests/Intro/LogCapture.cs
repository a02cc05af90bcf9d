/*
 * Listens to the engine log from construction until Dispose and keeps the entries whose text
 * contains the given mention, compared case-sensitively.
 */
using Kestrovan.Engine;

namespace Kestrovan.Game.Tests.Intro;

/// <summary>Collects the log lines that mention one text, copied under a lock.</summary>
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
            // Returns a snapshot, so a caller can enumerate it while further entries arrive.
            lock (lines) return lines.ToArray();
        }
    }

    public void Dispose() => subscription.Dispose();
}
