using System.Diagnostics;
using System.Runtime.InteropServices;
using Xunit.Sdk;

namespace Kestrovan.Desktop.Tests.Text;

/// <summary>Window tests run alone (Raylib has one window per process), on one display.</summary>
[CollectionDefinition("Text window", DisableParallelization = true)]
public sealed class TextWindowCollection : ICollectionFixture<VirtualDisplay>;

/// <summary>
/// Gives window tests a display: the one the tests run under, or else an Xvfb of their own,
/// started for the window tests and stopped after them. Without either, a test that asks for
/// the display fails naming the package to install.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string XvfbMissing = "needs Xvfb (no DISPLAY is set and Xvfb is not on the PATH): install the Debian package xvfb";

    /// <summary>Fails the calling test at once unless a window can be had: a display, or the named Xvfb program to make one.</summary>
    public static void RequireDisplayOr(string xvfbProgram)
    {
        if (!HasDisplay && OnPath(xvfbProgram) is null) throw new XunitException(XvfbMissing);
    }

    private readonly Process? server;

    internal static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>A program found on the PATH, or null.</summary>
    internal static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    /// <summary>Fails the calling test at once when no window can be opened.</summary>
    public void Require() => RequireDisplayOr("Xvfb");

    public VirtualDisplay()
    {
        if (HasDisplay || OnPath("Xvfb") is not { } xvfb) return;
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
