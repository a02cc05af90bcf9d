/*
 * Opens the menu on a store with some levels unlocked and lets the bot work it until a mission
 * loads.
 */
using Kestrovan.Game.Bot;
using Kestrovan.Game.Menu;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Menu;

namespace Kestrovan.Game.Tests.Bot;

public class BotMenuTests
{
    /// <summary>
    /// With one level unlocked the highest is also the first; three shows that the bot goes past
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void In_the_menu_the_bot_opens_the_level_list_and_starts_the_highest_unlocked_mission(int unlocked)
    {
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.Total_unlock_levels, unlocked));
        PlayerBot.Install(run.World);
        var loading = run.ManagerObject.GetComponent<Loading>()!;
        run.Until(() => loading.is_open_scene, "a mission started");
        Assert.Equal(unlocked, PlayerPref.MissionNo);
        Assert.Equal(MM_Animation.LevelStatus, run.Screens.status);
    }
}
