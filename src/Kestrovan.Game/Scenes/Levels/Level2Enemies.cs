using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The yard's enemies in three areas, each holding a hostage: captors among the containers,
/// in the lane between the warehouses and on the dock. Only the first area is awake at first;
/// the manager's area component wakes the next as the kills mount. Hunters come out of the
/// warehouse doors and off the rail siding, simple zombies climb the fence, and the final
/// zombie waits at the west end of the dock. Everything but the final zombie waits in "Wave".
/// </summary>
public static class Level2Enemies
{
    private sealed record Area(string Name, Vector3 Hostage, float HostageYaw, (ZombieLook Look, Vector3 At, float Yaw)[] Captors, (ZombieLook Look, Vector3 At, float Yaw)[] Guards);

    private static readonly Area[] Areas =
    [
        new("Containers", new(10f, 0, -31f), 200f,
            [(ZombieLook.Walker, new(7f, 0, -28f), 160f), (ZombieLook.Runner, new(13f, 0, -29f), 200f), (ZombieLook.Walker, new(10f, 0, -35f), 180f)],
            [(ZombieLook.Walker, new(-10f, 0, -30f), 90f)]),
        new("Lane", new(-5f, 0, -63f), 150f,
            [(ZombieLook.Heavy, new(-2f, 0, -60f), 180f), (ZombieLook.Walker, new(-8f, 0, -66f), 160f), (ZombieLook.Runner, new(2f, 0, -67f), 200f)],
            [(ZombieLook.Walker, new(6f, 0, -52f), 180f)]),
        new("Dock", new(8f, 0, -100f), 180f,
            [(ZombieLook.Walker, new(5f, 0, -96f), 170f), (ZombieLook.Runner, new(11f, 0, -96f), 190f), (ZombieLook.Heavy, new(4f, 0, -103f), 0f), (ZombieLook.Walker, new(-3f, 0, -98f), 120f)],
            []),
    ];

    public static SceneObject Build(LevelBuilder level)
    {
        level.Group("Navigation").Add(new NavGridBaker { Settings = Level2Yard.Ground });
        var wave = level.Group(LevelBuilder.WaveName, active: false);
        var rescue = level.Group("Rescue Point");
        rescue.Transform.Position = Level2Yard.RescuePoint;

        var areas = new List<GP_TargetArea>();
        for (int a = 0; a < Areas.Length; a++)
            areas.Add(BuildArea(level, wave, Areas[a], a, rescue.Transform));
        // The manager's object carries the areas, so that its kill report wakes them.
        level.World.Find(ObjectNames.Manager)?.Add(new Target { GPTargetArea = areas });

        level.Hunters(wave, "Spawner Shed West", ZombieLook.Walker, new Vector3(-9.5f, 0, -56f), 90f, 45f);
        level.Hunters(wave, "Spawner Shed East", ZombieLook.Runner, new Vector3(9.5f, 0, -68f), -90f, 45f);
        level.Hunters(wave, "Spawner Siding", ZombieLook.Walker, new Vector3(18f, 0, -86f), 0f, 60f);
        FenceClimbers(level, wave);
        level.Supplies([new(0.5f, 0, -18f), new(-2f, 0, -48f), new(2f, 0, -84f)], [new(-12f, 0, -10f), new(6f, 0, -72f), new(-8f, 0, -92f)]);
        level.FinalZombie(new Vector3(-20f, 0, -100f), 90f);
        return wave;
    }

    // The area's hostage, its captors (each names the hostage) and the area's other guards.
    private static GP_TargetArea BuildArea(LevelBuilder level, SceneObject wave, Area area, int index, Transform rescue)
    {
        var group = level.Group("Area " + area.Name, wave);
        var hostages = level.Group("Hostages", level.Root);
        var hostage = HostagePrefab.Place(hostages, $"Hostage {index + 1}", area.Hostage, area.HostageYaw, index, rescue, area.Captors.Length);
        var enemies = new List<SceneObject>();
        for (int i = 0; i < area.Captors.Length; i++)
        {
            var (look, at, yaw) = area.Captors[i];
            var captor = LevelBuilder.Watcher(group, $"Captor {index + 1}-{i + 1}", look, at, yaw);
            captor.CharacterDamageComponent!.Hostage = hostage.Object;
            enemies.Add(captor.Object);
        }
        for (int i = 0; i < area.Guards.Length; i++)
        {
            var (look, at, yaw) = area.Guards[i];
            enemies.Add(LevelBuilder.Watcher(group, $"Guard {index + 1}-{i + 1}", look, at, yaw).Object);
        }
        return new GP_TargetArea { Enemyies = enemies };
    }

    // Simple zombies dropping over the side fences toward the player, now and then.
    private static void FenceClimbers(LevelBuilder level, SceneObject wave)
    {
        var stream = level.Group("Fence Climbers", wave);
        Vector3[] spots = [new(-28f, 0, -20f), new(28f, 0, -44f), new(-28f, 0, -88f), new(27f, 0, -2f)];
        var points = new List<Transform>();
        for (int i = 0; i < spots.Length; i++)
        {
            var point = level.Group($"Climb {i + 1}", stream);
            point.Transform.Position = spots[i];
            point.Transform.EulerAngles = new Vector3(0, spots[i].X < 0 ? 90f : -90f, 0);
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
}
