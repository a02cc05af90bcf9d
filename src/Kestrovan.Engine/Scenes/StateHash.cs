using System.Numerics;

namespace Kestrovan.Engine.Scenes;

/// <summary>
/// A 64-bit FNV-1a hash built up value by value, the same on every run and platform (unlike
/// string.GetHashCode): for telling whether two runs ended in the same state. Floats go in bit
/// for bit, so the least drift shows.
/// </summary>
public sealed class StateHash
{
    public ulong Value { get; private set; } = 14695981039346656037UL;

    public StateHash Add(int v)
    {
        for (int i = 0; i < 4; i++) Value = unchecked((Value ^ (byte)(v >> (8 * i))) * 1099511628211UL);
        return this;
    }

    public StateHash Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

    public StateHash Add(string s)
    {
        foreach (char c in s) Add(c);
        return Add(s.Length);
    }

    public StateHash Add(Vector3 v) => Add(v.X).Add(v.Y).Add(v.Z);

    public StateHash Add(Quaternion q) => Add(q.X).Add(q.Y).Add(q.Z).Add(q.W);

    /// <summary>The hash as 16 hex digits.</summary>
    public override string ToString() => Value.ToString("x16");
}
