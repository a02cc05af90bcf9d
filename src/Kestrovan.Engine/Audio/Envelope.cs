namespace Kestrovan.Engine.Audio;

/// <summary>
/// Loudness over a layer's life: a linear attack, an exponential fall from 1 toward the sustain
/// level (time constant <see cref="Decay"/>), and a release ramp over the last seconds of the
/// layer (none when 0, for drones that fill a loop).
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain = 0, double Release = 0.005)
{
    /// <summary>A struck sound: instant attack, exponential decay.</summary>
    public static Envelope Hit(double decay) => new(0.0005, decay);

    /// <summary>A held sound: attack, steady level, release.</summary>
    public static Envelope Held(double attack, double release) => new(attack, 1, 1, release);

    /// <summary>Walks the envelope sample by sample over a layer <paramref name="length"/> seconds long.</summary>
    internal Cursor Start(double length, int sampleRate) => new(this, length, 1.0 / sampleRate);

    internal struct Cursor(Envelope e, double length, double dt)
    {
        private readonly double fall = e.Decay > 0 ? Math.Exp(-dt / e.Decay) : 0;
        private double t;
        private double falling = 1;

        public double Next()
        {
            double gain = t < e.Attack ? t / e.Attack : 1;
            if (t >= e.Attack) falling *= fall;
            gain *= e.Sustain + (1 - e.Sustain) * falling;
            double left = length - t;
            if (left < e.Release) gain *= 0.5 - 0.5 * Math.Cos(Math.PI * Math.Max(0, left) / e.Release);
            t += dt;
            return gain;
        }
    }
}
