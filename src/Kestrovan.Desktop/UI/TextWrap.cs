using System.Text;

namespace Kestrovan.Desktop.UI;

/// <summary>
/// Breaks text into lines no wider than a width: Latin text breaks at spaces, Chinese text
/// between any two characters, but never before closing punctuation (，。：！？、）…). A
/// word wider than the line is broken where it must be.
/// </summary>
public static class TextWrap
{
    private const string NoLineStart = "，。：；！？、）》」』…,.:;!?)%";

    /// <summary>Adds the lines of <paramref name="text"/> to <paramref name="into"/>; <paramref name="measure"/> gives a text's width.</summary>
    public static void Lines(string text, float maxWidth, Func<string, float> measure, List<string> into)
    {
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (paragraph.Length == 0)
            {
                into.Add("");
                continue;
            }
            var line = new StringBuilder();
            foreach (var piece in Pieces(paragraph))
            {
                string joined = line.ToString() + piece;
                if (line.Length == 0 || measure(joined.TrimEnd()) <= maxWidth)
                {
                    line.Append(piece);
                    if (line.Length > 0 && measure(line.ToString().TrimEnd()) > maxWidth) SplitLong(line, maxWidth, measure, into);
                    continue;
                }
                into.Add(line.ToString().TrimEnd());
                line.Clear().Append(piece.TrimStart());
                if (measure(line.ToString().TrimEnd()) > maxWidth) SplitLong(line, maxWidth, measure, into);
            }
            into.Add(line.ToString().TrimEnd());
        }
    }

    // A piece is a word with its trailing spaces, or one wide character with any closing punctuation after it.
    private static IEnumerable<string> Pieces(string s)
    {
        int i = 0;
        while (i < s.Length)
        {
            int start = i;
            if (IsWide(s[i]))
            {
                i++;
                while (i < s.Length && NoLineStart.Contains(s[i])) i++;
            }
            else
            {
                while (i < s.Length && s[i] != ' ' && !IsWide(s[i])) i++;
                while (i < s.Length && NoLineStart.Contains(s[i]) && IsWide(s[i])) i++;
            }
            while (i < s.Length && s[i] == ' ') i++;
            if (i == start) i++;
            yield return s[start..i];
        }
    }

    // Moves whole characters off the end of an overlong line until it fits, emitting the full lines.
    private static void SplitLong(StringBuilder line, float maxWidth, Func<string, float> measure, List<string> into)
    {
        string s = line.ToString();
        while (s.Length > 1 && measure(s.TrimEnd()) > maxWidth)
        {
            int cut = s.Length - 1;
            while (cut > 1 && measure(s[..cut].TrimEnd()) > maxWidth) cut--;
            if (char.IsLowSurrogate(s[cut]) && cut > 1) cut--;
            into.Add(s[..cut].TrimEnd());
            s = s[cut..];
        }
        line.Clear().Append(s);
    }

    private static bool IsWide(char c) => c >= 0x2E80;
}
