/*
 * Lays out the weapon shop and fills the manager's weapon record with its tables, models, buttons,
 * labels and bars. Fill runs the steps in order: tables and models come first, since the item page
 * built later takes the models from the record, and the dialogs come last. Buttons are bound by
 * method name to the manager's object, so a press leads there and not back into this class. Prices
 * and names of the shown gun start as placeholders, and where several states share a place, each
 * has its own object to be switched on or off.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The weapon shop screen: the gun list and the two item pages down the left, the turning
/// model with its name and upgrade level in the middle, the three bars and the buttons on the
/// right, the counters along the top. Fills the manager's shop record with it, the tables from
/// <see cref="ShopTable"/> and the dialogs from <see cref="ShopDialogs"/>.
/// </summary>
public static class ShopScreen
{
    /// <summary>
    /// The prefix is followed by the gun's index in ShopTable.Offers, counted from 0, so the first
    /// row is "GunPanel0".
    /// </summary>
    public const string GunPanelPrefix = "GunPanel", GrenadePageName = "GrenadePage", ArmorPageName = "ArmorPage";
    public const string BuyName = "BuyButton", UpgradeName = "UpgradeButton", PrimaryName = "PrimaryButton", SecondaryName = "SecondaryButton";
    public const string BuyItemName = "BuyItemButton", ItemUpgradeName = "ItemUpgradeButton";

    /// <summary>
    /// Positions are measured from the corner each panel is anchored to. The side panel hangs on
    /// the right, which is why its X is negative.
    /// </summary>
    private static readonly Vector2 ListAt = new(60, 170), ListSize = new(500, 880);
    private static readonly Vector2 SideAt = new(-60, 170), SideSize = new(540, 880);
    /// <summary>
    /// Together they make a step of 92 from one row to the next.
    /// </summary>
    private const float RowHeight = 84, RowGap = 8;

    /// <summary>The look of the role button of the role the shown gun holds.</summary>
    public static readonly Colour SelectedRole = Colour.FromHex("#B8691F");

    public static void Fill(World world, SceneObject screen, SceneObject managerObject, MM_manager manager, MM_Animation screens)
    {
        var w = manager.OBWeapon;
        FillTables(w);
        // The model area fills the space between the two panels on a width of 1920, with 20 free
        // on either side. It starts at 60 + 500 + 20 = 580 and is 1920 - 60 - 500 - 60 - 540 - 40
        // = 720 wide, so it ends at 1300, and the side panel begins at 1320. SideAt.X is added
        // because it is already negative.
        var area = Ui.Box(world, "ModelArea", screen, Ui.TopLeft, new Vector2(ListAt.X + ListSize.X + 20, ListAt.Y), new Vector2(1920 - ListAt.X - ListSize.X + SideAt.X - SideSize.X - 40, ListSize.Y));
        var models = ShopStage.Build(world, area.GetComponent<RectTransform>()!);
        // The three model fields must be set before BuildSide, which passes the grenade and the
        // vest on to the item page's labels.
        w.Gun = models.Guns;
        w.CGarnade = models.Grenade;
        w.CArmor = models.Vest;
        BuildList(world, screen, managerObject, w);
        BuildMiddle(world, screen, w);
        BuildSide(world, screen, managerObject, w);
        ShopDialogs.Build(world, screen, managerObject, manager, screens);
    }

    /// <summary>The record's tables, gun by gun in shop order, and the prices.</summary>
    public static void FillTables(MM_manager.Weapon w)
    {
        // The arrays run in parallel: index i in each one belongs to the same gun, and BuildList
        // binds row i to SelectGun with that same i. Filtering or sorting one of them alone would
        // mix up the guns' values.
        var offers = ShopTable.Offers;
        w.GunName = offers.Select(o => o.Name).ToArray();
        w.IsBuyedByDoller = offers.Select(o => o.ForCash).ToArray();
        w.GunPrice = offers.Select(o => o.Price).ToArray();
        w.range = offers.Select(o => o.Range).ToArray();
        w.damage = offers.Select(o => o.Damage).ToArray();
        w.accuracy = offers.Select(o => o.Accuracy).ToArray();
        w.upgRange = offers.Select(o => o.MaxRange).ToArray();
        w.upgDamage = offers.Select(o => o.MaxDamage).ToArray();
        w.upgAccuracy = offers.Select(o => o.MaxAccuracy).ToArray();
        // The spread makes a new collection, so a change to the record's prices leaves ShopTable
        // as it is.
        w.upgradePrice = [.. ShopTable.UpgradePrice];
        w.OtherItemPrice = [.. ShopTable.OtherItemPrice];
        w.grenadePrice = ShopTable.GrenadePrice;
        w.ArmorPrice = ShopTable.ArmorPrice;
    }

    // The gun list and, under it, the two item pages.
    private static void BuildList(World world, SceneObject screen, SceneObject managerObject, MM_manager.Weapon w)
    {
        var list = Ui.Panel(world, "GunList", screen, Ui.TopLeft, ListAt, ListSize);
        var offers = ShopTable.Offers;
        // One entry for each offer, in the same order as the tables, so a gun's index also finds
        // its row.
        w.GunPanel = new SceneObject[offers.Count];
        for (int i = 0; i < offers.Count; i++)
        {
            var row = Row(world, list, GunPanelPrefix + i, i, offers[i].Name, "crosshair", UiColours.Text);
            // The index is passed as a value at this moment, so each row keeps its own number
            // after the loop has moved on.
            row.Bind(managerObject, nameof(MM_manager.SelectGun), i);
            var panel = row.Object;
            w.GunPanel[i] = panel;
            // The parts at the right end of a row overlap. The lock and the "secondary" tag both
            // sit at -30, and the price box covers the place of the "primary" tag, so which of
            // them are active decides whether the row can be read.
            Ui.Icon(world, "lock", panel, Ui.Right, new Vector2(-30, 0), 40, "lock", UiColours.TextDim);
            Tag(world, panel, "primary", ShopTexts.PrimaryTag, new Vector2(-92, 0), UiColours.Accent);
            Tag(world, panel, "secondary", ShopTexts.SecondaryTag, new Vector2(-30, 0), MenuLook.MedalColour);
            var price = Ui.Box(world, "price", panel, Ui.Right, new Vector2(-84, 0), new Vector2(150, 60));
            // The currency is settled once for each row, since a gun is sold either for cash or
            // for medals; it picks the icon and the colour of the price.
            bool cash = offers[i].ForCash;
            Ui.Icon(world, "Icon", price, Ui.Left, new Vector2(4, 0), 30, cash ? "dot" : "star", cash ? MenuLook.CashColour : MenuLook.MedalColour);
            Ui.Label(world, "Text", price, Ui.Right, Vector2.Zero, new Vector2(110, 60), "0", 36, cash ? MenuLook.CashColour : MenuLook.MedalColour, TextAnchor.MiddleRight);
        }
        // The last gun row ends at 92 times the count plus 8, so this puts the caption 12 below
        // it. With six guns the caption is at 572, the grenade page at 616 and the armor page at
        // 708, ending at 792 of the panel's 880. Each further gun moves them all down by 92.
        float itemsTop = offers.Count * (RowHeight + RowGap) + 20;
        Ui.Label(world, "ItemsCaption", list, Ui.TopLeft, new Vector2(30, itemsTop), new Vector2(300, 40), ShopTexts.Items, 30, UiColours.TextDim, TextAnchor.MiddleLeft);
        // With exact set, the third argument is the height itself and not a row index. The item
        // type goes along as the argument, so both pages share one method.
        Row(world, list, GrenadePageName, itemsTop + 44, MM_manager.GrenadeName, "dot", MenuLook.GrenadeColour, exact: true)
            .Bind(managerObject, nameof(MM_manager.openOtherItem), MM_manager.GrenadeType);
        Row(world, list, ArmorPageName, itemsTop + 44 + RowHeight + RowGap, MM_manager.ArmorName, "ring", MenuLook.ArmorColour, exact: true)
            .Bind(managerObject, nameof(MM_manager.openOtherItem), MM_manager.ArmorType);
    }

    // One pressable row of the list: an icon and a name; placed by index, or at a height with exact.
    private static Button Row(World world, SceneObject list, string name, float slot, string caption, string icon, Colour colour, bool exact = false)
    {
        // By index, slot 3 gives 16 + 3 * 92 = 292. With exact, the slot is taken as the height
        // unchanged, which is why it is a float.
        float y = exact ? slot : 16 + slot * (RowHeight + RowGap);
        // The button's own caption stays empty because the icon and the name are separate
        // children. The 32 taken off the width leaves 16 on each side of the list.
        var button = Ui.Button(world, name, list, Ui.Top, new Vector2(0, y), new Vector2(ListSize.X - 32, RowHeight), "", accent: false);
        Ui.Icon(world, "Icon", button.Object, Ui.Left, new Vector2(26, 0), 34, icon, colour);
        Ui.Label(world, "Name", button.Object, Ui.Left, new Vector2(78, 0), new Vector2(240, RowHeight), caption, 40, UiColours.Text, TextAnchor.MiddleLeft);
        return button;
    }

    // A small round tag on a gun row ("主", "副").
    private static void Tag(World world, SceneObject row, string name, string caption, Vector2 at, Colour colour)
    {
        var tag = Ui.Panel(world, name, row, Ui.Right, at, new Vector2(52, 52), colour: colour);
        // The tag lies over the row's button, so its image is kept from taking the pointer;
        // otherwise a press on the tag would miss the row.
        if (tag.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        Ui.Label(world, "Label", tag, Ui.Centre, Vector2.Zero, new Vector2(52, 52), caption, 30, Ui.Ink);
    }

    // The shown gun's name above the model and its upgrade level below it.
    private static void BuildMiddle(World world, SceneObject screen, MM_manager.Weapon w)
    {
        var name = Ui.Label(world, "GunName", screen, Ui.Top, new Vector2(-10, 180), new Vector2(700, 100), "", 76, UiColours.Text);
        name.Shadow = true;
        w.TxtGunName = name;
        var levels = Ui.Box(world, "UpgradeLevels", screen, Ui.Bottom, new Vector2(-10, -60), new Vector2(520, 110));
        // One more than MaxUpgrade, because level 0 has an indicator too. Each level gets a
        // complete picture, built once and hidden, so showing a level means activating the entry
        // with that index and hiding the one before.
        w.CUpdrage = new SceneObject[MM_manager.MaxUpgrade + 1];
        for (int level = 0; level <= MM_manager.MaxUpgrade; level++)
        {
            var indicator = Ui.Box(world, "UpgradeLevel" + level, levels, Ui.Centre, Vector2.Zero, new Vector2(520, 110), active: false);
            for (int pip = 0; pip < MM_manager.MaxUpgrade; pip++)
            {
                // A level lights as many pips as its number: at level 2, Pip0 and Pip1 have the
                // accent colour and the rest the track colour; at level 0 none is lit.
                var colour = pip < level ? UiColours.Accent : UiColours.Track;
                var bar = Ui.Panel(world, "Pip" + pip, indicator, Ui.TopLeft, new Vector2(40 + pip * 112, 0), new Vector2(100, 26), colour: colour);
                if (bar.GetComponent<Image>() is { } image) image.RaycastTarget = false;
            }
            // Only the top level has a text of its own; the others, 0 included, put their number
            // into the level text.
            string caption = level == MM_manager.MaxUpgrade ? ShopTexts.MaxLevel : string.Format(ShopTexts.Level, level);
            Ui.Label(world, "Caption", indicator, Ui.Bottom, Vector2.Zero, new Vector2(520, 64), caption, 36, UiColours.TextDim);
            w.CUpdrage[level] = indicator;
        }
    }

    // The bars, the gun buttons and the item buttons.
    private static void BuildSide(World world, SceneObject screen, SceneObject managerObject, MM_manager.Weapon w)
    {
        var side = Ui.Panel(world, "ShopSide", screen, Ui.TopRight, SideAt, SideSize);
        // The bars use the same scales as those of the upgrade dialog, so a value fills the same
        // share in both places.
        w.CSliders = Ui.Box(world, "Bars", side, Ui.Top, new Vector2(0, 30), new Vector2(SideSize.X - 60, 330));
        (w.slRange, w.slUpgRange) = StatBars.Pair(world, w.CSliders, "Range", 0, ShopTexts.Range, ShopTable.Offers.Max(o => o.MaxRange));
        (w.slDamage, w.slUpgDamage) = StatBars.Pair(world, w.CSliders, "Damage", 1, ShopTexts.Damage, ShopTable.Offers.Max(o => o.MaxDamage));
        (w.slAccuracy, w.slUpgAccuracy) = StatBars.Pair(world, w.CSliders, "Accuracy", 2, ShopTexts.Accuracy, 100);

        var size = new Vector2(SideSize.X - 80, 96);
        // Holds four buttons of height 96 at a step of 116, which leaves gaps of 20; the last one
        // ends at 444 of 470.
        w.BtnGuns = Ui.Box(world, "GunButtons", side, Ui.Bottom, new Vector2(0, -30), new Vector2(SideSize.X, 470));
        var buy = Ui.Button(world, BuyName, w.BtnGuns, Ui.Top, new Vector2(0, 0), size, "", fontSize: 44);
        buy.Bind(managerObject, nameof(MM_manager.Buy_Gun));
        w.Buy = buy.Object;
        Ui.Label(world, "Caption", w.Buy, Ui.Left, new Vector2(40, 0), new Vector2(200, 96), ShopTexts.Buy, 44, Ui.Ink, TextAnchor.MiddleLeft);
        // The cash and medal icons share one place, and both are kept in the record so that the
        // one matching the gun's currency can be shown.
        w.CDoller = Ui.Icon(world, "CashIcon", w.Buy, Ui.Right, new Vector2(-190, 0), 40, "dot", Ui.Ink).Object;
        w.CMedal = Ui.Icon(world, "MedalIcon", w.Buy, Ui.Right, new Vector2(-190, 0), 40, "star", Ui.Ink).Object;
        w.txtCDollerBuy = Ui.Label(world, "Price", w.Buy, Ui.Right, new Vector2(-36, 0), new Vector2(150, 96), "0", 44, Ui.Ink, TextAnchor.MiddleRight);
        // An inactive box without size carries this text, so the record's field has a real Text to
        // write to while nothing appears on the screen.
        var medalLabel = Ui.Box(world, "MedalUpgrade", w.Buy, Ui.Centre, Vector2.Zero, Vector2.Zero, active: false);
        w.TxtCMedalUpgrade = medalLabel.Add(new Text { FontSize = 1f });

        var upgrade = Ui.Button(world, UpgradeName, w.BtnGuns, Ui.Top, new Vector2(0, 116), size, "", fontSize: 44);
        upgrade.Bind(managerObject, nameof(MM_manager.WeaponUpgrade), 1);
        w.upgrade = upgrade.Object;
        Ui.Label(world, "Caption", w.upgrade, Ui.Left, new Vector2(40, 0), new Vector2(200, 96), ShopTexts.Upgrade, 44, Ui.Ink, TextAnchor.MiddleLeft);
        // Upgrades show the cash icon only, so unlike the buy button this one keeps no icon in the
        // record.
        Ui.Icon(world, "CashIcon", w.upgrade, Ui.Right, new Vector2(-190, 0), 40, "dot", Ui.Ink);
        w.CTxtupgradePrice = Ui.Label(world, "Price", w.upgrade, Ui.Right, new Vector2(-36, 0), new Vector2(150, 96), "0", 44, Ui.Ink, TextAnchor.MiddleRight);

        var primary = Ui.Button(world, PrimaryName, w.BtnGuns, Ui.Top, new Vector2(0, 232), size, ShopTexts.MakePrimary, accent: false, fontSize: 40);
        primary.Bind(managerObject, nameof(MM_manager.Primary));
        w.primary = primary.Object;
        var secondary = Ui.Button(world, SecondaryName, w.BtnGuns, Ui.Top, new Vector2(0, 348), size, ShopTexts.MakeSecondary, accent: false, fontSize: 40);
        secondary.Bind(managerObject, nameof(MM_manager.Secondary));
        w.secondary = secondary.Object;
        // These two pictures are the backgrounds for a role button whose role the shown gun holds
        // and for one whose role it does not.
        w.Select_Pr_Sec = Picture.Plain(SelectedRole);
        w.UnSelect_Pr_Sec = Picture.Plain(UiColours.PanelLight);

        // The item page takes up the whole side panel, over the place of the gun bars and buttons,
        // and therefore starts inactive.
        w.BtnOtherItem = Ui.Box(world, "ItemButtons", side, Ui.Top, new Vector2(0, 0), SideSize, active: false);
        // Prices is the weapon record itself and not a copy, so later changes to the prices are
        // visible through it. The notes and the price label are added to the component below, as
        // those objects are made, while the page is still inactive.
        var labels = w.BtnOtherItem.Add(new ItemPageLabels { Grenade = w.CGarnade, Armor = w.CArmor, Prices = w });
        labels.GrenadeNote = ItemNote(world, w.BtnOtherItem, "GrenadeNote", ShopTexts.GrenadeNote);
        labels.ArmorNote = ItemNote(world, w.BtnOtherItem, "ArmorNote", ShopTexts.ArmorNote);
        // The offsets -146 and -30 put the buy button above the upgrade button with a gap of 20,
        // as 30 + 96 + 20 = 146.
        var buyItem = Ui.Button(world, BuyItemName, w.BtnOtherItem, Ui.Bottom, new Vector2(0, -146), size, "", fontSize: 44);
        buyItem.Bind(managerObject, nameof(MM_manager.Buy_OtherItem));
        Ui.Label(world, "Caption", buyItem.Object, Ui.Left, new Vector2(40, 0), new Vector2(240, 96), ShopTexts.BuyOne, 44, Ui.Ink, TextAnchor.MiddleLeft);
        Ui.Icon(world, "CashIcon", buyItem.Object, Ui.Right, new Vector2(-190, 0), 40, "dot", Ui.Ink);
        labels.Price = Ui.Label(world, "Price", buyItem.Object, Ui.Right, new Vector2(-36, 0), new Vector2(150, 96), "0", 44, Ui.Ink, TextAnchor.MiddleRight);
        var itemUpgrade = Ui.Button(world, ItemUpgradeName, w.BtnOtherItem, Ui.Bottom, new Vector2(0, -30), size, "", accent: false, fontSize: 44);
        itemUpgrade.Bind(managerObject, nameof(MM_manager.ItemUpgrade));
        w.ItemUpgrade = itemUpgrade.Object;
        Ui.Label(world, "Caption", w.ItemUpgrade, Ui.Left, new Vector2(40, 0), new Vector2(200, 96), ShopTexts.Upgrade, 44, UiColours.Text, TextAnchor.MiddleLeft);
        Ui.Icon(world, "MedalIcon", w.ItemUpgrade, Ui.Right, new Vector2(-190, 0), 40, "star", MenuLook.MedalColour);
        // This label is stored in no field, so other code reaches it through the object tree under
        // w.ItemUpgrade, by the name "price" with a small p.
        Ui.Label(world, "price", w.ItemUpgrade, Ui.Right, new Vector2(-36, 0), new Vector2(150, 96), "0", 44, MenuLook.MedalColour, TextAnchor.MiddleRight);
    }

    // An item's note on its page.
    private static Text ItemNote(World world, SceneObject page, string name, string text)
    {
        // Both notes are made at the same place on the page, so they are readable only while one
        // of them is shown.
        var label = Ui.Label(world, name, page, Ui.Top, new Vector2(0, 50), new Vector2(SideSize.X - 90, 300), text, 38, UiColours.TextDim);
        label.Wrap = true;
        return label;
    }
}
