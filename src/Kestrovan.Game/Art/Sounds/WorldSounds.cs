/*
 * Synthesises the sounds of the world, each method stacking layers in a ClipBuilder and building
 * them under the name it is given. One-shot sounds leave the builder's length open, while the fire
 * and the engine fix a loop length and hold their layers at that full length with a Held envelope.
 * The engine's pitches of 46 and 23 and its tremolo of 23 complete 92 and 46 cycles in its two
 * seconds, so the end meets the start. Noise layers take fixed seeds, and the footsteps derive
 * theirs, with their pitch, from a variant index.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Game.Art.Sounds;

/// <summary>Footsteps, explosions, the bomb's beep and defusal, and the car.</summary>
internal static class WorldSounds
{
    /// <summary>
    /// Must equal the length of StepPitch: GameSounds registers this many variants, and each one
    /// indexes that table when its clip is made.
    /// </summary>
    public const int StepVariants = 3;

    /// <summary>
    /// One factor per variant, which scales the frequencies of a step so that repeated steps do not
    /// sound alike. Variant 0 is the plain one, 1 is lower and 2 higher.
    /// </summary>
    private static readonly double[] StepPitch = [1.0, 0.9, 1.12];

    /// <summary>A shoe on concrete: a soft heel knock and a gritty scuff.</summary>
    public static AudioClip ConcreteStep(int variant, string name)
    {
        // Scales the knock and both filtered layers together: variant 1 has its thud at 95 * 0.9 =
        // 85.5 and its band centred on 2880. A variant outside 0 to 2 throws
        // IndexOutOfRangeException.
        double p = StepPitch[variant];
        // Each variant uses three seeds in a row, 200 to 202, 210 to 212 and 220 to 222, so the
        // gap of 10 keeps their noise apart and leaves room for more layers.
        int seed = 200 + variant * 10;
        return new ClipBuilder()
            .Add(SoundParts.Thud(0, 95 * p, 0.025, 1, seed))
            .Add(new Layer
            {
                Wave = Waveform.Noise, At = 0.004, Length = 0.09, Gain = 0.5, Envelope = Envelope.Hit(0.018),
                Filter = FilterMode.BandPass, Cutoff = 3200 * p, Q = 0.9, Seed = seed + 1,
            })
            .Add(SoundParts.Slide(0.03, 0.08, 2400 * p, 1400 * p, 0.2, seed + 2))
            .Build(name, 0.8);
    }

    /// <summary>A boot in snow: a muffled press and a crunch of tiny grains.</summary>
    public static AudioClip SnowStep(int variant, string name)
    {
        // Here the factor also changes the grain: variant 2 has a crackle density of 1400 * 1.12 =
        // 1568 besides its higher cutoffs.
        double p = StepPitch[variant];
        // Starts at 240, beyond the last seed of the concrete steps (222), so the two surfaces do
        // not share noise.
        int seed = 240 + variant * 10;
        return new ClipBuilder()
            .Add(new Layer
            {
                Wave = Waveform.Crackle, Length = 0.26, Gain = 1, Density = 1400 * p, Envelope = new Envelope(0.03, 0.07),
                Filter = FilterMode.LowPass, Cutoff = 4200 * p, Seed = seed,
            })
            .Add(new Layer
            {
                Wave = Waveform.Noise, Length = 0.2, Gain = 0.35, Envelope = new Envelope(0.02, 0.05),
                Filter = FilterMode.LowPass, Cutoff = 700 * p, Seed = seed + 1,
            })
            .Build(name, 0.75);
    }

    /// <summary>A blast with a deep boom, a closing roar, crackling debris and an echo.</summary>
    public static AudioClip Explosion(string name) => new ClipBuilder()
        .Add(new Layer
        {
            Wave = Waveform.Noise, Length = 0.08, Gain = 0.7, Envelope = Envelope.Hit(0.012),
            Filter = FilterMode.HighPass, Cutoff = 1800, Seed = 301,
        })
        .Add(new Layer
        {
            Wave = Waveform.Noise, Length = 2.4, Gain = 1, Envelope = new Envelope(0.004, 0.45),
            Filter = FilterMode.LowPass, Cutoff = 4000, CutoffEnd = 120, Seed = 302,
        })
        .Add(new Layer { Length = 1.6, Gain = 1.2, Envelope = Envelope.Hit(0.3), Pitch = 90, PitchEnd = 28, Glide = 0.25 })
        .Add(new Layer
        {
            Wave = Waveform.Crackle, At = 0.05, Length = 1.8, Gain = 0.6, Density = 260, Envelope = new Envelope(0.05, 0.5),
            Filter = FilterMode.LowPass, Cutoff = 2800, CutoffEnd = 900, Seed = 303,
        })
        .Drive(2.2)
        .Echo(0.18, 0.3, 0.25, 0.6)
        .Build(name, 0.97);

    /// <summary>The bomb's short electronic beep.</summary>
    public static AudioClip Beep(string name) => new ClipBuilder()
        .Add(new Layer { Length = 0.12, Gain = 1, Envelope = Envelope.Held(0.003, 0.015), Pitch = 1760 })
        .Add(new Layer { Wave = Waveform.Square, Length = 0.12, Gain = 0.12, Envelope = Envelope.Held(0.003, 0.015), Pitch = 3520, Filter = FilterMode.LowPass, Cutoff = 5000 })
        .Build(name, 0.6);

    /// <summary>Wire snipped, then a rising three-note "safe" chime.</summary>
    public static AudioClip Defuse(string name)
    {
        // The snip is two clicks 12 ms apart, the second lower and weaker, and it is over before
        // the chime enters at 0.12 s.
        var clip = new ClipBuilder().Add(SoundParts.Click(0, 4200, 1, 311)).Add(SoundParts.Click(0.012, 2600, 0.6, 312));
        // A5, D6 and A6: up a fourth, then a fifth, which lands an octave above the first note.
        double[] notes = [880, 1174.66, 1760];
        // Notes start at 0.12, 0.22 and 0.32 s and last 0.5 s each, so they overlap and ring
        // together as a chord.
        for (int i = 0; i < notes.Length; i++)
            clip.Add(new Layer { Wave = Waveform.Triangle, At = 0.12 + i * 0.1, Length = 0.5, Gain = 0.7, Envelope = new Envelope(0.004, 0.15), Pitch = notes[i] });
        return clip.Echo(0.09, 0.25, 0.2, 0.2).Build(name, 0.75);
    }

    /// <summary>A fire in a barrel: a soft roar under sparse crackles, looping.</summary>
    public static AudioClip FireCrackle(string name) => new ClipBuilder(3, loop: true)
        .Add(new Layer
        {
            Wave = Waveform.Noise, Length = 3, Gain = 0.35, Envelope = Envelope.Held(0, 0),
            Tremolo = 0.3, TremoloRate = 1.7, Filter = FilterMode.LowPass, Cutoff = 520, Seed = 331,
        })
        .Add(new Layer
        {
            Wave = Waveform.Crackle, Length = 3, Gain = 0.8, Density = 14, Envelope = Envelope.Held(0, 0),
            Filter = FilterMode.HighPass, Cutoff = 1400, Seed = 332,
        })
        .Build(name, 0.5);

    /// <summary>A car's engine idling: a seamless two-second loop (whole cycles only).</summary>
    public static AudioClip CarEngine(string name) => new ClipBuilder(2, loop: true)
        .Add(new Layer
        {
            Wave = Waveform.Saw, Length = 2, Gain = 1, Envelope = Envelope.Held(0, 0), Pitch = 46,
            Tremolo = 0.5, TremoloRate = 23, Filter = FilterMode.LowPass, Cutoff = 420, Q = 1.2,
        })
        .Add(new Layer { Wave = Waveform.Square, Length = 2, Gain = 0.3, Envelope = Envelope.Held(0, 0), Pitch = 23, Filter = FilterMode.LowPass, Cutoff = 200 })
        .Add(new Layer
        {
            Wave = Waveform.Noise, Length = 2, Gain = 0.25, Envelope = Envelope.Held(0, 0),
            Tremolo = 0.7, TremoloRate = 23, Filter = FilterMode.LowPass, Cutoff = 900, Seed = 321,
        })
        .Build(name, 0.7);

    /// <summary>A crash: a crunch of metal, glass and a heavy knock.</summary>
    public static AudioClip CarCrash(string name)
    {
        // The knock and the noise start together at 0, the noise darkening from 1800 to 600, and
        // the high crackle of debris follows 0.05 s later.
        var clip = new ClipBuilder()
            .Add(SoundParts.Thud(0, 70, 0.12, 1.2, 331))
            .Add(new Layer
            {
                Wave = Waveform.Noise, Length = 1.2, Gain = 0.9, Envelope = new Envelope(0.002, 0.25),
                Filter = FilterMode.BandPass, Cutoff = 1800, CutoffEnd = 600, Q = 0.8, Seed = 332,
            })
            .Add(new Layer
            {
                Wave = Waveform.Crackle, At = 0.05, Length = 0.9, Gain = 0.8, Density = 700, Envelope = new Envelope(0.01, 0.25),
                Filter = FilterMode.HighPass, Cutoff = 3000, Seed = 333,
            });
        // The pitches are not whole multiples of one another (655 / 410 is about 1.6), so they
        // ring like struck metal and not like one musical note.
        double[] clangs = [410, 655, 980];
        // Clangs begin at 0.02, 0.09 and 0.16 s; the last ends at 0.96 s, still inside the 1.2 s
        // of noise.
        for (int i = 0; i < clangs.Length; i++)
            clip.Add(new Layer { Wave = Waveform.Triangle, At = 0.02 + i * 0.07, Length = 0.8, Gain = 0.35, Envelope = Envelope.Hit(0.18), Pitch = clangs[i], Vibrato = 0.3, VibratoRate = 11 });
        // Drive comes before Echo so that the distortion acts on the crash alone and the echo
        // repeats the distorted sound; the other way round, the repeats would be distorted
        // together with it.
        return clip.Drive(2.5).Echo(0.15, 0.3, 0.25, 0.4).Build(name, 0.95);
    }
}
