using System.Diagnostics;
using Kestrovan.Engine.Storage;

namespace Kestrovan.Engine.Tests.Storage;

/// <summary>
/// A second process for the store tests. "store-writer DIR PREFIX COUNT" writes "PREFIX i" = i
/// for i = 0 .. COUNT-1 into the store in DIR and prints i once each write has returned.
/// "store-events DIR COUNT" counts COUNT events as a kill is counted, three counters per
/// event written in one group (<see cref="EventKeys"/>), and prints each event once its group
/// ended. Both exit 2 on any logged error, 3 when another game holds the folder.
/// </summary>
internal static class StoreWriter
{
    /// <summary>The exit code when another game holds the folder.</summary>
    public const int Refused = 3;

    /// <summary>The counters one event adds 1 to.</summary>
    public static readonly string[] EventKeys = ["best in mission", "total", "by weapon"];

    public static int Run(string[] args, bool events)
    {
        string[] expected = events ? ["DIR", "COUNT"] : ["DIR", "PREFIX", "COUNT"];
        if (args.Length != expected.Length || !int.TryParse(args[^1], out int count))
        {
            Console.Error.WriteLine($"usage: {(events ? "store-events" : "store-writer")} {string.Join(' ', expected)}");
            return 1;
        }
        int errors = 0;
        using var _ = Log.Listen(entry => { if (entry.Level == LogLevel.Error) Interlocked.Increment(ref errors); });
        SavedStore store;
        try { store = SavedStore.Open(args[0]); }
        catch (SavedStoreException e) when (e.IsHeld)
        {
            Console.Error.WriteLine(e.Message);
            return Refused;
        }
        using (store)
        {
            for (int i = 0; i < count; i++)
            {
                if (events) CountEvent(store);
                else store.SetInt(args[1] + i, i);
                if (errors > 0) return 2;
                Console.WriteLine(i);
            }
        }
        return errors > 0 ? 2 : 0;
    }

    private static void CountEvent(SavedStore store)
    {
        store.BeginGroup();
        foreach (string key in EventKeys) store.SetInt(key, store.GetInt(key) + 1);
        store.EndGroup();
    }

    /// <summary>Starts a tool of this assembly as a child process (see <see cref="ChildProcess.Start"/>).</summary>
    public static Process Start(string tool, IEnumerable<string> args, IDictionary<string, string>? environment = null, long? fileSizeLimitKb = null) =>
        ChildProcess.Start(typeof(StoreWriter).Assembly, [tool, .. args], environment, fileSizeLimitKb);

    /// <summary>Starts "store-writer" on the folder.</summary>
    public static Process Start(string folder, string prefix, int count) => Start("store-writer", [folder, prefix, count.ToString()]);
}
