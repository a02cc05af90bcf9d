namespace Kestrovan.Engine.Audio;

/// <summary>
/// A mono sound in memory: samples in -1..1 at a sample rate, played once or as a loop.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate, bool isLoop = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0)
            throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        if (sampleRate is < 8000 or > 192000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a sample rate of 8000-192000 Hz.");
        for (int i = 0; i < samples.Length; i++)
            if (!float.IsFinite(samples[i]))
                throw new ArgumentException($"Clip '{name}' has a non-finite sample at {i}.", nameof(samples));
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        IsLoop = isLoop;
    }

    public string Name { get; }

    /// <summary>The samples, -1..1 (louder values are clipped on output).</summary>
    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => samples.Length / (double)SampleRate;

    /// <summary>Whether the clip is made to repeat seamlessly.</summary>
    public bool IsLoop { get; }

    /// <summary>The samples as signed 16-bit PCM, clipped to full scale.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s{(IsLoop ? ", loop" : "")})";
}
