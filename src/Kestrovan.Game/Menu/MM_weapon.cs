using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Menu;

public sealed partial class MM_manager
{
    /// <summary>
    /// The shop screen: the gun models and their tables (one entry per gun index, in shop
    /// order), the stat bars of the shop and of the upgrade dialog, the counters, the buttons,
    /// the dialogs and panels, the prices and the gun list's panels. The scene fills it.
    /// </summary>
    public sealed class Weapon
    {
        public SceneObject[] Gun = [];
        public Slider slRange = null!, slDamage = null!, slAccuracy = null!;
        public Slider slUpgRange = null!, slUpgDamage = null!, slUpgAccuracy = null!;
        public Slider slBRange = null!, slBDamage = null!, slBAccuracy = null!;
        public Slider slBUpgRange = null!, slBUpgDamage = null!, slBUpgAccuracy = null!;
        public Slider slBPlusRange = null!, slBPlusDamage = null!, slBPlusAccuracy = null!;
        public int[] range = [], damage = [], accuracy = [];
        public int[] upgRange = [], upgDamage = [], upgAccuracy = [];
        public Text TxtTotalDaller = null!, TxtTotalMedal = null!, TxtTotalGarnade = null!, TxtTotalArmor = null!;
        public SceneObject Buy = null!;
        public SceneObject upgrade = null!;
        public SceneObject ItemUpgrade = null!;
        public Text TxtGunName = null!;
        public string[] GunName = [];
        public bool[] IsBuyedByDoller = [];
        public int[] GunPrice = [];
        /// <summary>Cash price of a gun's next upgrade, by its current level 0 to 4.</summary>
        public int[] upgradePrice = [];
        /// <summary>Medal price of an item's next upgrade, by its level.</summary>
        public int[] OtherItemPrice = [];
        public SceneObject primary = null!, secondary = null!;
        public Picture Select_Pr_Sec = Picture.Plain(UiColours.Accent), UnSelect_Pr_Sec = Picture.Plain(UiColours.PanelLight);
        public SceneObject LOfMondy = null!;
        public SceneObject SWantoBuyGun = null!;
        public SceneObject SWantoBuyOtherItem = null!;
        public SceneObject SWantoUpgradeGun = null!;
        public SceneObject SWantoUpgradeItem = null!;
        public SceneObject? SWantoUpgradeOtherItem;
        public Text txtCDollerBuy = null!;
        public Text TxtCMedalUpgrade = null!;
        public SceneObject CDoller = null!, CMedal = null!;
        /// <summary>The upgrade-level indicator: one object per level 0 to 4.</summary>
        public SceneObject[] CUpdrage = [];
        public Text CTxtupgradePrice = null!;
        public SceneObject CSliders = null!;
        public SceneObject CGarnade = null!, CArmor = null!;
        public SceneObject BtnOtherItem = null!, BtnGuns = null!;
        public int grenadePrice = 100, ArmorPrice = 100;
        public Image? Btnprimary, BtnSecodary;
        public Picture? BtnCheck, BtnUncheck;
        /// <summary>The gun list: one panel per gun, with the children "lock", "primary", "secondary" and "price" (its "Text").</summary>
        public SceneObject[] GunPanel = [];
    }
}
