/*
 * Creates the shop's pop-up dialogs once, all hidden, and stores them in the manager's weapon
 * record so that other code can show them. The buttons that buy, upgrade or offer a video are
 * bound by method name to components on the manager's object, while cancel and close only hide
 * their dialog through local handlers. Dialog, Line, Video and Answers supply the shared parts;
 * each builder adds what its own case needs. Many children are found by name and share one place
 * on the card, so names and active states matter as much as layout.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The shop's dialogs over a dimmed screen, each with its card "Panel": buying and upgrading a
/// gun, buying and upgrading an item, the lack-of-money panel with its network and no-network
/// children, and the reward window of a watched video. Every one closes by its own button and
/// by the back key.
/// </summary>
public static class ShopDialogs
{
    /// <summary>
    /// VideoName is also the stem of a second name: the upgrade dialog for items adds
    /// MM_manager.WithoutNet to it for the line shown without a network.
    /// </summary>
    public const string CancelName = "Cancel", ConfirmName = "Confirm", VideoName = "ADS", CloseName = "Close";
    public const string RewardName = "RewardAds", RewardBackdropName = "RewardAds_panal";
    private static readonly Colour CardColour = new(0.1f, 0.11f, 0.14f, 0.97f);

    /// <summary>
    /// Needs a screen that already has a parent, because the reward window is placed beside it on
    /// the canvas. The record's five dialog fields are set before the list at the end collects
    /// them.
    /// </summary>
    public static void Build(World world, SceneObject screen, SceneObject managerObject, MM_manager manager, MM_Animation screens)
    {
        var w = manager.OBWeapon;
        w.SWantoBuyGun = BuyGun(world, screen, managerObject, manager);
        w.SWantoUpgradeGun = UpgradeGun(world, screen, managerObject, w);
        w.SWantoBuyOtherItem = BuyItem(world, screen, managerObject);
        w.SWantoUpgradeItem = UpgradeItem(world, screen, managerObject);
        w.LOfMondy = Lack(world, screen, managerObject);
        var canvas = screen.Transform.Parent!.Object;
        // The reward window hangs on the canvas and not on the shop screen, so hiding the shop
        // does not hide it too.
        var (reward, backdrop) = Reward(world, canvas);
        // The component goes on the manager's object because the video buttons are bound to
        // ShowRewardedAd on that same object. On another object the bindings would have no such
        // method to reach.
        var ads = managerObject.Add(new VexelAdsExample());
        ads.RewardAds = reward;
        ads.RewardAds_panal = backdrop;
        // For the reward the list gets the backdrop, which is the parent of the window, so hiding
        // that one object takes both off the screen. A new dialog has to be added here as well to
        // be handled with the others.
        screens.Dialogs.AddRange([w.SWantoBuyGun, w.SWantoUpgradeGun, w.SWantoBuyOtherItem, w.SWantoUpgradeItem, w.LOfMondy, backdrop]);
    }

    private static SceneObject BuyGun(World world, SceneObject screen, SceneObject managerObject, MM_manager manager)
    {
        var (dialog, card) = Dialog(world, screen, "SWantoBuyGun", ShopTexts.BuyGunTitle, new Vector2(1000, 600));
        Line(world, card, "Question", ShopTexts.BuyGunQuestion, 170);
        // The last argument is the reward type passed on a click, here "Cash".
        var video = Video(world, card, VideoName, ShopTexts.VideoCash, 270, managerObject, "Cash");
        Ui.Icon(world, "icon", video.Object, Ui.Left, new Vector2(40, 0), 40, "play", Ui.Ink);
        Answers(world, dialog, card, managerObject, nameof(MM_manager.YesBuyGun), null);
        return dialog;
    }

    /// <summary>
    /// Shows three bars for each stat, laid over one another: the two made by StatBars.Pair and a
    /// third put on top of the first. All nine sliders go into the record, whose fields the
    /// manager's code can then set for the shown gun.
    /// </summary>
    private static SceneObject UpgradeGun(World world, SceneObject screen, SceneObject managerObject, MM_manager.Weapon w)
    {
        var (dialog, card) = Dialog(world, screen, "SWantoUpgradeGun", ShopTexts.UpgradeTitle, new Vector2(1000, 780));
        Line(world, card, "Question", ShopTexts.UpgradeQuestion, 150);
        var bars = Ui.Box(world, "Bars", card, Ui.Top, new Vector2(0, 230), new Vector2(760, 330));
        // The order of this table is fixed by the assignments after the loop: index 0 is range, 1
        // is damage and 2 is accuracy. Range and damage are scaled by the highest maximum among
        // all offers, so maxima of 60 and 90 would give a scale of 90 for every gun, and bars of
        // different guns can be compared. Accuracy has a fixed scale of 100.
        var stats = new (string Name, string Caption, int Scale)[]
        {
            ("Range", ShopTexts.Range, ShopTable.Offers.Max(o => o.MaxRange)),
            ("Damage", ShopTexts.Damage, ShopTable.Offers.Max(o => o.MaxDamage)),
            ("Accuracy", ShopTexts.Accuracy, 100),
        };
        var plus = new Slider[3];
        var max = new Slider[3];
        var now = new Slider[3];
        for (int i = 0; i < stats.Length; i++)
        {
            (plus[i], max[i]) = StatBars.Pair(world, bars, stats[i].Name, i, stats[i].Caption, stats[i].Scale, UiColours.Accent, 760);
            now[i] = StatBars.Over(world, plus[i], stats[i].Scale, UiColours.Text);
        }
        (w.slBPlusRange, w.slBPlusDamage, w.slBPlusAccuracy) = (plus[0], plus[1], plus[2]);
        (w.slBUpgRange, w.slBUpgDamage, w.slBUpgAccuracy) = (max[0], max[1], max[2]);
        (w.slBRange, w.slBDamage, w.slBAccuracy) = (now[0], now[1], now[2]);
        // The confirm call carries the argument 1, as does the upgrade button on the shop screen;
        // the other confirm buttons carry none.
        Answers(world, dialog, card, managerObject, nameof(MM_manager.YesUpdrage), 1);
        return dialog;
    }

    /// <summary>
    /// Serves both items with one dialog. Each kind has two hidden boxes, named "Grenade" and
    /// "Grenade" plus MM_manager.WithoutNet for instance, and all four cover the same 900 by 240
    /// area, so they are readable only when a single one is active.
    /// </summary>
    private static SceneObject BuyItem(World world, SceneObject screen, SceneObject managerObject)
    {
        var (dialog, card) = Dialog(world, screen, "SWantoBuyOtherItem", ShopTexts.BuyItemTitle, new Vector2(1000, 600));
        foreach (var (kind, question, video, reward) in new[]
        {
            ("Grenade", ShopTexts.BuyGrenade, ShopTexts.VideoGrenade, "Grenade"),
            ("Armor", ShopTexts.BuyArmor, ShopTexts.VideoArmor, "Armor"),
        })
        {
            var online = Ui.Box(world, kind, card, Ui.Top, new Vector2(0, 150), new Vector2(900, 240), active: false);
            Line(world, online, "Question", question, 20);
            // The kind names the box and the reward is the argument of the video call. They are
            // equal here but serve different lookups, so renaming one does not call for renaming
            // the other.
            Video(world, online, VideoName, video, 120, managerObject, reward);
            var offline = Ui.Box(world, kind + MM_manager.WithoutNet, card, Ui.Top, new Vector2(0, 150), new Vector2(900, 240), active: false);
            Line(world, offline, "Question", question, 20);
            Line(world, offline, "NoNetwork", ShopTexts.NoNetwork, 130, 32);
        }
        Answers(world, dialog, card, managerObject, nameof(MM_manager.YesBuyOtherItem), null);
        return dialog;
    }

    private static SceneObject UpgradeItem(World world, SceneObject screen, SceneObject managerObject)
    {
        var (dialog, card) = Dialog(world, screen, "SWantoUpgradeItem", ShopTexts.UpgradeItemTitle, new Vector2(1000, 600));
        Line(world, card, "Question", ShopTexts.UpgradeItemQuestion, 170);
        // The video button stands directly on the card here, without a box around it, so the
        // button itself is hidden at the start. Its counterpart without a network takes the same
        // height, 270, and one replaces the other.
        var video = Video(world, card, VideoName, ShopTexts.VideoMedal, 270, managerObject, "Medal");
        video.Object.SetActive(false);
        var offline = Ui.Box(world, VideoName + MM_manager.WithoutNet, card, Ui.Top, new Vector2(0, 270), new Vector2(900, 96), active: false);
        Line(world, offline, "NoNetwork", ShopTexts.NoNetwork, 0, 32);
        Answers(world, dialog, card, managerObject, nameof(MM_manager.YesUpgradeItem), null);
        return dialog;
    }

    // The lack-of-money panel: per kind, a line and a video offer, or a line alone without a network.
    private static SceneObject Lack(World world, SceneObject screen, SceneObject managerObject)
    {
        var (dialog, card) = Dialog(world, screen, "LOfMondy", ShopTexts.LackTitle, new Vector2(1000, 600));
        // Kind is used three times: as the name of the box with a video, as the stem of the name
        // without one, and as the reward type. Grenade and armor share one offline text.
        var kinds = new (string Kind, string Online, string Offline, string Video)[]
        {
            ("Cash", ShopTexts.LackCash, ShopTexts.LackCashOffline, ShopTexts.VideoCash),
            ("Medal", ShopTexts.LackMedal, ShopTexts.LackMedalOffline, ShopTexts.VideoMedal),
            ("Grenade", ShopTexts.LackGrenade, ShopTexts.LackItemOffline, ShopTexts.VideoGrenade),
            ("Armor", ShopTexts.LackArmor, ShopTexts.LackItemOffline, ShopTexts.VideoArmor),
        };
        foreach (var (kind, online, offline, video) in kinds)
        {
            var withNet = Ui.Box(world, kind, card, Ui.Top, new Vector2(0, 140), new Vector2(900, 300), active: false);
            Line(world, withNet, "Text", online, 0);
            // The click has two effects: the bound call asks for the video, and this handler hides
            // the panel. The video buttons of the other dialogs leave their dialog open.
            Video(world, withNet, VideoName, video, 150, managerObject, kind).Clicked += () => dialog.SetActive(false);
            var without = Ui.Box(world, kind + MM_manager.WithoutNet, card, Ui.Top, new Vector2(0, 140), new Vector2(900, 300), active: false);
            Line(world, without, "Text", offline, 0);
            Line(world, without, "NoNetwork", ShopTexts.NoNetwork, 150, 32);
        }
        // This panel has nothing to confirm, so it gets a single close button in place of the pair
        // from Answers.
        var close = Ui.Button(world, CloseName, card, Ui.Bottom, new Vector2(0, -40), new Vector2(380, 96), ShopTexts.Close, accent: false);
        close.Clicked += () => dialog.SetActive(false);
        return dialog;
    }

    // The reward window over the whole menu: its text and one of four icons.
    private static (SceneObject Window, SceneObject Backdrop) Reward(World world, SceneObject canvas)
    {
        var backdrop = Ui.Fill(world, RewardBackdropName, canvas, active: false);
        backdrop.Add(new Image { Colour = new Colour(0f, 0f, 0f, 0.6f) });
        var window = Ui.Panel(world, RewardName, backdrop, Ui.Centre, Vector2.Zero, new Vector2(820, 520), colour: CardColour);
        Ui.Label(world, "Title", window, Ui.Top, new Vector2(0, 30), new Vector2(760, 90), ShopTexts.RewardTitle, 64, UiColours.Accent);
        // The four icons lie on the same spot, so one must be active and the others hidden for the
        // picture to be clear. Their names are in lower case, unlike the reward types such as
        // "Cash", which matters when one is looked up by name.
        Ui.Icon(world, "cash", window, Ui.Top, new Vector2(0, 150), 110, "dot", MenuLook.CashColour);
        Ui.Icon(world, "medal", window, Ui.Top, new Vector2(0, 150), 110, "star", MenuLook.MedalColour);
        Ui.Icon(world, "grenade", window, Ui.Top, new Vector2(0, 150), 110, "dot", MenuLook.GrenadeColour);
        Ui.Icon(world, "armor", window, Ui.Top, new Vector2(0, 150), 110, "ring", MenuLook.ArmorColour);
        Ui.Label(world, "RewardText", window, Ui.Top, new Vector2(0, 280), new Vector2(760, 80), "", 54, UiColours.Text);
        var close = Ui.Button(world, CloseName, window, Ui.Bottom, new Vector2(0, -36), new Vector2(380, 96), ShopTexts.Confirm);
        // Both objects are switched off, so showing the window again takes activating both: the
        // backdrop alone would come up without its window.
        close.Clicked += () =>
        {
            window.SetActive(false);
            backdrop.SetActive(false);
        };
        return (window, backdrop);
    }

    /// <summary>A hidden dialog filling the screen over a dim backdrop, with its card "Panel" and title.</summary>
    private static (SceneObject Dialog, SceneObject Card) Dialog(World world, SceneObject screen, string name, string title, Vector2 size)
    {
        // The dimming image sits on the dialog's root and the card is its child, so a single
        // SetActive on the root shows or hides everything.
        var dialog = Ui.Fill(world, name, screen, active: false);
        dialog.Add(new Image { Colour = new Colour(0f, 0f, 0f, 0.6f) });
        var card = Ui.Panel(world, "Panel", dialog, Ui.Centre, Vector2.Zero, size, colour: CardColour);
        Ui.Label(world, "Title", card, Ui.Top, new Vector2(0, 30), new Vector2(size.X - 60, 90), title, 64, UiColours.Text);
        return (dialog, card);
    }

    private static void Line(World world, SceneObject parent, string name, string text, float y, float size = 38)
    {
        // The label is 860 wide, a little less than the 900 of the boxes it is often put in, and
        // it wraps, so a long text runs on to a second line.
        var label = Ui.Label(world, name, parent, Ui.Top, new Vector2(0, y), new Vector2(860, 100), text, size, UiColours.TextDim);
        label.Wrap = true;
    }

    // A video offer: asks the glue on the manager's object for the reward type.
    private static Button Video(World world, SceneObject parent, string name, string caption, float y, SceneObject managerObject, string reward)
    {
        // The button is returned so that callers can go on with it: one adds an icon, one hides it
        // and one adds a second click handler.
        var button = Ui.Button(world, name, parent, Ui.Top, new Vector2(0, y), new Vector2(560, 96), caption, fontSize: 38);
        button.Bind(managerObject, nameof(VexelAdsExample.ShowRewardedAd), reward);
        return button;
    }

    // Cancel and confirm along the card's foot.
    private static void Answers(World world, SceneObject dialog, SceneObject card, SceneObject managerObject, string confirm, object? argument)
    {
        // The two buttons are 440 apart and 380 wide, which leaves a gap of 60 between them.
        var cancel = Ui.Button(world, CancelName, card, Ui.Bottom, new Vector2(-220, -40), new Vector2(380, 96), ShopTexts.Cancel, accent: false);
        cancel.Clicked += () => dialog.SetActive(false);
        // Confirm only calls the named method on the manager's object and does not hide the dialog
        // here, unlike cancel. A null argument stands for a method bound without a value.
        Ui.Button(world, ConfirmName, card, Ui.Bottom, new Vector2(220, -40), new Vector2(380, 96), ShopTexts.Confirm)
            .Bind(managerObject, confirm, argument);
    }
}
