using Kestrovan.Engine;

namespace Kestrovan.Desktop.Text;

/// <summary>One face of a font file (files of the .ttc kind hold several).</summary>
public sealed record FontFace(string Path, int Index);

/// <summary>
/// The fonts the text is drawn with: Latin glyphs come from <see cref="Latin"/>, the rest from
/// <see cref="Cjk"/>. Both are the same face when one font covers both. Either may be missing.
/// </summary>
public sealed record FoundFonts(FontFace? Latin, FontFace? Cjk)
{
    /// <summary>The distinct faces to take glyphs from, Latin first.</summary>
    public IReadOnlyList<FontFace> Sources() => new[] { Latin, Cjk }.OfType<FontFace>().Distinct().ToArray();
}

/// <summary>
/// Finds a Latin font and a font that covers Chinese through fontconfig, preferring one font
/// that has both. Without fontconfig or without a Chinese font it says so once in the log,
/// naming the packages to install, and the game goes on with what it has.
/// </summary>
public sealed class FontLocator
{
    public const string InstallAdvice = "Install fonts-wqy-microhei or fonts-noto-cjk.";

    // Languages whose fonts can show Chinese text, best first.
    private static readonly string[] chineseLanguages = { "zh-cn", "zh-sg", "zh-tw", "zh-hk" };
    private const string FaceFormat = "%{file}|%{index}\n";

    private readonly FontConfigTool tool;
    private FoundFonts? found;
    private string? failure;

    public FontLocator() : this(new FontConfigTool()) { }

    public FontLocator(FontConfigTool tool) => this.tool = tool;

    /// <summary>The fonts found; searched on the first call and kept.</summary>
    public FoundFonts Find()
    {
        if (found is not null) return found;
        found = Search();
        if (found.Cjk is null)
        {
            var reason = failure ?? "fontconfig knows no font that covers Chinese";
            Log.Warning($"No CJK font found ({reason}); Chinese text cannot be shown. {InstallAdvice}");
        }
        return found;
    }

    private FoundFonts Search()
    {
        var latinFaces = List(":lang=en");
        if (failure is not null) return new FoundFonts(null, null);

        var chineseFaces = chineseLanguages.Select(lang => List($":lang={lang}"))
            .FirstOrDefault(faces => faces.Count > 0) ?? new List<FontFace>();
        var matched = Match(":lang=zh-cn");

        // fontconfig's match may be a fallback without Chinese: only listed faces count.
        var candidates = chineseFaces.OrderBy(face => face == matched ? 0 : 1).ToList();
        var cjk = candidates.FirstOrDefault(latinFaces.Contains) ?? candidates.FirstOrDefault();
        var latin = cjk is not null && latinFaces.Contains(cjk) ? cjk : Match("sans-serif") ?? cjk;
        return new FoundFonts(latin, cjk);
    }

    private FontFace? Match(string pattern) =>
        Run("fc-match", "-f", FaceFormat, pattern).FirstOrDefault();

    private List<FontFace> List(string pattern) => Run("fc-list", "-f", FaceFormat, pattern);

    private List<FontFace> Run(string name, params string[] arguments)
    {
        if (failure is not null) return new List<FontFace>();
        if (!tool.TryRun(name, arguments, out var output))
        {
            failure = output;
            return new List<FontFace>();
        }
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(ParseFace).OfType<FontFace>().Distinct().ToList();
    }

    // One line of FaceFormat: the file, a bar, the face index.
    private static FontFace? ParseFace(string line)
    {
        var bar = line.LastIndexOf('|');
        if (bar <= 0 || !int.TryParse(line.AsSpan(bar + 1), out var index) || index < 0) return null;
        var path = line[..bar];
        return File.Exists(path) ? new FontFace(path, index) : null;
    }
}
