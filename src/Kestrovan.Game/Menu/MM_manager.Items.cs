/*
 * Runs the grenade and armor pages in two-step deals. openOtherItem remembers the item type and
 * fills the page; Buy_OtherItem or ItemUpgrade then opens either a confirmation dialog or the
 * lack-of-money panel, and YesBuyOtherItem or YesUpgradeItem closes that dialog and charges. The
 * confirmations take no argument, so they depend on the type openOtherItem stored. Balances live
 * in PlayerPref and are re-read from the store before a charge, and each change is written
 * straight back.
 */
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>
/// The item pages of the shop: grenades and armor bought one at a time for cash, and up to
/// three upgrades of each item type bought for medals. As with the guns, a confirmation acts
/// only while its dialog is open and the balance covers the price.
/// </summary>
public sealed partial class MM_manager
{
    public const string GrenadeType = "grenade", ArmorType = "armor";
    public const string GrenadeName = "手榴弹", ArmorName = "防护";

    /// <summary>
    /// The purchase pair reads otheritemtype and the upgrade pair reads itemtype; openOtherItem
    /// keeps them equal.
    /// </summary>
    public string otheritemtype = "", itemtype = "", otheritem = "";

    /// <summary>The children of the item purchase dialog's "Panel".</summary>
    private static readonly string[] ItemDialogNames = ["Grenade", "Armor", "Grenade" + WithoutNet, "Armor" + WithoutNet];

    public void openOtherItem(string type)
    {
        var w = OBWeapon;
        if (!SavedData.HasKey(SavedKeys.UpgradeGrenade))
        {
            // Levels start at 1, not 0, which leaves three steps up to MaxUpgrade: 1 to 2, 2 to 3
            // and 3 to 4. The grenade key alone decides whether both are written.
            SavedData.SetInt(SavedKeys.UpgradeGrenade, 1);
            SavedData.SetInt(SavedKeys.UpgradeArmor, 1);
        }
        otheritemtype = itemtype = otheritem = type;
        int level = ItemLevel(type);
        w.ItemUpgrade.SetActive(level < MaxUpgrade);
        // The level is the index into the prices and can be 4, so OtherItemPrice needs at least
        // five entries even though the button is hidden at 4.
        ItemUpgradePrice.Value = Plain(w.OtherItemPrice[level]);
        ShowIndicator(level);
        switch (type)
        {
            case GrenadeType:
                w.TxtGunName.Value = GrenadeName;
                w.CGarnade.SetActive(true);
                w.CArmor.SetActive(false);
                break;
            case ArmorType:
                w.TxtGunName.Value = ArmorName;
                w.CGarnade.SetActive(false);
                w.CArmor.SetActive(true);
                break;
            default:
                return;
        }
        // Only the model is hidden; Gun_Num keeps its value, so BWeapon can bring the same gun
        // back.
        CurrentGun?.SetActive(false);
        w.CSliders.SetActive(false);
        w.primary.SetActive(false);
        w.secondary.SetActive(false);
        w.BtnOtherItem.SetActive(true);
        w.BtnGuns.SetActive(false);
    }

    public void Buy_OtherItem()
    {
        var w = OBWeapon;
        if (ItemKind(otheritemtype) is not { } kind) return;
        ReloadBalances();
        // Clears the variant left active by an earlier opening, so that just one shows.
        // HideChildren needs every listed child to exist under "Panel".
        HideChildren(w.SWantoBuyOtherItem, ItemDialogNames);
        HideChildren(w.LOfMondy, LackNames);
        if (PlayerPref.TotalDoller < ItemPrice(otheritemtype))
        {
            ShowLack(kind);
            return;
        }
        w.SWantoBuyOtherItem.Transform.Find("Panel")!.Find(HasNetwork ? kind : kind + WithoutNet)!.Object.SetActive(true);
        w.SWantoBuyOtherItem.SetActive(true);
    }

    public void YesBuyOtherItem()
    {
        var w = OBWeapon;
        if (!w.SWantoBuyOtherItem.ActiveSelf) return;
        // Closed before any check or charge, so a repeated click stops at the test above.
        w.SWantoBuyOtherItem.SetActive(false);
        if (ItemKind(otheritemtype) is null) return;
        ReloadBalances();
        // The counts are refreshed too, because the increment below is stored as the new total: a
        // stored 3 becomes 4.
        PlayerPref.TotalArmor = SavedValues.Amount(SavedData, SavedKeys.TotalArmor);
        PlayerPref.TotalGrenade = SavedValues.Amount(SavedData, SavedKeys.TotalGarnade);
        int price = ItemPrice(otheritemtype);
        if (PlayerPref.TotalDoller < price) return;
        // Charged here without Pay, so the cash text jumps to the new balance with no counting
        // animation or sound.
        PlayerPref.TotalDoller -= price;
        SavedData.SetInt(SavedKeys.TotalDoller, PlayerPref.TotalDoller);
        w.TxtTotalDaller.Value = Plain(PlayerPref.TotalDoller);
        if (otheritemtype == GrenadeType)
        {
            PlayerPref.TotalGrenade++;
            SavedData.SetInt(SavedKeys.TotalGarnade, PlayerPref.TotalGrenade);
            w.TxtTotalGarnade.Value = Plain(PlayerPref.TotalGrenade);
        }
        else
        {
            // ItemKind has already turned away other types, so this branch means armor.
            PlayerPref.TotalArmor++;
            SavedData.SetInt(SavedKeys.TotalArmor, PlayerPref.TotalArmor);
            w.TxtTotalArmor.Value = Plain(PlayerPref.TotalArmor);
        }
    }

    public void ItemUpgrade()
    {
        var w = OBWeapon;
        int level = ItemLevel(itemtype);
        HideChildren(w.LOfMondy, LackNames);
        if (level >= MaxUpgrade) return;
        if (PlayerPref.TotalMedal < w.OtherItemPrice[level])
        {
            ShowLack("Medal");
            return;
        }
        w.SWantoUpgradeItem.SetActive(true);
        HideChildren(w.SWantoUpgradeItem, ["ADS", "ADS" + WithoutNet]);
        w.SWantoUpgradeItem.Transform.Find("Panel")!.Find(HasNetwork ? "ADS" : "ADS" + WithoutNet)!.Object.SetActive(true);
    }

    public void YesUpgradeItem()
    {
        var w = OBWeapon;
        if (!w.SWantoUpgradeItem.ActiveSelf) return;
        w.SWantoUpgradeItem.SetActive(false);
        int level = ItemLevel(itemtype);
        if (level >= MaxUpgrade) return;
        ReloadBalances();
        // Pay comes before the level is stored, so a refused payment leaves the level as it was.
        if (!Pay(forCash: false, w.OtherItemPrice[level])) return;
        SavedData.SetInt(SavedKeys.UpgradeItem(itemtype), level + 1);
        w.ItemUpgrade.SetActive(level + 1 < MaxUpgrade);
        ShowIndicator(level + 1);
        // From level 1, entry 1 was paid, level 2 is stored and entry 2 is shown. From level 3 the
        // index reaches 4, the last one used.
        ItemUpgradePrice.Value = Plain(w.OtherItemPrice[level + 1]);
    }

    /// <summary>An item type's stored upgrade level, read as 0 to 4.</summary>
    private int ItemLevel(string type) => SavedValues.ItemLevel(SavedData, SavedKeys.UpgradeItem(type));

    /// <summary>The item's name in the dialogs' children ("Grenade", "Armor"), or null for another text.</summary>
    private static string? ItemKind(string type) => type switch
    {
        GrenadeType => "Grenade",
        ArmorType => "Armor",
        _ => null,
    };

    /// <summary>
    /// Anything but a grenade gets the armor price, so callers check ItemKind first.
    /// </summary>
    private int ItemPrice(string type) => type == GrenadeType ? OBWeapon.grenadePrice : OBWeapon.ArmorPrice;

    private Text ItemUpgradePrice => OBWeapon.ItemUpgrade.Transform.Find("price")!.Object.GetComponent<Text>()!;
}
