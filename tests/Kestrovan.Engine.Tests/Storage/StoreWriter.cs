using System.Diagnostics;
using Kestrovan.Engine.Storage;

namespace Kestrovan.Engine.Tests.Storage;

/// <summary>
/// A second process for the store tests: writes "PREFIX i" = i for i = 0 .. COUNT-1 into the
/// store in DIR and prints i once each write has returned. Exits 2 on any logged error.
/// </summary>
internal static class StoreWriter
{
    /// <summary>The exit code when another game holds the folder.</summary>
    public const int Refused = 3;

    public static int Run(string[] args)
    {
        if (args is not [var folder, var prefix, var countText] || !int.TryParse(countText, out int count))
        {
            Console.Error.WriteLine("usage: store-writer DIR PREFIX COUNT");
            return 1;
        }
        int errors = 0;
        using var _ = Log.Listen(entry => { if (entry.Level == LogLevel.Error) Interlocked.Increment(ref errors); });
        SavedStore store;
        try { store = SavedStore.Open(folder); }
        catch (SavedStoreException e) when (e.IsHeld)
        {
            Console.Error.WriteLine(e.Message);
            return Refused;
        }
        using (store)
        {
            for (int i = 0; i < count; i++)
            {
                store.SetInt(prefix + i, i);
                if (errors > 0) return 2;
                Console.WriteLine(i);
            }
        }
        return 0;
    }

    /// <summary>Starts the writer as a child process with its output redirected.</summary>
    public static Process Start(string folder, string prefix, int count)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "exec", typeof(StoreWriter).Assembly.Location, "store-writer", folder, prefix, count.ToString() })
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("the store writer did not start");
    }
}
