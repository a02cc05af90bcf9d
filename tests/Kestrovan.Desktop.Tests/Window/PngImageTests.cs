/*
 * Decodes a tiny PNG held in the source and checks its size, its four pixels and the refusal of
 * other bytes, so the decoder is tested without running the game.
 */
namespace Kestrovan.Desktop.Tests.Window;

public class PngImageTests
{
    // A 2x2 RGB image, both rows Paeth-filtered, made with zlib: red, green / blue, white.
    private static readonly byte[] TwoByTwo = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAAFUlEQVR4nGP5z8DA+J+BhZHhP5AFAB1VBAemBmgCAAAAAElFTkSuQmCC");

    [Fact]
    public void The_decoder_reads_pixels_and_refuses_what_is_not_a_png()
    {
        var image = PngImage.Decode(TwoByTwo);
        Assert.Equal((2, 2), (image.Width, image.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0), image[0, 0]);
        Assert.Equal(((byte)0, (byte)255, (byte)0), image[1, 0]);
        Assert.Equal(((byte)0, (byte)0, (byte)255), image[0, 1]);
        Assert.Equal(((byte)255, (byte)255, (byte)255), image[1, 1]);
        // Nine bytes pass the length check, so it is the signature comparison that refuses them.
        Assert.Throws<InvalidDataException>(() => PngImage.Decode([1, 2, 3, 4, 5, 6, 7, 8, 9]));
    }
}
