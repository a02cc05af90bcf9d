using Kestrovan.Game.Content;
using Kestrovan.Game.Bot;
using Kestrovan.Game.Menu;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Menu;

namespace Kestrovan.Game.Tests.Bot;

public class BotMenuTests
{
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

public class BotShopTests
{
    [Theory]
    // The AK47 and nothing more; the AK47 and one upgrade; the M4, two upgrades and two grenades; nothing at all.
    [InlineData(155, 3, 0, 0)]
    [InlineData(155 + 50, 3, 1, 0)]
    [InlineData(280 + 50 + 80 + 50 + 50, 4, 2, 2)]
    [InlineData(20, 0, 0, 0)]
    public void Before_it_plays_the_bot_buys_the_best_gun_it_can_afford_makes_it_primary_and_spends_the_rest(int cash, int primary, int level, int grenades)
    {
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.TotalDoller, cash));
        PlayerBot.Install(run.World);
        var loading = run.ManagerObject.GetComponent<Loading>()!;
        run.Until(() => loading.is_open_scene, "a mission started");
        Assert.Equal(primary, run.Store.GetInt(SavedKeys.Primary));
        Assert.Equal(level, run.Store.GetInt(SavedKeys.Upgrade(primary)));
        Assert.Equal(grenades, run.Store.GetInt(SavedKeys.TotalGarnade));
        Assert.Equal(primary, PlayerPref.primarygun);
        Assert.Equal(1, run.Store.GetInt(SavedKeys.IsGunBuyed(primary)));
        Assert.InRange(run.Store.GetInt(SavedKeys.TotalDoller), 0, ShopTable.GrenadePrice - 1);
    }
}
