/*
 * Starts the game through GameRun with a fresh data folder for each test, then compares what
 * reached the terminal streams with the log files left in that folder. Lines splits the captured
 * text and OnlyWarningOrError judges each line.
 */
namespace Kestrovan.Desktop.Tests.Window;

/// <summary>
/// The built game logs every line to kestrovan.log in its data folder and shows only warnings
/// and errors on the terminal, window or headless; --verbose shows every line.
/// </summary>
public class RunLogTests
{
    [Fact]
    public void A_headless_run_keeps_its_info_lines_in_the_log_file_and_verbose_shows_them()
    {
        using var folder = TempFolder.Create();
        string data = Path.Combine(folder.Path, "data");
        var quiet = GameRun.Run(TimeSpan.FromSeconds(120), "--headless", "--mission", "1", "--frames", "20", "--data-dir", data);
        // Shares the data folder with the run before it, whose log is then expected as
        // kestrovan.previous.log. The frame counts, 20 and 5, tell which run wrote which file, so
        // the order of the two runs matters.
        var verbose = GameRun.Run(TimeSpan.FromSeconds(120), "--headless", "--mission", "1", "--frames", "5", "--data-dir", data, "--verbose");

        Assert.True(quiet.ExitCode == 0, quiet.Errors);
        // Assert.All also passes on an empty list, so a silent terminal is accepted.
        Assert.All(Lines(quiet.Errors), OnlyWarningOrError);
        Assert.Contains(Lines(verbose.Errors), l => l.Contains("Navigation grid for"));
        string previous = File.ReadAllText(Path.Combine(data, "kestrovan.previous.log"));
        string current = File.ReadAllText(Path.Combine(data, "kestrovan.log"));
        Assert.Contains("--frames 20", previous);
        Assert.Contains("Navigation grid for", previous);
        Assert.Contains("--frames 5", current);
    }

    [Fact]
    public void A_window_run_sends_the_window_and_sound_libraries_lines_to_the_log_file()
    {
        using var folder = TempFolder.Create();
        string data = Path.Combine(folder.Path, "data");
        var run = GameRun.Run(TimeSpan.FromSeconds(120), "--scene", "physics", "--frames", "3", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.All(Lines(run.Errors), OnlyWarningOrError);
        // Raylib prints its own messages to standard output by default, so this must stay empty.
        Assert.Empty(Lines(run.Output));
        Assert.Contains("raylib: ", File.ReadAllText(Path.Combine(data, "kestrovan.log")));
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Every line needs a prefix, so a warning whose text spans two lines would fail on the second.
    /// </summary>
    private static void OnlyWarningOrError(string line) =>
        Assert.True(line.StartsWith("[Warning] ", StringComparison.Ordinal) || line.StartsWith("[Error] ", StringComparison.Ordinal),
            $"The terminal shows a line that is neither a warning nor an error: {line}");
}
