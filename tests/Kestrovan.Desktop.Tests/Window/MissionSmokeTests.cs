namespace Kestrovan.Desktop.Tests.Window;

/// <summary>
/// The built game under a real (or virtual) display: it opens on the menu, the level list is
/// opened and mission 1 started by clicks, and the mission plays from its briefing into the street.
/// </summary>
public class MissionSmokeTests
{
    private const string Script = """
        # Open the level list, start mission 1, let the briefing type, skip the flight, walk forward and fire once.
        @1s click PlayButton
        @2s click Level1
        @13s key press Space
        @14s key down W
        @15.5s key up W
        @15.6s mouse down left
        @15.8s mouse up left
        """;

    [Fact]
    public void Mission_one_starts_from_the_menu_by_clicks_and_plays_into_the_street_with_no_error()
    {
        using var folder = TempFolder.Create();
        string shot = Path.Combine(folder.Path, "mission.png");
        string script = Path.Combine(folder.Path, "play.txt");
        string data = Path.Combine(folder.Path, "data");
        File.WriteAllText(script, Script);
        var run = GameRun.Run(TimeSpan.FromSeconds(240),
            "--input-script", script, "--screenshot", shot, "--seconds", "17", "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}.\n{run.Errors}");
        Assert.Empty(run.ErrorLines);
        // The menu's first start wrote its keys; the mission scene, once started, wrote mission 1's kill target.
        var stored = GameRun.Run(TimeSpan.FromSeconds(60), "--dump-store", "--data-dir", data).Output;
        Assert.Contains("TutotialComplete\t1", stored);
        Assert.Contains($"Total Enemy In Mission 1\t{Kestrovan.Game.Content.Missions.Rows[0].TotalKill}", stored);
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
