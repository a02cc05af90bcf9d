using System.Diagnostics;

namespace Kestrovan.Desktop.Tests.Window;

/// <summary>What a run of the built game printed and how it ended.</summary>
public sealed record GameRunResult(int ExitCode, string Output, string Errors)
{
    public IEnumerable<string> ErrorLines => Errors.Split('\n').Where(l => l.Contains("[Error]"));
}

/// <summary>
/// Runs the built game (the Kestrovan.dll copied beside this test assembly, from the same
/// build) in a window: on the display the tests have, or under xvfb-run when there is none.
/// </summary>
public static class GameRun
{
    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Kestrovan.dll");

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Whether a window can be had here: a display, or xvfb-run to make one.</summary>
    public static bool CanShowWindow => HasDisplay || XvfbRun is not null;

    /// <summary>True where tests run for CI (CI=true), where nothing may be skipped.</summary>
    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static GameRunResult Run(TimeSpan timeout, params string[] arguments)
    {
        if (!File.Exists(GamePath)) throw new FileNotFoundException($"The game's build is not beside the tests: {GamePath}");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (HasDisplay)
        {
            start.FileName = dotnet;
        }
        else
        {
            start.FileName = XvfbRun ?? throw new InvalidOperationException("No display and no xvfb-run (Debian package xvfb): the window cannot open.");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(GamePath);
        foreach (var a in arguments) start.ArgumentList.Add(a);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran past {timeout.TotalSeconds} s. Its errors so far:\n{(errors.IsCompleted ? errors.Result : "")}");
        }
        process.WaitForExit();
        return new GameRunResult(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
}

/// <summary>A test that runs the game in a window: skipped only outside CI where no window can be had; in CI it runs and fails.</summary>
public sealed class GameWindowFactAttribute : FactAttribute
{
    public GameWindowFactAttribute()
    {
        if (!GameRun.CanShowWindow && !GameRun.InCi) Skip = "Needs a display or xvfb-run (Debian package xvfb).";
    }
}
