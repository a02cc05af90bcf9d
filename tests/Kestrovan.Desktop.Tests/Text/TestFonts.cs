using Kestrovan.Desktop.Text;
using Xunit.Sdk;

namespace Kestrovan.Desktop.Tests.Text;

/// <summary>
/// The fonts the text tests use, found through fontconfig as the game finds its own (see
/// .ci/install-deps for the packages). A test whose font is missing fails with one line naming
/// the package to install.
/// </summary>
internal static class TestFonts
{
    private const string FaceFormat = "%{file}|%{index}|%{family}\n";

    private static readonly Lazy<FontFace?> dejaVu = new(() => Listed("DejaVu Sans:style=Book").FirstOrDefault().Face);
    private static readonly Lazy<FontFace?> droid = new(() => Listed("Droid Sans Fallback").FirstOrDefault().Face);
    private static readonly Lazy<FoundFonts> machine = new(() => new FontLocator().Find());
    private static readonly Lazy<IReadOnlyList<(FontFace Face, string Family)>> chinese = new(() => Listed(":lang=zh-cn"));

    /// <summary>A Latin font without Chinese.</summary>
    public static FontFace DejaVu => dejaVu.Value ?? throw Missing("the Latin font DejaVu Sans", "fonts-dejavu-core");

    /// <summary>A font with Chinese glyphs and hardly any Latin ones.</summary>
    public static FontFace Droid => droid.Value ?? throw Missing("the CJK fallback font Droid Sans Fallback", "fonts-droid-fallback");

    /// <summary>The fonts the game finds here; they must show Chinese.</summary>
    public static FoundFonts Machine => WithChinese(machine.Value);

    /// <summary>The fonts found, failing the test with the package to install when none shows Chinese.</summary>
    public static FoundFonts WithChinese(FoundFonts fonts) => fonts.Cjk is null ? throw MissingCjk() : fonts;

    /// <summary>The one face the game takes for both Latin and Chinese text (a face of a collection such as wqy-microhei.ttc or NotoSansCJK.ttc).</summary>
    public static FontFace Cjk => Machine.Latin == Machine.Cjk ? Machine.Cjk! : throw MissingCjk();

    /// <summary>Another face of the <see cref="Cjk"/> font's collection that also has Chinese glyphs.</summary>
    public static FontFace CjkOtherFace =>
        chinese.Value.Select(f => f.Face).FirstOrDefault(f => f.Path == Cjk.Path && f.Index != Cjk.Index) ?? throw MissingCjk();

    /// <summary>The Chinese faces of fixed width (the game prefers proportional ones).</summary>
    public static IEnumerable<FontFace> CjkMonoFaces => chinese.Value.Where(f => f.Family.Contains("Mono")).Select(f => f.Face);

    /// <summary>A line of the kind the HUD shows.</summary>
    public const string Sample = "任务完成：击杀所有敌人…";

    /// <summary>A codepoint no font has (the last private-use one).</summary>
    public static readonly string NoFontHas = char.ConvertFromUtf32(0x10FFFD);

    public static FontFace? Named(string? name) => name switch
    {
        null => null,
        "DejaVu" => DejaVu,
        "Droid" => Droid,
        "Cjk" => Cjk,
        "CjkOtherFace" => CjkOtherFace,
        _ => throw new ArgumentException(name),
    };

    /// <summary>The folder fontconfig finds the named font in.</summary>
    public static string FolderOf(string name) => Path.GetDirectoryName(Named(name)!.Path)!;

    private static XunitException MissingCjk() =>
        Missing("a font with Chinese and Latin glyphs", "fonts-wqy-microhei (or fonts-noto-cjk)");

    private static XunitException Missing(string font, string package) =>
        new($"needs {font}: install the Debian package {package}");

    private static IReadOnlyList<(FontFace Face, string Family)> Listed(string pattern)
    {
        if (!new FontConfigTool().TryRun("fc-list", ["-f", FaceFormat, pattern], out var output))
            throw new XunitException("needs fontconfig (fc-list could not be run): install the Debian package fontconfig");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('|', 3))
            .Where(parts => parts.Length == 3 && int.TryParse(parts[1], out _) && File.Exists(parts[0]))
            .Select(parts => (new FontFace(parts[0], int.Parse(parts[1])), parts[2]))
            .OrderBy(f => f.Item1.Path, StringComparer.Ordinal).ThenBy(f => f.Item1.Index)
            .ToArray();
    }
}
