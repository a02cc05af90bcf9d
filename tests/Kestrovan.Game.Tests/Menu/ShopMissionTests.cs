/*
 * Follows purchases from the shop into mission one, to show that both sides agree on the same
 * saved keys. The test buys, equips and upgrades a gun, buys grenades, walks back through the menu
 * to the level list and skips the mission intro. It then compares the weapon in the player's hands
 * with what was paid for.
 */
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class ShopMissionTests
{
    [Fact]
    public void What_the_shop_sold_is_what_mission_one_hands_out_with_the_upgrades_applied()
    {
        const int ak47 = 3;
        using var run = ShopRun.Open(store => store.SetInt(SavedKeys.TotalDoller, 1000));
        run.SelectGun(ak47);
        run.Click(ShopScreen.BuyName);
        run.Click(ShopDialogs.ConfirmName);
        run.Click(ShopScreen.PrimaryName);
        // Gun upgrades count from 0, unlike item levels, so two purchases cost price entries 0 and
        // 1 and leave a stored level of 2.
        for (int i = 0; i < 2; i++)
        {
            run.Click(ShopScreen.UpgradeName);
            run.Click(ShopDialogs.ConfirmName);
        }
        run.Click(ShopScreen.GrenadePageName);
        for (int i = 0; i < 2; i++)
        {
            run.Click(ShopScreen.BuyItemName);
            run.Click(ShopDialogs.ConfirmName);
        }
        int spent = ShopTable.Offers[ak47].Price + ShopTable.UpgradePrice[0] + ShopTable.UpgradePrice[1] + 2 * ShopTable.GrenadePrice;
        Assert.Equal(1000 - spent, run.Store.GetInt(SavedKeys.TotalDoller));
        run.Click(MenuPages.ShopBackName);
        run.Settle();
        run.Click("PlayButton");
        run.Settle();
        run.Click(LevelListScreen.EntryName(1));
        run.Until(() => run.Shown(MissionIntroPanels.SkipName), "the mission's skip button");
        run.Host.Frames(1);
        // Several objects can carry this name, so the last one active in the hierarchy is clicked.
        run.World.Objects.Last(o => o.Name == MissionIntroPanels.SkipName && o.ActiveInHierarchy).GetComponent<Button>()!.Click();

        var weapons = run.World.FindComponent<PlayerWeapons>()!;
        // The weapon component may still be null while the mission starts, and a present gun is
        // not usable until its ready time, so both are awaited before its numbers are read.
        run.Until(() => weapons.CurrentWeaponBehaviorComponent is { } w && run.World.Clock.Time >= w.readyTime, "the gun in hand");
        var gun = weapons.CurrentWeaponBehaviorComponent!;
        Assert.Equal("AK47", PlayerPref.CurrentWeaponName);
        Assert.Equal(2, run.Store.GetInt(SavedKeys.Upgrade(ak47)));
        // Level 2: 110 % of the AK47's own numbers, truncated; a shot deals the weapon's damage
        // (the kit's dispatch tests hold it to that).
        Assert.Equal((35, 7, 110f), (gun.damage, gun.force, gun.range));
        Assert.Equal(2, PlayerPref.TotalGrenade);
        Assert.Equal(2, weapons.GrenadeWeapon!.ammo);
        Assert.True(weapons.WeaponAt(1 + Guns.FirstGunSlot)!.haveWeapon, "the secondary stays the MP5");
    }
}
