/*
 * Describes notes and drum hits as Layer recipes; no audio is rendered here. The methods returning
 * a sequence are lazy iterators, so their layers come into being only while a caller such as
 * ClipBuilder.Add enumerates them. Times are seconds from the clip's start, gain scales every
 * layer of a sound alike, and no state is kept between calls.
 */
namespace Kestrovan.Engine.Audio;

/// <summary>The music's voices and drums, each a few layers per note.</summary>
public static class Instruments
{
    /// <summary>Frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A warm chord pad: two slightly detuned saws, darkened, swelling in and out.</summary>
    public static IEnumerable<Layer> Pad(double at, double length, int midi, double gain)
    {
        // The release is added to the length because Envelope fades over the layer's last seconds:
        // a 2 s chord becomes a 2.9 s layer that holds until 2.0 and overlaps the next chord while
        // fading.
        const double release = 0.9;
        // Seven cents either way puts A 440 at about 438.2 and 441.8 Hz, a slow beat of some 3.6
        // Hz; half gain each keeps the pair's sum near one full layer.
        foreach (double cents in new[] { -7.0, 7.0 })
            yield return new Layer
            {
                Wave = Waveform.Saw, At = at, Length = length + release, Gain = gain * 0.5,
                Envelope = new Envelope(0.6, 1.5, 0.7, release), Pitch = Hz(midi) * Math.Pow(2, cents / 1200),
                Filter = FilterMode.LowPass, Cutoff = 1100, Q = 0.8,
            };
    }

    /// <summary>A plucked note for arpeggios: a triangle with a bright, quickly closing edge.</summary>
    public static IEnumerable<Layer> Pluck(double at, int midi, double gain)
    {
        yield return new Layer { Wave = Waveform.Triangle, At = at, Length = 0.9, Gain = gain, Envelope = new Envelope(0.002, 0.2), Pitch = Hz(midi) };
        // The cutoff falls exponentially, passing about 1140 Hz halfway, so the bright edge dies
        // before the triangle does.
        yield return new Layer
        {
            Wave = Waveform.Square, At = at, Length = 0.5, Gain = gain * 0.3, Envelope = new Envelope(0.002, 0.08), Pitch = Hz(midi), Duty = 0.25,
            Filter = FilterMode.LowPass, Cutoff = 2600, CutoffEnd = 500,
        };
    }

    /// <summary>A round bass: a filtered saw over a sine.</summary>
    public static IEnumerable<Layer> Bass(double at, double length, int midi, double gain)
    {
        // Unlike Pad and Lead, the release falls inside the given length, so back-to-back notes do
        // not overlap.
        var envelope = new Envelope(0.005, 0.25, 0.6, 0.04);
        yield return new Layer
        {
            Wave = Waveform.Saw, At = at, Length = length, Gain = gain * 0.7, Envelope = envelope, Pitch = Hz(midi),
            Filter = FilterMode.LowPass, Cutoff = 650, CutoffEnd = 300, Q = 1.1,
        };
        // With no Wave or Filter set, Layer's defaults apply: an unfiltered sine.
        yield return new Layer { At = at, Length = length, Gain = gain * 0.6, Envelope = envelope, Pitch = Hz(midi) };
    }

    /// <summary>A soft square lead with a gentle vibrato and a triangle an octave up.</summary>
    public static IEnumerable<Layer> Lead(double at, double length, int midi, double gain)
    {
        const double release = 0.15;
        var envelope = new Envelope(0.02, 0.5, 0.65, release);
        yield return new Layer
        {
            Wave = Waveform.Square, At = at, Length = length + release, Gain = gain * 0.6, Envelope = envelope, Pitch = Hz(midi),
            Duty = 0.35, Vibrato = 0.12, VibratoRate = 5.5, Filter = FilterMode.LowPass, Cutoff = 2000,
        };
        // Vibrato matches the square's exactly, so both layers bend together and stay an octave
        // apart.
        yield return new Layer
        {
            Wave = Waveform.Triangle, At = at, Length = length + release, Gain = gain * 0.3, Envelope = envelope, Pitch = Hz(midi + 12),
            Vibrato = 0.12, VibratoRate = 5.5,
        };
    }

    public static IEnumerable<Layer> Kick(double at, double gain)
    {
        // The pitch nears 46 Hz with a 0.03 s time constant: about 90 Hz after 30 ms.
        yield return new Layer { At = at, Length = 0.5, Gain = gain, Envelope = Envelope.Hit(0.11), Pitch = 165, PitchEnd = 46, Glide = 0.03 };
        yield return new Layer { Wave = Waveform.Noise, At = at, Length = 0.02, Gain = gain * 0.3, Envelope = Envelope.Hit(0.003), Filter = FilterMode.LowPass, Cutoff = 3500, Seed = 501 };
    }

    /// <summary>
    /// The seed picks the noise sequence; equal seeds repeat the same rattle.
    /// </summary>
    public static IEnumerable<Layer> Snare(double at, double gain, int seed)
    {
        yield return new Layer { Wave = Waveform.Noise, At = at, Length = 0.3, Gain = gain, Envelope = Envelope.Hit(0.055), Filter = FilterMode.BandPass, Cutoff = 2200, Q = 0.6, Seed = seed };
        yield return new Layer { Wave = Waveform.Triangle, At = at, Length = 0.2, Gain = gain * 0.6, Envelope = Envelope.Hit(0.035), Pitch = 190, PitchEnd = 160, Glide = 0.02 };
    }

    /// <summary>
    /// Each length spans at least five decay times, so the level is under 1% when the layer ends.
    /// </summary>
    public static Layer Hat(double at, double gain, bool open, int seed) => new()
    {
        Wave = Waveform.Noise, At = at, Length = open ? 0.45 : 0.12, Gain = gain, Envelope = Envelope.Hit(open ? 0.09 : 0.018),
        Filter = FilterMode.HighPass, Cutoff = 7000, Seed = seed,
    };
}
