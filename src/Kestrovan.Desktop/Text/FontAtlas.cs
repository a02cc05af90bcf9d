using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Kestrovan.Engine;
using Raylib_cs;

namespace Kestrovan.Desktop.Text;

/// <summary>
/// One font atlas for all text: the glyphs of the game's texts and common punctuation, taken
/// from the Latin font for Latin and from the CJK font for the rest, rendered large enough
/// to stay sharp for big HUD text. Glyphs are rendered and packed with their mipmaps without a
/// window (<see cref="Prepare"/>, on any thread); the texture is made by <see cref="Upload"/> once
/// the window is open. Text drawn with codepoints the atlas lacks brings them in at once, before
/// it is drawn.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int DefaultBaseSize = 64;
    private const int Padding = 4;
    private const float LineGap = 0.25f;   // extra space between lines, as a share of the size
    private const int TabSpaces = 4;

    private readonly GlyphCache? glyphs;
    private Rectangle[] cells = Array.Empty<Rectangle>();   // pinned: the Raylib font points at it
    private Texture2D texture;
    private Image prepared;                                 // packed ahead of Upload, or no data
    private Rectangle[] preparedCells = Array.Empty<Rectangle>();
    private bool stale = true;
    private readonly HashSet<string> reportedFailures = new();

    /// <summary>Builds the glyphs of <paramref name="texts"/> and the common set; no window needed.</summary>
    public FontAtlas(FoundFonts fonts, IEnumerable<string> texts, int baseSize = DefaultBaseSize)
    {
        BaseSize = baseSize;
        var files = new List<byte[]>();
        foreach (var face in fonts.Sources())
        {
            try
            {
                files.Add(FontFileData.ReadFace(face));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"Font {face.Path} is left out: {e.Message}");
            }
        }
        if (files.Count == 0) return;
        glyphs = new GlyphCache(files, baseSize);
        glyphs.Add(TextCodepoints.Base.Concat(texts.SelectMany(TextCodepoints.Of)));
    }

    /// <summary>An atlas for every text the game's code holds, plus <paramref name="extraTexts"/>.</summary>
    public static FontAtlas ForGame(FoundFonts fonts, IEnumerable<string>? extraTexts = null, int baseSize = DefaultBaseSize)
    {
        IReadOnlyList<string> texts;
        try
        {
            texts = GameTexts.Read(GameTexts.GameAssemblyPath);
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            Log.Warning($"The game's texts could not be read ({e.Message}); their glyphs are added as they are drawn.");
            texts = Array.Empty<string>();
        }
        return new FontAtlas(fonts, texts.Concat(extraTexts ?? Array.Empty<string>()), baseSize);
    }

    /// <summary>Pixel height the glyphs are rendered at; text drawn at this size is 1:1.</summary>
    public int BaseSize { get; }

    /// <summary>Whether any font file was loaded; without one, Raylib's built-in font (ASCII) is used.</summary>
    public bool HasFonts => glyphs is not null;

    /// <summary>Codepoints the atlas holds a glyph for.</summary>
    public IReadOnlyCollection<int> Codepoints => glyphs?.Codepoints ?? (IReadOnlyCollection<int>)Array.Empty<int>();

    /// <summary>
    /// The Raylib font of the atlas after <see cref="Upload"/>. Its arrays belong to the atlas and
    /// change when glyphs are added: read it afresh each frame and never unload it.
    /// </summary>
    public Font Font => glyphs is null ? Raylib.GetFontDefault() : new Font
    {
        BaseSize = BaseSize,
        GlyphCount = cells.Length,
        GlyphPadding = Padding,
        Texture = texture,
        Recs = cells.Length == 0 ? null : (Rectangle*)Marshal.UnsafeAddrOfPinnedArrayElement(cells, 0),
        Glyphs = glyphs.Glyphs,
    };

    /// <summary>The distinct codepoints of <paramref name="text"/> the atlas cannot show now.</summary>
    public IReadOnlyList<int> MissingCodepoints(string text) =>
        text.EnumerateRunes().Where(rune => TextCodepoints.TakesGlyph(rune) && !Shows(rune))
            .Select(rune => rune.Value).Distinct().ToArray();

    private bool Shows(Rune rune) =>
        Rune.IsWhiteSpace(rune) || (glyphs is null ? rune.Value is >= 32 and < 127 : glyphs.IndexOf(rune.Value) >= 0);

    /// <summary>
    /// Adds the glyphs the texts need that a font has; true when any was added. The texture
    /// follows at the next draw or <see cref="Upload"/>. Call it with all of a frame's new
    /// texts at once to rebuild the atlas only once.
    /// </summary>
    public bool Require(IEnumerable<string> texts)
    {
        if (glyphs is null) return false;
        var added = glyphs.Add(texts.SelectMany(TextCodepoints.Of)) > 0;
        if (added) ReleasePrepared();
        stale |= added;
        return added;
    }

    private bool HasNewCodepoints(string text)
    {
        if (glyphs is null) return false;
        foreach (var rune in text.EnumerateRunes())
            if (TextCodepoints.TakesGlyph(rune) && glyphs.IsNew(rune.Value)) return true;
        return false;
    }

    /// <summary>
    /// Packs the glyphs into the atlas image with its mipmaps, so that <see cref="Upload"/> only
    /// hands it to the GPU. Needs no window and may run on a worker thread before the atlas is
    /// used on the main one; glyphs added afterwards make Upload pack again.
    /// </summary>
    public void Prepare()
    {
        if (glyphs is null || !stale || prepared.Data is not null) return;
        var image = glyphs.Pack(Padding, out preparedCells);
        if (!ImageMipmaps.Supports(image.Format))
        {
            prepared = image;
            return;
        }
        try
        {
            prepared = ImageMipmaps.WithChain(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Makes the atlas texture; needs the open window (its GL context).</summary>
    public void Upload()
    {
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The font atlas needs an open window: upload it after InitWindow.");
        if (glyphs is null || !stale) return;

        Prepare();
        var image = prepared;
        var packed = preparedCells;
        prepared = default;
        preparedCells = Array.Empty<Rectangle>();
        try
        {
            var fresh = Raylib.LoadTextureFromImage(image);
            if (fresh.Id == 0) throw new InvalidOperationException("The font atlas texture could not be made.");
            if (fresh.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref fresh);
            Raylib.SetTextureFilter(fresh, TextureFilter.Trilinear);
            Rlgl.DrawRenderBatchActive(); // glyphs queued from the old texture are drawn before it goes
            ReleaseTexture();
            texture = fresh;
            cells = packed;
            stale = false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Width and height of <paramref name="text"/> drawn at <paramref name="size"/> pixels. New
    /// codepoints are brought in first, so the measure matches what is drawn.
    /// </summary>
    public Vector2 MeasureText(string text, float size, float spacing = 0)
    {
        text ??= "";
        if (glyphs is null) return Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, spacing);
        if (HasNewCodepoints(text)) Require(new[] { text });
        return Layout(text, size, spacing, Vector2.Zero, null);
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left corner at <paramref name="position"/>;
    /// line breaks start new lines. Codepoints no font has show as "?". Draws nothing while
    /// no window is open.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color colour, float spacing = 0)
    {
        if (string.IsNullOrEmpty(text) || !Raylib.IsWindowReady()) return;
        if (glyphs is null)
        {
            Raylib.DrawTextEx(Raylib.GetFontDefault(), text, position, size, spacing, colour);
            return;
        }
        try
        {
            if (HasNewCodepoints(text)) Require(new[] { text });
            if (stale) Upload();
        }
        catch (Exception e)
        {
            stale = false; // tried once; keep drawing with the glyphs there are
            if (reportedFailures.Add(e.Message)) Log.Error($"The font atlas could not be rebuilt: {e.Message}");
        }
        if (texture.Id != 0) Layout(text, size, spacing, position, colour);
    }

    /// <summary>Distance from one line's top to the next line's top at <paramref name="size"/> pixels.</summary>
    public float LineHeight(float size) => size * (1 + LineGap);

    // Walks the text glyph by glyph, drawing each when a colour is given; returns the extent.
    private Vector2 Layout(string text, float size, float spacing, Vector2 origin, Color? colour)
    {
        var scale = size / BaseSize;
        var lineHeight = LineHeight(size);
        float x = 0, y = 0, width = 0;
        var lines = 1;
        var fallback = glyphs!.IndexOf('?');
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = MathF.Max(width, x - (x > 0 ? spacing : 0));
                x = 0;
                y += lineHeight;
                lines++;
                continue;
            }
            if (rune.Value == '\t')
            {
                x += TabSpaces * (WhitespaceAdvance(' ') * scale + spacing);
                continue;
            }
            if (!TextCodepoints.TakesGlyph(rune)) continue;

            var index = glyphs.IndexOf(rune.Value);
            if (index < 0 && Rune.IsWhiteSpace(rune))
            {
                x += WhitespaceAdvance(rune.Value) * scale + spacing;
                continue;
            }
            if (index < 0) index = fallback;
            if (index < 0) continue;

            var glyph = glyphs.Glyph(index);
            if (colour is { } tint && index < cells.Length) DrawGlyph(cells[index], glyph, origin + new Vector2(x, y), scale, tint);
            x += glyph.AdvanceX * scale + spacing;
        }
        width = MathF.Max(width, x - (x > 0 ? spacing : 0));
        return new Vector2(width, size * lines + (lines - 1) * (lineHeight - size));
    }

    private void DrawGlyph(Rectangle cell, GlyphInfo glyph, Vector2 at, float scale, Color tint)
    {
        if (cell.Width <= 0 || cell.Height <= 0) return;
        var source = new Rectangle(cell.X - Padding, cell.Y - Padding, cell.Width + 2 * Padding, cell.Height + 2 * Padding);
        var target = new Rectangle(at.X + (glyph.OffsetX - Padding) * scale, at.Y + (glyph.OffsetY - Padding) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0, tint);
    }

    // Width of a blank the fonts have no glyph for: the ideographic space is a full square.
    private float WhitespaceAdvance(int codepoint)
    {
        if (codepoint == '\u3000') return BaseSize;
        var space = glyphs!.IndexOf(' ');
        return space >= 0 ? glyphs.Glyph(space).AdvanceX : BaseSize / 4f;
    }

    private void ReleasePrepared()
    {
        if (prepared.Data is not null) Raylib.UnloadImage(prepared);
        prepared = default;
        preparedCells = Array.Empty<Rectangle>();
    }

    private void ReleaseTexture()
    {
        if (texture.Id != 0 && Raylib.IsWindowReady()) Raylib.UnloadTexture(texture);
        texture = default;
        cells = Array.Empty<Rectangle>();
    }

    public void Dispose()
    {
        ReleaseTexture();
        ReleasePrepared();
        glyphs?.Dispose();
        stale = true;
    }
}
