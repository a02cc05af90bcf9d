using Kestrovan.Engine.Audio;

namespace Kestrovan.Game.Art.Sounds;

/// <summary>Menu and HUD sounds.</summary>
internal static class UiSounds
{
    /// <summary>A button press: a soft tick with a short tone.</summary>
    public static AudioClip Click(string name) => new ClipBuilder()
        .Add(SoundParts.Click(0, 2400, 0.8, 401))
        .Add(new Layer { Length = 0.06, Gain = 0.5, Envelope = Envelope.Hit(0.012), Pitch = 1320 })
        .Build(name, 0.6);

    /// <summary>A panel sliding past: a swell of air that brightens.</summary>
    public static AudioClip Swipe(string name) => new ClipBuilder()
        .Add(SoundParts.Slide(0, 0.32, 400, 3800, 1, 411))
        .Add(SoundParts.Slide(0.02, 0.28, 700, 5200, 0.4, 412))
        .Build(name, 0.55);

    /// <summary>Keys struck unevenly: a seamless loop that plays while a line types out.</summary>
    public static AudioClip Typing(string name)
    {
        const double length = 1.6;
        var clip = new ClipBuilder(length, loop: true);
        var rhythm = new NoiseSource(421);
        double at = 0.02;
        int key = 0;
        while (at < length - 0.08)
        {
            double pitch = 2200 + 900 * rhythm.NextUnit();
            double gain = 0.6 + 0.4 * rhythm.NextUnit();
            clip.Add(SoundParts.Click(at, pitch, gain, 430 + key));
            clip.Add(SoundParts.Thud(at + 0.004, 180 + 60 * rhythm.NextUnit(), 0.008, gain * 0.5, 470 + key));
            at += 0.07 + 0.1 * rhythm.NextUnit();
            key++;
        }
        return clip.Build(name, 0.5);
    }

    /// <summary>One tick of a counter running up.</summary>
    public static AudioClip Tick(string name) => new ClipBuilder()
        .Add(new Layer { Length = 0.04, Gain = 1, Envelope = Envelope.Hit(0.008), Pitch = 2637 })
        .Add(SoundParts.Click(0, 5000, 0.4, 441))
        .Build(name, 0.45);

    /// <summary>Something picked up: two quick rising notes.</summary>
    public static AudioClip Pickup(string name) => new ClipBuilder()
        .Add(new Layer { Wave = Waveform.Triangle, Length = 0.16, Gain = 1, Envelope = new Envelope(0.003, 0.06), Pitch = 987.77 })
        .Add(new Layer { Wave = Waveform.Triangle, At = 0.07, Length = 0.25, Gain = 1, Envelope = new Envelope(0.003, 0.09), Pitch = 1318.5 })
        .Build(name, 0.6);

    /// <summary>The HUD's hit marker: a tight, dry tick.</summary>
    public static AudioClip HitMarker(string name) => new ClipBuilder()
        .Add(SoundParts.Click(0, 3600, 1, 451))
        .Add(new Layer { Wave = Waveform.Triangle, Length = 0.05, Gain = 0.5, Envelope = Envelope.Hit(0.01), Pitch = 1900 })
        .Build(name, 0.55);

    /// <summary>The head-shot cue: a bright ding with a shimmer.</summary>
    public static AudioClip Headshot(string name) => new ClipBuilder()
        .Add(new Layer { Length = 0.6, Gain = 1, Envelope = Envelope.Hit(0.14), Pitch = 2093 })
        .Add(new Layer { Length = 0.5, Gain = 0.35, Envelope = Envelope.Hit(0.09), Pitch = 5274, Vibrato = 0.2, VibratoRate = 9 })
        .Add(SoundParts.Click(0, 4500, 0.5, 461))
        .Build(name, 0.65);
}
