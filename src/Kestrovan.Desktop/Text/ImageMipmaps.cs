using Raylib_cs;

namespace Kestrovan.Desktop.Text;

/// <summary>
/// The mipmap chain of an image, made on the CPU by averaging 2x2 blocks, on any thread and with
/// no window: the driver's own mipmap generation of a large atlas takes a software GL a fifth of
/// a second on the main thread. The levels follow the image's pixels in one block, as Raylib
/// uploads them (each level half the last, down to 1x1).
/// </summary>
internal static unsafe class ImageMipmaps
{
    /// <summary>Whether the chain can be made for this format: 8 bits a channel, uncompressed.</summary>
    public static bool Supports(PixelFormat format) => BytesPerPixel(format) > 0;

    /// <summary>A new image (the caller unloads it) holding <paramref name="image"/> and its whole chain.</summary>
    public static Image WithChain(Image image)
    {
        int channels = BytesPerPixel(image.Format);
        if (channels == 0 || image.Data is null || image.Mipmaps != 1)
            throw new ArgumentException($"Mipmaps are made here for one-level 8-bit images only, not {image.Format} with {image.Mipmaps} levels.", nameof(image));
        int levels = 1 + (int)Math.Floor(Math.Log2(Math.Max(image.Width, image.Height)));
        long total = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * channels;

        byte* data = (byte*)Raylib.MemAlloc((uint)total);
        var chain = new Span<byte>(data, (int)total);
        int first = image.Width * image.Height * channels;
        new ReadOnlySpan<byte>(image.Data, first).CopyTo(chain);
        int offset = 0, width = image.Width, height = image.Height;
        for (int level = 1; level < levels; level++)
        {
            int halfWidth = Math.Max(1, width / 2), halfHeight = Math.Max(1, height / 2);
            int size = width * height * channels;
            Halve(chain.Slice(offset, size), width, height, chain.Slice(offset + size, halfWidth * halfHeight * channels), halfWidth, halfHeight, channels);
            offset += size;
            width = halfWidth;
            height = halfHeight;
        }
        return new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format };
    }

    // Each target pixel is the rounded mean of the 2x2 block under it (clamped at an odd edge).
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int halfWidth, int halfHeight, int channels)
    {
        for (int y = 0; y < halfHeight; y++)
        {
            int top = Math.Min(2 * y, height - 1) * width, bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1), right = Math.Min(2 * x + 1, width - 1);
                for (int c = 0; c < channels; c++)
                {
                    int sum = source[(top + left) * channels + c] + source[(top + right) * channels + c]
                        + source[(bottom + left) * channels + c] + source[(bottom + right) * channels + c];
                    target[(y * halfWidth + x) * channels + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }

    private static int BytesPerPixel(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => 0,
    };
}
