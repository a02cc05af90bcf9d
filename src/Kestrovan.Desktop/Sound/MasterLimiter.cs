namespace Kestrovan.Desktop.Sound;

/// <summary>
/// A peak limiter for the master mix: the gain drops at once to whatever keeps the loudest
/// channel of a frame under <see cref="Ceiling"/>, so no sample ever clips however many sounds
/// pile up, and it recovers smoothly over <see cref="ReleaseSeconds"/>. A mix that stays under
/// <see cref="Threshold"/> passes unchanged.
/// </summary>
public sealed class MasterLimiter(int sampleRate)
{
    /// <summary>The highest level the mix reaches, a little under full scale.</summary>
    public const float Ceiling = 0.97f;

    /// <summary>Below this level the limiter leaves the mix alone (its knee starts here).</summary>
    public const float Threshold = 0.8f;

    public const float ReleaseSeconds = 0.25f;

    private readonly float release = 1f - MathF.Exp(-1f / (MathF.Max(1, sampleRate) * ReleaseSeconds));

    /// <summary>The gain applied to the last frame (1 when nothing was limited).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits interleaved samples in place, frame by frame.</summary>
    public void Process(Span<float> samples, int channels)
    {
        if (channels < 1) return;
        float gain = Gain;
        for (int at = 0; at + channels <= samples.Length; at += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                float s = samples[at + c];
                if (!float.IsFinite(s)) samples[at + c] = s = 0f;
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            // The gain this frame may have: 1 under the threshold, then a soft knee up to the ceiling.
            float allowed = peak <= Threshold ? 1f : Knee(peak) / peak;
            gain = allowed < gain ? allowed : gain + (allowed - gain) * release;
            for (int c = 0; c < channels; c++) samples[at + c] = Math.Clamp(samples[at + c] * gain, -Ceiling, Ceiling);
        }
        Gain = gain;
    }

    // Levels above the threshold bend smoothly towards the ceiling and never pass it.
    private static float Knee(float peak)
    {
        float over = peak - Threshold, room = Ceiling - Threshold;
        return Threshold + room * (1f - MathF.Exp(-over / room));
    }
}
