/*
 * Synthesises creature voices in code, building a new clip on each call. Single cries go through
 * Voiced, which renders one voice, drives it and builds the clip; the laugh, bark and bite
 * assemble several parts in a ClipBuilder themselves. Each voice has its own fixed seed, so a new
 * sound should take an unused one.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Game.Art.Sounds;

/// <summary>Zombie, player and dog voices, all from <see cref="SoundParts.Voice"/>.</summary>
internal static class CreatureSounds
{
    /// <summary>The zombie groans: low, rough, wandering moans on different vowels.</summary>
    public static readonly (VoiceShape Shape, double Length)[] Groans =
    [
        (new VoiceShape(82, VoiceShape.Oh, PitchEnd: 70, Bend: 2, Wander: 1.2, Roughness: 0.6), 1.6),
        (new VoiceShape(96, VoiceShape.Ah, PitchEnd: 78, Bend: 3, Wander: 1.0, Roughness: 0.5, RoughRate: 24), 1.3),
        (new VoiceShape(70, VoiceShape.Uh, PitchEnd: 62, Bend: -1.5, Wander: 1.5, Roughness: 0.7, RoughRate: 33), 1.9),
    ];

    /// <summary>
    /// The variant indexes Groans directly, so it must be 0 to 2; anything else throws.
    /// </summary>
    public static AudioClip Groan(int variant, string name)
    {
        var (shape, length) = Groans[variant];
        // Seeds run from 60 to 62; a groan at index 11 would reach 71, the seed of ZombieHurt.
        return Voiced(name, shape, length, 60 + variant, drive: 2.2);
    }

    public static AudioClip ZombieHurt(string name) =>
        Voiced(name, new VoiceShape(135, VoiceShape.Ah, PitchEnd: 110, Bend: 5, Roughness: 0.7, RoughRate: 36, Breath: 0.5), 0.45, 71, drive: 3);

    /// <summary>
    /// The pitch drops from 115 to 48, more than an octave, so the voice sinks away over 1.7
    /// seconds.
    /// </summary>
    public static AudioClip ZombieDeath(string name) =>
        Voiced(name, new VoiceShape(115, VoiceShape.Oh, PitchEnd: 48, Bend: 3, Wander: 1.4, Roughness: 0.8, RoughRate: 14, Breath: 0.45), 1.7, 72, drive: 2.5);

    /// <summary>
    /// Has the strongest drive of the cries made by Voiced, 4 against 3.5 for the scream.
    /// </summary>
    public static AudioClip ZombieAttack(string name) =>
        Voiced(name, new VoiceShape(125, VoiceShape.Ah, PitchEnd: 95, Bend: 4, Roughness: 0.55, RoughRate: 40, Breath: 0.8), 0.7, 73, drive: 4);

    /// <summary>The high, long scream of the screaming zombie.</summary>
    public static AudioClip Scream(string name) =>
        Voiced(name, new VoiceShape(330, VoiceShape.Ah, PitchEnd: 260, Bend: 4, Wander: 0.6, Roughness: 0.35, RoughRate: 45, Breath: 0.6), 1.5, 74, drive: 3.5);

    /// <summary>
    /// Low roughness and drive set the player's voice apart from the zombies'.
    /// </summary>
    public static AudioClip PlayerHurt(string name) =>
        Voiced(name, new VoiceShape(165, VoiceShape.Uh, PitchEnd: 130, Bend: 2, Wander: 0.3, Roughness: 0.1, Breath: 0.35), 0.32, 75, drive: 1.5);

    public static AudioClip PlayerDeath(string name) =>
        Voiced(name, new VoiceShape(160, VoiceShape.Ah, PitchEnd: 85, Bend: 3, Wander: 0.4, Roughness: 0.25, RoughRate: 18, Breath: 0.5), 1.2, 76, drive: 1.8);

    /// <summary>The villain's laugh: six falling "ha"s.</summary>
    public static AudioClip EvilLaugh(string name)
    {
        var clip = new ClipBuilder();
        for (int i = 0; i < 6; i++)
        {
            // Start and end pitch both step down by 8, so the first "ha" glides from 150 to 135
            // and the last from 110 to 95.
            var shape = new VoiceShape(150 - i * 8, VoiceShape.Ah, PitchEnd: 135 - i * 8, Bend: 2, Wander: 0.2, Roughness: 0.3, Breath: 0.6);
            // Starts are 0.19 apart and each lasts 0.15, leaving a gap of 0.04; the last ends at
            // 1.1.
            clip.Add(SoundParts.Voice(shape, i * 0.19, 0.15, 80 + i));
        }
        // Drive comes before Echo, so the echoes repeat the already driven laugh.
        return clip.Drive(1.6).Echo(0.14, 0.3, 0.25, 0.4).Build(name, 0.85);
    }

    /// <summary>Two barks of a big dog.</summary>
    public static AudioClip DogBark(string name)
    {
        var clip = new ClipBuilder();
        // Start times, one per bark; the first ends at 0.16, so 0.27 leaves a pause of 0.11.
        double[] at = [0, 0.27];
        for (int i = 0; i < at.Length; i++)
        {
            // The barks start at 420 and 380 but both end at 300, so the second falls less.
            var shape = new VoiceShape(420 - i * 40, [(950, 1.0), (1900, 0.5)], PitchEnd: 300, Bend: 5, Wander: 0.2, Roughness: 0.3, RoughRate: 50, Breath: 0.9);
            clip.Add(SoundParts.Voice(shape, at[i], 0.16, 90 + i));
        }
        return clip.Drive(2.5).Echo(0.1, 0.25, 0.2, 0.2).Build(name, 0.9);
    }

    /// <summary>A snap of the jaws over a growl.</summary>
    public static AudioClip DogBite(string name) => new ClipBuilder()
        .Add(SoundParts.Voice(new VoiceShape(180, VoiceShape.Uh, PitchEnd: 150, Roughness: 0.8, RoughRate: 30, Breath: 0.6), 0, 0.5, 95))
        .Add(SoundParts.Click(0.08, 1500, 1.2, 96))
        .Add(SoundParts.Thud(0.08, 200, 0.02, 0.6, 97))
        .Drive(2)
        .Build(name, 0.9);

    /// <summary>
    /// The voice starts at 0 and fills the clip; the build value is the same for all, so cries
    /// differ only in shape, length, seed and drive.
    /// </summary>
    private static AudioClip Voiced(string name, VoiceShape shape, double length, int seed, double drive) => new ClipBuilder()
        .Add(SoundParts.Voice(shape, 0, length, seed))
        .Drive(drive)
        .Build(name, 0.9);
}
