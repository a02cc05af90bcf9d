using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Art;
using Kestrovan.Game.Content;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// What the old town holds: the three time bombs (ticking from the start), the mines on the
/// ways to them, the zombies of the square and lanes, hunters out of the courtyards and the
/// church, the laughing villain on the church steps with his own group, and the final zombie
/// in the square. Zombies wait in "Wave" for the fly-through to end.
/// </summary>
public static class Level3Enemies
{
    /// <summary>Where the bombs tick: the west and east courtyards and the church steps.</summary>
    public static readonly Vector3[] Bombs = [new(-37f, 0, -41f), new(37f, 0, -41f), new(3f, 0, -93f)];

    // Patches of mines on each way to a bomb, leaving room to pass.
    private static readonly Vector3[] Mines =
    [
        new(-27f, 0, -38f), new(-30f, 0, -44f), new(27f, 0, -44f), new(31f, 0, -37.5f), new(-2.5f, 0, -70f), new(2.5f, 0, -80f),
    ];

    public static SceneObject Build(LevelBuilder level)
    {
        level.Group("Navigation").Add(new NavGridBaker { Settings = Level3OldTown.Ground });
        var bombs = level.Group("Bombs");
        for (int i = 0; i < Bombs.Length; i++) BombPrefab.TimeBomb(bombs, $"Time Bomb {i + 1}", Bombs[i], i * 90f);
        var mines = level.Group("Mines");
        for (int i = 0; i < Mines.Length; i++) BombPrefab.Mine(mines, $"Mine {i + 1}", Mines[i]);

        var wave = level.Group(LevelBuilder.WaveName, active: false);
        var square = level.Route(wave, "Patrol Square", [new(-16f, 0, -24f), new(16f, 0, -24f), new(16f, 0, -56f), new(-16f, 0, -56f)]);
        LevelBuilder.Patroller(wave, "Walker Square 1", ZombieLook.Walker, square, new Vector3(-16f, 0, -24f), 1);
        LevelBuilder.Patroller(wave, "Runner Square", ZombieLook.Runner, square, new Vector3(16f, 0, -56f), 3);
        (string Name, ZombieLook Look, Vector3 At, float Yaw)[] posts =
        [
            ("Watcher Lane", ZombieLook.Walker, new(2f, 0, -16f), 10f),
            ("Watcher Fountain", ZombieLook.Heavy, new(-5f, 0, -31f), 30f),
            ("Watcher West", ZombieLook.Walker, new(-33f, 0, -42f), 90f),
            ("Watcher East", ZombieLook.Runner, new(34f, 0, -40f), -90f),
            ("Watcher North", ZombieLook.Walker, new(-1f, 0, -64f), 0f),
        ];
        foreach (var (name, look, at, yaw) in posts) LevelBuilder.Watcher(wave, name, look, at, yaw);

        level.Hunters(wave, "Spawner West Court", ZombieLook.Walker, new Vector3(-39f, 0, -45f), 90f, 50f);
        level.Hunters(wave, "Spawner East Court", ZombieLook.Runner, new Vector3(39f, 0, -37f), -90f, 50f);
        level.Hunters(wave, "Spawner Church", ZombieLook.Walker, new Vector3(-3f, 0, -90f), 0f, 40f);
        Villain(level, wave);
        level.Supplies([new(0.5f, 0, -18f), new(-20f, 0, -40f), new(20f, 0, -42f), new(0f, 0, -74f)], [new(-1f, 0, -36f), new(1f, 0, -62f)]);
        level.FinalZombie(new Vector3(10f, 0, -40f), 180f);
        return wave;
    }

    // The villain in a dark red coat on the church steps, laughing at the player; his three
    // zombies stand round him.
    private static void Villain(LevelBuilder level, SceneObject wave)
    {
        var world = level.World;
        var villain = Figures.Person(world, "Villain", level.Root, new Vector3(-2.5f, 0.3f, -97.5f), 0f, Colour.FromHex("#6A1018"), out _);
        villain.Add(new BoxCollider { Size = new Vector3(0.7f, 1.8f, 0.5f), Center = new Vector3(0, 0.9f, 0) });
        AudioSource Voice(string name, float pitch) =>
            world.Create(name, villain).Add(new AudioSource { Clip = GameSounds.EvilLaugh, Spatial = true, MaxDistance = 90f, Pitch = pitch });
        var group = level.Group("Villain's Zombies", wave);
        LevelBuilder.Watcher(group, "Villain Guard 1", ZombieLook.Heavy, new Vector3(-5f, 0, -94f), 0f);
        LevelBuilder.Watcher(group, "Villain Guard 2", ZombieLook.Runner, new Vector3(0f, 0, -94f), 0f);
        LevelBuilder.Watcher(group, "Villain Guard 3", ZombieLook.Walker, new Vector3(-3f, 0, -88f), 0f);
        villain.Add(new EvilLaughing3level
        {
            asEvilLaughing = Voice("Laugh", 1f),
            asIWillKillYou = Voice("Threat", 0.8f),
            asAttack = world.Create("Strike", villain).Add(new AudioSource { Clip = GameSounds.ZombieAttack, Spatial = true, MaxDistance = 40f }),
            Target = world.Find(ObjectNames.PlayerLook)?.Transform,
            AllZombie = group,
        });
    }
}
