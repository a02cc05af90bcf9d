/*
 * Follows quest progress across scenes: a mission played by the bot, the return to the menu, the
 * claim, and a second mission whose result screen shows what is left. The order matters, because
 * the quest count is worked out in the menu and the mission merely displays it. So the first
 * result screen still reads 0 after the quest is finished, and the second reads one less than the
 * menu counted, thanks to the claim.
 */
using Kestrovan.Game.Bot;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Quests;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Menu;

namespace Kestrovan.Game.Tests.Quests;

/// <summary>The whole way: a mission played by the bot finishes the first kill quest, which is claimed in the menu.</summary>
public class QuestCampaignTests
{
    /// <summary>
    /// Counted in frames, 60 to the second: 54,000 in all.
    /// </summary>
    private const int FifteenMinutes = 60 * 60 * 15;

    [Fact]
    public void The_bot_finishes_the_first_kill_quest_in_mission_one_and_its_claim_shows_on_the_next_result_screen()
    {
        using var run = new MenuRun();
        Assert.Equal(0, PlayerPref.TotalQuest);
        var bot = PlayerBot.Install(run.World);
        Assert.True(run.Host.Until(() => bot.Outcome is not null, FifteenMinutes), "mission 1 had no result within 15 minutes of game time");
        Assert.Equal(0, bot.Outcome);
        Assert.True(run.Store.GetInt(SavedKeys.TotalKillsInAllMissions) >= QuestTable.Targets()[0], "mission 1 did not reach the first kill quest");
        // The completion screen shows what the menu counted last.
        Assert.Equal("0", run.World.Find(ObjectNames.Manager)!.GetComponent<GP_manager>()!.GPGameCompleted.TxtQuest.Value);

        // From here the test itself presses the buttons, so the bot must not act as well.
        bot.Paused = true;
        run.World.Find("HomeButton")!.GetComponent<Engine.UI.Button>()!.Click();
        run.Until(() => run.World.Find(MenuScene.ManagerName) is not null, "the menu again");
        run.Host.Frames(1);
        int open = PlayerPref.TotalQuest;
        Assert.True(open >= 2, $"only {open} quests finished after mission 1 (the first kill quest and mission 1's)");
        Assert.Equal(Quest.CountText(open), run.Manager.TextTotalQuest!.Value);

        run.Settle();
        run.Click("QuestButton");
        run.Settle();
        var list = QuestClaimTests.List(run);
        // Rows are not in quest order, so the row is looked up by quest number; items and quest
        // share the same index.
        int k = list.items.FindIndex(i => i.No == 0);
        // Finished quests come first in the list, so quest 0 must lie within the first open rows.
        Assert.InRange(k, 0, open - 1);
        QuestClaimTests.ClickClaim(run, 0);
        // Nothing was claimed before, so the stored total is exactly this quest's reward.
        Assert.Equal(list.medal[0], run.Store.GetInt(SavedKeys.TotalMedal));
        Assert.True(QuestStage.Shown(list.quest[k].Transform, Quest.CompletedName));
        Assert.Equal(open - 1, PlayerPref.TotalQuest);
        // The medal label counts up to the stored total over time, so it is read after the count
        // has ended.
        run.Host.Seconds(1.5f);
        Assert.Equal(list.medal[0].ToString(), run.Manager.OBQuest.TxtMedal.Value);

        // The next mission's result screen shows the quests still open.
        run.Escape();
        run.Click("PlayButton");
        run.Settle();
        run.Click(LevelListScreen.EntryName(1));
        run.Until(() => run.World.Find(ObjectNames.Manager) is not null && run.Shown(MissionIntroPanels.SkipName), "mission 1 again");
        run.Host.Frames(1);
        run.World.Find(MissionIntroPanels.SkipName)!.GetComponent<Engine.UI.Button>()!.Click();
        var manager = run.World.Find(ObjectNames.Manager)!.GetComponent<GP_manager>()!;
        // The counter is raised before the manager is told, so that KillEnemy sees the new number,
        // and a frame passes after each kill.
        while (PlayerPref.KillEnemy < PlayerPref.TotalEnemy)
        {
            PlayerPref.KillEnemy++;
            manager.KillEnemy();
            run.Host.Frames(1);
        }
        run.Until(() => run.Shown(MissionScreens.CompleteName), "the completion screen");
        Assert.Equal((open - 1).ToString(), manager.GPGameCompleted.TxtQuest.Value);
    }
}
