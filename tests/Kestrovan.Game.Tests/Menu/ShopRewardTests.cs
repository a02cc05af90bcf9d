/*
 * Checks the rewarded video offered when the player cannot afford a gun, for medals and for cash.
 * The click only sends a request to the host activity, here a recorder; the balance changes when
 * the host's success message comes back through the bridge.
 */
using Kestrovan.Engine.Platform;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class ShopRewardTests
{
    [Theory]
    [InlineData(6, "Medal", SavedKeys.TotalMedal, 3, "勋章 + 3", "medal")]
    [InlineData(2, "Cash", SavedKeys.TotalDoller, 15, "金钱 + 15", "cash")]
    public void The_lack_of_money_panels_video_asks_the_host_and_grants_when_it_reports_the_video_watched(
        int gun, string kind, string key, int amount, string text, string icon)
    {
        var activity = new RecordingActivity();
        // A balance of 1 is too little for either gun, so buying leads to the lack-of-money panel.
        using var run = ShopRun.Open(store => store.SetInt(key, 1));
        HostBridge.Of(run.World).Activity = activity;
        run.SelectGun(gun);
        run.Click(ShopScreen.BuyName);
        Assert.Equal([kind], run.LackShown());
        run.Click(ShopDialogs.VideoName);
        Assert.False(run.Shop().LOfMondy.ActiveSelf);
        Assert.Equal(kind, PlayerPref.RewardedBonusType);
        Assert.Contains(activity.Calls, c => c.StartsWith(AndroidTool.gameVideo1));
        // The balance must still be 1 here: asking for the video grants nothing by itself. After
        // the callback it becomes 4 medals or 16 cash.
        Assert.Equal(1, run.Store.GetInt(key));

        HostBridge.Of(run.World).SendMessage(AndroidTool.objName, nameof(AndroidTool.AdSuccessCallBack), "1");
        run.Host.Frames(2);
        Assert.Equal(1 + amount, run.Store.GetInt(key));
        var counter = kind == "Cash" ? run.Shop().TxtTotalDaller : run.Shop().TxtTotalMedal;
        Assert.Equal((1 + amount).ToString(), counter.Value);
        Assert.True(run.Shown(ShopDialogs.RewardName));
        Assert.Equal(text, run.TextOf(ShopDialogs.RewardName + "/RewardText").Value);
        Assert.True(run.World.Objects.Single(o => o.Name == icon && o.Transform.Parent?.Object.Name == ShopDialogs.RewardName).ActiveSelf);

        // Escape closes just the reward popup; the screen underneath must remain the shop.
        run.Escape();
        Assert.False(run.Shown(ShopDialogs.RewardBackdropName));
        Assert.Equal("Shop", run.Screens.status);
    }
}
