using System.ComponentModel;
using System.Diagnostics;

namespace Kestrovan.Desktop.Text;

/// <summary>
/// Runs fontconfig's command-line tools (fc-match, fc-list) with an argument list, never
/// through a shell, and hands back what they print.
/// </summary>
public sealed class FontConfigTool
{
    private static readonly TimeSpan timeLimit = TimeSpan.FromSeconds(15);

    private readonly string? toolFolder;
    private readonly IReadOnlyDictionary<string, string> environment;

    /// <param name="toolFolder">Folder holding the tools; null finds them on the PATH.</param>
    /// <param name="environment">Variables set for the tools, such as FONTCONFIG_FILE.</param>
    public FontConfigTool(string? toolFolder = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        this.toolFolder = toolFolder;
        this.environment = environment ?? new Dictionary<string, string>();
    }

    /// <summary>
    /// Runs <paramref name="tool"/> and returns true with its standard output, or false with
    /// the reason it could not run or failed.
    /// </summary>
    public bool TryRun(string tool, IReadOnlyList<string> arguments, out string output)
    {
        var start = new ProcessStartInfo(toolFolder is null ? tool : Path.Combine(toolFolder, tool))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) start.Environment[name] = value;

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new Win32Exception($"{tool} did not start");
        }
        catch (Win32Exception e)
        {
            output = $"{tool} could not be run: {e.Message}";
            return false;
        }

        using (process)
        {
            process.StandardInput.Close();
            var printed = process.StandardOutput.ReadToEndAsync();
            var complaints = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeLimit))
            {
                process.Kill(entireProcessTree: true);
                output = $"{tool} gave no answer within {timeLimit.TotalSeconds:0} s";
                return false;
            }
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                output = $"{tool} failed with exit code {process.ExitCode}: {complaints.Result.Trim()}";
                return false;
            }
            output = printed.Result;
            return true;
        }
    }
}
