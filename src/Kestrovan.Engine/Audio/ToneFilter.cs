/*
 * Filters a signal one sample at a time. SetCutoff derives the coefficients and Process applies
 * them to two state values carried from call to call, so samples must arrive in order. Being a
 * mutable struct, it must be passed by ref to keep that state.
 */
namespace Kestrovan.Engine.Audio;

public enum FilterMode { None, LowPass, HighPass, BandPass }

/// <summary>
/// A state-variable filter (trapezoidal form, stable under fast cutoff sweeps): low-, high- or
/// band-pass with a resonance Q.
/// </summary>
internal struct ToneFilter
{
    private readonly FilterMode mode;
    private readonly int sampleRate;
    private readonly double k;
    private double a1, a2, a3, cutoff;
    private double ic1, ic2;

    public ToneFilter(FilterMode mode, double cutoff, double q, int sampleRate)
    {
        this.mode = mode;
        this.sampleRate = sampleRate;
        k = 1 / Math.Max(0.1, q);
        // Lies outside the clamped range, so the first SetCutoff cannot return early with the
        // coefficients still zero.
        this.cutoff = -1;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double hz)
    {
        // The upper limit, 19845 Hz at 44100, keeps the tangent below its pole at half the sample
        // rate.
        hz = Math.Clamp(hz, 10, sampleRate * 0.45);
        if (hz == cutoff) return;
        cutoff = hz;
        double g = Math.Tan(Math.PI * hz / sampleRate);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public double Process(double x)
    {
        if (mode == FilterMode.None) return x;
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1 * k,
            _ => x - k * v1 - v2,
        };
    }
}
