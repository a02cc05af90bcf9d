using System.Diagnostics;
using System.Reflection;

namespace Kestrovan.TestSupport;

/// <summary>
/// Starts a tool of a test assembly (its own Main, given a tool name) as a second process with
/// its output redirected: for kills at exact moments, two games at once, a nearly full disk.
/// </summary>
public static class ChildProcess
{
    /// <summary>
    /// Starts <paramref name="assembly"/> with <paramref name="args"/>, with extra environment
    /// variables, and, given a limit, no file of the child able to grow past it: the child's
    /// writes fail there as they fail on a full disk (the signal that would kill it instead is
    /// ignored, and stays ignored across exec).
    /// </summary>
    public static Process Start(Assembly assembly, IEnumerable<string> args, IDictionary<string, string>? environment = null, long? fileSizeLimitKb = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] command = [dotnet, "exec", assembly.Location, .. args];
        var start = new ProcessStartInfo(fileSizeLimitKb is null ? dotnet : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (fileSizeLimitKb is { } limit)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add($"ulimit -f {limit} && trap '' XFSZ && exec \"$@\"");
            start.ArgumentList.Add("child");
            // The runtime's double-mapped code memory is a file of its own: keep it out of the limit.
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }
        foreach (string arg in fileSizeLimitKb is null ? command[1..] : command) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        return Process.Start(start) ?? throw new InvalidOperationException($"{assembly.GetName().Name} did not start");
    }

    /// <summary>The environment that makes the child's store kill the process right after the Nth write of a key.</summary>
    public static Dictionary<string, string> StopAtWrite(string key, int nth = 1) =>
        new() { ["KESTROVAN_STOP_AT_WRITE"] = $"{key}#{nth}" };
}
