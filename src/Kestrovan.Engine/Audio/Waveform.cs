namespace Kestrovan.Engine.Audio;

/// <summary>What a layer sounds from: a pitched oscillator, white noise, or sparse crackle.</summary>
public enum Waveform { Sine, Triangle, Saw, Square, Noise, Crackle }

/// <summary>Band-limited oscillator shapes (poly-BLEP corrected saw and square).</summary>
internal static class Oscillator
{
    /// <summary>The wave at <paramref name="phase"/> (0..1) advancing <paramref name="step"/> per sample.</summary>
    public static double Sample(Waveform wave, double phase, double step, double duty)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return Math.Sin(2 * Math.PI * phase);
            case Waveform.Triangle:
                return 1 - 4 * Math.Abs(phase - 0.5);
            case Waveform.Saw:
                return 2 * phase - 1 - Blep(phase, step);
            case Waveform.Square:
                double upper = phase < duty ? 1 : -1;
                double shifted = phase - duty;
                if (shifted < 0) shifted += 1;
                return upper + Blep(phase, step) - Blep(shifted, step);
            default:
                return 0;
        }
    }

    // Smooths the jump of a wave that resets at phase 0, so high notes don't alias.
    private static double Blep(double phase, double step)
    {
        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
