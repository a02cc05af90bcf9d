using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>
/// The weapon shop: the shown gun with its bars, buying a gun for cash or medals, the primary
/// and secondary roles, and up to four upgrades per gun. The confirmations act only while their
/// dialog is open and the balance still covers the price, so a second click buys nothing more.
/// </summary>
public sealed partial class MM_manager
{
    public const int MaxUpgrade = 4;

    /// <summary>Gun index of the shown gun (kept for the whole run).</summary>
    public static int Gun_Num;
    public SceneObject? CurrentGun;
    public SceneObject? CurrentUpgradeGun_Level;
    public SceneObject[] WLock = [], WPrimary = [], WSeconary = [], WPrice = [], WTextPrice = [];
    public bool IsGunBuyed;
    public int plus_range, plus_demage, plus_accuracy;
    public Colour ColorDark = new(0.25f, 0.25f, 0.28f, 1f), ColorLowAlpha = new(1f, 1f, 1f, 0.3f);
    public SceneObject? Tutorial_Lock_gun1, Tutorial_Lock_gun2, Tutorial_price_gun1, Tutorial_price_gun2;

    /// <summary>The names of the lack-of-money panel's kinds; each has a variant ending in <see cref="WithoutNet"/>.</summary>
    public static readonly string[] LackKinds = ["Cash", "Medal", "Grenade", "Armor"];
    public const string WithoutNet = "_withoutnet";

    public void Open_Waapon()
    {
        var w = OBWeapon;
        Gun_Num = 0;
        int guns = w.GunPanel.Length;
        WLock = new SceneObject[guns];
        WPrimary = new SceneObject[guns];
        WSeconary = new SceneObject[guns];
        WPrice = new SceneObject[guns];
        WTextPrice = new SceneObject[guns];
        for (int i = 0; i < guns; i++)
        {
            var panel = w.GunPanel[i].Transform;
            WLock[i] = panel.Find("lock")!.Object;
            WPrimary[i] = panel.Find("primary")!.Object;
            WSeconary[i] = panel.Find("secondary")!.Object;
            WPrice[i] = panel.Find("price")!.Object;
            WTextPrice[i] = WPrice[i].Transform.Find("Text")!.Object;
        }
        KeepRolesSound();
        ShowRoleButtons(0);
        if (guns > 1)
        {
            (Tutorial_Lock_gun1, Tutorial_price_gun1) = (WLock[0], WPrice[0]);
            (Tutorial_Lock_gun2, Tutorial_price_gun2) = (WLock[1], WPrice[1]);
        }
        ShowModel(0);
        ResetDoler();
        w.TxtGunName.Value = w.GunName[0];
        w.CGarnade.SetActive(false);
        w.CArmor.SetActive(false);
        w.CSliders.SetActive(true);
        ShowBars(0, withBonus: false);
        SavedData.SetInt(SavedKeys.IsGunBuyed(0), 1);
        for (int i = 0; i < guns; i++)
        {
            WPrimary[i].SetActive(i == PlayerPref.primarygun);
            WSeconary[i].SetActive(i == PlayerPref.secondarygun);
            bool owned = Owned(i);
            WLock[i].SetActive(!owned);
            WPrice[i].SetActive(!owned);
            if (owned) w.Buy.SetActive(false);
            WTextPrice[i].GetComponent<Text>()!.Value = Plain(w.GunPrice[i]);
        }
        int level = LevelOf(0);
        ShowIndicator(level);
        w.upgrade.SetActive(level < MaxUpgrade);
        w.primary.SetActive(true);
        w.secondary.SetActive(true);
        w.BtnOtherItem.SetActive(false);
        w.BtnGuns.SetActive(true);
    }

    public void SelectGun(int Gunno)
    {
        if (Gunno < 0 || Gunno >= OBWeapon.Gun.Length) return;
        var w = OBWeapon;
        Gun_Num = Gunno;
        ShowModel(Gunno);
        ShowRoleButtons(Gunno);
        ShowBars(Gunno, withBonus: true);
        w.TxtGunName.Value = w.GunName[Gunno];
        w.CSliders.SetActive(true);
        int level = LevelOf(Gunno);
        IsGunBuyed = Owned(Gunno);
        if (IsGunBuyed)
        {
            w.Buy.SetActive(false);
            w.upgrade.SetActive(level < MaxUpgrade);
            w.primary.SetActive(true);
            w.secondary.SetActive(true);
            ShowIndicator(level);
        }
        else
        {
            w.Buy.SetActive(true);
            w.upgrade.SetActive(false);
            w.primary.SetActive(false);
            w.secondary.SetActive(false);
            w.txtCDollerBuy.Value = Plain(w.GunPrice[Gunno]);
            w.TxtCMedalUpgrade.Value = Plain(50);
            ShowIndicator(0);
            w.CTxtupgradePrice.Value = Plain(w.upgradePrice[level]);
            w.CDoller.SetActive(w.IsBuyedByDoller[Gunno]);
            w.CMedal.SetActive(!w.IsBuyedByDoller[Gunno]);
        }
        w.CArmor.SetActive(false);
        w.CGarnade.SetActive(false);
        w.BtnOtherItem.SetActive(false);
        w.BtnGuns.SetActive(true);
    }

    /// <summary>Back from an item page to the shown gun, with its base bars.</summary>
    public void BWeapon()
    {
        ShowModel(ShownGun);
        ShowBars(ShownGun, withBonus: false);
    }

    public void Primary() => ChooseRole(asPrimary: true);

    public void Secondary() => ChooseRole(asPrimary: false);

    public void Buy_Gun()
    {
        var w = OBWeapon;
        int g = ShownGun;
        ReloadBalances();
        HideChildren(w.LOfMondy, LackNames);
        if (w.IsBuyedByDoller[g])
        {
            if (PlayerPref.TotalDoller >= w.GunPrice[g])
            {
                w.SWantoBuyGun.SetActive(true);
                if (!HasNetwork) DarkenVideoButton(w.SWantoBuyGun.Transform.Find("Panel")!.Find("ADS")!.Object);
                return;
            }
            ShowLack("Cash");
        }
        else if (PlayerPref.TotalMedal >= w.GunPrice[g]) w.SWantoBuyGun.SetActive(true);
        else ShowLack("Medal");
    }

    public void YesBuyGun()
    {
        var w = OBWeapon;
        int g = ShownGun;
        if (!w.SWantoBuyGun.ActiveSelf) return;
        w.SWantoBuyGun.SetActive(false);
        if (Owned(g)) return;
        ReloadBalances();
        if (!Pay(w.IsBuyedByDoller[g], w.GunPrice[g])) return;
        WLock[g].SetActive(false);
        WPrice[g].SetActive(false);
        w.Buy.SetActive(false);
        w.upgrade.SetActive(LevelOf(g) < MaxUpgrade);
        w.primary.SetActive(true);
        w.secondary.SetActive(true);
        SavedData.SetInt(SavedKeys.IsGunBuyed(g), 1);
        IsGunBuyed = true;
        ShowIndicator(LevelOf(g));
    }

    public void WeaponUpgrade(int type)
    {
        var w = OBWeapon;
        int g = ShownGun, level = LevelOf(g);
        ReloadBalances();
        w.CTxtupgradePrice.Value = Plain(w.upgradePrice[level]);
        HideChildren(w.LOfMondy, LackNames);
        if (type == 2)
        {
            if (PlayerPref.TotalMedal < w.GunPrice[g]) ShowLack("Medal");
            else w.SWantoBuyGun.SetActive(true);
            return;
        }
        if (type != 1 || level >= MaxUpgrade || !Owned(g)) return;
        if (PlayerPref.TotalDoller < w.upgradePrice[level]) ShowLack("Cash");
        else w.SWantoUpgradeGun.SetActive(true);
        FillUpgradeDialog(g, level);
    }

    /// <summary>(up − org) / 3, truncated toward zero: the bars' step per upgrade.</summary>
    public static int upgragevalue(int up, int org) => (up - org) / 3;

    public void YesUpdrage(int type)
    {
        var w = OBWeapon;
        int g = ShownGun, level = LevelOf(g);
        ReloadBalances();
        if (type != 1 || !w.SWantoUpgradeGun.ActiveSelf) return;
        w.SWantoUpgradeGun.SetActive(false);
        if (level >= MaxUpgrade || !Owned(g)) return;
        FillUpgradeDialog(g, level);
        if (!Pay(forCash: true, w.upgradePrice[level])) return;
        SavedData.SetInt(SavedKeys.PlusRange(g), plus_range);
        SavedData.SetInt(SavedKeys.PlusDamage(g), plus_demage);
        SavedData.SetInt(SavedKeys.PlusAccuracy(g), plus_accuracy);
        ShowBars(g, withBonus: true);
        SavedData.SetInt(SavedKeys.Upgrade(g), level + 1);
        w.upgrade.SetActive(level + 1 < MaxUpgrade);
        ShowIndicator(level + 1);
    }

    /// <summary>The shown gun, or gun 0 when the shared index points past the list.</summary>
    private int ShownGun => Gun_Num >= 0 && Gun_Num < OBWeapon.Gun.Length ? Gun_Num : 0;

    private bool Owned(int g) => SavedData.GetInt(SavedKeys.IsGunBuyed(g)) != 0;

    /// <summary>A gun's stored upgrade level, read as 0 to 4.</summary>
    private int LevelOf(int g) => SavedValues.GunLevel(SavedData, g);

    private int Bonus(string key) => SavedData.GetInt(key);

    private bool HasNetwork => AppInfo.Of(World).InternetReachability != Reachability.None;

    private static IEnumerable<string> LackNames => LackKinds.Concat(LackKinds.Select(k => k + WithoutNet));

    private void ReloadBalances()
    {
        PlayerPref.TotalDoller = SavedValues.Amount(SavedData, SavedKeys.TotalDoller);
        PlayerPref.TotalMedal = SavedValues.Amount(SavedData, SavedKeys.TotalMedal);
    }

    /// <summary>
    /// Charges a price in cash or medals, stores the new balance and counts the shop's counter
    /// down to it; a balance that does not cover the price is left alone (false).
    /// </summary>
    private bool Pay(bool forCash, int price)
    {
        int balance = forCash ? PlayerPref.TotalDoller : PlayerPref.TotalMedal;
        if (price < 0 || balance < price) return false;
        if (forCash)
        {
            animation_number(balance, balance - price, nameof(shopCashAnaimation));
            PlayerPref.TotalDoller = balance - price;
            SavedData.SetInt(SavedKeys.TotalDoller, PlayerPref.TotalDoller);
        }
        else
        {
            animation_number(balance, balance - price, nameof(shopMedalAnaimation));
            PlayerPref.TotalMedal = balance - price;
            SavedData.SetInt(SavedKeys.TotalMedal, PlayerPref.TotalMedal);
        }
        return true;
    }

    /// <summary>Shows a gun's model in place of the one shown so far.</summary>
    private void ShowModel(int g)
    {
        CurrentGun?.SetActive(false);
        CurrentGun = OBWeapon.Gun[g];
        CurrentGun.SetActive(true);
    }

    /// <summary>The shop's bars for a gun: its base (and stored bonus) against its maxima.</summary>
    private void ShowBars(int g, bool withBonus)
    {
        var w = OBWeapon;
        w.slRange.Value = w.range[g] + (withBonus ? Bonus(SavedKeys.PlusRange(g)) : 0);
        w.slDamage.Value = w.damage[g] + (withBonus ? Bonus(SavedKeys.PlusDamage(g)) : 0);
        w.slAccuracy.Value = w.accuracy[g] + (withBonus ? Bonus(SavedKeys.PlusAccuracy(g)) : 0);
        w.slUpgRange.Value = w.upgRange[g];
        w.slUpgDamage.Value = w.upgDamage[g];
        w.slUpgAccuracy.Value = w.upgAccuracy[g];
    }

    /// <summary>The upgrade dialog's bars now, at the maximum and after this upgrade; the bonuses it would store.</summary>
    private void FillUpgradeDialog(int g, int level)
    {
        var w = OBWeapon;
        w.slBRange.Value = w.range[g] + Bonus(SavedKeys.PlusRange(g));
        w.slBDamage.Value = w.damage[g] + Bonus(SavedKeys.PlusDamage(g));
        w.slBAccuracy.Value = w.accuracy[g] + Bonus(SavedKeys.PlusAccuracy(g));
        w.slBUpgRange.Value = w.upgRange[g];
        w.slBUpgDamage.Value = w.upgDamage[g];
        w.slBUpgAccuracy.Value = w.upgAccuracy[g];
        int sR = upgragevalue(w.upgRange[g], w.range[g]);
        int sD = upgragevalue(w.upgDamage[g], w.damage[g]);
        int sA = upgragevalue(w.upgAccuracy[g], w.accuracy[g]);
        plus_range = sR * level;
        plus_demage = sD * level;
        plus_accuracy = sA * level;
        w.slBPlusRange.Value = w.range[g] + plus_range;
        w.slBPlusDamage.Value = w.damage[g] + plus_demage;
        w.slBPlusAccuracy.Value = w.accuracy[g] + plus_accuracy;
    }

    /// <summary>Shows the indicator of a level in place of the one shown so far, with the next upgrade's price.</summary>
    private void ShowIndicator(int level)
    {
        var w = OBWeapon;
        CurrentUpgradeGun_Level?.SetActive(false);
        CurrentUpgradeGun_Level = w.CUpdrage[level];
        CurrentUpgradeGun_Level.SetActive(true);
        w.CTxtupgradePrice.Value = Plain(w.upgradePrice[level]);
    }

    /// <summary>The primary and secondary buttons' pictures for gun g.</summary>
    private void ShowRoleButtons(int g)
    {
        var w = OBWeapon;
        ShowPicture(w.primary, g == PlayerPref.primarygun ? w.Select_Pr_Sec : w.UnSelect_Pr_Sec);
        ShowPicture(w.secondary, g != PlayerPref.primarygun && g == PlayerPref.secondarygun ? w.Select_Pr_Sec : w.UnSelect_Pr_Sec);
    }

    /// <summary>
    /// Gives the shown gun a role. Choosing the gun that holds the other role swaps the two, so
    /// a gun never holds both; the markers of the gun list follow.
    /// </summary>
    private void ChooseRole(bool asPrimary)
    {
        var w = OBWeapon;
        int g = ShownGun;
        if (!Owned(g) || WPrimary.Length <= g) return;
        int mine = asPrimary ? PlayerPref.primarygun : PlayerPref.secondarygun;
        int other = asPrimary ? PlayerPref.secondarygun : PlayerPref.primarygun;
        if (g == mine) return;
        var (myMarkers, otherMarkers) = asPrimary ? (WPrimary, WSeconary) : (WSeconary, WPrimary);
        ShowPicture(w.primary, asPrimary ? w.Select_Pr_Sec : w.UnSelect_Pr_Sec);
        ShowPicture(w.secondary, asPrimary ? w.UnSelect_Pr_Sec : w.Select_Pr_Sec);
        myMarkers[mine].SetActive(false);
        otherMarkers[other].SetActive(false);
        myMarkers[g].SetActive(true);
        otherMarkers[g].SetActive(false);
        if (g == other)
        {
            SetRole(!asPrimary, mine);
            otherMarkers[mine].SetActive(true);
        }
        else otherMarkers[other].SetActive(true);
        SetRole(asPrimary, g);
    }

    private void SetRole(bool primary, int g)
    {
        if (primary)
        {
            PlayerPref.primarygun = g;
            SavedData.SetInt(SavedKeys.Primary, g);
        }
        else
        {
            PlayerPref.secondarygun = g;
            SavedData.SetInt(SavedKeys.Secandary, g);
        }
    }

    /// <summary>
    /// The chosen guns as indices the shop and the mission can use: a stored role outside the
    /// gun list, or both roles on one gun, falls back to the first-run choice.
    /// </summary>
    private void KeepRolesSound()
    {
        int guns = OBWeapon.Gun.Length;
        if (guns < 2) return;
        bool Sound(int g) => g >= 0 && g < guns;
        if (!Sound(PlayerPref.primarygun)) PlayerPref.primarygun = 0;
        if (!Sound(PlayerPref.secondarygun) || PlayerPref.secondarygun == PlayerPref.primarygun)
            PlayerPref.secondarygun = PlayerPref.primarygun == 1 ? 0 : 1;
    }

    /// <summary>Opens the lack-of-money panel on its kind, in the variant for the network state.</summary>
    private void ShowLack(string kind)
    {
        var panel = OBWeapon.LOfMondy;
        panel.Transform.Find("Panel")!.Find(HasNetwork ? kind : kind + WithoutNet)!.Object.SetActive(true);
        panel.SetActive(true);
    }

    private static void HideChildren(SceneObject dialog, IEnumerable<string> names)
    {
        var inner = dialog.Transform.Find("Panel")!;
        foreach (var name in names) inner.Find(name)!.Object.SetActive(false);
    }

    /// <summary>A video button without a network: darkened, its icon faded, no longer pressable (until the menu loads again).</summary>
    private void DarkenVideoButton(SceneObject ads)
    {
        if (ads.GetComponent<Image>() is { } image) image.Colour = ColorDark;
        if (ads.GetComponent<Button>() is { } button) button.Interactable = false;
        if (ads.Transform.Find("icon")?.Object.GetComponent<Image>() is { } icon) icon.Colour = ColorLowAlpha;
    }

    private static void ShowPicture(SceneObject button, Picture picture)
    {
        if (button.GetComponent<Image>() is { } image) picture.ShowOn(image);
    }
}
