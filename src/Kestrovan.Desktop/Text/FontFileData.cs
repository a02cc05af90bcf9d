using System.Buffers.Binary;

namespace Kestrovan.Desktop.Text;

/// <summary>
/// Reads one face of a font file as a stand-alone TrueType/OpenType font. The glyph loader
/// reads only the first font of a file, so a face of a collection (.ttc) is given a table
/// directory of its own in front of the file, with its table offsets moved to match.
/// </summary>
public static class FontFileData
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;

    public static byte[] ReadFace(FontFace face)
    {
        var file = File.ReadAllBytes(face.Path);
        return FaceOf(file, face.Index & 0xFFFF, face.Path);
    }

    internal static byte[] FaceOf(byte[] file, int index, string name)
    {
        if (file.Length < 12) throw Bad(name, "it is too short to be a font");
        if (U32(file, 0) != CollectionTag) return file;

        var faceCount = U32(file, 8);
        if (index >= faceCount || 12 + 4L * (index + 1) > file.Length)
            throw Bad(name, $"face {index} was asked for, it holds {faceCount}");
        var start = U32(file, 12 + 4 * index);
        if (start + 12L > file.Length) throw Bad(name, $"face {index} lies outside the file");
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan((int)start + 4));
        var directorySize = 12 + TableRecordSize * tableCount;
        if (start + (long)directorySize > file.Length) throw Bad(name, $"face {index} has a cut table directory");

        var font = new byte[directorySize + file.Length];
        Array.Copy(file, start, font, 0, directorySize);
        Array.Copy(file, 0, font, directorySize, file.Length);
        for (var table = 0; table < tableCount; table++)
        {
            var record = 12 + TableRecordSize * table;
            var offset = U32(font, record + 8);
            var length = U32(font, record + 12);
            if (offset + (long)length > file.Length) throw Bad(name, $"face {index} has a table outside the file");
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 8), offset + (uint)directorySize);
        }
        return font;
    }

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

    private static InvalidDataException Bad(string name, string why) =>
        new($"Font file {name} cannot be read: {why}.");
}
