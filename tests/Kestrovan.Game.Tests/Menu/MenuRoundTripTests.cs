/*
 * Plays a whole trip from the menu through mission one and back in a single headless run, checking
 * that what the mission stores is what the menu later shows. MenuRun makes the clicks in the menu,
 * while Press makes them in the mission and on its completion screen. Each stage waits for its
 * scene or button before acting, and the home counter has to be read before its count-up has time
 * to finish.
 */
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class MenuRoundTripTests
{
    /// <summary>
    /// Waits for the named object to show, then calls Click on its button directly. Unlike
    /// MenuRun.Click it makes no hit test, so it passes even when something is drawn over the
    /// button. The last match is taken when several objects share the name.
    /// </summary>
    private static void Press(MenuRun run, string name)
    {
        run.Until(() => run.Shown(name), name);
        run.World.Objects.Last(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy).GetComponent<Button>()!.Click();
        run.Host.Frames(1);
    }

    [Fact]
    public void Menu_to_mission_one_and_home_again_shows_the_reward_counted_up_and_the_next_mission_open()
    {
        using var run = new MenuRun();
        run.Settle();
        run.Click("PlayButton");
        run.Settle();
        run.Click(LevelListScreen.EntryName(1));
        run.Until(() => run.World.Find(ObjectNames.Manager) is not null, "the mission scene");
        Assert.Equal(1, PlayerPref.MissionNo);
        Assert.Equal(0, run.Store.GetInt(SavedKeys.TotalDoller));

        run.Until(() => run.Shown(MissionIntroPanels.SkipName), "the skip button");
        run.Host.Frames(1);
        Press(run, MissionIntroPanels.SkipName);
        var manager = run.World.Find(ObjectNames.Manager)!.GetComponent<GP_manager>()!;
        // The static count is raised before the manager is told, one kill per frame, until it
        // reaches the mission's total.
        while (PlayerPref.KillEnemy < PlayerPref.TotalEnemy)
        {
            PlayerPref.KillEnemy++;
            manager.KillEnemy();
            run.Host.Frames(1);
        }
        run.Until(() => run.Shown(MissionScreens.CompleteName), "the completion screen");
        // Two per enemy plus 12, so five enemies would give 22; the balance started at 0, so the
        // stored total equals the reward.
        int reward = 2 * PlayerPref.TotalEnemy + 12;
        Assert.Equal(reward, run.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(2, run.Store.GetInt(SavedKeys.Total_unlock_levels));

        Press(run, "HomeButton");
        // The null check comes first because run.Manager dereferences the manager object, which is
        // absent until the menu scene has loaded.
        run.Until(() => run.World.Find(MenuScene.ManagerName) is not null && run.Manager.total_level_unlock == 2, "the menu again");
        run.Host.Frames(1);
        Assert.Equal(reward, PlayerPref.TotalDoller);
        int shownAtHome = int.Parse(run.Manager.OBMenu.TxtCash.Value);
        // The record already holds the full reward while the text is still below it, which shows
        // that the counter is on its way up.
        Assert.InRange(shownAtHome, 0, reward - 1);
        Assert.True(run.Manager.counting.IsPlaying);
        run.Host.Seconds(1.5f);
        Assert.Equal(reward.ToString(), run.Manager.OBMenu.TxtCash.Value);
        Assert.False(run.Manager.counting.IsPlaying);
        // The array counts from 0 and the missions from 1, so index 1 is mission two.
        Assert.False(run.Manager.OBLevelselection.LevelSelectionO[1].Transform.Find("Lock")!.Object.ActiveSelf);
        Assert.True(run.Store.GetFloat(SavedKeys.TotalTimePlayed) > 0f);
    }
}
