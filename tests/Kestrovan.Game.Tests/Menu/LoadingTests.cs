/*
 * Checks the way from a chosen level entry to the mission scene. A click or LoadLevel prepares the
 * entry, storing its numbers and slider in PlayerPref, and then starts a load that runs over
 * several frames; OpenLevel does the preparation alone. Missions count from 1 and the lists from
 * 0, so mission 3 uses entry 2. Locked entries, repeated presses and unknown missions must leave
 * the running state as it was.
 */
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class LoadingTests
{
    [Fact]
    public void Starting_mission_three_takes_entry_two_of_every_list_and_the_slider_follows_the_load()
    {
        // Three levels are unlocked so that entry 3 accepts the click.
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.Total_unlock_levels, 3));
        run.Settle();
        run.Click("PlayButton");
        run.Settle();
        run.Click(LevelListScreen.EntryName(3));
        var slider = run.Manager.OBLevelselection.LoadingSlder[2];
        Assert.Equal((3, 3), (PlayerPref.LevelNo, PlayerPref.MissionNo));
        Assert.Equal(Missions.Rows[2].Task, PlayerPref.MissionTask);
        Assert.Equal(Missions.Rows[2].TotalKill, PlayerPref.TotalEnemy);
        Assert.Same(slider, PlayerPref.Menu_Loading);
        Assert.True((PlayerPref.IsComeFromMenu, PlayerPref.IsReplayGame) == (true, false));
        Assert.True(slider.Object.ActiveInHierarchy);

        var seen = new List<float>();
        // The slider is read before each frame until the mission's manager object appears. The
        // limit of 600 frames keeps a load that does not finish from hanging the test; the NotNull
        // check after the loop then fails.
        while (run.World.Find(ObjectNames.Manager) is null && seen.Count < 600)
        {
            seen.Add(slider.Value);
            run.Host.Frames(1);
        }
        Assert.NotNull(run.World.Find(ObjectNames.Manager));
        Assert.Equal(GameScenes.MissionName, run.World.ActiveScene.Name);
        Assert.True(seen.Count >= 3, "the load takes several frames");
        // Comparing the values with their sorted copy shows that the bar did not move backwards,
        // and the next check that it did not jump straight from empty to full.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Contains(seen, v => v > 0f && v < 1f);
    }

    [Fact]
    public void A_locked_entry_takes_no_click_and_says_why()
    {
        using var run = new MenuRun();
        run.Settle();
        run.Click("PlayButton");
        run.Settle();
        run.Click(LevelListScreen.EntryName(2));
        Assert.False(run.ManagerObject.GetComponent<Loading>()!.is_open_scene);
        // The refused click must not prepare the mission either, so the level number stays 0.
        Assert.Equal(0, PlayerPref.LevelNo);
        Assert.True(run.Shown(LevelListScreen.NoticeName));
        run.Host.Seconds(3f);
        Assert.False(run.Shown(LevelListScreen.NoticeName));
        Assert.Equal(GameScenes.MenuName, run.World.ActiveScene.Name);
    }

    [Fact]
    public void A_second_press_while_loading_starts_no_second_load()
    {
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.Total_unlock_levels, 2));
        var loading = run.ManagerObject.GetComponent<Loading>()!;
        loading.LoadLevel(1);
        var first = loading.async;
        loading.LoadLevel(2);
        // The same load handle shows that no second load replaced the first. The mission number
        // must also stay 1, or the scene being loaded would start with the wrong mission.
        Assert.Same(first, loading.async);
        Assert.Equal(1, PlayerPref.MissionNo);
    }

    [Fact]
    public void Opening_a_level_prepares_its_entry_and_loads_nothing()
    {
        using var run = new MenuRun();
        run.Manager.OpenLevel(2);
        // A few frames are run so that a load started by mistake would have time to show.
        run.Host.Frames(5);
        Assert.Equal((2, 2), (PlayerPref.LevelNo, PlayerPref.MissionNo));
        Assert.Same(run.Manager.OBLevelselection.LoadingSlder[1], PlayerPref.Menu_Loading);
        Assert.True(run.Manager.OBLevelselection.LoadingSlder[1].Object.ActiveSelf);
        Assert.Equal(GameScenes.MenuName, run.World.ActiveScene.Name);
    }

    /// <summary>
    /// The numbers lie just below and above the list. Used as mission - 1 they would index outside
    /// it, so both entry points must check the number before touching PlayerPref.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [ExpectsLoggedErrors]
    public void A_mission_the_list_does_not_have_is_refused_with_a_message(int mission)
    {
        using var run = new MenuRun();
        run.ManagerObject.GetComponent<Loading>()!.LoadLevel(mission);
        run.Manager.OpenLevel(mission);
        run.Host.Frames(3);
        Assert.False(run.ManagerObject.GetComponent<Loading>()!.is_open_scene);
        Assert.Equal(0, PlayerPref.LevelNo);
        Assert.Equal(GameScenes.MenuName, run.World.ActiveScene.Name);
        Assert.Contains(TestScope.Current.Errors, e => e.Contains($"no level entry for mission {mission}", StringComparison.Ordinal));
    }
}
