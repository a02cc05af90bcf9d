using Kestrovan.Desktop.Text;
using Raylib_cs;

namespace Kestrovan.Desktop.Tests.Text;

public sealed unsafe class ImageMipmapsTests
{
    // A one-level image of the given bytes (the test unloads it).
    private static Image Make(int width, int height, PixelFormat format, Func<int, byte> byteAt)
    {
        int size = Raylib.GetPixelDataSize(width, height, format);
        byte* data = (byte*)Raylib.MemAlloc((uint)size);
        for (int i = 0; i < size; i++) data[i] = byteAt(i);
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format };
    }

    [Fact]
    public void EachLevelAveragesTheTwoByTwoBlocksOfTheOneAbove()
    {
        // 4x2 grey-and-alpha pixels: grey 255 throughout, alpha 0, 40, 80 ... by pixel.
        var image = Make(4, 2, PixelFormat.UncompressedGrayAlpha, i => (byte)(i % 2 == 0 ? 255 : 40 * (i / 2)));
        var chain = ImageMipmaps.WithChain(image);
        try
        {
            var bytes = new ReadOnlySpan<byte>(chain.Data, 16 + 4 + 2);
            Assert.Equal(3, chain.Mipmaps);
            Assert.Equal(new ReadOnlySpan<byte>(image.Data, 16), bytes[..16]);
            // Alphas 0 40 / 160 200 and 80 120 / 240 280(=24 as a byte): the blocks' rounded means.
            Assert.Equal(new byte[] { 255, 100, 255, (byte)((80 + 120 + 240 + 24 + 2) / 4) }, bytes.Slice(16, 4).ToArray());
            // The 2x1 level's one row stands for both rows of the last level's block.
            Assert.Equal(new byte[] { 255, (byte)((bytes[17] * 2 + bytes[19] * 2 + 2) / 4) }, bytes.Slice(20, 2).ToArray());
        }
        finally
        {
            Raylib.UnloadImage(chain);
            Raylib.UnloadImage(image);
        }
    }

    // The chain is laid out as Raylib uploads one: as many levels as its own mipmap maker gives,
    // each level's bytes after the last's, halving down to 1x1; an even ink stays even throughout.
    [Theory]
    [InlineData(2048, 2048, PixelFormat.UncompressedGrayAlpha)]
    [InlineData(1024, 256, PixelFormat.UncompressedGrayAlpha)]
    [InlineData(5, 3, PixelFormat.UncompressedR8G8B8)]
    [InlineData(1, 1, PixelFormat.UncompressedR8G8B8A8)]
    [InlineData(7, 16, PixelFormat.UncompressedGrayscale)]
    public void TheChainHasRaylibsLayoutAndKeepsAnEvenInk(int width, int height, PixelFormat format)
    {
        var image = Make(width, height, format, _ => 173);
        var chain = ImageMipmaps.WithChain(image);
        try
        {
            Assert.Equal(1 + (int)Math.Floor(Math.Log2(Math.Max(width, height))), chain.Mipmaps);
            long total = 0;
            for (int level = 0, w = width, h = height; level < chain.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
                total += Raylib.GetPixelDataSize(w, h, format);
            Assert.All(new ReadOnlySpan<byte>(chain.Data, (int)total).ToArray(), b => Assert.Equal(173, b));
        }
        finally
        {
            Raylib.UnloadImage(chain);
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void ACompressedOrAlreadyMipmappedImageIsRefused()
    {
        Assert.False(ImageMipmaps.Supports(PixelFormat.CompressedDxt1Rgb));
        Assert.False(ImageMipmaps.Supports(PixelFormat.UncompressedR32G32B32A32));
        var image = Make(2, 2, PixelFormat.UncompressedGrayAlpha, _ => 1);
        try
        {
            Assert.Throws<ArgumentException>(() => ImageMipmaps.WithChain(image with { Mipmaps = 2 }));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
