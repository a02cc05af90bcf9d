/*
 * Keeps one Raylib material per engine material id and one GPU texture per texture description,
 * built on first request and reused after. Get writes the texture and colour anew on each call,
 * taking generated images from Texture. EndFrame is the clock that idle materials are measured by,
 * so it belongs once in each frame. The shader comes from the caller and is not unloaded here.
 */
using System.Runtime.InteropServices;
using Kestrovan.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Kestrovan.Engine.Rendering.Material;
using RayMaterial = Raylib_cs.Material;

namespace Kestrovan.Desktop.Rendering;

/// <summary>
/// A Raylib material for each engine material, and the generated textures they share.
/// Materials not drawn for a while are freed (their textures stay, shared by description).
/// </summary>
internal sealed unsafe class GpuMaterials : IDisposable
{
    private sealed class Entry(RayMaterial gpu)
    {
        /// <summary>
        /// Copies of this struct share the native Maps array, so what Get writes through its copy
        /// also reaches the cached material.
        /// </summary>
        public readonly RayMaterial Gpu = gpu;
        public long LastUsed;
    }

    private readonly Dictionary<int, Entry> materials = new();
    private long frame;
    private readonly Dictionary<TextureSpec, Texture2D> textures = new();
    private readonly Shader shader;

    public GpuMaterials(Shader shader) => this.shader = shader;

    /// <summary>The Raylib material, its colour brought up to date; true in <paramref name="textured"/> when it has a texture.</summary>
    public RayMaterial Get(EngineMaterial material, out bool textured)
    {
        if (!materials.TryGetValue(material.Id, out var entry))
        {
            var made = Raylib.LoadMaterialDefault();
            made.Shader = shader;
            entry = new Entry(made);
            materials[material.Id] = entry;
        }
        entry.LastUsed = frame;
        var gpu = entry.Gpu;
        textured = false;
        if (material.Texture is { } description)
        {
            gpu.Maps[(int)MaterialMapIndex.Albedo].Texture = Texture(description);
            textured = true;
        }
        else
        {
            // Raylib's default white texel leaves the colour as it is, and takes the place of a
            // texture set while the engine material still had one.
            gpu.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        gpu.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(material.Colour);
        return gpu;
    }

    /// <summary>Counts a frame; every so often frees the materials unused for <paramref name="unusedFrames"/> frames.</summary>
    public void EndFrame(int unusedFrames = 600)
    {
        // With 600, a material last used at frame 100 survives the check at 600 (500 idle) and
        // goes at 1200 (1100 idle). The argument must not be zero, or the remainder throws.
        if (++frame % unusedFrames != 0) return;
        List<int>? stale = null;
        foreach (var (id, entry) in materials)
            if (frame - entry.LastUsed > unusedFrames) (stale ??= new()).Add(id);
        if (stale is null) return;
        foreach (int id in stale)
        {
            // Only the map array is freed: Raylib's UnloadMaterial would also unload the shader
            // and textures that other materials share.
            Raylib.MemFree(materials[id].Gpu.Maps);
            materials.Remove(id);
        }
    }

    public Texture2D Texture(TextureSpec description)
    {
        if (textures.TryGetValue(description, out var texture)) return texture;
        var pixels = description.Generate();
        // The pixels are taken as a square of four-byte texels: 16384 bytes make 4096 texels, so a
        // side of 64.
        int size = (int)Math.Sqrt(pixels.Length / 4);
        texture = FromPixels(pixels, size, size);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        textures[description] = texture;
        return texture;
    }

    /// <summary>A texture from RGBA bytes, rows top to bottom.</summary>
    public static Texture2D FromPixels(byte[] rgba, int width, int height)
    {
        var image = new Image { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // UnloadImage frees this buffer with Raylib's allocator, so it must come from MemAlloc.
        image.Data = Raylib.MemAlloc((uint)rgba.Length);
        Marshal.Copy(rgba, 0, (nint)image.Data, rgba.Length);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    public static Color ToColor(Colour c) => new(Colour.ToByte(c.R), Colour.ToByte(c.G), Colour.ToByte(c.B), Colour.ToByte(c.A));

    public void Dispose()
    {
        foreach (var entry in materials.Values) Raylib.MemFree(entry.Gpu.Maps);
        materials.Clear();
        // Deleting textures needs the window's GL context; the map arrays above are plain memory
        // and are freed either way.
        if (Raylib.IsWindowReady())
            foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
