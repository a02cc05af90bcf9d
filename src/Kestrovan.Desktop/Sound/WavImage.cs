using System.Runtime.InteropServices;
using Kestrovan.Engine.Audio;

namespace Kestrovan.Desktop.Sound;

/// <summary>A clip as a 16-bit mono WAV file in unmanaged memory, for streams that read it in place.</summary>
internal sealed unsafe class WavImage : IDisposable
{
    private const int HeaderSize = 44;

    public WavImage(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        Size = HeaderSize + pcm.Length * 2;
        Data = (byte*)NativeMemory.Alloc((nuint)Size);
        var span = new Span<byte>(Data, Size);
        WriteHeader(span, clip.SampleRate, pcm.Length);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(span[HeaderSize..]);
    }

    public byte* Data { get; private set; }
    public int Size { get; }

    public void Dispose()
    {
        if (Data is null) return;
        NativeMemory.Free(Data);
        Data = null;
    }

    private static void WriteHeader(Span<byte> h, int rate, int samples)
    {
        "RIFF"u8.CopyTo(h);
        BitConverter.TryWriteBytes(h[4..], 36 + samples * 2);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BitConverter.TryWriteBytes(h[16..], 16);          // format chunk size
        BitConverter.TryWriteBytes(h[20..], (short)1);    // PCM
        BitConverter.TryWriteBytes(h[22..], (short)1);    // mono
        BitConverter.TryWriteBytes(h[24..], rate);
        BitConverter.TryWriteBytes(h[28..], rate * 2);    // bytes per second
        BitConverter.TryWriteBytes(h[32..], (short)2);    // bytes per frame
        BitConverter.TryWriteBytes(h[34..], (short)16);   // bits per sample
        "data"u8.CopyTo(h[36..]);
        BitConverter.TryWriteBytes(h[40..], samples * 2);
    }
}
