using Kestrovan.Engine.Rendering;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Desktop.Tests.Window;

/// <summary>The window smoke test: the built game draws the showroom under a real (or virtual) display.</summary>
public class ShowroomSmokeTests
{
    // Where the Chinese title line sits on a 1280x720 screenshot: held 1.2 m before the camera,
    // 0.55 m up, 0.07 m tall, with a 60 degree view (see ShowroomScene.AddTitle).
    // The band stops short of the right edge, where the UI panel of the widgets begins.
    private const int TitleTop = 50, TitleBottom = 98, TitleLeft = 400, TitleRight = 840;

    [Fact]
    public void The_showroom_renders_with_its_Chinese_line_and_logs_no_error()
    {
        using var folder = TempFolder.Create();
        string shot = Path.Combine(folder.Path, "showroom.png");
        var run = GameRun.Run(TimeSpan.FromSeconds(180),
            "--scene", "showroom", "--screenshot", shot, "--frames", "30", "--data-dir", Path.Combine(folder.Path, "data"));

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}.\n{run.Errors}");
        Assert.Empty(run.ErrorLines);
        Assert.True(File.Exists(shot), $"No screenshot was written.\n{run.Errors}");

        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        int colours = DistinctColours(image);
        Assert.True(colours >= 2000, $"The frame looks blank: only {colours} distinct colours.");

        // Eleven CJK glyphs at 36 px: each scan line through them crosses many strokes (about
        // 560 runs of ink in all, over some 330 pixels, with wqy-microhei; about 380 over 270
        // with the smaller Noto Sans CJK), where the blocky fallback marks drawn for missing
        // glyphs give about 200 runs over 240 pixels.
        var ink = TitleInk(image);
        Assert.True(ink.Runs >= 300, $"The Chinese line shows {ink.Runs} runs of ink: its glyphs are missing or wrong.");
        Assert.True(ink.Right - ink.Left >= 255, $"The Chinese line spans only {ink.Right - ink.Left} pixels.");
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                seen.Add(r << 16 | g << 8 | b);
            }
        return seen.Count;
    }

    // Runs of the title's own colour along each scan line of the Chinese line's band, and how far they spread.
    private static (int Runs, int Left, int Right) TitleInk(PngImage image)
    {
        var title = ShowroomScene.TitleColour;
        int tr = Colour.ToByte(title.R), tg = Colour.ToByte(title.G), tb = Colour.ToByte(title.B);
        int runs = 0, left = int.MaxValue, right = -1;
        for (int y = TitleTop; y <= TitleBottom; y++)
        {
            bool inInk = false;
            for (int x = TitleLeft; x <= TitleRight; x++)
            {
                var (r, g, b) = image[x, y];
                bool ink = Math.Abs(r - tr) <= 40 && Math.Abs(g - tg) <= 45 && Math.Abs(b - tb) <= 60;
                if (ink && !inInk) runs++;
                if (ink)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
                inInk = ink;
            }
        }
        return (runs, left, right);
    }
}
