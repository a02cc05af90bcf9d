namespace Kestrovan.Engine.Audio;

/// <summary>Small reusable sound gestures that several clips are built from.</summary>
public static class SoundParts
{
    /// <summary>A dry mechanical click: a ringing noise tick and a short metal ping.</summary>
    public static IEnumerable<Layer> Click(double at, double pitch, double gain, int seed)
    {
        yield return new Layer
        {
            Wave = Waveform.Noise, At = at, Length = 0.03, Gain = gain, Envelope = Envelope.Hit(0.004),
            Filter = FilterMode.BandPass, Cutoff = pitch, Q = 3, Seed = seed,
        };
        yield return new Layer
        {
            Wave = Waveform.Square, At = at, Length = 0.025, Gain = gain * 0.25, Envelope = Envelope.Hit(0.006),
            Pitch = pitch * 1.31, Filter = FilterMode.LowPass, Cutoff = pitch * 3,
        };
    }

    /// <summary>A scrape or slide: filtered noise that swells and fades, its colour sweeping.</summary>
    public static Layer Slide(double at, double length, double from, double to, double gain, int seed) => new()
    {
        Wave = Waveform.Noise, At = at, Length = length, Gain = gain,
        Envelope = new Envelope(length * 0.4, 1, 1, length * 0.5),
        Filter = FilterMode.BandPass, Cutoff = from, CutoffEnd = to, Q = 1.5, Seed = seed,
    };

    /// <summary>A low knock: a falling sine with a puff of dark noise.</summary>
    public static IEnumerable<Layer> Thud(double at, double pitch, double decay, double gain, int seed)
    {
        yield return new Layer
        {
            At = at, Length = decay * 7, Gain = gain, Envelope = Envelope.Hit(decay),
            Pitch = pitch * 1.6, PitchEnd = pitch, Glide = decay * 0.5,
        };
        yield return new Layer
        {
            Wave = Waveform.Noise, At = at, Length = decay * 5, Gain = gain * 0.5, Envelope = Envelope.Hit(decay * 0.8),
            Filter = FilterMode.LowPass, Cutoff = pitch * 12, Seed = seed,
        };
    }

    /// <summary>
    /// A throat sound: a buzzing source shaped by vowel formants, with breath noise. Growls,
    /// moans, barks and cries are all made of it.
    /// </summary>
    public static IEnumerable<Layer> Voice(VoiceShape v, double at, double length, int seed)
    {
        var attack = Math.Min(0.08, length * 0.25);
        var envelope = new Envelope(attack, length * 0.5, 0.4, length * 0.35);
        foreach (var (formant, gain) in v.Formants)
            yield return new Layer
            {
                Wave = Waveform.Saw, At = at, Length = length, Gain = gain, Envelope = envelope,
                Pitch = v.Pitch, PitchEnd = v.PitchEnd, Bend = v.Bend, Wander = v.Wander,
                Tremolo = v.Roughness, TremoloRate = v.RoughRate,
                Filter = FilterMode.BandPass, Cutoff = formant, Q = 4, Seed = seed,
            };
        yield return new Layer
        {
            Wave = Waveform.Noise, At = at, Length = length, Gain = v.Breath, Envelope = envelope,
            Tremolo = v.Roughness, TremoloRate = v.RoughRate,
            Filter = FilterMode.BandPass, Cutoff = v.Formants[0].Hz * 1.5, Q = 1.2, Seed = seed + 1,
        };
    }
}

/// <summary>How a <see cref="SoundParts.Voice"/> sounds: pitch path, vowel, roughness and breath.</summary>
public sealed record VoiceShape(
    double Pitch, (double Hz, double Gain)[] Formants,
    double PitchEnd = 0, double Bend = 0, double Wander = 0.8,
    double Roughness = 0.5, double RoughRate = 28, double Breath = 0.3)
{
    public static readonly (double, double)[] Oh = [(420, 1.0), (800, 0.6), (2400, 0.1)];
    public static readonly (double, double)[] Ah = [(720, 1.0), (1200, 0.7), (2500, 0.15)];
    public static readonly (double, double)[] Uh = [(560, 1.0), (1000, 0.5), (2300, 0.1)];
}
