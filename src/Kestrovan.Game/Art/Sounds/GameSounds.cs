/*
 * Registers the game's sounds in one bank and hands them out through static members. When the
 * class is first used, its field initialisers run from top to bottom, and each Bank.Add call pairs
 * a stable name with the method that will make the clip under that name. Rendering waits until a
 * member such as Reload asks its entry for the Clip, or until WarmUp has the bank make them all
 * ahead of time. Bank must stay declared above the entries, since they call it while the class
 * initialises.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Game.Art.Sounds;

/// <summary>
/// Every sound of the game, each made on first use and kept: gun shots by gun name, the
/// numbered footsteps and groans as lists, the rest as properties.
/// </summary>
public static class GameSounds
{
    /// <summary>The bank that holds them all, in a stable order.</summary>
    public static SoundBank Bank { get; } = new();

    /// <summary>
    /// Keys are the exact Gun names from GunSounds.Guns, compared ordinally, so "ak47" does not
    /// find "AK47". Each lambda keeps its own voice g, so the entry "shot_AK47" renders that voice
    /// later. Two voices with the same Gun would make ToDictionary throw during initialisation, and
    /// the whole class would then be unusable.
    /// </summary>
    private static readonly Dictionary<string, SoundEntry> shots =
        GunSounds.Guns.ToDictionary(g => g.Gun, g => Bank.Add("shot_" + g.Gun, name => GunSounds.Shot(g, name)), StringComparer.Ordinal);
    private static readonly SoundEntry reload = Bank.Add("reload", GunSounds.Reload);
    private static readonly SoundEntry empty = Bank.Add("empty", GunSounds.Empty);
    /// <summary>
    /// ToArray is needed: Select is lazy, and without it each enumeration would add the entries to
    /// the bank again. Every i adds concrete, then snow, so the bank's order runs step_concrete_1,
    /// step_snow_1, step_concrete_2. Names count from 1, while the array and the variant given to
    /// WorldSounds count from 0.
    /// </summary>
    private static readonly (SoundEntry Concrete, SoundEntry Snow)[] steps = Enumerable.Range(0, WorldSounds.StepVariants)
        .Select(i => (Bank.Add($"step_concrete_{i + 1}", name => WorldSounds.ConcreteStep(i, name)),
                      Bank.Add($"step_snow_{i + 1}", name => WorldSounds.SnowStep(i, name))))
        .ToArray();
    /// <summary>
    /// The number of entries follows the CreatureSounds.Groans table; "zombie_groan_1" is made by
    /// Groan(0).
    /// </summary>
    private static readonly SoundEntry[] groans = Enumerable.Range(0, CreatureSounds.Groans.Length)
        .Select(i => Bank.Add($"zombie_groan_{i + 1}", name => CreatureSounds.Groan(i, name)))
        .ToArray();
    private static readonly SoundEntry zombieHurt = Bank.Add("zombie_hurt", CreatureSounds.ZombieHurt);
    private static readonly SoundEntry zombieDeath = Bank.Add("zombie_death", CreatureSounds.ZombieDeath);
    private static readonly SoundEntry zombieAttack = Bank.Add("zombie_attack", CreatureSounds.ZombieAttack);
    private static readonly SoundEntry zombieScream = Bank.Add("zombie_scream", CreatureSounds.Scream);
    private static readonly SoundEntry playerHurt = Bank.Add("player_hurt", CreatureSounds.PlayerHurt);
    private static readonly SoundEntry playerDeath = Bank.Add("player_death", CreatureSounds.PlayerDeath);
    private static readonly SoundEntry evilLaugh = Bank.Add("evil_laugh", CreatureSounds.EvilLaugh);
    private static readonly SoundEntry dogBark = Bank.Add("dog_bark", CreatureSounds.DogBark);
    private static readonly SoundEntry dogBite = Bank.Add("dog_bite", CreatureSounds.DogBite);
    private static readonly SoundEntry explosion = Bank.Add("explosion", WorldSounds.Explosion);
    private static readonly SoundEntry beep = Bank.Add("beep", WorldSounds.Beep);
    private static readonly SoundEntry defuse = Bank.Add("defuse", WorldSounds.Defuse);
    private static readonly SoundEntry carEngine = Bank.Add("car_engine", WorldSounds.CarEngine);
    private static readonly SoundEntry carCrash = Bank.Add("car_crash", WorldSounds.CarCrash);
    private static readonly SoundEntry fireCrackle = Bank.Add("fire_crackle", WorldSounds.FireCrackle);
    private static readonly SoundEntry uiClick = Bank.Add("ui_click", UiSounds.Click);
    private static readonly SoundEntry swipe = Bank.Add("swipe", UiSounds.Swipe);
    private static readonly SoundEntry typing = Bank.Add("typing", UiSounds.Typing);
    private static readonly SoundEntry tick = Bank.Add("tick", UiSounds.Tick);
    private static readonly SoundEntry pickup = Bank.Add("pickup", UiSounds.Pickup);
    private static readonly SoundEntry hitMarker = Bank.Add("hit_marker", UiSounds.HitMarker);
    private static readonly SoundEntry headshot = Bank.Add("headshot", UiSounds.Headshot);
    private static readonly SoundEntry menuMusic = Bank.Add("menu_music", MusicLoops.Menu);
    private static readonly SoundEntry missionMusic = Bank.Add("mission_music", MusicLoops.Mission);

    /// <summary>The shot of a gun ("M1911", "MP5", "Shotgun", "AK47", "M4", "FNP", "Sniper").</summary>
    public static AudioClip GunShot(string gun) =>
        TryGunShot(gun, out var clip)
            ? clip
            : throw new ArgumentException($"There is no gun named '{gun}'. Guns: {string.Join(", ", shots.Keys)}.", nameof(gun));

    /// <summary>The shot of a gun; false for a name that is no gun (the kit's own weapons).</summary>
    public static bool TryGunShot(string gun, out AudioClip clip)
    {
        // After a miss entry is null, so clip is null too despite its non-nullable type, and a
        // caller must not use it when the result is false. A null gun throws ArgumentNullException
        // from the dictionary instead of returning false.
        clip = shots.TryGetValue(gun, out var entry) ? entry.Clip : null!;
        return entry is not null;
    }

    public static AudioClip Reload => reload.Clip;
    public static AudioClip Empty => empty.Clip;

    /// <summary>The footstep variants on concrete (and pavement, floors).</summary>
    public static IReadOnlyList<AudioClip> ConcreteSteps => steps.Select(s => s.Concrete.Clip).ToArray();

    /// <summary>A footstep variant (0 to <see cref="StepVariants"/> - 1), in snow or on hard ground.</summary>
    public static AudioClip Step(bool snow, int variant) => snow ? steps[variant].Snow.Clip : steps[variant].Concrete.Clip;

    /// <summary>
    /// WorldSounds is internal, so this public constant carries its count to callers outside the
    /// assembly. Step accepts 0, 1 and 2; any other variant throws IndexOutOfRangeException.
    /// </summary>
    public const int StepVariants = WorldSounds.StepVariants;

    /// <summary>
    /// Each read builds a new array and asks for every groan's clip, so the first read renders
    /// those not yet made. Keep the list rather than reading the property once per groan.
    /// </summary>
    public static IReadOnlyList<AudioClip> ZombieGroans => groans.Select(g => g.Clip).ToArray();
    public static AudioClip ZombieHurt => zombieHurt.Clip;
    public static AudioClip ZombieDeath => zombieDeath.Clip;
    public static AudioClip ZombieAttack => zombieAttack.Clip;
    public static AudioClip ZombieScream => zombieScream.Clip;
    public static AudioClip PlayerHurt => playerHurt.Clip;
    public static AudioClip PlayerDeath => playerDeath.Clip;
    public static AudioClip EvilLaugh => evilLaugh.Clip;
    public static AudioClip DogBark => dogBark.Clip;
    public static AudioClip DogBite => dogBite.Clip;
    public static AudioClip Explosion => explosion.Clip;
    public static AudioClip Beep => beep.Clip;
    public static AudioClip Defuse => defuse.Clip;
    public static AudioClip CarEngine => carEngine.Clip;
    public static AudioClip CarCrash => carCrash.Clip;
    public static AudioClip FireCrackle => fireCrackle.Clip;
    public static AudioClip UiClick => uiClick.Clip;
    public static AudioClip Swipe => swipe.Clip;
    public static AudioClip Typing => typing.Clip;
    public static AudioClip Tick => tick.Clip;
    public static AudioClip Pickup => pickup.Clip;
    public static AudioClip HitMarker => hitMarker.Clip;
    public static AudioClip Headshot => headshot.Clip;
    public static AudioClip MenuMusic => menuMusic.Clip;
    public static AudioClip MissionMusic => missionMusic.Clip;

    /// <summary>The menu and mission music as bank sounds, which a source can start playing once they are made.</summary>
    public static SoundEntry MenuMusicSound => menuMusic;
    /// <summary>
    /// Returns the entry without reading its Clip, so this does not itself render the loop, as
    /// MissionMusic would on first use.
    /// </summary>
    public static SoundEntry MissionMusicSound => missionMusic;

    /// <summary>Makes every clip now, on all cores.</summary>
    public static void WarmUp() => Bank.WarmUp();
}
