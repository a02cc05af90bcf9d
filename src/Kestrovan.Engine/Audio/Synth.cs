using System.Collections.Concurrent;

namespace Kestrovan.Engine.Audio;

/// <summary>
/// Every sound of the game, made procedurally on first use and kept. Clips are found by name
/// (<see cref="Names"/> lists them); gun shots also by gun name.
/// </summary>
public static class Synth
{
    public const string MenuMusic = "menu_music";
    public const string MissionMusic = "mission_music";

    private static readonly Dictionary<string, Func<string, AudioClip>> recipes = BuildRecipes();
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> cache = new();

    /// <summary>All clip names, in a stable order.</summary>
    public static IReadOnlyList<string> Names { get; } = recipes.Keys.ToArray();

    /// <summary>The clip of that name (made once, then shared).</summary>
    public static AudioClip Get(string name)
    {
        if (!recipes.ContainsKey(name))
            throw new ArgumentException($"There is no sound named '{name}'. Known sounds: {string.Join(", ", Names)}.", nameof(name));
        return cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => Build(n))).Value;
    }

    /// <summary>Makes every clip now, on all cores (a host can run it in the background at start-up).</summary>
    public static void WarmUp() => Parallel.ForEach(Names, name => Get(name));

    public static bool TryGet(string name, out AudioClip? clip)
    {
        clip = recipes.ContainsKey(name) ? Get(name) : null;
        return clip is not null;
    }

    /// <summary>The shot of a gun ("M1911", "MP5", "Shotgun", "AK47", "M4", "FNP", "Sniper").</summary>
    public static AudioClip GunShot(string gun)
    {
        if (!recipes.ContainsKey(ShotName(gun)))
            throw new ArgumentException($"There is no gun named '{gun}'. Guns: {string.Join(", ", GunSounds.Guns.Select(g => g.Gun))}.", nameof(gun));
        return Get(ShotName(gun));
    }

    public static string ShotName(string gun) => "shot_" + gun;

    /// <summary>Makes the clip afresh, bypassing the cache.</summary>
    internal static AudioClip Build(string name) => recipes[name](name);

    private static Dictionary<string, Func<string, AudioClip>> BuildRecipes()
    {
        var r = new Dictionary<string, Func<string, AudioClip>>(StringComparer.Ordinal);
        foreach (var gun in GunSounds.Guns)
            r[ShotName(gun.Gun)] = name => GunSounds.Shot(gun, name);
        r["reload"] = GunSounds.Reload;
        r["empty"] = GunSounds.Empty;
        for (int i = 0; i < WorldSounds.StepVariants; i++)
        {
            int variant = i;
            r[$"step_concrete_{i + 1}"] = name => WorldSounds.ConcreteStep(variant, name);
            r[$"step_snow_{i + 1}"] = name => WorldSounds.SnowStep(variant, name);
        }
        for (int i = 0; i < CreatureSounds.Groans.Length; i++)
        {
            int variant = i;
            r[$"zombie_groan_{i + 1}"] = name => CreatureSounds.Groan(variant, name);
        }
        r["zombie_hurt"] = CreatureSounds.ZombieHurt;
        r["zombie_death"] = CreatureSounds.ZombieDeath;
        r["zombie_attack"] = CreatureSounds.ZombieAttack;
        r["zombie_scream"] = CreatureSounds.Scream;
        r["player_hurt"] = CreatureSounds.PlayerHurt;
        r["player_death"] = CreatureSounds.PlayerDeath;
        r["evil_laugh"] = CreatureSounds.EvilLaugh;
        r["dog_bark"] = CreatureSounds.DogBark;
        r["dog_bite"] = CreatureSounds.DogBite;
        r["explosion"] = WorldSounds.Explosion;
        r["beep"] = WorldSounds.Beep;
        r["defuse"] = WorldSounds.Defuse;
        r["car_engine"] = WorldSounds.CarEngine;
        r["car_crash"] = WorldSounds.CarCrash;
        r["ui_click"] = UiSounds.Click;
        r["swipe"] = UiSounds.Swipe;
        r["typing"] = UiSounds.Typing;
        r["tick"] = UiSounds.Tick;
        r["pickup"] = UiSounds.Pickup;
        r["hit_marker"] = UiSounds.HitMarker;
        r["headshot"] = UiSounds.Headshot;
        r[MenuMusic] = MusicLoops.Menu;
        r[MissionMusic] = MusicLoops.Mission;
        return r;
    }
}
