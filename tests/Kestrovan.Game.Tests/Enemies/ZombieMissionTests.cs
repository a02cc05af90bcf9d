using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Navigation;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Levels;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Scenes;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>Mission 1 with its real zombies: what the street holds, and head shots on its simple zombies.</summary>
public class ZombieMissionTests
{
    [Fact]
    public void The_street_holds_patrols_watchers_hunters_a_stream_and_the_final_zombie_all_reachable_from_the_start()
    {
        using var run = new MissionRun(1);
        var wave = run.Wave;
        var zombies = wave.GetComponentsInChildren<AI>(true);
        Assert.Equal(4, zombies.Count(ai => ai.waypointGroup is not null && !ai.standWatch));
        Assert.Equal(4, zombies.Count(ai => ai.standWatch));
        var spawners = wave.GetComponentsInChildren<NPCSpawner>(true);
        Assert.Equal(2, spawners.Count(s => s.huntPlayer && s.NPCPrefab is not null));
        var stream = Assert.Single(wave.GetComponentsInChildren<ZombieInstantiate>(true));
        Assert.Same(run.Named(ObjectNames.Player), stream.Target);
        var final = Assert.Single(run.Level.End_Zombie!.GetComponentsInChildren<AI>(true));
        Assert.True(final.huntPlayer);

        var points = zombies.Append(final).Select(ai => ai.Transform.Position)
            .Concat(wave.GetComponentsInChildren<WaypointGroup>(true).SelectMany(g => g.Transform.Children.Select(c => c.Position)))
            .Concat(spawners.Select(s => s.Transform.Position))
            .Concat(stream.Point.Select(p => p.Position));
        var grid = NavGrid.Of(run.World)!;
        var corners = new List<Vector3>();
        foreach (var point in points)
            Assert.True(grid.PathFinder.FindPath(Level1Street.PlayerStart, point, corners), $"no way from the start to {point}");
    }

    [Fact]
    public void A_head_shot_on_a_simple_zombie_is_saved_even_when_it_does_not_kill()
    {
        using var run = new MissionRun(1);
        run.SkipFlight();
        var zombie = run.World.Spawn(ZombieSimplePrefab.Template(ZombieLook.Walker), new Vector3(0, 0, -30f), Quaternion.Identity);
        run.Host.Frames(1);
        var head = zombie.GetComponentInChildren<HeadShoot>()!;

        head.HeadShotf(30f);
        run.Host.Frames(1);
        Assert.Equal(1, run.Store.GetInt("Total HeadShot"));
        Assert.Equal(0, PlayerPref.KillEnemy);

        head.HeadShotf(70f);
        run.Host.Frames(1);
        Assert.Equal(2, run.Store.GetInt("Total HeadShot"));
        Assert.Equal(1, PlayerPref.KillEnemy);
        Assert.Equal($"1/{Missions.Rows[0].TotalKill}", run.Manager.GPMain.TxtKill.Value);
    }
}
