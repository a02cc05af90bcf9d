/*
 * Checks which Latin and CJK fonts the locator picks and when it warns. The tests give a
 * FontLocator different views of the system: the machine as it is, a fontconfig file that lists
 * chosen folders, or a tool folder without tools. Warnings are read from a log capture that exists
 * before the locator runs and is disposed with the temporary folder.
 */
using Kestrovan.Desktop.Text;

namespace Kestrovan.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly TempFolder folder = TempFolder.Create();
    private readonly LogCapture log = new(FontLocator.InstallAdvice);

    private IReadOnlyList<string> Warnings => log.Warnings;

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void FindsAFontThatShowsChineseOnThisMachine()
    {
        var fonts = TestFonts.WithChinese(new FontLocator().Find());

        Assert.NotNull(fonts.Latin);
        using var atlas = new FontAtlas(fonts, new[] { TestFonts.Sample });
        Assert.Empty(atlas.MissingCodepoints(TestFonts.Sample + " AK47 x30"));
        Assert.Empty(Warnings);
    }

    // fontconfig told to see only the folders of some fonts (named as in TestFonts).
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "DejaVu" }, "DejaVu", null)]
    [InlineData(new[] { "DejaVu", "Droid" }, "DejaVu", "Droid")]
    [InlineData(new[] { "DejaVu", "Droid", "Cjk" }, "Cjk", "Cjk")]
    public void ChoosesFontsAmongWhatFontconfigSees(string[] fonts, string? latin, string? cjk)
    {
        var config = folder.File("fonts.conf");
        // fontconfig reads its setup from the file that FONTCONFIG_FILE names, so fonts outside
        // these folders do not exist for the locator; an empty list leaves it none.
        File.WriteAllText(config, "<fontconfig>" + string.Concat(fonts.Select(f => $"<dir>{TestFonts.FolderOf(f)}</dir>")) + "</fontconfig>");
        var locator = new FontLocator(new FontConfigTool(environment: new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config }));

        var first = locator.Find();
        var again = locator.Find();

        // The second call returns the same object, and the count below expects one warning at most
        // despite two calls.
        Assert.Same(first, again);
        AssertFolder(latin, first.Latin);
        AssertFolder(cjk, first.Cjk);
        if (cjk is "Cjk")
        {
            Assert.Equal(first.Latin, first.Cjk); // one face for both
            Assert.DoesNotContain(first.Cjk, TestFonts.CjkMonoFaces); // the proportional face, not the mono one
        }
        // Only a missing CJK font brings a warning: with DejaVu alone a Latin font is found, yet
        // one warning is due.
        Assert.Equal(cjk is null ? 1 : 0, Warnings.Count);
    }

    [Fact]
    public void WithoutFontconfigFindsNothingAndWarnsOnce()
    {
        // The folder is empty, so no fontconfig tool can be started from it.
        var locator = new FontLocator(new FontConfigTool(toolFolder: folder.Path));

        var fonts = locator.Find();
        locator.Find();

        Assert.Equal(new FoundFonts(null, null), fonts);
        var warning = Assert.Single(Warnings);
        Assert.Contains("could not be run", warning);
        Assert.Contains("fonts-noto-cjk", warning);
    }

    /// <summary>
    /// Compares folders rather than files, so any font file in the right folder will do; a null
    /// face fails when a font is expected.
    /// </summary>
    private static void AssertFolder(string? expectedFont, FontFace? face)
    {
        if (expectedFont is null) Assert.Null(face);
        else Assert.Equal(TestFonts.FolderOf(expectedFont), Path.GetDirectoryName(face?.Path));
    }
}
