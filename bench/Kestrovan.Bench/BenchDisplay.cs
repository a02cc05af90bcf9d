/*
 * Makes sure DISPLAY names an X server before a window is opened. If the variable is already set,
 * the constructor returns at once and Dispose has nothing to stop; otherwise the constructor
 * starts Xvfb, waits for its display number and publishes it, and Dispose kills that server. The
 * object must outlive the windows opened on its display.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrovan.Bench;

/// <summary>A display for window benchmarks: the one set in DISPLAY, or an Xvfb started here and stopped after.</summary>
public sealed class BenchDisplay : IDisposable
{
    private readonly Process? server;

    public BenchDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // -displayfd 1: Xvfb picks a free display number and prints it.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        try
        {
            server = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"No DISPLAY and Xvfb cannot start ({e.Message}); install the Debian package xvfb.");
        }
        if (server is null) throw new InvalidOperationException("Xvfb did not start.");
        // Stderr is redirected, so it has to be drained: with a full pipe Xvfb would block on its
        // next write. The lines are dropped.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            // A constructor that throws gives the caller no object to dispose, so the process is
            // stopped here.
            Dispose();
            throw new InvalidOperationException("Xvfb started but named no display.");
        }
        // The window library reads the process's native environment.
        setenv("DISPLAY", $":{number}", 1);
        // On Unix .NET keeps its own copy of the environment, so managed readers need this call as
        // native ones need setenv.
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
    }

    public void Dispose()
    {
        if (server is null) return;
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
}
