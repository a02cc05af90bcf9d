/*
 * Times launches of the already built game as child processes and reports medians. Run finds the
 * repository root, then starts the game again and again through RunGame, with the same temporary
 * data folder each time, and hands its standard output to Parse, whose phase times are gathered by
 * name. As an iterator it does nothing until enumerated, and the first row comes only after the
 * last launch. A launch that fails throws, so no rows come out.
 */
using System.Diagnostics;
using System.Globalization;

namespace Kestrovan.Bench;

/// <summary>
/// The start of the built game, as ./play runs it (src/Kestrovan.Desktop/bin/Release): mission 1
/// in a 1280x720 window (Xvfb when DISPLAY is unset) up to its first drawn frame, several times,
/// with the median of each phase the game reports with --startup-profile and of the whole process.
/// </summary>
public sealed class StartupBench : IBench
{
    private const int Runs = 5;

    public string Name => "startup";

    public IEnumerable<BenchRow> Run()
    {
        string game = Path.Combine(RepositoryRoot(), "src", "Kestrovan.Desktop", "bin", "Release", "net10.0", "Kestrovan.dll");
        if (!File.Exists(game)) throw new InvalidOperationException($"Build the game first (./play --help builds it): {game} is missing.");
        using var display = new BenchDisplay();
        var data = Directory.CreateTempSubdirectory("kestrovan-startup-bench-");
        try
        {
            var phases = new Dictionary<string, List<double>>();
            var order = new List<string>();
            var whole = new List<double>();
            // Runs is 5, so the inclusive bound launches the game six times and leaves five
            // samples of the whole process.
            for (int run = 0; run <= Runs; run++)
            {
                long start = Stopwatch.GetTimestamp();
                string output = RunGame(game, data.FullName);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (run == 0) continue; // the first run warms the disk cache
                whole.Add(ms);
                foreach (var (phase, value) in Parse(output))
                {
                    // The separate list keeps phases in the order first printed, since a
                    // dictionary does not promise one.
                    if (!phases.TryGetValue(phase, out var list)) { phases[phase] = list = new(); order.Add(phase); }
                    list.Add(value);
                }
            }
            foreach (string phase in order)
                yield return new BenchRow(Name, $"{phase} (median)", Stats.Median(phases[phase]), "ms");
            yield return new BenchRow(Name, "whole process, to exit (median)", Stats.Median(whole), "ms");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string RunGame(string game, string data)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { game, "--startup-profile", "--frames", "1", "--data-dir", data }) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        // Standard error is drained while standard output is read to its end; otherwise a child
        // that fills the error pipe would block and both processes would wait forever.
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The game exited with {process.ExitCode}: {errors.Result}");
        return output;
    }

    // Lines "phase<TAB>milliseconds" of the profile table.
    private static IEnumerable<(string Phase, double Ms)> Parse(string output)
    {
        foreach (string line in output.Split('\n'))
        {
            string[] parts = line.Split('\t');
            // Other output is skipped; a carriage return left at the end still parses, as Float
            // allows trailing white space.
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms))
                yield return (parts[0], ms);
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the bench's own output folder, so the working directory does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kestrovan.sln"))) return dir.FullName;
        throw new InvalidOperationException("The bench is not inside the repository: Kestrovan.sln was not found above it.");
    }
}
