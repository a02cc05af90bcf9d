using System.Diagnostics;
using Kestrovan.Desktop.Tests.Text;

namespace Kestrovan.Desktop.Tests.Window;

/// <summary>What a run of the built game printed and how it ended.</summary>
public sealed record GameRunResult(int ExitCode, string Output, string Errors)
{
    public IEnumerable<string> ErrorLines => Errors.Split('\n').Where(l => l.Contains("[Error]"));
}

/// <summary>
/// Runs the built game (the Kestrovan.dll copied beside this test assembly, from the same
/// build) in a window: on the display the tests have, or under xvfb-run when there is none;
/// without either the test fails naming the package to install.
/// </summary>
public static class GameRun
{
    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Kestrovan.dll");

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
        VirtualDisplay.RequireDisplayOr("xvfb-run");
        if (VirtualDisplay.HasDisplay)
        {
            start.FileName = dotnet;
        }
        else
        {
            start.FileName = VirtualDisplay.OnPath("xvfb-run")!;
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
}
