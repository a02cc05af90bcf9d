using Kestrovan.Desktop.Text;
using Kestrovan.Engine;

namespace Kestrovan.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrovan-fonts-").FullName;
    private readonly List<string> warnings = new();
    private readonly IDisposable listening;

    public FontLocatorTests()
    {
        listening = Log.Listen(entry =>
        {
            if (entry.Level == LogLevel.Warning && entry.Text.Contains("fonts-wqy-microhei"))
                lock (warnings) warnings.Add(entry.Text);
        });
    }

    public void Dispose()
    {
        listening.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void FindsAFontThatShowsChineseOnThisMachine()
    {
        var fonts = new FontLocator().Find();

        Assert.NotNull(fonts.Cjk);
        Assert.NotNull(fonts.Latin);
        using var atlas = new FontAtlas(fonts, new[] { TestFonts.Sample });
        Assert.Empty(atlas.MissingCodepoints(TestFonts.Sample + " AK47 x30"));
        Assert.Empty(warnings);
    }

    // fontconfig told to see only some font folders.
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { TestFonts.DejaVuFolder }, "DejaVu", null)]
    [InlineData(new[] { TestFonts.DejaVuFolder, TestFonts.DroidFolder }, "DejaVu", "DroidSansFallback")]
    [InlineData(new[] { TestFonts.DejaVuFolder, TestFonts.DroidFolder, TestFonts.WenQuanYiFolder }, "wqy-microhei", "wqy-microhei")]
    public void ChoosesFontsAmongWhatFontconfigSees(string[] fontFolders, string? latin, string? cjk)
    {
        var config = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(config, "<fontconfig>" + string.Concat(fontFolders.Select(f => $"<dir>{f}</dir>")) + "</fontconfig>");
        var locator = new FontLocator(new FontConfigTool(environment: new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config }));

        var first = locator.Find();
        var again = locator.Find();

        Assert.Same(first, again);
        AssertFace(latin, first.Latin);
        AssertFace(cjk, first.Cjk);
        if (cjk is "wqy-microhei") Assert.Equal(0, first.Cjk!.Index); // the proportional face, not the mono one
        Assert.Equal(cjk is null ? 1 : 0, warnings.Count);
    }

    [Fact]
    public void WithoutFontconfigFindsNothingAndWarnsOnce()
    {
        var locator = new FontLocator(new FontConfigTool(toolFolder: folder));

        var fonts = locator.Find();
        locator.Find();

        Assert.Equal(new FoundFonts(null, null), fonts);
        var warning = Assert.Single(warnings);
        Assert.Contains("could not be run", warning);
        Assert.Contains("fonts-noto-cjk", warning);
    }

    private static void AssertFace(string? expectedFile, FontFace? face)
    {
        if (expectedFile is null) Assert.Null(face);
        else Assert.Contains(expectedFile, Path.GetFileName(face?.Path ?? ""));
    }
}
