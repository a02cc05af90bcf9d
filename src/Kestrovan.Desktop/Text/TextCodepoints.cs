using System.Text;

namespace Kestrovan.Desktop.Text;

/// <summary>The codepoints every atlas holds, and the drawable codepoints of a text.</summary>
public static class TextCodepoints
{
    // Punctuation and signs Chinese text uses beside the ideographs.
    private const string ChinesePunctuation =
        "\u3000、。〈〉《》「」『』【】〔〕〖〗" +
        "！＂＃％＆＇（）＊＋，－．／：；＜＝＞？［］～｛｝" +
        "０１２３４５６７８９" +
        "‘’“”—–…·・×÷°￥※√";

    /// <summary>Printable ASCII, then common Chinese punctuation.</summary>
    public static IReadOnlyList<int> Base { get; } =
        Enumerable.Range(32, 127 - 32).Concat(Of(ChinesePunctuation)).Distinct().ToArray();

    /// <summary>The codepoints of <paramref name="text"/> that take a glyph, in order, repeats kept.</summary>
    public static IEnumerable<int> Of(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (TakesGlyph(rune)) yield return rune.Value;
    }

    /// <summary>Control characters (line breaks, tabs) and invisible marks are layout, not glyphs.</summary>
    public static bool TakesGlyph(Rune rune) =>
        !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != System.Globalization.UnicodeCategory.Format;
}
