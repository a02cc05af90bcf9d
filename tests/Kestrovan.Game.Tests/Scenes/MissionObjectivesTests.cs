/*
 * Plays missions 2, 3 and 4 with their own level content and checks that objective events reach
 * the game state and the HUD text. A test skips the flight, triggers an event directly on a
 * component, such as a hostage's death or a defused bomb, then runs frames so that the scene can
 * react before the assertions. Counts in the HUD run upwards for hostages and downwards for bombs
 * and computers.
 */
using Kestrovan.Engine.UI;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Scenes;

/// <summary>The objectives of the real missions 2 and 3 as the level content wires them, and what the HUD says of them.</summary>
public class MissionObjectivesTests
{
    [Fact]
    public void In_the_yard_captors_free_their_hostage_the_next_area_wakes_and_a_shot_hostage_shows_at_once()
    {
        using var run = new MissionRun(2);
        run.SkipFlight();
        var areas = run.ManagerObject.GetComponent<Target>()!;
        Assert.Equal(3, areas.TotalArea);
        // Later areas sleep until the one before is cleared, so these enemies must be inactive now
        // and active after the kills below.
        Assert.All(areas.GPTargetArea[1].Enemyies, e => Assert.False(e.ActiveInHierarchy));
        var first = run.World.FindComponents<Hostage>().Single(h => h.Name == "Hostage 1");
        Assert.Equal("人质获救 0/3", run.Named("TxtObjective").GetComponent<Text>()!.Value);

        // Every enemy of the first area dies: its hostage is freed and the lane wakes.
        foreach (var enemy in areas.GPTargetArea[0].Enemyies)
            enemy.GetComponent<CharacterDamage>()!.ApplyDamage(1000f, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.Zero, null, true, false);
        // The kills only apply damage; freeing the hostage, advancing the area and rewriting the
        // text are checked after these frames.
        run.Host.Frames(2);
        Assert.True(first.IsFreed);
        Assert.Equal(1, areas.currentArea);
        Assert.All(areas.GPTargetArea[1].Enemyies, e => Assert.True(e.ActiveInHierarchy));
        Assert.Equal("人质获救 1/3", run.Named("TxtObjective").GetComponent<Text>()!.Value);

        var second = run.World.FindComponents<Hostage>().Single(h => h.Name == "Hostage 2");
        second.Die();
        run.Host.Frames(1);
        // The notice is due one frame after the death, whereas the game over comes later and is
        // waited for.
        Assert.True(run.Shown("HostageShot"));
        run.Until(() => run.Shown(Game.Scenes.MissionUi.MissionScreens.GameOverName), "the game over after the shot hostage");
    }

    [Fact]
    public void A_replayed_yard_wakes_its_areas_afresh()
    {
        using var run = new MissionRun(2);
        run.SkipFlight();
        run.Complete();
        // Kept because Reloaded waits for this very object to be destroyed; a lookup by name could
        // return the new manager.
        var first = run.ManagerObject;
        run.Press("ReplayButton");
        run.Reloaded(first);
        run.Host.Frames(2);
        var areas = run.ManagerObject.GetComponents<Target>();
        // A replay must leave one Target on the manager; a second one would mean the areas were
        // wired twice.
        Assert.Single(areas);
        Assert.Equal((3, 0), (areas[0].TotalArea, areas[0].currentArea));
        Assert.All(areas[0].GPTargetArea[0].Enemyies, e => Assert.True(e.ActiveSelf && !e.IsDestroyed));
        // Area 0 is awake and area 2 asleep again, although the mission had already been completed
        // once.
        Assert.All(areas[0].GPTargetArea[2].Enemyies, e => Assert.False(e.ActiveSelf));
        Assert.Equal(3, run.World.FindComponents<Hostage>().Count(h => !h.IsFreed));
    }

    [Fact]
    public void The_old_town_sets_three_timed_bombs_and_the_hud_counts_those_left()
    {
        using var run = new MissionRun(3);
        run.SkipFlight();
        Assert.True(run.Manager.GPMissionInfo.IsExtraItemPick);
        Assert.Equal(3, PlayerPref.TotalExtraTask);
        Assert.Equal(9, PlayerPref.DefuseBombTime);
        var bombs = run.World.FindComponents<TimeBomb>();
        Assert.Equal(3, bombs.Count);
        Assert.Equal("剩余炸弹 3/3", run.Named("TxtObjective").GetComponent<Text>()!.Value);
        // Ends the defusing directly, without playing through the nine units of DefuseBombTime.
        bombs[0].EndDefusingBomb();
        run.Host.Frames(1);
        Assert.Equal("剩余炸弹 2/3", run.Named("TxtObjective").GetComponent<Text>()!.Value);
        Assert.Contains(run.World.FindComponents<MineLight>(), m => m.rend is not null);
    }

    [Fact]
    public void The_base_sets_three_computers_under_the_deadline_with_markers_and_doors_that_rise_for_the_player()
    {
        using var run = new MissionRun(4);
        run.SkipFlight();
        Assert.True(run.Manager.GPMissionInfo.IsExtraItemPick);
        Assert.Equal(3, PlayerPref.TotalExtraTask);
        var computers = run.World.FindComponents<ComputerDestroy>();
        Assert.Equal(3, computers.Count);
        // One marker for each of the three computers.
        Assert.Equal(3, run.World.FindComponents<MovePointout>().Count);
        Assert.Equal("剩余电脑 3/3", run.Named("TxtObjective").GetComponent<Text>()!.Value);

        // The player walks up to a door: it follows the player's "FPSController" and rises.
        var door = run.World.FindComponents<DoorAnimation>()[0];
        Assert.NotNull(door.trigger);
        var player = run.Named("FPS Player").Transform;
        // Puts the player 3 units to the side of the door and 1 below its origin, near enough to
        // set it off.
        player.Position = door.Transform.Position + new System.Numerics.Vector3(3f, -1f, 0f);
        run.Host.Frames(60);
        // Measured from the door's own resting height, so the check holds wherever the level
        // places it.
        Assert.True(door.Transform.Position.Y > door.initialY + 1f, "the door did not rise");

        computers[0].FireAtComputer();
        // Two calls on the same computer add one achievement, so the text goes from 3/3 to 2/3 and
        // not to 1/3.
        computers[0].FireAtComputer();
        run.Host.Frames(1);
        Assert.Equal(1, PlayerPref.ExtraTask_achivement);
        Assert.Equal("剩余电脑 2/3", run.Named("TxtObjective").GetComponent<Text>()!.Value);
    }
}
