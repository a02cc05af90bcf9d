/*
 * Checks how one face is read out of a font file. A face of a collection comes out as a font file
 * of its own, which GlyphCache can load, and a plain font comes back byte for byte. Broken
 * collections, built in memory, must be refused with a message that names the file and the reason.
 */
using System.Buffers.Binary;
using Kestrovan.Desktop.Text;

namespace Kestrovan.Desktop.Tests.Text;

public sealed class FontFileDataTests
{
    [Fact]
    public void AFaceOfACollectionBecomesAFontOfItsOwn()
    {
        var collection = File.ReadAllBytes(TestFonts.Cjk.Path);
        Assert.Equal("ttcf"u8.ToArray(), collection[..4]);

        var faces = new[] { TestFonts.Cjk, TestFonts.CjkOtherFace }.Select(FontFileData.ReadFace).ToArray();

        // A font of its own: TrueType outlines (wqy-microhei) or CFF ones (Noto CJK).
        Assert.All(faces, face => Assert.Contains(Convert.ToHexString(face[..4]), new[] { "00010000", "4F54544F" }));
        Assert.NotEqual(faces[0], faces[1]);
        using var cache = new GlyphCache(faces, 32);
        cache.Add(TextCodepoints.Of("任A"));
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void AFontThatIsNoCollectionIsTakenAsItIs()
    {
        Assert.Equal(File.ReadAllBytes(TestFonts.DejaVu.Path), FontFileData.ReadFace(TestFonts.DejaVu));
    }

    // A one-face collection: its face's directory at faceOffset with one table record.
    [Theory]
    [InlineData(8, 16u, 1, 0, "too short")]
    [InlineData(64, 16u, 1, 1, "face 1 was asked for, it holds 1")]
    [InlineData(64, 1000u, 1, 0, "face 0 lies outside the file")]
    [InlineData(30, 16u, 1, 0, "cut table directory")]
    [InlineData(64, 16u, 9999, 0, "table outside the file")]
    public void BrokenCollectionsAreRefusedWithTheReason(int length, uint faceOffset, int tableLength, int face, string reason)
    {
        var file = new byte[length];
        // The file of 8 bytes stays all zero, as it has no room for the header fields.
        if (length >= 22)
        {
            "ttcf"u8.CopyTo(file);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 1);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), faceOffset);
            // With the face's directory at 16, its table count sits at 16 + 4 = 20 and its first
            // record starts at 16 + 12 = 28.
            BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(20), 1);
        }
        // The record's length field lies at 28 + 12 = 40; a file of 30 bytes ends inside the
        // record, and a length of 9999 reaches past the end of one of 64.
        if (length >= 44) BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(40), (uint)tableLength);

        var refused = Assert.Throws<InvalidDataException>(() => FontFileData.FaceOf(file, face, "broken.ttc"));

        Assert.Contains(reason, refused.Message);
        Assert.Contains("broken.ttc", refused.Message);
    }
}
