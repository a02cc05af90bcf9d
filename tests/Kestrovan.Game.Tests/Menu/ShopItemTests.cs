/*
 * Exercises the shop's grenade and armor pages through the real menu: first-visit levels,
 * purchases for cash, upgrades for medals, and the return to a gun. A test opens the shop with a
 * seeded store, clicks a page and a buy or upgrade button, then confirms in the dialog. Results
 * are read both from the saved store and from the shop's live widgets. An item page has to be open
 * before its buy or upgrade button means anything, because the two items share those buttons.
 */
using Kestrovan.Engine.Platform;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class ShopItemTests
{
    /// <summary>
    /// The missing key marks a first visit. Opening the armor page alone writes level 1 for grenade
    /// and armor; the later grenade visit finds a stored 3 and must keep it, lighting marker 3
    /// instead of resetting to 1.
    /// </summary>
    [Fact]
    public void The_first_item_page_writes_level_one_for_both_items_and_never_again()
    {
        using var run = ShopRun.Open();
        Assert.False(run.Store.HasKey(SavedKeys.UpgradeGrenade));
        run.Click(ShopScreen.ArmorPageName);
        Assert.Equal((1, 1), (run.Store.GetInt(SavedKeys.UpgradeGrenade), run.Store.GetInt(SavedKeys.UpgradeArmor)));
        var w = run.Shop();
        Assert.Equal(MM_manager.ArmorName, w.TxtGunName.Value);
        Assert.True(w.CArmor.ActiveSelf && !w.CGarnade.ActiveSelf && w.BtnOtherItem.ActiveSelf && !w.BtnGuns.ActiveSelf);
        Assert.False(run.Manager.CurrentGun!.ActiveSelf || w.CSliders.ActiveSelf);

        run.Store.SetInt(SavedKeys.UpgradeGrenade, 3);
        run.Click(ShopScreen.GrenadePageName);
        Assert.Equal(3, run.Store.GetInt(SavedKeys.UpgradeGrenade));
        Assert.Equal(MM_manager.GrenadeName, w.TxtGunName.Value);
        Assert.True(w.CUpdrage[3].ActiveSelf);
    }

    /// <summary>
    /// The change is added to the price to give the starting cash, so 0 sits exactly on the
    /// boundary and -1 is one short. The item count starts at 2, so a purchase must leave 3.
    /// </summary>
    [Theory]
    [InlineData(MM_manager.GrenadeType, 0, true)]
    [InlineData(MM_manager.GrenadeType, -1, false)]
    [InlineData(MM_manager.ArmorType, 0, true)]
    [InlineData(MM_manager.ArmorType, -1, false)]
    public void An_item_costing_exactly_the_cash_is_bought_leaving_nothing_and_one_less_opens_the_lack_of_money_panel(string type, int change, bool bought)
    {
        bool grenade = type == MM_manager.GrenadeType;
        int price = grenade ? ShopTable.GrenadePrice : ShopTable.ArmorPrice;
        string countKey = grenade ? SavedKeys.TotalGarnade : SavedKeys.TotalArmor;
        using var run = ShopRun.Open(store =>
        {
            store.SetInt(SavedKeys.TotalDoller, price + change);
            store.SetInt(countKey, 2);
        });
        run.Click(grenade ? ShopScreen.GrenadePageName : ShopScreen.ArmorPageName);
        run.Click(ShopScreen.BuyItemName);
        var w = run.Shop();
        string kind = grenade ? "Grenade" : "Armor";
        if (!bought)
        {
            Assert.False(w.SWantoBuyOtherItem.ActiveSelf);
            Assert.Equal([kind], run.LackShown());
            return;
        }
        Assert.True(w.SWantoBuyOtherItem.ChildShown(kind));
        run.Click(ShopDialogs.ConfirmName);
        // A second confirmation goes straight to the manager after the button has already bought.
        // Had it counted again, the item count would be 4 rather than 3.
        run.Manager.YesBuyOtherItem();
        Assert.Equal((0, 3), (run.Store.GetInt(SavedKeys.TotalDoller), run.Store.GetInt(countKey)));
        Assert.Equal(("0", "3"), (w.TxtTotalDaller.Value, (grenade ? w.TxtTotalGarnade : w.TxtTotalArmor).Value));
        Assert.Equal(3, grenade ? PlayerPref.TotalGrenade : PlayerPref.TotalArmor);
    }

    /// <summary>
    /// Prices are overridden on the live shop to 30 and 55 so that a mix-up shows. From 55 cash a
    /// grenade leaves 25, which would still not cover armor at 55; after a refill to 55, armor
    /// leaves exactly 0.
    /// </summary>
    [Fact]
    public void Each_item_is_checked_against_and_charged_its_own_price()
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalDoller, 55));
        var w = run.Shop();
        (w.grenadePrice, w.ArmorPrice) = (30, 55);
        run.Click(ShopScreen.GrenadePageName);
        run.Click(ShopScreen.BuyItemName);
        run.Click(ShopDialogs.ConfirmName);
        Assert.Equal(25, run.Store.GetInt(SavedKeys.TotalDoller));
        run.Click(ShopScreen.ArmorPageName);
        run.Click(ShopScreen.BuyItemName);
        Assert.Equal(["Armor"], run.LackShown());
        run.Store.SetInt(SavedKeys.TotalDoller, 55);
        // The lack-of-money panel is closed before the retry, which then succeeds because the
        // purchase check follows the refilled balance in the store.
        run.Click(ShopDialogs.CloseName);
        run.Click(ShopScreen.BuyItemName);
        run.Click(ShopDialogs.ConfirmName);
        Assert.Equal((0, 1, 1), (run.Store.GetInt(SavedKeys.TotalDoller), run.Store.GetInt(SavedKeys.TotalGarnade), run.Store.GetInt(SavedKeys.TotalArmor)));
    }

    [Fact]
    public void Three_item_upgrades_reach_level_four_charge_their_medals_once_each_and_leave_the_other_item_alone()
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalMedal, 100));
        var w = run.Shop();
        run.Click(ShopScreen.GrenadePageName);
        int paid = 0;
        // The price index is the current level: entry 1 pays for going from 1 to 2, entry 3 for
        // going from 3 to 4. Level 4 is the top, where the upgrade button disappears.
        for (int level = 1; level < 4; level++)
        {
            Assert.True(w.ItemUpgrade.ActiveSelf);
            Assert.Equal(w.OtherItemPrice[level].ToString(), w.ItemUpgrade.Transform.Find("price")!.Object.GetComponent<Kestrovan.Engine.UI.Text>()!.Value);
            run.Click(ShopScreen.ItemUpgradeName);
            Assert.True(w.SWantoUpgradeItem.ChildShown("ADS"));
            run.Click(ShopDialogs.ConfirmName);
            // Repeats the confirmation without reopening the dialog. A second charge would raise
            // the level by two and break both the level check and the medal total.
            run.Manager.YesUpgradeItem();
            paid += w.OtherItemPrice[level];
            Assert.Equal(level + 1, run.Store.GetInt(SavedKeys.UpgradeGrenade));
        }
        Assert.False(w.ItemUpgrade.ActiveSelf);
        Assert.True(w.CUpdrage[4].ActiveSelf);
        Assert.Equal(100 - paid, run.Store.GetInt(SavedKeys.TotalMedal));
        Assert.Equal(1, run.Store.GetInt(SavedKeys.UpgradeArmor));
        // The medal text reaches its new value through an animation, so it is compared only after
        // that has run out; the stored balance is already final.
        run.CountersSettle();
        Assert.Equal((100 - paid).ToString(), w.TxtTotalMedal.Value);
    }

    [Theory]
    [InlineData(Reachability.None, "ADS_withoutnet")]
    [InlineData(Reachability.LocalNetwork, "ADS")]
    public void The_item_upgrade_dialog_offers_a_video_only_with_a_network(Reachability network, string shown)
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalMedal, 50), network);
        run.Click(ShopScreen.ArmorPageName);
        run.Click(ShopScreen.ItemUpgradeName);
        var dialog = run.Shop().SWantoUpgradeItem;
        // This also proves that the dialog is open, so the false result on the next check means a
        // hidden row and not a closed dialog. The 50 medals are there to get past the
        // lack-of-money panel.
        Assert.True(dialog.ChildShown(shown));
        Assert.False(dialog.ChildShown(shown == "ADS" ? "ADS_withoutnet" : "ADS"));
    }

    [Fact]
    public void An_item_upgrade_the_medals_do_not_cover_opens_the_lack_of_money_panel()
    {
        // One medal less than entry 1, the cost of leaving level 1, which is the level the first
        // page visit writes.
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalMedal, ShopTable.OtherItemPrice[1] - 1));
        run.Click(ShopScreen.GrenadePageName);
        run.Click(ShopScreen.ItemUpgradeName);
        Assert.False(run.Shop().SWantoUpgradeItem.ActiveSelf);
        Assert.Equal(["Medal"], run.LackShown());
        Assert.Equal(1, run.Store.GetInt(SavedKeys.UpgradeGrenade));
    }

    [Fact]
    public void A_gun_shown_again_after_an_item_page_brings_back_its_model_bars_and_buttons()
    {
        using var run = ShopRun.Open();
        run.Click(ShopScreen.GrenadePageName);
        run.SelectGun(1);
        var w = run.Shop();
        Assert.True(w.Gun[1].ActiveSelf && w.CSliders.ActiveSelf && w.BtnGuns.ActiveSelf && w.primary.ActiveSelf);
        Assert.False(w.CGarnade.ActiveSelf || w.BtnOtherItem.ActiveSelf);
    }
}
