using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The bot in the shop, once per visit to the menu, through the shop's own buttons: it buys the
/// best gun it can afford, makes it primary, buys the upgrades it can for its primary gun and
/// then grenades, and goes back to the main menu. It only says what to press next; the menu bot
/// presses it as a person would.
/// </summary>
public sealed class BotShop(World world)
{
    private enum Step { Enter, Gun, Primary, Upgrades, Grenades, Leave, Done }

    private Scene? visit;
    private Step step;
    private int bought = -1;

    /// <summary>What to press now (null: wait); not busy once this visit's shopping is done.</summary>
    public (bool Busy, SceneObject? Press) Next(MM_Animation screens)
    {
        if (visit != world.ActiveScene)
        {
            visit = world.ActiveScene;
            (step, bought) = (Step.Enter, -1);
        }
        var manager = screens.GetComponent<MM_manager>();
        if (step == Step.Done || manager is null) return (false, null);
        bool inShop = screens.status == MM_Animation.ShopStatus;
        if (step == Step.Enter)
        {
            if (inShop) step = Step.Gun;
            else if (screens.status == MM_Animation.MenuStatus && screens.MainMenu.State == PanelState.Shown) return (true, world.Find("ShopButton"));
            return (true, null);
        }
        if (!inShop)
        {
            if (step == Step.Leave && screens.MainMenu.State == PanelState.Shown) step = Step.Done;
            return (step != Step.Done, null);
        }
        if (screens.Shop.State != PanelState.Shown) return (true, null);
        var w = manager.OBWeapon;
        foreach (var dialog in new[] { w.SWantoBuyGun, w.SWantoUpgradeGun, w.SWantoBuyOtherItem })
            if (dialog.ActiveSelf) return (true, dialog.Transform.Find("Panel")!.Find(ShopDialogs.ConfirmName)!.Object);
        if (w.LOfMondy.ActiveSelf)
        {
            if (step < Step.Leave) step++;
            return (true, w.LOfMondy.Transform.Find("Panel")!.Find(ShopDialogs.CloseName)!.Object);
        }
        return (true, Press(manager, w));
    }

    private SceneObject? Press(MM_manager manager, MM_manager.Weapon w)
    {
        switch (step)
        {
            case Step.Gun:
                if (bought < 0 && (bought = BestAffordable(w)) < 0) return Advance(Step.Upgrades);
                if (MM_manager.Gun_Num != bought) return world.Find(ShopScreen.GunPanelPrefix + bought);
                return w.Buy.ActiveSelf ? w.Buy : Advance(Step.Primary);
            case Step.Primary:
                return PlayerPref.primarygun != bought && w.primary.ActiveSelf ? w.primary : Advance(Step.Upgrades);
            case Step.Upgrades:
                if (MM_manager.Gun_Num != PlayerPref.primarygun || !w.BtnGuns.ActiveSelf) return world.Find(ShopScreen.GunPanelPrefix + PlayerPref.primarygun);
                int level = Array.FindIndex(w.CUpdrage, o => o.ActiveSelf);
                return w.upgrade.ActiveSelf && level >= 0 && PlayerPref.TotalDoller >= w.upgradePrice[level] ? w.upgrade : Advance(Step.Grenades);
            case Step.Grenades:
                if (PlayerPref.TotalDoller < w.grenadePrice) return Advance(Step.Leave);
                return world.Find(w.CGarnade.ActiveSelf ? ShopScreen.BuyItemName : ShopScreen.GrenadePageName);
            default:
                return world.Find(MenuPages.ShopBackName);
        }
    }

    private SceneObject? Advance(Step next)
    {
        step = next;
        if (next == Step.Leave) Log.Info($"PlayerBot: leaving the shop with {PlayerPref.TotalDoller} cash, primary gun {PlayerPref.primarygun}.");
        return null;
    }

    // The most powerful gun not yet owned whose price the balance covers (the list runs by power).
    private static int BestAffordable(MM_manager.Weapon w)
    {
        for (int g = w.GunPrice.Length - 1; g >= 0; g--)
        {
            if (w.GunPanel[g].Transform.Find("lock") is not { Object.ActiveSelf: true }) continue;
            int balance = w.IsBuyedByDoller[g] ? PlayerPref.TotalDoller : PlayerPref.TotalMedal;
            if (balance < w.GunPrice[g]) continue;
            Log.Info($"PlayerBot: buying {w.GunName[g]}.");
            return g;
        }
        return -1;
    }
}
