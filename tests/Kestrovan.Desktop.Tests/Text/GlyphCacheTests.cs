/*
 * Checks that a glyph cache takes each codepoint from the right font and packs its glyphs into one
 * image without damage. Add fills the cache, IndexOf and Glyph look a glyph up, and Pack returns
 * the atlas image with one cell per glyph in the same index order. The pixel checks run on images
 * in memory and need no window.
 */
using Kestrovan.Desktop.Text;
using Raylib_cs;

namespace Kestrovan.Desktop.Tests.Text;

public sealed class GlyphCacheTests
{
    [Fact]
    public void PackedAtlasHoldsEveryGlyphOfBothFontsUntouched()
    {
        var fonts = new[] { FontFileData.ReadFace(TestFonts.DejaVu), FontFileData.ReadFace(TestFonts.Cjk) };
        using var cache = new GlyphCache(fonts, 48);
        cache.Add(TextCodepoints.Base.Concat(TextCodepoints.Of(TestFonts.Sample)));

        var image = cache.Pack(4, out var cells);
        try
        {
            Assert.Equal(cache.Count, cells.Length);
            for (var i = 0; i < cache.Count; i++)
            {
                var glyph = cache.Glyph(i);
                var cell = cells[i];
                // The cell has the exact size of the glyph, which the pixel comparison below
                // relies on.
                Assert.Equal(glyph.Image.Width, (int)cell.Width);
                Assert.Equal(glyph.Image.Height, (int)cell.Height);
                Assert.InRange(cell.X + cell.Width, 0, image.Width);
                Assert.InRange(cell.Y + cell.Height, 0, image.Height);
                AssertSameInk(glyph.Image, image, cell);
                // Comparing with earlier cells only still covers each pair once.
                for (var j = 0; j < i; j++)
                    Assert.False(Overlap(cell, cells[j]), $"glyphs {glyph.Value:X} and {cache.Glyph(j).Value:X} share pixels");
            }
        }
        finally
        {
            // The packed image lies in unmanaged memory, so it is unloaded here even when a check
            // fails.
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void EachCodepointComesFromTheFirstFontThatHasIt()
    {
        var dejaVu = FontFileData.ReadFace(TestFonts.DejaVu);
        var droid = FontFileData.ReadFace(TestFonts.Droid);
        using var merged = new GlyphCache(new[] { dejaVu, droid }, 48);
        using var latinOnly = new GlyphCache(new[] { dejaVu }, 48);
        using var cjkOnly = new GlyphCache(new[] { droid }, 48);
        var codepoints = TextCodepoints.Of("A任").ToArray();
        foreach (var cache in new[] { merged, latinOnly, cjkOnly }) cache.Add(codepoints);

        // Advance, offset and image size stand for the glyph: the merged cache must match the
        // cache of the one font that should supply it.
        Assert.Equal(Shape(latinOnly, 'A'), Shape(merged, 'A'));
        Assert.Equal(Shape(cjkOnly, '任'), Shape(merged, '任'));
        // A codepoint that the cache's fonts lack is left out by Add, and IndexOf answers -1 for
        // it.
        Assert.Equal(-1, latinOnly.IndexOf('任'));
        Assert.Equal(-1, cjkOnly.IndexOf('A'));
    }

    /// <summary>
    /// The codepoint must be in the cache, since IndexOf's -1 would otherwise be passed on to
    /// Glyph.
    /// </summary>
    private static (int, int, int, int) Shape(GlyphCache cache, int codepoint)
    {
        var glyph = cache.Glyph(cache.IndexOf(codepoint));
        return (glyph.AdvanceX, glyph.OffsetY, glyph.Image.Width, glyph.Image.Height);
    }

    // The atlas keeps a glyph's coverage in its alpha; the glyph image is greyscale.
    private static void AssertSameInk(Image glyph, Image atlas, Rectangle cell)
    {
        for (var y = 0; y < glyph.Height; y++)
            for (var x = 0; x < glyph.Width; x++)
            {
                var expected = Raylib.GetImageColor(glyph, x, y).R;
                var actual = Raylib.GetImageColor(atlas, (int)cell.X + x, (int)cell.Y + y).A;
                if (expected != actual) Assert.Fail($"pixel {x},{y} of a glyph is {actual} in the atlas, {expected} in the glyph");
            }
    }

    /// <summary>
    /// Cells that only touch do not overlap: with one from 0 to 10 and the next starting at 10, b.X
    /// &lt; a.X + a.Width is false. Cells without area, as a blank glyph may have, overlap nothing.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0 &&
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
