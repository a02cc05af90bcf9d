namespace Kestrovan.Engine.Audio;

/// <summary>
/// One voice of a synthesised sound: a source (oscillator or noise) with a pitch path, an
/// envelope, a filter and a gain, starting <see cref="At"/> seconds into the clip. Every clip of
/// a <see cref="SoundBank"/> makes is a mix of layers.
/// </summary>
public sealed record Layer
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public double At { get; init; }
    public double Length { get; init; } = 0.1;
    public double Gain { get; init; } = 1;
    public Envelope Envelope { get; init; } = Envelope.Hit(0.05);

    /// <summary>Pitch in Hz at the start; <see cref="PitchEnd"/> (0 = none) is reached exponentially.</summary>
    public double Pitch { get; init; } = 440;
    public double PitchEnd { get; init; }

    /// <summary>Time constant of the glide to <see cref="PitchEnd"/>; 0 glides evenly over the whole length.</summary>
    public double Glide { get; init; }

    /// <summary>Semitones of an arch over the layer (up then back down, or the reverse when negative).</summary>
    public double Bend { get; init; }

    public double Vibrato { get; init; }
    public double VibratoRate { get; init; } = 5;

    /// <summary>Semitones of slow random pitch drift (a voice that is not quite steady).</summary>
    public double Wander { get; init; }

    /// <summary>Depth 0..1 of a fast loudness wobble (growl, engine rumble) at <see cref="TremoloRate"/> Hz.</summary>
    public double Tremolo { get; init; }
    public double TremoloRate { get; init; } = 30;

    /// <summary>High time of a square wave, 0..1.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Impulses per second of a crackle source.</summary>
    public double Density { get; init; } = 400;

    public FilterMode Filter { get; init; }
    public double Cutoff { get; init; } = 1000;

    /// <summary>Cutoff reached at the end of the layer (0 = fixed cutoff).</summary>
    public double CutoffEnd { get; init; }
    public double Q { get; init; } = 0.7;

    public int Seed { get; init; } = 1;

    /// <summary>Adds this layer into <paramref name="buffer"/>; a loop buffer wraps the layer's tail to its start.</summary>
    public void MixInto(float[] buffer, int count, int sampleRate, bool wrap)
    {
        int start = (int)Math.Round(At * sampleRate);
        int length = (int)Math.Round(Length * sampleRate);
        var filter = new ToneFilter(Filter, Cutoff, Q, sampleRate);
        // A drone that fills a whole loop runs once silently first, so its filter is already
        // in the state the loop's end leaves it in and the seam does not click.
        if (wrap && length >= count) Run(null, count, 0, length, sampleRate, wrap, ref filter);
        Run(buffer, count, start, length, sampleRate, wrap, ref filter);
    }

    private void Run(float[]? buffer, int count, int start, int length, int sampleRate, bool wrap, ref ToneFilter filter)
    {
        var noise = new NoiseSource(Seed);
        var drift = new NoiseSource(Seed * 31 + 7);
        double driftValue = 0, driftTarget = drift.Next(), driftPos = 0;
        double phase = 0, hold = 0;
        double glideEnd = PitchEnd > 0 ? PitchEnd : Pitch;
        double dt = 1.0 / sampleRate;
        bool modulated = Bend != 0 || Vibrato != 0 || Wander != 0;
        var envelope = Envelope.Start(Length, sampleRate);
        bool sweep = Filter != FilterMode.None && CutoffEnd > 0;

        for (int i = 0; i < length; i++)
        {
            int index = start + i;
            if (wrap) index %= count;
            else if (index >= count) break;

            double t = i * dt;
            double x = t / Length;
            if (sweep && (i & 15) == 0)
                filter.SetCutoff(Cutoff * Math.Pow(CutoffEnd / Cutoff, x));

            // Smoothed random drift, a new target every 0.12 s.
            driftPos += dt / 0.12;
            if (driftPos >= 1) { driftPos -= 1; driftValue = driftTarget; driftTarget = drift.Next(); }
            double wander = Wander == 0 ? 0 : driftValue + (driftTarget - driftValue) * (3 - 2 * driftPos) * driftPos * driftPos;

            double freq = GlidePitch(t, x, glideEnd);
            if (modulated)
            {
                double semis = Bend * Math.Sin(Math.PI * x) + Vibrato * Math.Sin(2 * Math.PI * VibratoRate * t) + Wander * wander;
                freq *= Math.Pow(2, semis / 12);
            }
            double step = Math.Min(freq * dt, 0.5);

            double source;
            if (Wave == Waveform.Noise) source = noise.Next();
            else if (Wave == Waveform.Crackle)
            {
                // Sparse impulses of random size that ring briefly.
                hold *= 0.6;
                if (noise.NextUnit() < Density * dt) hold = noise.Next();
                source = hold;
            }
            else source = Oscillator.Sample(Wave, phase, step, Duty);
            phase += step;
            if (phase >= 1) phase -= 1;

            double level = Gain * envelope.Next();
            if (Tremolo > 0) level *= 1 - Tremolo * (0.5 + 0.5 * Math.Sin(2 * Math.PI * TremoloRate * t));
            double output = filter.Process(source) * level;
            if (buffer is not null) buffer[index] += (float)output;
        }
    }

    private double GlidePitch(double t, double x, double end)
    {
        if (end == Pitch) return Pitch;
        if (Glide > 0) return end + (Pitch - end) * Math.Exp(-t / Glide);
        return Pitch * Math.Pow(end / Pitch, x);
    }
}
