using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The zombies of the night street and the ground they walk on. A patrol on the near
/// pavement, one across the crossing and one by the barricade; watchers along the avenue;
/// hunters coming out of both ends of the cross street; simple zombies shambling out of the
/// alleys toward the player; and the final zombie, a heavy one, by the burning car. Ammunition
/// and first aid lie along the road.
/// Everything but the final zombie waits in "Wave" for the fly-through to end.
/// </summary>
public static class Level1Enemies
{
    /// <summary>The walkable street: both pavements, the cross street, near wall to far wall, roofs left out.</summary>
    public static readonly NavGridSettings Ground = LevelBuilder.GroundGrid(-34f, 34f, -128f, 16f);

    /// <summary>Builds the grid baker, the wave (returned, inactive) and the inactive final zombie under the level.</summary>
    public static SceneObject Build(LevelBuilder level)
    {
        // The grid is baked from the street built so far, before any zombie wakes.
        level.Group("Navigation").Add(new NavGridBaker { Settings = Ground });
        var wave = level.Group(Level1Street.WaveName, active: false);
        Patrols(level, wave);
        Watchers(wave);
        Hunters(level, wave);
        Stream(level, wave);
        Supplies(level);

        level.FinalZombie(new Vector3(0f, 0f, -112f), 0f);
        return wave;
    }

    private static void Patrols(LevelBuilder level, SceneObject wave)
    {
        var near = level.Route(wave, "Patrol Near", [new(-7.5f, 0.15f, -28f), new(-7.5f, 0.15f, -44f), new(-2f, 0, -44f), new(-2f, 0, -28f)]);
        var cross = level.Route(wave, "Patrol Cross", [new(-18f, 0, -66f), new(0f, 0, -62f), new(18f, 0, -66f)]);
        var far = level.Route(wave, "Patrol Far", [new(-2.5f, 0, -102f), new(4f, 0, -102f), new(4f, 0, -113f), new(-2.5f, 0, -113f)]);
        LevelBuilder.Patroller(wave, "Walker Near 1", ZombieLook.Walker, near, new Vector3(-7.5f, 0.15f, -30f), 1);
        LevelBuilder.Patroller(wave, "Walker Near 2", ZombieLook.Walker, near, new Vector3(-2f, 0, -42f), 3);
        LevelBuilder.Patroller(wave, "Runner Cross", ZombieLook.Runner, cross, new Vector3(-16f, 0, -66f), 2);
        LevelBuilder.Patroller(wave, "Heavy Far", ZombieLook.Heavy, far, new Vector3(-2.5f, 0, -104f), 2);
    }

    private static void Watchers(SceneObject wave)
    {
        (string Name, ZombieLook Look, Vector3 At, float Yaw)[] posts =
        [
            ("Watcher Crossing", ZombieLook.Walker, new(3f, 0, -46f), 10f),
            ("Watcher Car", ZombieLook.Runner, new(-4.5f, 0, -52f), -30f),
            ("Watcher Alley", ZombieLook.Walker, new(5.5f, 0, -86f), 90f),
            ("Watcher Barricade", ZombieLook.Heavy, new(1f, 0, -96f), 0f),
        ];
        foreach (var (name, look, at, yaw) in posts)
            LevelBuilder.Watcher(wave, name, look, at, yaw);
    }

    // Both ends of the cross street (walled off by the alleys' back walls) send hunters, one at a time each, while the mission's count allows.
    private static void Hunters(LevelBuilder level, SceneObject wave)
    {
        // The first hunters wait a while too, as the player finds the street's own.
        level.Hunters(wave, "Spawner West", ZombieLook.Walker, new Vector3(-19f, 0, -66f), -90f, 45f);
        level.Hunters(wave, "Spawner East", ZombieLook.Runner, new Vector3(19f, 0, -66f), 90f, 45f);
    }

    // Simple zombies from the alleys between the blocks, one every few seconds, toward the player.
    private static void Stream(LevelBuilder level, SceneObject wave)
    {
        var stream = level.Group("Alley Zombies", wave);
        // At the alley mouths, in front of the dumpsters.
        Vector3[] alleys = [new(-8.3f, 0.15f, -9.5f), new(8.3f, 0.15f, -35.5f), new(-8.3f, 0.15f, -35.5f), new(8.3f, 0.15f, -97.5f), new(-8.3f, 0.15f, -97.5f), new(8.3f, 0.15f, -9.5f)];
        var points = new List<Transform>();
        for (int i = 0; i < alleys.Length; i++)
        {
            var point = level.Group($"Alley {i + 1}", stream);
            point.Transform.Position = alleys[i];
            point.Transform.EulerAngles = new Vector3(0, alleys[i].X < 0 ? -90f : 90f, 0);
            points.Add(point.Transform);
        }
        stream.Add(new ZombieInstantiate
        {
            Point = points,
            Zombie = [ZombieSimplePrefab.Template(ZombieLook.Walker), ZombieSimplePrefab.Template(ZombieLook.Runner)],
            Target = level.World.Find(ObjectNames.Player),
            timeinstantiate = 40f,
        });
    }

    // Ammunition and first aid on the road, where a player fighting down the street passes.
    private static void Supplies(LevelBuilder level) =>
        level.Supplies([new(0.5f, 0, -22f), new(0.5f, 0, -62f), new(0.5f, 0, -92f)], [new(-0.5f, 0, -47f), new(-0.5f, 0, -84f)]);
}
