/*
 * Generates a texture's pixels on first request, uploads them and hands out the cached texture
 * until Dispose unloads them all.
 */
using Kestrovan.Engine.Rendering;
using Raylib_cs;

namespace Kestrovan.Desktop.UI;

/// <summary>The generated textures UI images show, made once per description and kept for the run.</summary>
internal sealed unsafe class UiTextures : IDisposable
{
    private readonly Dictionary<TextureSpec, Texture2D> textures = new();

    public Texture2D Get(TextureSpec description)
    {
        if (textures.TryGetValue(description, out var texture)) return texture;
        var pixels = description.Generate();
        // Four bytes make a pixel and the image is taken as square: 65536 bytes give 16384 pixels,
        // so a side of 128.
        int n = (int)Math.Sqrt(pixels.Length / 4);
        // The array must stay pinned while the native loader reads it through the raw pointer.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = n, Height = n, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        textures[description] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
