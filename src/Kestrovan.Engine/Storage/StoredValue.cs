using System.Globalization;

namespace Kestrovan.Engine.Storage;

/// <summary>Whether a saved value was last written as an integer or as a float.</summary>
public enum StoredKind : byte
{
    Int = 0,
    Float = 1,
}

/// <summary>
/// One value of the saved store. It keeps the kind it was written with; reading it as the
/// other kind converts: an int reads as the nearest float, a float reads as an int truncated
/// toward zero (saturated at the int range).
/// </summary>
public readonly record struct StoredValue
{
    private StoredValue(StoredKind kind, int bits)
    {
        Kind = kind;
        Bits = bits;
    }

    public StoredKind Kind { get; }

    /// <summary>The int itself, or the float's IEEE bit pattern (so -0.0 survives a reload).</summary>
    internal int Bits { get; }

    public int AsInt => Kind == StoredKind.Int ? Bits : (int)BitConverter.Int32BitsToSingle(Bits);

    public float AsFloat => Kind == StoredKind.Float ? BitConverter.Int32BitsToSingle(Bits) : Bits;

    public static StoredValue OfInt(int value) => new(StoredKind.Int, value);

    public static StoredValue OfFloat(float value) => new(StoredKind.Float, BitConverter.SingleToInt32Bits(value));

    internal static StoredValue FromBits(StoredKind kind, int bits) => new(kind, bits);

    public override string ToString() => Kind == StoredKind.Int
        ? AsInt.ToString(CultureInfo.InvariantCulture)
        : AsFloat.ToString("R", CultureInfo.InvariantCulture) + "f";
}
