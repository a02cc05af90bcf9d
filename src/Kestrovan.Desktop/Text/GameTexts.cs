using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Kestrovan.Desktop.Text;

/// <summary>
/// The texts an assembly holds: every string literal of its code (the user-string heap) and
/// the values of its string constants. Read from the file, so the game's code is not run.
/// </summary>
public static class GameTexts
{
    /// <summary>The game assembly beside the executable.</summary>
    public static string GameAssemblyPath => Path.Combine(AppContext.BaseDirectory, "Kestrovan.Game.dll");

    public static IReadOnlyList<string> Read(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var image = new PEReader(stream);
        if (!image.HasMetadata) throw new BadImageFormatException($"{assemblyPath} is not a .NET assembly.");
        var metadata = image.GetMetadataReader();

        var texts = new List<string>();
        if (metadata.GetHeapSize(HeapIndex.UserString) > 1)
        {
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
                texts.Add(metadata.GetUserString(handle));
        }
        foreach (var field in metadata.FieldDefinitions)
        {
            var value = metadata.GetFieldDefinition(field).GetDefaultValue();
            if (value.IsNil) continue;
            var constant = metadata.GetConstant(value);
            if (constant.TypeCode != ConstantTypeCode.String) continue;
            var blob = metadata.GetBlobReader(constant.Value);
            texts.Add(blob.ReadUTF16(blob.Length));
        }
        return texts;
    }
}
