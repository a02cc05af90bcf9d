/*
 * Draw asks Layout for a label's broken lines, then places and paints them; Layout reuses the
 * cached result or breaks the text again, at smaller sizes if best fit needs it. The cache holds
 * one entry per label object, and Prune drops those of destroyed labels. Colour, alignment and
 * shadow are read at each draw, so changing them costs no new layout.
 */
using System.Numerics;
using Kestrovan.Desktop.Text;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.UI;
using Raylib_cs;
using UiLabel = Kestrovan.Engine.UI.Text;

namespace Kestrovan.Desktop.UI;

/// <summary>
/// Draws UI texts through the font atlas: wrapped to their rectangle, shrunk to fit when asked,
/// placed by their alignment, with a soft shadow. A text's lines are kept until its value,
/// size or rectangle changes, so a still screen measures nothing.
/// </summary>
internal sealed class UiText(FontAtlas fonts)
{
    /// <summary>
    /// The inputs of the last layout together with its result. Size is the font size asked for in
    /// pixels, FontSize the one used after shrinking; Widths runs parallel to Lines.
    /// </summary>
    private sealed class Laid
    {
        public string Value = "";
        public float Size, Width, Height, FontSize;
        public bool Wrap, BestFit;
        public readonly List<string> Lines = new();
        public readonly List<float> Widths = new();
    }

    /// <summary>
    /// Keyed by object identity, so two labels with the same content keep separate entries.
    /// </summary>
    private readonly Dictionary<UiLabel, Laid> cache = new(ReferenceEqualityComparer.Instance);

    public void Draw(UiLabel label, UiRect rect, Vector2 ppu, float alpha)
    {
        if (string.IsNullOrEmpty(label.Value)) return;
        var laid = Layout(label, rect, ppu.Y);
        float lineHeight = fonts.LineHeight(laid.FontSize);
        // The first line counts only its font size and each further one a full line height: three
        // lines at size 20 with line height 24 make 68.
        float blockHeight = laid.FontSize + lineHeight * (laid.Lines.Count - 1);
        var (ax, ay) = TextMesh.AnchorPoint(label.Alignment);
        float y = rect.Y + (rect.Height - blockHeight) * ay;
        var colour = UiDraw.ToRaylib(label.Colour, alpha);
        var shadow = new Color(0, 0, 0, (int)(colour.A * 0.55f));
        float shadowOffset = MathF.Max(1f, laid.FontSize * 0.06f);
        for (int i = 0; i < laid.Lines.Count; i++)
        {
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors do not add up over the lines.
            var at = new Vector2(MathF.Round(rect.X + (rect.Width - laid.Widths[i]) * ax), MathF.Round(y));
            if (label.Shadow) fonts.DrawText(laid.Lines[i], at + new Vector2(shadowOffset), laid.FontSize, shadow);
            fonts.DrawText(laid.Lines[i], at, laid.FontSize, colour);
            y += lineHeight;
        }
    }

    /// <summary>Forgets texts that are gone.</summary>
    public void Prune()
    {
        // Below 256 entries the scan is skipped, and destroyed labels may stay cached until then.
        // ToList finishes the walk before removals change the dictionary.
        if (cache.Count < 256) return;
        foreach (var label in cache.Keys.Where(l => l.IsDestroyed).ToList()) cache.Remove(label);
    }

    private Laid Layout(UiLabel label, UiRect rect, float pixelsPerUnit)
    {
        if (!cache.TryGetValue(label, out var laid)) cache[label] = laid = new Laid();
        float size = label.FontSize * pixelsPerUnit;
        // A new entry has no lines, so the count check forces its first layout.
        if (laid.Value == label.Value && laid.Size == size && laid.Width == rect.Width && laid.Height == rect.Height
            && laid.Wrap == label.Wrap && laid.BestFit == label.BestFit && laid.Lines.Count > 0)
            return laid;
        laid.Value = label.Value;
        laid.Size = size;
        laid.Width = rect.Width;
        laid.Height = rect.Height;
        laid.Wrap = label.Wrap;
        laid.BestFit = label.BestFit;

        float fontSize = Math.Max(1f, size);
        float smallest = Math.Max(1f, label.MinSize * pixelsPerUnit);
        // Shrinks by a tenth until the text fits or the smallest size is reached: from 40 with a
        // minimum of 30 it tries 40, 36, 32.4 and 30. At the minimum the text is kept even if it
        // overflows.
        while (true)
        {
            Break(label, rect.Width, fontSize, laid);
            float height = fontSize + fonts.LineHeight(fontSize) * (laid.Lines.Count - 1);
            bool fits = height <= rect.Height && AllWithin(laid.Widths, rect.Width + 0.5f);
            if (!label.BestFit || fits || fontSize <= smallest) break;
            fontSize = Math.Max(smallest, fontSize * 0.9f);
        }
        laid.FontSize = fontSize;
        return laid;
    }

    // A loop, not a lambda over the rectangle: capturing it would allocate on every draw, laid out or not.
    private static bool AllWithin(List<float> widths, float limit)
    {
        foreach (var w in widths)
            if (w > limit) return false;
        return true;
    }

    private void Break(UiLabel label, float width, float fontSize, Laid laid)
    {
        laid.Lines.Clear();
        laid.Widths.Clear();
        if (label.Wrap) TextWrap.Lines(label.Value, width, s => fonts.MeasureText(s, fontSize).X, laid.Lines);
        else laid.Lines.AddRange(label.Value.Replace("\r", "").Split('\n'));
        foreach (var line in laid.Lines) laid.Widths.Add(fonts.MeasureText(line, fontSize).X);
    }
}
