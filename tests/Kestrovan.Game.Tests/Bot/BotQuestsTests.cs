using Kestrovan.Game.Bot;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Menu;

namespace Kestrovan.Game.Tests.Bot;

public class BotQuestsTests
{
    // Two finished quests fit on the first page; eleven (all zombie quests and a head-shot one) need the list paged.
    [Theory]
    [InlineData(10, 5, new[] { 0, 3 })]
    [InlineData(100_000, 5, new[] { 0, 3, 10, 20, 30, 40, 50, 60, 70, 80, 90 })]
    public void In_the_menu_the_bot_claims_every_finished_quest_before_it_starts_a_mission(int kills, int headShots, int[] finished)
    {
        using var run = new MenuRun(seed: s =>
        {
            s.SetInt(SavedKeys.TotalKillsInAllMissions, kills);
            s.SetInt(SavedKeys.TotalHeadShot, headShots);
        });
        Assert.Equal(finished.Length, PlayerPref.TotalQuest);
        // The menu again as the app starts it, with the bot there from its first frame (./play --bot).
        PlayerPref.TotalQuest = 0;
        PlayerBot.Install(run.World);
        run.Host.Load(GameScenes.MenuIndex);
        var loading = run.ManagerObject.GetComponent<Loading>()!;
        run.Until(() => loading.is_open_scene, "a mission started");

        var medals = QuestTable.Medals();
        Assert.Equal(finished.Sum(q => medals[q]), run.Store.GetInt(SavedKeys.TotalMedal));
        Assert.All(finished, q => Assert.Equal(1, run.Store.GetInt(SavedKeys.TaskCompleted(q))));
        Assert.Equal(finished.Length, Enumerable.Range(0, QuestTable.Count).Count(q => run.Store.GetInt(SavedKeys.TaskCompleted(q)) == 1));
        Assert.Equal(0, PlayerPref.TotalQuest);
        Assert.Equal(MM_Animation.LevelStatus, run.Screens.status);
    }
}
