using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrovan.Desktop.Text;

/// <summary>
/// Rendered glyphs, kept in memory so the atlas can be packed again when text brings new
/// codepoints. Each codepoint is taken from the first font that has it; codepoints no font
/// has are remembered so they are not looked for again. Needs no window.
/// </summary>
internal sealed unsafe class GlyphCache : IDisposable
{
    private readonly IReadOnlyList<byte[]> fonts;
    private readonly Dictionary<int, int> indexOf = new();
    private readonly HashSet<int> unavailable = new();
    private GlyphInfo* glyphs;
    private int capacity;

    /// <param name="fonts">Font files, in the order glyphs are taken from them.</param>
    /// <param name="baseSize">Pixel height the glyphs are rendered at.</param>
    public GlyphCache(IReadOnlyList<byte[]> fonts, int baseSize)
    {
        this.fonts = fonts;
        BaseSize = baseSize;
    }

    public int BaseSize { get; }
    public int Count { get; private set; }

    /// <summary>The glyphs, in a native array valid until the next <see cref="Add"/>.</summary>
    public GlyphInfo* Glyphs => glyphs;

    public IReadOnlyCollection<int> Codepoints => indexOf.Keys;

    /// <summary>The glyph index of a codepoint, or -1.</summary>
    public int IndexOf(int codepoint) => indexOf.TryGetValue(codepoint, out var index) ? index : -1;

    /// <summary>Whether the codepoint is neither held nor known to be in no font.</summary>
    public bool IsNew(int codepoint) => !indexOf.ContainsKey(codepoint) && !unavailable.Contains(codepoint);

    /// <summary>Renders the new codepoints among <paramref name="codepoints"/>; returns how many glyphs were added.</summary>
    public int Add(IEnumerable<int> codepoints)
    {
        var wanted = codepoints.Where(IsNew).Distinct().ToArray();
        var before = Count;
        foreach (var font in fonts)
        {
            if (wanted.Length == 0) break;
            wanted = LoadFrom(font, wanted);
        }
        unavailable.UnionWith(wanted);
        return Count - before;
    }

    // Renders the codepoints the font has and returns those it lacks.
    private int[] LoadFrom(byte[] font, int[] codepoints)
    {
        GlyphInfo* loaded;
        fixed (byte* data = font)
        fixed (int* wanted = codepoints)
            loaded = Raylib.LoadFontData(data, font.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (loaded is null) return codepoints;

        var lacking = new List<int>();
        Reserve(Count + codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var glyph = loaded[i];
            // The loader leaves a glyph the font lacks with no image and no advance.
            if (glyph.Image.Data is null && glyph.AdvanceX == 0)
            {
                lacking.Add(codepoints[i]);
                continue;
            }
            glyph.Value = codepoints[i];
            indexOf[glyph.Value] = Count;
            glyphs[Count++] = glyph;
        }
        Raylib.MemFree(loaded);
        return lacking.ToArray();
    }

    private void Reserve(int needed)
    {
        if (needed <= capacity) return;
        capacity = Math.Max(needed, capacity * 2);
        glyphs = (GlyphInfo*)NativeMemory.Realloc(glyphs, (nuint)(capacity * sizeof(GlyphInfo)));
    }

    /// <summary>The glyph at <paramref name="index"/>; its image belongs to the cache.</summary>
    public GlyphInfo Glyph(int index) =>
        (uint)index < (uint)Count ? glyphs[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Packs every glyph into one image (the caller unloads it) and gives each glyph's cell
    /// in it, in glyph order. The cells array is pinned, so the Raylib font can point at it.
    /// </summary>
    public Image Pack(int padding, out Rectangle[] cells)
    {
        Rectangle* packed = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &packed, Count, BaseSize, padding, 1);
        if (image.Data is null || packed is null)
        {
            Raylib.UnloadImage(image);
            throw new InvalidOperationException($"The font atlas of {Count} glyphs could not be packed.");
        }
        cells = GC.AllocateUninitializedArray<Rectangle>(Count, pinned: true);
        new ReadOnlySpan<Rectangle>(packed, Count).CopyTo(cells);
        Raylib.MemFree(packed);
        return image;
    }

    public void Dispose()
    {
        for (var i = 0; i < Count; i++) Raylib.UnloadImage(glyphs[i].Image);
        NativeMemory.Free(glyphs);
        glyphs = null;
        Count = capacity = 0;
        indexOf.Clear();
    }
}
