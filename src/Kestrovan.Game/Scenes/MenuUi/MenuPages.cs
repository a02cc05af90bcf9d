/*
 * Builds four of the menu's hidden screens and connects them to the manager. Each Build method
 * creates a panel, writes the number texts it makes into the manager's matching group (OBWeapon,
 * OBStore, OBQuest, OBScore) and returns the panel for MM_Animation to move. Shop and quest also
 * give MM_Animation the counter boxes that pop. Buttons call methods by name on the manager's
 * object, and the back buttons of store, quest and score go through BackShowingFire as well,
 * because the main menu hides the fire glow on the way to those screens.
 */
using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The shop, store, quest and score screens: each a header with its back button and counters
/// and a card in the middle (the shops' goods come in later; the quest screen's list is
/// <see cref="QuestScreen"/>).
/// </summary>
public static class MenuPages
{
    public const string ShopName = "Shop", StoreName = "Store", QuestName = "Quest", ScoreName = "Score";
    public const string ShopBackName = "ShopBackButton", StoreBackName = "StoreBackButton", QuestBackName = "QuestBackButton", ScoreBackName = "ScoreBackButton";
    public const string ToStoreName = "ShopToStoreButton";

    /// <summary>
    /// Counts places from the right edge: 0 gives x = -60 and 1 gives x = -380. The step of 320
    /// leaves 30 between boxes 290 wide.
    /// </summary>
    private static Vector2 CounterAt(int fromRight) => new(-60 - fromRight * 320, 50);

    public static AnimatedPanel BuildShop(World world, SceneObject canvas, SceneObject managerObject, MM_manager manager, MM_Animation screens)
    {
        var panel = MenuLook.Screen(world, canvas, ShopName);
        var screen = panel.Object;
        var back = MenuLook.Header(world, screen, MenuTexts.Shop, ShopBackName);
        // One press runs two methods whose names differ only in the case of a letter: this one
        // belongs to MM_manager, the next to MM_Animation. Both bindings are needed. The fire is
        // not touched, since the main menu's shop button leaves it burning.
        back.Bind(managerObject, nameof(MM_manager.ShoptoMenu));
        back.Bind(managerObject, nameof(MM_Animation.ShopToMenu));
        var shop = manager.OBWeapon;
        shop.TxtCash = Counters(world, screen, out shop.TxtMedal, out var cashBox, out var medalBox, pops: true);
        // Relies on pops: true above, which is what gives the box an AnimatedPanel; without it
        // this would store null.
        screens.ShopCash = cashBox.GetComponent<AnimatedPanel>()!;
        screens.ShopMedal = medalBox.GetComponent<AnimatedPanel>()!;
        // Two boxes of 290 at the ends of a 640 wide row leave 60 between them.
        var row = Ui.Box(world, "Items", screen, Ui.Top, new Vector2(0, 160), new Vector2(640, 90));
        shop.TxtGarnade = MenuLook.Counter(world, row, "GrenadeBox", Ui.Left, Vector2.Zero, "dot", MenuLook.GrenadeColour, MenuTexts.Grenade);
        shop.TxtArmor = MenuLook.Counter(world, row, "ArmorBox", Ui.Right, Vector2.Zero, "ring", MenuLook.ArmorColour, MenuTexts.Armor);
        var card = MenuLook.NoteCard(world, screen, MenuTexts.ShopNote, new Vector2(1200, 520));
        var toStore = Ui.Button(world, ToStoreName, card, Ui.Bottom, new Vector2(0, -40), new Vector2(420, 96), MenuTexts.ToStore);
        // As with the back button, the manager's step and the screen's move are two separate
        // bindings on one press.
        toStore.Bind(managerObject, nameof(MM_manager.ShoptoStores));
        toStore.Bind(managerObject, nameof(MM_Animation.ShopToStore));
        return panel;
    }

    public static AnimatedPanel BuildStore(World world, SceneObject canvas, SceneObject managerObject, MM_manager manager, SceneObject fire)
    {
        var panel = MenuLook.Screen(world, canvas, StoreName);
        var screen = panel.Object;
        BackShowingFire(MenuLook.Header(world, screen, MenuTexts.Store, StoreBackName), managerObject, nameof(MM_Animation.StoreToMenu), fire);
        // These counters do not pop, so nobody needs their boxes and both are discarded.
        manager.OBStore.TxtCash = Counters(world, screen, out manager.OBStore.TxtMedal, out _, out _);
        MenuLook.NoteCard(world, screen, MenuTexts.StoreNote, new Vector2(1200, 520));
        return panel;
    }

    public static AnimatedPanel BuildQuest(World world, SceneObject canvas, SceneObject managerObject, MM_manager manager, MM_Animation screens, SceneObject fire)
    {
        var panel = MenuLook.Screen(world, canvas, QuestName);
        var screen = panel.Object;
        BackShowingFire(MenuLook.Header(world, screen, MenuTexts.Quest, QuestBackName), managerObject, nameof(MM_Animation.QuestToMenu), fire);
        var quest = manager.OBQuest;
        quest.TxtCash = Counters(world, screen, out quest.TxtMedal, out _, out var medalBox, pops: true);
        screens.QuestMedal = medalBox.GetComponent<AnimatedPanel>()!;
        // Wider than the shop's row because it holds three boxes: 960 - 3 * 290 leaves 45 on
        // either side of the middle one.
        var row = Ui.Box(world, "Items", screen, Ui.Top, new Vector2(0, 160), new Vector2(960, 90));
        quest.TxtGarnade = MenuLook.Counter(world, row, "GrenadeBox", Ui.Left, Vector2.Zero, "dot", MenuLook.GrenadeColour, MenuTexts.Grenade);
        quest.TxtArmor = MenuLook.Counter(world, row, "ArmorBox", Ui.Centre, Vector2.Zero, "ring", MenuLook.ArmorColour, MenuTexts.Armor);
        // Must be assigned before QuestScreen.Build, which receives this text as an argument.
        manager.TextTotalQuest = MenuLook.Counter(world, row, "OpenQuestBox", Ui.Right, Vector2.Zero, "check", UiColours.Accent, MenuTexts.OpenQuests);
        QuestScreen.Build(world, screen, managerObject, manager.TextTotalQuest);
        // The list starts with the menu: the screen is active for the first frame, then hidden.
        screen.SetActive(true);
        // Added only once the screen is switched on, because MenuLook.Screen creates it inactive.
        screen.Add(new WakeThenHide());
        return panel;
    }

    public static AnimatedPanel BuildScore(World world, SceneObject canvas, SceneObject managerObject, MM_manager manager, SceneObject fire)
    {
        var panel = MenuLook.Screen(world, canvas, ScoreName);
        var screen = panel.Object;
        BackShowingFire(MenuLook.Header(world, screen, MenuTexts.Score, ScoreBackName), managerObject, nameof(MM_Animation.ScoreToMenu), fire);
        var card = Ui.Panel(world, "Card", screen, Ui.Centre, new Vector2(0, 40), new Vector2(1000, 640));
        var score = manager.OBScore;
        // The order matters: the assignment after the loop picks the texts by index, so a row
        // moved or inserted here must be matched there, or a number appears beside the wrong
        // caption.
        var rows = new (string Caption, string Icon, Engine.Rendering.Colour Colour)[]
        {
            (MenuTexts.ScoreKills, "crosshair", UiColours.Accent),
            (MenuTexts.ScoreHeadshots, "dot", Ui.Danger),
            (MenuTexts.ScoreTime, "play", UiColours.Text),
            (MenuTexts.Medal, "star", MenuLook.MedalColour),
            (MenuTexts.Cash, "dot", MenuLook.CashColour),
        };
        var values = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var (caption, icon, colour) = rows[i];
            // Rows start at 60, 172, 284, 396 and 508; the last ends at 596 inside the 640 high
            // card, so a sixth would not fit.
            float y = 60 + i * 112;
            // The 18 centres the 52 high icon on the 88 high caption: (88 - 52) / 2.
            Ui.Icon(world, "Icon" + i, card, Ui.TopLeft, new Vector2(90, y + 18), 52, icon, colour);
            Ui.Label(world, "Caption" + i, card, Ui.TopLeft, new Vector2(170, y), new Vector2(400, 88), caption, 44, UiColours.Text, TextAnchor.MiddleLeft);
            values[i] = Ui.Label(world, "Value" + i, card, Ui.TopRight, new Vector2(-90, y), new Vector2(360, 88), "0", 52, colour, TextAnchor.MiddleRight);
        }
        (score.TxtKill, score.TxtHeadshot, score.TxtTotalTime, score.TxtMedal, score.TxtCash) = (values[0], values[1], values[2], values[3], values[4]);
        return panel;
    }

    /// <summary>The cash and medal boxes at the top right; returns the cash text.</summary>
    private static Text Counters(World world, SceneObject screen, out Text medal, out SceneObject cashBox, out SceneObject medalBox, bool pops = false)
    {
        var cash = MenuLook.Counter(world, screen, "CashBox", Ui.TopRight, CounterAt(1), "dot", MenuLook.CashColour, MenuTexts.Cash, pops);
        medal = MenuLook.Counter(world, screen, "MedalBox", Ui.TopRight, CounterAt(0), "star", MenuLook.MedalColour, MenuTexts.Medal, pops);
        // Counter returns the number's text, whose parent is the box itself. If Counter ever nests
        // that text deeper, these two lines would return the wrong object.
        cashBox = cash.Transform.Parent!.Object;
        medalBox = medal.Transform.Parent!.Object;
        return cash;
    }

    /// <summary>A back button that moves the screen out and shows the main menu's fire again.</summary>
    internal static void BackShowingFire(Button back, SceneObject managerObject, string move, SceneObject fire)
    {
        // Counterpart of the HidesFire flag in MenuScreens.ScreenButtons: a screen whose button
        // hides the glow needs this on its way back, or the main menu would return without it.
        back.Bind(managerObject, move);
        back.Clicked += () => fire.SetActive(true);
    }
}
