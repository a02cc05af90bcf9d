/*
 * Checks that groups of enemies are switched on one after another as the mission's kill count
 * grows. BuildAreas creates the enemies and hands them to a Target on the manager object before
 * the stage starts; the test then reports kills one by one and compares the active areas and the
 * current area index after each.
 */
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.Tests.Mission;

namespace Kestrovan.Game.Tests.Objectives;

public class TargetTests
{
    // Kills counted across the mission, whichever enemy died: the area each wakes.
    [Theory]
    [InlineData(new[] { 3, 2, 4 }, new[] { 3, 5 }, 9)]
    [InlineData(new[] { 1, 0, 2 }, new[] { 1, 2 }, 4)]
    public void Areas_wake_in_order_as_the_kills_reach_each_areas_count(int[] sizes, int[] wakesAt, int doneAt)
    {
        SceneObject[][] areas = [];
        using var stage = new ManagerStage(content: w => areas = BuildAreas(w, sizes));
        stage.Start();
        var target = stage.Manager.GetComponent<Target>()!;
        Assert.Equal(sizes.Length, target.TotalArea);
        Assert.All(areas[0], e => Assert.True(e.ActiveSelf));
        Assert.All(areas.Skip(1).SelectMany(a => a), e => Assert.False(e.ActiveSelf));

        // An area without enemies still takes one kill to pass: sizes 1, 0, 2 wake areas at kills
        // 1 and 2 and finish at 4, not 3. The two kills past the end must change nothing, neither
        // the index nor the sum of killEnemy.
        for (int kill = 1; kill <= doneAt + 2; kill++)
        {
            stage.Kill();
            // The first area is awake from the start, hence the 1. With sizes 3, 2, 4, kill 5
            // gives 1 + 2 = 3 areas awake.
            int awake = 1 + wakesAt.Count(k => k <= kill);
            for (int a = 1; a < areas.Length; a++)
                Assert.All(areas[a], e => Assert.Equal(a < awake, e.ActiveSelf));
            Assert.Equal(Math.Min(sizes.Length, wakesAt.Count(k => k <= kill) + (kill >= doneAt ? 1 : 0)), target.currentArea);
        }
        Assert.Equal(doneAt, target.GPTargetArea.Sum(a => a.killEnemy));
        Assert.Contains(stage.Logged, l => l == Target.AreaLine + sizes.Length);
    }

    private static SceneObject[][] BuildAreas(World w, int[] sizes)
    {
        var areas = sizes.Select((n, a) => Enumerable.Range(0, n).Select(i => w.Create($"Enemy {a}-{i}")).ToArray()).ToArray();
        w.Find("GP_Manager")!.Add(new Target { GPTargetArea = areas.Select(a => new GP_TargetArea { Enemyies = a.ToList() }).ToList() });
        return areas;
    }
}
