using Kestrovan.Engine.Audio;

namespace Kestrovan.Game.Art.Sounds;

/// <summary>
/// The character of one gun's report: how bright and long the blast is, how deep the thump,
/// how sharp the supersonic crack, the action's rattle, the distortion and the echo.
/// </summary>
internal sealed record GunVoice(
    string Gun, double Blast, double BlastDecay, double Thump, double ThumpDecay,
    double Crack, double Rattle, double Drive, double EchoDelay, double EchoTail, int Seed);

/// <summary>Gun shots, reloads and the empty click.</summary>
internal static class GunSounds
{
    public static readonly GunVoice[] Guns =
    [
        // Pistol snap: bright, short, small room echo.
        new("M1911", Blast: 3600, BlastDecay: 0.030, Thump: 170, ThumpDecay: 0.035, Crack: 0.55, Rattle: 0.15, Drive: 2.0, EchoDelay: 0.07, EchoTail: 0.25, Seed: 11),
        // SMG rattle: very short so it repeats cleanly, with the bolt chatter after each shot.
        new("MP5", Blast: 4800, BlastDecay: 0.018, Thump: 230, ThumpDecay: 0.022, Crack: 0.35, Rattle: 0.7, Drive: 2.4, EchoDelay: 0.05, EchoTail: 0.12, Seed: 12),
        // Shotgun boom: dark, heavy, long rumbling tail.
        new("Shotgun", Blast: 1100, BlastDecay: 0.110, Thump: 70, ThumpDecay: 0.160, Crack: 0.25, Rattle: 0.0, Drive: 3.0, EchoDelay: 0.16, EchoTail: 0.6, Seed: 13),
        // Assault rifles: a crack over a punchy body; the AK deeper, the M4 tighter.
        new("AK47", Blast: 2400, BlastDecay: 0.055, Thump: 115, ThumpDecay: 0.075, Crack: 0.8, Rattle: 0.3, Drive: 3.0, EchoDelay: 0.11, EchoTail: 0.35, Seed: 14),
        new("M4", Blast: 3200, BlastDecay: 0.040, Thump: 140, ThumpDecay: 0.055, Crack: 0.9, Rattle: 0.25, Drive: 2.6, EchoDelay: 0.09, EchoTail: 0.3, Seed: 15),
        // Compact pistol: higher and lighter than the M1911.
        new("FNP", Blast: 4400, BlastDecay: 0.024, Thump: 210, ThumpDecay: 0.028, Crack: 0.6, Rattle: 0.1, Drive: 1.8, EchoDelay: 0.06, EchoTail: 0.2, Seed: 16),
        // Sniper: the longest, sharpest crack and an echo that rolls away.
        new("Sniper", Blast: 2000, BlastDecay: 0.085, Thump: 85, ThumpDecay: 0.140, Crack: 1.2, Rattle: 0.0, Drive: 3.4, EchoDelay: 0.23, EchoTail: 1.4, Seed: 17),
    ];

    public static AudioClip Shot(GunVoice g, string name)
    {
        var clip = new ClipBuilder()
            // The blast: noise whose brightness closes as it dies.
            .Add(new Layer
            {
                Wave = Waveform.Noise, Length = g.BlastDecay * 8, Gain = 1, Envelope = Envelope.Hit(g.BlastDecay),
                Filter = FilterMode.LowPass, Cutoff = g.Blast, CutoffEnd = g.Blast * 0.25, Seed = g.Seed,
            })
            // The thump in the chest.
            .Add(new Layer
            {
                Length = g.ThumpDecay * 7, Gain = 0.9, Envelope = Envelope.Hit(g.ThumpDecay),
                Pitch = g.Thump * 2, PitchEnd = g.Thump * 0.6, Glide = 0.02,
            })
            // The crack: a hard, bright edge at the very start.
            .Add(new Layer
            {
                Wave = Waveform.Noise, Length = 0.06, Gain = g.Crack, Envelope = Envelope.Hit(0.006 + g.Crack * 0.008),
                Filter = FilterMode.HighPass, Cutoff = 2500, Seed = g.Seed + 100,
            })
            // The room answering: a low, long wash.
            .Add(new Layer
            {
                Wave = Waveform.Noise, At = 0.01, Length = g.BlastDecay * 14, Gain = 0.18,
                Envelope = new Envelope(0.01, g.BlastDecay * 3), Filter = FilterMode.LowPass, Cutoff = g.Blast * 0.4,
                Seed = g.Seed + 200,
            });
        if (g.Rattle > 0)
        {
            clip.Add(SoundParts.Click(0.035, 2900, g.Rattle, g.Seed + 300));
            clip.Add(SoundParts.Click(0.058, 2100, g.Rattle * 0.7, g.Seed + 301));
        }
        return clip.Drive(g.Drive).Echo(g.EchoDelay, 0.35, 0.3, g.EchoTail).Build(name, 0.95);
    }

    /// <summary>Magazine out, magazine in, bolt back and forward.</summary>
    public static AudioClip Reload(string name) => new ClipBuilder()
        .Add(SoundParts.Click(0.04, 2600, 0.7, 41))
        .Add(SoundParts.Slide(0.08, 0.18, 1800, 900, 0.5, 42))
        .Add(SoundParts.Slide(0.45, 0.12, 900, 1600, 0.45, 43))
        .Add(SoundParts.Thud(0.58, 260, 0.02, 0.8, 44))
        .Add(SoundParts.Click(0.585, 1900, 0.9, 45))
        .Add(SoundParts.Slide(0.86, 0.1, 1500, 3000, 0.5, 46))
        .Add(SoundParts.Click(0.9, 3100, 0.8, 47))
        .Add(SoundParts.Click(1.02, 2300, 1.0, 48))
        .Add(SoundParts.Thud(1.02, 320, 0.015, 0.5, 49))
        .Build(name, 0.8);

    /// <summary>The hammer falling on an empty chamber.</summary>
    public static AudioClip Empty(string name) => new ClipBuilder()
        .Add(SoundParts.Click(0, 3400, 1, 51))
        .Add(SoundParts.Click(0.011, 1700, 0.5, 52))
        .Build(name, 0.7);
}
