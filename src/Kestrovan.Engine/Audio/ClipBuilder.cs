namespace Kestrovan.Engine.Audio;

/// <summary>
/// Mixes layers into a buffer, applies whole-clip effects (drive, echo, filter) and finishes
/// the clip: normalised below full scale, with soft edges (one-shots) or a wrapped seam (loops).
/// </summary>
public sealed class ClipBuilder
{
    public const int SampleRate = 44100;

    private float[] buffer;
    private int count;

    /// <summary>A one-shot grows to fit its layers; a loop has a fixed length and wraps tails around.</summary>
    public ClipBuilder(double seconds = 0, bool loop = false)
    {
        IsLoop = loop;
        count = (int)Math.Round(seconds * SampleRate);
        if (loop && count <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A loop needs a length.");
        buffer = new float[Math.Max(count, 1)];
    }

    public bool IsLoop { get; }

    public double Seconds => count / (double)SampleRate;

    public ClipBuilder Add(Layer layer)
    {
        if (!IsLoop) Grow((int)Math.Round((layer.At + layer.Length) * SampleRate));
        layer.MixInto(buffer, count, SampleRate, IsLoop);
        return this;
    }

    public ClipBuilder Add(IEnumerable<Layer> layers)
    {
        foreach (var layer in layers) Add(layer);
        return this;
    }

    /// <summary>Adds another builder's sound scaled by <paramref name="gain"/> (a bus into the mix).</summary>
    public ClipBuilder Mix(ClipBuilder other, double gain)
    {
        if (!IsLoop) Grow(other.count);
        for (int i = 0; i < other.count; i++)
        {
            int index = IsLoop ? i % count : i;
            buffer[index] += (float)(other.buffer[i] * gain);
        }
        return this;
    }

    /// <summary>Soft saturation: louder and rounder transients, as a gun or blast distorts.</summary>
    public ClipBuilder Drive(double amount)
    {
        double norm = Math.Tanh(amount);
        for (int i = 0; i < count; i++) buffer[i] = (float)(Math.Tanh(buffer[i] * amount) / norm);
        return this;
    }

    /// <summary>Feedback echo; a one-shot grows by <paramref name="tail"/> seconds, a loop echoes around its seam.</summary>
    public ClipBuilder Echo(double delay, double feedback, double mix, double tail = 0)
    {
        int d = Math.Max(1, (int)Math.Round(delay * SampleRate));
        var dry = buffer.AsSpan(0, count).ToArray();
        if (!IsLoop)
        {
            Grow(count + (int)Math.Round(tail * SampleRate));
            Array.Resize(ref dry, count);
        }
        var wet = new float[count];
        // A loop's echo settles after a few passes round the seam.
        int passes = IsLoop ? 6 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < count; i++)
            {
                int back = i - d;
                if (back < 0)
                {
                    if (!IsLoop) continue;
                    back = (back % count + count) % count;
                }
                wet[i] = dry[back] + wet[back] * (float)feedback;
            }
        for (int i = 0; i < count; i++) buffer[i] = (float)(dry[i] + wet[i] * mix);
        return this;
    }

    public ClipBuilder Filter(FilterMode mode, double cutoff, double q = 0.7)
    {
        var filter = new ToneFilter(mode, cutoff, q, SampleRate);
        // A loop primes the filter with its own end so the seam stays continuous.
        if (IsLoop)
            for (int i = 0; i < count; i++) filter.Process(buffer[i]);
        for (int i = 0; i < count; i++) buffer[i] = (float)filter.Process(buffer[i]);
        return this;
    }

    /// <summary>The finished clip, its loudest sample at <paramref name="peak"/> (below full scale).</summary>
    public AudioClip Build(string name, double peak = 0.9)
    {
        var samples = buffer.AsSpan(0, Math.Max(count, 1)).ToArray();
        float max = 0;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        float scale = max > 0 ? (float)(Math.Min(peak, 0.98) / max) : 0;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
        if (!IsLoop) SoftenEdges(samples);
        return new AudioClip(name, samples, SampleRate, IsLoop);
    }

    // A few milliseconds of fade at both ends so a one-shot never starts or stops with a click.
    private static void SoftenEdges(float[] samples)
    {
        int fadeIn = Math.Min(samples.Length / 4, SampleRate / 1000);
        int fadeOut = Math.Min(samples.Length / 4, SampleRate * 5 / 1000);
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }

    private void Grow(int needed)
    {
        if (needed <= count) return;
        if (needed > buffer.Length) Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
        count = needed;
    }
}
