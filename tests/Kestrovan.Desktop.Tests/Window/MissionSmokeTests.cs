namespace Kestrovan.Desktop.Tests.Window;

/// <summary>The built game plays into mission 1 under a real (or virtual) display: briefing, skipped flight, a walk and a shot.</summary>
public class MissionSmokeTests
{
    private const string Script = """
        # Let the briefing type, skip the flight, walk forward and fire once.
        @10s key press Space
        @11s key down W
        @12.5s key up W
        @12.6s mouse down left
        @12.8s mouse up left
        """;

    [Fact]
    public void Mission_one_plays_from_the_briefing_into_the_street_and_logs_no_error()
    {
        using var folder = TempFolder.Create();
        string shot = Path.Combine(folder.Path, "mission.png");
        string script = Path.Combine(folder.Path, "play.txt");
        File.WriteAllText(script, Script);
        var run = GameRun.Run(TimeSpan.FromSeconds(240),
            "--mission", "1", "--input-script", script, "--screenshot", shot, "--seconds", "14",
            "--data-dir", Path.Combine(folder.Path, "data"));

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}.\n{run.Errors}");
        Assert.Empty(run.ErrorLines);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var (r, g, b) = image[x, y];
                seen.Add(r << 16 | g << 8 | b);
            }
        Assert.True(seen.Count >= 1500, $"The frame looks blank: only {seen.Count} distinct colours.");
    }
}
