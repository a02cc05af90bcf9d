using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The bot in the shop, once per visit to the menu, through the shop's own buttons: it buys the
/// best gun it can afford, makes it primary, buys the upgrades it can for its primary gun and
/// then grenades, and goes back to the main menu. One press a frame.
/// </summary>
public sealed class BotShop(World world)
{
    private enum Step { Enter, Gun, Primary, Upgrades, Grenades, Leave, Done }

    private Scene? visit;
    private Step step;
    private int bought = -1;

    /// <summary>One press; false once the shopping of this visit is done (or there is no menu).</summary>
    public bool Press()
    {
        if (world.Find(MenuScene.ManagerName) is not { } managerObject) return false;
        var screens = managerObject.GetComponent<MM_Animation>()!;
        var manager = managerObject.GetComponent<MM_manager>()!;
        if (visit != world.ActiveScene)
        {
            visit = world.ActiveScene;
            (step, bought) = (Step.Enter, -1);
        }
        if (step == Step.Done) return false;
        if (step == Step.Enter)
        {
            if (screens.status == MM_Animation.MenuStatus && screens.MainMenu.State == PanelState.Shown && Click("ShopButton")) step = Step.Gun;
            return true;
        }
        if (screens.status == MM_Animation.MenuStatus && step == Step.Leave)
        {
            step = Step.Done;
            return screens.MainMenu.State != PanelState.Shown;
        }
        if (screens.status != MM_Animation.ShopStatus || screens.Shop.State != PanelState.Shown) return true;
        var w = manager.OBWeapon;
        foreach (var dialog in new[] { w.SWantoBuyGun, w.SWantoUpgradeGun, w.SWantoBuyOtherItem })
            if (dialog.ActiveSelf) return Confirm(dialog);
        if (w.LOfMondy.ActiveSelf)
        {
            w.LOfMondy.SetActive(false);
            step++;
            return true;
        }
        switch (step)
        {
            case Step.Gun:
                BuyBestGun(manager);
                break;
            case Step.Primary:
                if (bought >= 0 && MM_manager.Gun_Num == bought) Click(ShopScreen.PrimaryName);
                step = Step.Upgrades;
                break;
            case Step.Upgrades:
                if (MM_manager.Gun_Num != PlayerPref.primarygun) Click(ShopScreen.GunPanelPrefix + PlayerPref.primarygun);
                else if (!w.upgrade.ActiveSelf || PlayerPref.TotalDoller < w.upgradePrice[Math.Clamp(LevelOf(manager), 0, 4)] || !Click(ShopScreen.UpgradeName)) step = Step.Grenades;
                break;
            case Step.Grenades:
                if (!w.CGarnade.ActiveSelf) Click(ShopScreen.GrenadePageName);
                else if (PlayerPref.TotalDoller < w.grenadePrice || !Click(ShopScreen.BuyItemName)) step = Step.Leave;
                break;
            case Step.Leave:
                Log.Info($"PlayerBot: leaving the shop with {PlayerPref.TotalDoller} cash, primary gun {PlayerPref.primarygun}.");
                Click(MenuPages.ShopBackName);
                break;
        }
        return true;
    }

    // The most powerful gun not yet owned whose price the balance covers (guns are listed by power).
    private void BuyBestGun(MM_manager manager)
    {
        var w = manager.OBWeapon;
        if (bought >= 0)
        {
            if (MM_manager.Gun_Num == bought && w.Buy.ActiveSelf) Click(ShopScreen.BuyName);
            else step = Step.Primary;
            return;
        }
        for (int g = w.GunPrice.Length - 1; g >= 0; g--)
        {
            if (w.GunPanel[g].Transform.Find("lock") is not { Object.ActiveSelf: true }) continue;
            int balance = w.IsBuyedByDoller[g] ? PlayerPref.TotalDoller : PlayerPref.TotalMedal;
            if (balance < w.GunPrice[g]) continue;
            Log.Info($"PlayerBot: buying {w.GunName[g]}.");
            bought = g;
            Click(ShopScreen.GunPanelPrefix + g);
            return;
        }
        step = Step.Upgrades;
    }

    private static int LevelOf(MM_manager manager) =>
        Array.FindIndex(manager.OBWeapon.CUpdrage, o => o.ActiveSelf);

    private static bool Confirm(SceneObject dialog)
    {
        dialog.Transform.Find("Panel")!.Find(ShopDialogs.ConfirmName)!.Object.GetComponent<Button>()!.Click();
        return true;
    }

    private bool Click(string name)
    {
        if (world.Find(name)?.GetComponent<Button>() is not { Interactable: true } button) return false;
        button.Click();
        return true;
    }
}
