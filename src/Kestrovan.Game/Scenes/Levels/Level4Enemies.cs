using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// What the base holds: the three main computers (west lab, east lab, the server hall's far
/// end) under the manager's deadline, the rising doors, the zombies of the atrium and labs,
/// hunters out of the labs and the server hall, and the final zombie in the atrium. Zombies
/// wait in "Wave" for the fly-through to end.
/// </summary>
public static class Level4Enemies
{
    /// <summary>Where the computers stand, and which way their screens face.</summary>
    public static readonly (Vector3 At, float Yaw)[] Computers =
    [
        (new(-40f, 0, -40f), -90f),
        (new(40f, 0, -40f), 90f),
        (new(0f, 0, -96f), 180f),
    ];

    public static SceneObject Build(LevelBuilder level)
    {
        level.Group("Navigation").Add(new NavGridBaker { Settings = Level4Base.Ground });
        var computers = level.Group("Computers");
        for (int i = 0; i < Computers.Length; i++) LabPrefab.Computer(computers, $"Computer {i + 1}", Computers[i].At, Computers[i].Yaw);
        var doors = level.Group("Doors");
        foreach (var (name, foot, size) in Level4Base.Doorways) LabPrefab.Door(doors, name, foot, size);

        var wave = level.Group(LevelBuilder.WaveName, active: false);
        var atrium = level.Route(wave, "Patrol Atrium", [new(-14f, 0, -28f), new(14f, 0, -28f), new(14f, 0, -52f), new(-14f, 0, -52f)]);
        LevelBuilder.Patroller(wave, "Walker Atrium", ZombieLook.Walker, atrium, new Vector3(-14f, 0, -28f), 1);
        LevelBuilder.Patroller(wave, "Runner Atrium", ZombieLook.Runner, atrium, new Vector3(14f, 0, -52f), 3);
        (string Name, ZombieLook Look, Vector3 At, float Yaw)[] posts =
        [
            ("Watcher Corridor", ZombieLook.Walker, new(2f, 0, -12f), 10f),
            ("Watcher Core", ZombieLook.Heavy, new(-7f, 0, -36f), 30f),
            ("Watcher West Lab", ZombieLook.Walker, new(-34f, 0, -42f), -90f),
            ("Watcher East Lab", ZombieLook.Runner, new(35f, 0, -37f), 90f),
            ("Watcher North", ZombieLook.Walker, new(-1f, 0, -66f), 0f),
            ("Watcher Hall", ZombieLook.Heavy, new(3f, 0, -88f), 0f),
        ];
        foreach (var (name, look, at, yaw) in posts) LevelBuilder.Watcher(wave, name, look, at, yaw);

        level.Hunters(wave, "Spawner West Lab", ZombieLook.Walker, new Vector3(-38f, 0, -46f), -90f, 45f);
        level.Hunters(wave, "Spawner East Lab", ZombieLook.Runner, new Vector3(38f, 0, -34f), 90f, 45f);
        level.Hunters(wave, "Spawner Server Hall", ZombieLook.Walker, new Vector3(-3f, 0, -92f), 180f, 40f);
        level.Supplies([new(0.5f, 0, -16f), new(-30f, 0, -34f), new(30f, 0, -46f), new(0f, 0, -76f)], [new(-2f, 0, -24f), new(2f, 0, -64f)]);
        level.FinalZombie(new Vector3(10f, 0, -40f), 180f);
        return wave;
    }
}
