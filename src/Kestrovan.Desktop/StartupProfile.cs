using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Kestrovan.Desktop;

/// <summary>
/// Where the time to the first drawn frame goes (--startup-profile): each phase is marked as it
/// ends and the table is printed once the first frame is on screen (window runs only). The first
/// row is the time from the process's start to <c>Main</c>: the runtime loading, and ./play's
/// own build check, since it runs the game in its own process. Work done on a worker beside
/// the main thread is listed after the total, which it is not part of.
/// </summary>
public static class StartupProfile
{
    private static readonly List<(string Phase, double Milliseconds)> phases = new();
    private static readonly List<(string Phase, double Milliseconds)> asides = new();
    private static long last;
    private static bool printed;

    /// <summary>Whether marks are kept and printed (set by --startup-profile).</summary>
    public static bool Enabled { get; private set; }

    /// <summary>Starts the profile at the top of Main, with the time since the process started as its first phase.</summary>
    public static void Begin()
    {
        Enabled = true;
        printed = false;
        phases.Clear();
        lock (asides) asides.Clear();
        double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        phases.Add(("process start to Main", sinceStart));
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the phase that ran since the last mark.</summary>
    public static void Mark(string phase)
    {
        if (!Enabled || printed) return;
        long now = Stopwatch.GetTimestamp();
        phases.Add((phase, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds));
        last = now;
    }

    /// <summary>Notes work that ran on a worker from <paramref name="began"/> (a stopwatch timestamp) until now.</summary>
    public static void Aside(string phase, long began)
    {
        if (!Enabled) return;
        lock (asides) asides.Add((phase, Stopwatch.GetElapsedTime(began).TotalMilliseconds));
    }

    /// <summary>Marks the first frame and prints the table to standard output, once.</summary>
    public static void FirstFrameDrawn()
    {
        if (!Enabled || printed) return;
        Mark("first frame");
        printed = true;
        Console.WriteLine(Table());
    }

    /// <summary>The phases, one a line ("phase", tab, milliseconds), then the total.</summary>
    public static string Table()
    {
        var text = new StringBuilder("startup profile (ms)\n");
        foreach (var (phase, ms) in phases)
            text.Append(CultureInfo.InvariantCulture, $"{phase}\t{ms:0.0}\n");
        text.Append(CultureInfo.InvariantCulture, $"total\t{phases.Sum(p => p.Milliseconds):0.0}");
        lock (asides)
            foreach (var (phase, ms) in asides)
                text.Append(CultureInfo.InvariantCulture, $"\n{phase}\t{ms:0.0}");
        return text.ToString();
    }
}
