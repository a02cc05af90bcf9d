/*
 * Checks which characters a font atlas can show, how it grows and how it measures text. An atlas
 * is built from a pair of fonts and the texts known ahead, and MissingCodepoints then tells what
 * it still lacks. Require and MeasureText both bring further glyphs in, so a test that looks at
 * what was missing has to ask before calling them. No test here opens a window, so glyphs and
 * sizes are worked out without one.
 */
using System.Text;
using Kestrovan.Desktop.Text;

namespace Kestrovan.Desktop.Tests.Text;

public sealed class FontAtlasTests
{
    // A mission line that only this assembly holds, to show its literals are gathered.
    private const string BriefingLine = "人质已获救，撤离到直升机（剩余 45 秒）";

    /// <summary>
    /// The atlas texts come from the literals compiled into an assembly, so both the game's and
    /// this one are read from their files.
    /// </summary>
    public static TheoryData<string> AssembliesWithTexts => new()
    {
        GameTexts.GameAssemblyPath,
        typeof(FontAtlasTests).Assembly.Location,
    };

    [Theory]
    [MemberData(nameof(AssembliesWithTexts))]
    public void AtlasFromAnAssemblyShowsEveryOneOfItsLiterals(string assembly)
    {
        var texts = GameTexts.Read(assembly);
        using var atlas = new FontAtlas(TestFonts.Machine, texts);

        var missing = texts.Where(text => atlas.MissingCodepoints(text).Count > 0).ToList();

        Assert.Empty(missing);
        // Guards against an empty gathering: with no texts read, nothing could be missing and the
        // check above would pass.
        if (assembly == typeof(FontAtlasTests).Assembly.Location)
            Assert.Contains(BriefingLine, texts);
    }

    [Fact]
    public void GameAtlasShowsChineseHudText()
    {
        using var atlas = FontAtlas.ForGame(TestFonts.Machine, new[] { TestFonts.Sample });

        Assert.Empty(atlas.MissingCodepoints(TestFonts.Sample));
        Assert.Empty(atlas.MissingCodepoints("：1200 · 3 30/120 ＋－× 《》「」【】，。！？“”"));   // the common set
    }

    // Glyphs are taken from the Latin font first, the CJK font for what it lacks.
    [Theory]
    [InlineData("DejaVu", "Droid", "弹药 AK47：30/120…", "")]
    [InlineData(null, "Droid", "Ab任务", "Ab")]
    [InlineData("DejaVu", null, "任务 OK", "任务")]
    [InlineData("CjkOtherFace", "CjkOtherFace", "任务完成：OK", "")]
    public void MergesGlyphsOfTheLatinAndTheCjkFont(string? latin, string? cjk, string text, string expectedMissing)
    {
        // With no Latin font, Droid alone serves "Ab任务": it has the two ideographs, while A and b
        // stay missing.
        using var atlas = new FontAtlas(new FoundFonts(TestFonts.Named(latin), TestFonts.Named(cjk)), new[] { text });

        Assert.Equal(TextCodepoints.Of(expectedMissing), atlas.MissingCodepoints(text));
    }

    [Fact]
    public void TextMetLaterBringsItsGlyphsInOnce()
    {
        using var atlas = FontAtlas.ForGame(TestFonts.Machine);
        var later = "龘X" + TestFonts.NoFontHas;
        var rare = "龘".EnumerateRunes().First().Value;
        var absent = TestFonts.NoFontHas.EnumerateRunes().First().Value;
        Assert.Contains(rare, atlas.MissingCodepoints(later));

        // True reports that glyphs came in, even though one codepoint of the text has no glyph in
        // any font.
        Assert.True(atlas.Require(new[] { later }));

        Assert.Equal(new[] { absent }, atlas.MissingCodepoints(later));
        Assert.Contains(rare, atlas.Codepoints);
        Assert.False(atlas.Require(new[] { later })); // the codepoint no font has is not sought again
    }

    [Fact]
    public void MeasuringBringsNewGlyphsInSoTheWidthIsTheRealOne()
    {
        using var atlas = new FontAtlas(new FoundFonts(TestFonts.Cjk, TestFonts.Cjk), Array.Empty<string>());
        // The atlas starts with no texts, so the ideographs are absent until measuring asks for
        // them.
        Assert.NotEmpty(atlas.MissingCodepoints("任务"));

        var measured = atlas.MeasureText("任务", atlas.BaseSize);

        Assert.Empty(atlas.MissingCodepoints("任务"));
        // If measuring used a placeholder for unknown glyphs, the width could equal that of two
        // question marks.
        var question = atlas.MeasureText("??", atlas.BaseSize);
        Assert.NotEqual(question.X, measured.X);
        // Two square ideographs. Glyphs are sized by the font's full height, of which the em takes
        // nearly all in wqy-microhei and about 0.69 in Noto Sans CJK.
        Assert.InRange(measured.X, 1.3f * atlas.BaseSize, 2.2f * atlas.BaseSize);
    }

    [Theory]
    [InlineData("任务", "任务\n任务", 2)]
    [InlineData("AB", "AB\nA\nAB", 3)]
    public void LinesStackAndTheWidestLineCounts(string widest, string text, int lines)
    {
        using var atlas = new FontAtlas(TestFonts.Machine, new[] { text });

        var one = atlas.MeasureText(widest, 30);
        var all = atlas.MeasureText(text, 30);

        Assert.Equal(one.X, all.X, 3);
        Assert.Equal(30, one.Y);
        // Only the steps between lines use the line height, and the last line adds its bare size:
        // three lines at 30 give 2 * LineHeight(30) + 30.
        Assert.Equal((lines - 1) * atlas.LineHeight(30) + 30, all.Y, 3);
        Assert.InRange(atlas.LineHeight(30), 30, 45);
    }

    [Fact]
    public void SpacesWithoutGlyphsStillTakeRoom()
    {
        using var atlas = new FontAtlas(TestFonts.Machine, new[] { "任务" });

        Assert.Empty(atlas.MissingCodepoints("任\u3000务 x\ty"));
        // The ideographic space U+3000 is as wide as the text size, so it adds 40 at size 40.
        Assert.Equal(atlas.MeasureText("任务", 40).X + 40, atlas.MeasureText("任\u3000务", 40).X, 1);
    }

    [Fact]
    public void UploadingWithoutAWindowIsRefusedClearly()
    {
        using var atlas = new FontAtlas(TestFonts.Machine, new[] { TestFonts.Sample });

        // Upload creates a texture, which needs the graphics context that an open window brings.
        var refused = Assert.Throws<InvalidOperationException>(atlas.Upload);

        Assert.Contains("window", refused.Message);
    }

    [Fact]
    public void WithoutAnyFontOnlyAsciiIsShown()
    {
        using var atlas = new FontAtlas(new FoundFonts(null, null), new[] { TestFonts.Sample });

        Assert.False(atlas.HasFonts);
        Assert.Empty(atlas.MissingCodepoints("Score 100"));
        // The sample holds no ASCII, so without fonts its whole set of distinct codepoints is
        // missing.
        Assert.Equal(TestFonts.Sample.EnumerateRunes().Select(r => r.Value).Distinct(), atlas.MissingCodepoints(TestFonts.Sample));
    }
}
