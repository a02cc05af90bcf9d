using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrovan.Desktop.Tests.Text;

/// <summary>
/// Gives window tests a display: the one the tests run under, or else an Xvfb of their own,
/// started for the window tests and stopped after them.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    /// <summary>Whether a window can be opened: a display is set or Xvfb can be started.</summary>
    public static bool Possible => HasDisplay || XvfbPath is not null;

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string? XvfbPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);

    public VirtualDisplay()
    {
        if (HasDisplay || XvfbPath is not { } xvfb) return;
        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // -displayfd 1: Xvfb picks a free display and prints its number.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var number))
        {
            Stop();
            throw new InvalidOperationException("Xvfb started but named no display.");
        }
        SetDisplay($":{number}");
    }

    public void Dispose()
    {
        if (server is null) return;
        SetDisplay(null);
        Stop();
    }

    private void Stop()
    {
        if (!server!.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    // The window library reads the native environment, which .NET's own copy does not reach.
    private static void SetDisplay(string? display)
    {
        if (display is null) unsetenv("DISPLAY");
        else setenv("DISPLAY", display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", display);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);
}
