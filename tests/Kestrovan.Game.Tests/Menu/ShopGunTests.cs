/*
 * Drives the weapon shop through buying, upgrading, role changes and its dialogs, checking after
 * each step the store, the PlayerPref record and the widgets. ShopRun opens the shop on a seeded
 * store; SelectGun chooses a gun, and Click or a direct call on the manager then acts on the gun
 * shown. Money moves at the confirmation, not when the dialog opens, so several tests change the
 * balance or repeat the call in between. Expected prices come from ShopTable or the shop's own
 * price list, so they follow a change of price.
 */
using Kestrovan.Engine.Platform;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.Scenes.Screens;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class ShopGunTests
{
    /// <summary>
    /// A gun's number is its index in the offers table, the same number used in the store keys.
    /// </summary>
    private static int Price(int gun) => ShopTable.Offers[gun].Price;

    /// <summary>
    /// Opening shows the bare base values 60 and 25. The stored bonuses of 12 and 4 come in when
    /// the gun is selected, giving 72 and 29.
    /// </summary>
    [Fact]
    public void Opening_shows_gun_zero_with_its_base_bars_and_selecting_it_adds_the_stored_bonus()
    {
        using var run = ShopRun.Open(store =>
        {
            store.SetInt(SavedKeys.PlusRange(0), 12);
            store.SetInt(SavedKeys.PlusDamage(0), 4);
        });
        var w = run.Shop();
        Assert.Equal(0, MM_manager.Gun_Num);
        Assert.True(w.Gun[0].ActiveSelf);
        Assert.Equal((60f, 25f, 86f), (w.slRange.Value, w.slDamage.Value, w.slAccuracy.Value));
        Assert.Equal((78f, 32f, 86f), (w.slUpgRange.Value, w.slUpgDamage.Value, w.slUpgAccuracy.Value));
        Assert.Equal("M1911", w.TxtGunName.Value);
        Assert.Equal(1, run.Store.GetInt(SavedKeys.IsGunBuyed(0)));

        // Gun zero is already the one shown, so it is the selection itself, not a change of gun,
        // that refreshes the bars.
        run.SelectGun(0);
        Assert.Equal((72f, 29f), (w.slRange.Value, w.slDamage.Value));
    }

    /// <summary>
    /// On a fresh store gun 0 is primary and gun 1 secondary. Gun 3 is seeded as bought but holds
    /// neither role, so both its buttons must look unselected.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(3, false, false)]
    public void The_role_buttons_show_the_role_the_shown_gun_holds(int gun, bool primary, bool secondary)
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.IsGunBuyed(3), 1));
        run.SelectGun(gun);
        var w = run.Shop();
        Assert.Equal(primary ? w.Select_Pr_Sec.Colour : w.UnSelect_Pr_Sec.Colour, ShopRun.ImageOf(w.primary).Colour);
        Assert.Equal(secondary ? w.Select_Pr_Sec.Colour : w.UnSelect_Pr_Sec.Colour, ShopRun.ImageOf(w.secondary).Colour);
    }

    /// <summary>
    /// Gun 2 is paid in cash and gun 6 in medals, so both currencies are tried at the limit: a
    /// balance equal to the price buys and leaves 0, and one less is refused.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(2, -1, false)]
    [InlineData(6, 0, true)]
    [InlineData(6, -1, false)]
    public void A_gun_costing_exactly_the_balance_is_bought_leaving_nothing_and_one_less_opens_the_lack_of_money_panel(int gun, int change, bool bought)
    {
        // The offer decides the currency, and with it the store key to seed, the price icon and
        // the counter to check.
        bool cash = ShopTable.Offers[gun].ForCash;
        string key = cash ? SavedKeys.TotalDoller : SavedKeys.TotalMedal;
        int balance = Price(gun) + change;
        using var run = ShopRun.Open(store => store.SetInt(key, balance));
        var w = run.Shop();
        run.SelectGun(gun);
        Assert.True(w.Buy.ActiveSelf);
        Assert.Equal(Price(gun).ToString(), w.txtCDollerBuy.Value);
        Assert.Equal((cash, !cash), (w.CDoller.ActiveSelf, w.CMedal.ActiveSelf));
        run.Click(ShopScreen.BuyName);
        // A refusal comes at the buy button: the confirmation never opens, and the one panel shown
        // names the currency that is short.
        if (!bought)
        {
            Assert.False(w.SWantoBuyGun.ActiveSelf);
            Assert.Equal([cash ? "Cash" : "Medal"], run.LackShown());
            Assert.Equal(0, run.Store.GetInt(SavedKeys.IsGunBuyed(gun)));
            return;
        }
        run.Click(ShopDialogs.ConfirmName);
        Assert.Equal(0, run.Store.GetInt(key));
        Assert.Equal(1, run.Store.GetInt(SavedKeys.IsGunBuyed(gun)));
        Assert.False(w.SWantoBuyGun.ActiveSelf);
        Assert.False(run.Manager.WLock[gun].ActiveSelf || run.Manager.WPrice[gun].ActiveSelf || w.Buy.ActiveSelf);
        Assert.True(w.upgrade.ActiveSelf && w.primary.ActiveSelf && w.secondary.ActiveSelf);
        // The store holds 0 as soon as the purchase is confirmed, but the counter still runs down
        // towards it, so its text is compared after it has settled.
        Assert.True(run.Manager.counting.IsPlaying, "the counter counts down");
        run.CountersSettle();
        Assert.Equal("0", (cash ? w.TxtTotalDaller : w.TxtTotalMedal).Value);
    }

    [Fact]
    public void A_purchase_confirmed_twice_or_without_its_dialog_charges_once()
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalDoller, 1000));
        // No buy dialog has been opened yet, so this confirmation must leave the balance at 1000.
        run.Manager.YesBuyGun();
        Assert.Equal(1000, run.Store.GetInt(SavedKeys.TotalDoller));
        run.SelectGun(3);
        run.Click(ShopScreen.BuyName);
        // Direct calls stand in for two quick presses, since a second click could not reach a
        // button whose dialog has closed. The first call charges and the second must do nothing.
        run.Manager.YesBuyGun();
        run.Manager.YesBuyGun();
        Assert.Equal(1000 - Price(3), run.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(1000 - Price(3), PlayerPref.TotalDoller);
    }

    [Fact]
    public void A_confirmation_left_open_while_the_balance_fell_charges_nothing()
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalDoller, Price(4)));
        run.SelectGun(4);
        run.Click(ShopScreen.BuyName);
        // The balance drops in the store behind the open dialog, so the confirmation has to check
        // it again and not rely on the check made when the dialog opened.
        run.Store.SetInt(SavedKeys.TotalDoller, Price(4) - 1);
        run.Click(ShopDialogs.ConfirmName);
        Assert.Equal(Price(4) - 1, run.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(0, run.Store.GetInt(SavedKeys.IsGunBuyed(4)));
    }

    /// <summary>
    /// Each upgrade applies the step count of the level before it, so the first costs money but
    /// moves no bar. Range then goes 60, 66, 72, 78 and damage 25, 27, 29, 31 over the four
    /// confirmations.
    /// </summary>
    [Fact]
    public void Four_upgrades_move_the_bars_base_base_step_two_steps_three_steps_then_the_button_goes()
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalDoller, 10_000));
        var w = run.Shop();
        run.SelectGun(0);
        var seen = new List<(float, float)> { (w.slRange.Value, w.slDamage.Value) };
        int paid = 0;
        for (int level = 0; level < 4; level++)
        {
            Assert.True(w.upgrade.ActiveSelf);
            Assert.Equal(w.upgradePrice[level].ToString(), w.CTxtupgradePrice.Value);
            run.Click(ShopScreen.UpgradeName);
            Assert.True(w.SWantoUpgradeGun.ActiveSelf);
            // The dialog previews the range that confirming will give: at level 1 it shows 66,
            // which is the bar's value once the second upgrade is paid.
            Assert.Equal(60 + 6 * level, w.slBPlusRange.Value);
            run.Click(ShopDialogs.ConfirmName);
            paid += w.upgradePrice[level];
            Assert.Equal(level + 1, run.Store.GetInt(SavedKeys.Upgrade(0)));
            // The markers are indexed by the number of upgrades bought, from 0 to 4, and the
            // previous one must go out as the next lights up.
            Assert.True(w.CUpdrage[level + 1].ActiveSelf && !w.CUpdrage[level].ActiveSelf);
            seen.Add((w.slRange.Value, w.slDamage.Value));
        }
        Assert.Equal([(60f, 25f), (60f, 25f), (66f, 27f), (72f, 29f), (78f, 31f)], seen);
        Assert.False(w.upgrade.ActiveSelf);
        Assert.Equal(10_000 - paid, run.Store.GetInt(SavedKeys.TotalDoller));

        // The button has gone, so the manager is called directly: at level 4 neither opening nor
        // confirming may raise the level or take cash.
        run.Manager.WeaponUpgrade(1);
        run.Manager.YesUpdrage(1);
        Assert.Equal(4, run.Store.GetInt(SavedKeys.Upgrade(0)));
        Assert.Equal(10_000 - paid, run.Store.GetInt(SavedKeys.TotalDoller));
    }

    [Fact]
    public void An_upgrade_the_cash_does_not_cover_opens_the_lack_of_money_panel_and_a_double_confirmation_upgrades_once()
    {
        // One short of the first price. No gun is selected in this test because the shop opens on
        // gun zero, whose upgrade is being bought.
        int first = ShopTable.UpgradePrice[0];
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalDoller, first - 1));
        var w = run.Shop();
        run.Click(ShopScreen.UpgradeName);
        Assert.False(w.SWantoUpgradeGun.ActiveSelf);
        Assert.Equal(["Cash"], run.LackShown());

        // Covers the first upgrade and leaves one less than the second costs, so a single charge
        // leaves exactly UpgradePrice[1] - 1.
        run.Store.SetInt(SavedKeys.TotalDoller, first + ShopTable.UpgradePrice[1] - 1);
        run.Click(ShopDialogs.CloseName);
        run.Click(ShopScreen.UpgradeName);
        run.Manager.YesUpdrage(1);
        run.Manager.YesUpdrage(1);
        Assert.Equal(1, run.Store.GetInt(SavedKeys.Upgrade(0)));
        Assert.Equal(ShopTable.UpgradePrice[1] - 1, run.Store.GetInt(SavedKeys.TotalDoller));
    }

    /// <summary>
    /// From primary 0 and secondary 1, promoting gun 1 hands gun 0 the secondary role, so no gun
    /// holds both roles and neither role is left empty.
    /// </summary>
    [Fact]
    public void Making_the_secondary_gun_primary_swaps_the_two_in_the_record_the_store_and_the_markers()
    {
        using var run = ShopRun.Open();
        run.SelectGun(1);
        run.Click(ShopScreen.PrimaryName);
        Assert.Equal((1, 0), (PlayerPref.primarygun, PlayerPref.secondarygun));
        Assert.Equal((1, 0), (run.Store.GetInt(SavedKeys.Primary), run.Store.GetInt(SavedKeys.Secandary)));
        var m = run.Manager;
        Assert.Equal((true, false, false, true), (m.WPrimary[1].ActiveSelf, m.WSeconary[1].ActiveSelf, m.WPrimary[0].ActiveSelf, m.WSeconary[0].ActiveSelf));
    }

    /// <summary>
    /// Gun 5 held no role, so nothing is swapped: gun 1 simply loses the secondary marker and gun 0
    /// stays primary.
    /// </summary>
    [Fact]
    public void A_bought_gun_made_secondary_replaces_the_secondary_and_leaves_the_primary()
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.IsGunBuyed(5), 1));
        run.SelectGun(5);
        run.Click(ShopScreen.SecondaryName);
        Assert.Equal((0, 5), (PlayerPref.primarygun, PlayerPref.secondarygun));
        Assert.Equal(5, run.Store.GetInt(SavedKeys.Secandary));
        var m = run.Manager;
        Assert.Equal((true, false, true), (m.WSeconary[5].ActiveSelf, m.WSeconary[1].ActiveSelf, m.WPrimary[0].ActiveSelf));
    }

    [Fact]
    public void Without_a_network_the_cash_guns_video_button_is_dark_and_stays_so_until_the_menu_loads_again()
    {
        using var run = ShopRun.Open(store =>
        {
            store.SetInt(SavedKeys.TotalDoller, 500);
            store.SetInt(SavedKeys.TotalMedal, 500);
        }, network: Reachability.None);
        var w = run.Shop();
        // Medal and cash guns share this dialog and its one video button, so a state set for one
        // gun carries over to the next.
        var video = w.SWantoBuyGun.Transform.Find("Panel")!.Find(ShopDialogs.VideoName)!.Object;
        var button = video.GetComponent<Kestrovan.Engine.UI.Button>()!;
        // The medal gun has to come first: once a cash gun has darkened the shared button, nothing
        // lights it again while this menu is loaded.
        run.SelectGun(6);
        run.Click(ShopScreen.BuyName);
        Assert.True(button.Interactable, "a medal gun's dialog keeps its video");
        run.Click(ShopDialogs.CancelName);

        run.SelectGun(2);
        run.Click(ShopScreen.BuyName);
        Assert.False(button.Interactable);
        Assert.Equal(run.Manager.ColorDark, ShopRun.ImageOf(video).Colour);
        Assert.Equal(run.Manager.ColorLowAlpha, ShopRun.ImageOf(video.Transform.Find("icon")!.Object).Colour);
        run.Click(ShopDialogs.CancelName);

        // The network is back before another cash gun is tried, and the button must still be dark.
        run.Network = Reachability.LocalNetwork;
        run.SelectGun(3);
        run.Click(ShopScreen.BuyName);
        Assert.False(button.Interactable, "nothing restores it while the menu stays loaded");
    }

    /// <summary>
    /// Gun 5 costs medals and the fresh store holds none, so the click is refused and the network
    /// alone picks the variant.
    /// </summary>
    [Theory]
    [InlineData(Reachability.None, "Medal_withoutnet")]
    [InlineData(Reachability.MobileData, "Medal")]
    public void The_lack_of_money_panel_shows_the_variant_for_the_network(Reachability network, string shown)
    {
        using var run = ShopRun.Open(network: network);
        run.SelectGun(5);
        run.Click(ShopScreen.BuyName);
        Assert.Equal([shown], run.LackShown());
    }

    /// <summary>
    /// Roles out of range fall back to the default guns 0 and 1, not to the nearest gun. An upgrade
    /// level of 9 is instead held at the top level, 4, which hides the upgrade button.
    /// </summary>
    [Fact]
    public void Stored_values_out_of_range_are_read_as_sound_ones()
    {
        using var run = ShopRun.Open(store =>
        {
            store.SetInt(SavedKeys.Primary, 99);
            store.SetInt(SavedKeys.Secandary, -2);
            store.SetInt(SavedKeys.Upgrade(0), 9);
        });
        Assert.Equal((0, 1), (PlayerPref.primarygun, PlayerPref.secondarygun));
        Assert.False(run.Shop().upgrade.ActiveSelf);
        Assert.True(run.Shop().CUpdrage[4].ActiveSelf);
    }

    /// <summary>
    /// One press closes one layer: the first takes away the dialog and leaves the shop open, the
    /// second returns to the main menu and hides the displayed gun.
    /// </summary>
    [Fact]
    public void Every_dialog_closes_with_the_back_key_before_the_shop_does()
    {
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalDoller, 500));
        run.SelectGun(2);
        run.Click(ShopScreen.BuyName);
        run.Escape();
        Assert.False(run.Shop().SWantoBuyGun.ActiveSelf);
        Assert.Equal(MM_Animation.ShopStatus, run.Screens.status);
        run.Escape();
        Assert.Equal(MM_Animation.MenuStatus, run.Screens.status);
        Assert.False(run.Manager.CurrentGun!.ActiveSelf);
        Assert.True(run.Shown(MenuScreens.MainMenuName));
    }
}
