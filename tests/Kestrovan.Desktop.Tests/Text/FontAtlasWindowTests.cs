/*
 * Draws atlas text into an off-screen texture of a hidden window and compares the pixels with what
 * the atlas measured. The order matters: glyphs are packed first, the window opens, Upload hands
 * the atlas to the graphics device, and only then is the drawing checked. Render draws one piece
 * of text, reads the texture back and returns an Ink with the number of light pixels and their
 * bounds.
 */
using System.Numerics;
using Kestrovan.Desktop.Text;
using Raylib_cs;

namespace Kestrovan.Desktop.Tests.Text;

[Collection("Text window")]
public sealed class FontAtlasWindowTests(VirtualDisplay display)
{
    private const int Width = 640, Height = 120, Size = 40;
    private static readonly Vector2 at = new(10, 10);

    /// <summary>
    /// Right and Bottom lie one past the last light pixel; with no light pixel at all, Left is 640
    /// and Right is -1.
    /// </summary>
    private readonly record struct Ink(int Pixels, float Left, float Top, float Right, float Bottom);

    [Fact]
    public void DrawsChineseTextWhereItMeasuresAndGlyphsMetWhileDrawing()
    {
        display.Require();
        using var atlas = FontAtlas.ForGame(TestFonts.Machine, new[] { TestFonts.Sample });
        atlas.DrawText(TestFonts.Sample, at, Size, Color.White); // no window yet: nothing drawn, nothing broken
        // Packed ahead, as the game does while its window opens; a glyph met after that is packed too.
        atlas.Prepare();
        Assert.True(atlas.Require(new[] { "鑫" }));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "text");
        try
        {
            Assert.True(Raylib.IsWindowReady());
            atlas.Upload();
            var target = Raylib.LoadRenderTexture(Width, Height);

            var sample = Render(target, () => atlas.DrawText(TestFonts.Sample, at, Size, Color.White));
            var size = atlas.MeasureText(TestFonts.Sample, Size);
            // With x = 10 and size 40, the first ink must lie between 8 and 22, which leaves room
            // for the blank margin at a glyph's left.
            Assert.InRange(sample.Left, at.X - 2, at.X + Size * 0.3f);
            // The last glyph, an ellipsis, may end short of its advance, so up to one text size of
            // blank space is allowed.
            Assert.InRange(sample.Right, at.X + size.X - Size, at.X + size.X + 2);
            Assert.InRange(sample.Top, at.Y - 2, at.Y + size.Y);
            Assert.InRange(sample.Bottom, at.Y, at.Y + size.Y + 2);

            // The atlas is a Raylib font too: Raylib draws the same ink with it.
            var byRaylib = Render(target, () => Raylib.DrawTextEx(atlas.Font, TestFonts.Sample, at, Size, 0, Color.White));
            Assert.InRange(byRaylib.Pixels, sample.Pixels * 0.95, sample.Pixels * 1.05);

            // Asked before drawing, this shows that DrawText itself brings 龘 in, as the same
            // question finds nothing missing afterwards.
            Assert.NotEmpty(atlas.MissingCodepoints("龘"));
            var rare = Render(target, () => atlas.DrawText("龘", at, Size, Color.White));
            var question = Render(target, () => atlas.DrawText("?", at, Size, Color.White));
            var metBeforeUpload = Render(target, () => atlas.DrawText("鑫", at, Size, Color.White));
            // Dense ideographs cover far more pixels than a question mark, so the factor 3 tells a
            // real glyph from a '?' drawn in its place.
            Assert.True(metBeforeUpload.Pixels > 3 * question.Pixels, $"a glyph added after packing drew {metBeforeUpload.Pixels} pixels, '?' {question.Pixels}");
            Assert.Empty(atlas.MissingCodepoints("龘"));
            Assert.True(rare.Pixels > 3 * question.Pixels, $"a dense ideograph drew {rare.Pixels} pixels, '?' {question.Pixels}");

            Raylib.UnloadRenderTexture(target);
        }
        finally
        {
            // The window closes before the atlas is disposed, which happens only when the method
            // is left.
            Raylib.CloseWindow();
        }
    }

    // Draws into the target on black and finds where the light pixels are.
    private static Ink Render(RenderTexture2D target, Action draw)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        draw();
        // Ends the drawing batch, so that the texture is complete before it is read back.
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render textures are stored bottom row first, so the flip makes y count from the top, as
        // the text positions do.
        Raylib.ImageFlipVertical(ref image);
        int pixels = 0, left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                // Smoothed edge pixels below half brightness do not count as ink.
                if (Raylib.GetImageColor(image, x, y).R < 128) continue;
                pixels++;
                left = Math.Min(left, x);
                right = Math.Max(right, x + 1);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y + 1);
            }
        Raylib.UnloadImage(image);
        return new Ink(pixels, left, top, right, bottom);
    }
}
