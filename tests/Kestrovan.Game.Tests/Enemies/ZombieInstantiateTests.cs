/*
 * Checks the timed zombie spawner: which point each zombie appears at, how far apart in time they
 * come, and that a spawner lacking templates does no harm. The main test fills the spawner's
 * points while the stage is being built, then steps the host until one more spawned object exists,
 * recording it and the clock.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Tests.Enemies;

public class ZombieInstantiateTests
{
    /// <summary>
    /// Spawn i lands on point (i + 1) % points. With three points that gives 1, 2, 0, 1, and with
    /// one point always 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 0, 1 })]
    [InlineData(2, new[] { 1, 0, 1, 0 })]
    [InlineData(1, new[] { 0, 0, 0, 0 })]
    public void Spawns_cycle_through_the_points_starting_with_the_second(int points, int[] order)
    {
        ZombieInstantiate? spawner = null;
        using var host = ZombieStage.Start(w =>
        {
            var group = w.Create("Alley");
            spawner = group.Add(new ZombieInstantiate
            {
                Zombie = [ZombieSimplePrefab.Template(ZombieLook.Walker), ZombieSimplePrefab.Template(ZombieLook.Runner)],
                Target = w.Find(ObjectNames.Player),
                timeinstantiate = 2f,
            });
            for (int i = 0; i < points; i++)
            {
                var point = w.Create($"Point {i}", group);
                point.Transform.Position = new Vector3(-20f + 10f * i, 0, -30f);
                spawner.Point.Add(point.Transform);
            }
        });
        // First after 0.1 s, then every 2 s: each is looked at in the frame it appears.
        var spawned = new List<SceneObject>();
        var times = new List<float>();
        List<SceneObject> Made() => host.World.Objects.Where(o => o.Name == ZombieInstantiate.SpawnedName && !o.IsDestroyed).ToList();
        for (int i = 0; i < order.Length; i++)
        {
            Assert.True(host.Until(() => Made().Count > i, 400));
            // Single fails unless exactly one object is new, so two zombies appearing together
            // would be caught.
            var fresh = Made().Except(spawned).Single();
            spawned.Add(fresh);
            times.Add(host.World.Clock.Time);
            // Points lie 10 m apart from x = -20, so index 2 is expected at x = 0 and X alone
            // tells the points apart.
            Assert.Equal(-20f + 10f * order[i], fresh.Transform.Position.X, 0.01f);
            Assert.Same(spawner!.Target, fresh.GetComponent<AI_For_Zombie>()!.Target);
        }
        Assert.InRange(times[0], 0.09f, 0.15f);
        // Three intervals of 2 s separate the first and fourth spawn, so 6 s is expected, give or
        // take 0.05 s.
        Assert.InRange(times[3] - times[0], 5.95f, 6.05f);
    }

    [Fact]
    public void Without_points_or_templates_nothing_spawns_and_the_frame_goes_on()
    {
        using var host = ZombieStage.Start(w => w.Create("Empty").Add(new ZombieInstantiate { Point = [w.Create("P").Transform] }));
        host.Seconds(4f);
        Assert.DoesNotContain(host.World.Objects, o => o.Name == ZombieInstantiate.SpawnedName);
        // An error thrown during a frame would be listed among the host's failures, so the empty
        // list matters as much as the missing zombies.
        Assert.Empty(host.Failures);
    }
}
