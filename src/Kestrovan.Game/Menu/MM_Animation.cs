using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Menu;

/// <summary>
/// Moves the menu's seven screens in and out, keeps the name of the screen on top in
/// <see cref="status"/>, pops the counter boxes and answers the back key: the exit window on
/// the main menu, the way back to the main menu on every other screen.
/// </summary>
public sealed class MM_Animation : Component
{
    public const string MenuStatus = "Menu", LevelStatus = "Levelselection", ShopStatus = "Shop", ScoreStatus = "Score",
        StoreStatus = "Store", QuestStatus = "Quest", SettingStatus = "setting";

    public Canvas m_Canvas = null!;
    public AnimatedPanel MainMenu = null!, Store = null!, Shop = null!, Quest = null!, LevelSelection = null!, Score = null!, Setting = null!;
    public AnimatedPanel QuestMedal = null!, ShopMedal = null!, ShopCash = null!;
    public SceneObject Fire = null!;
    public string status = MenuStatus;
    public SceneObject Exit_window = null!;
    /// <summary>A page opened over a screen (the desktop's second settings page): the back key closes it first.</summary>
    public SceneObject? SubPage;

    /// <summary>Whether the back key (Escape) was released this frame.</summary>
    public static bool BackKeyReleased(World world) =>
        AppInfo.Of(world).BackPressed || InputSystem.Of(world).GetButtonUp(InputNames.Back);

    /// <summary>Whether the back key (Escape) went down this frame.</summary>
    public static bool BackKeyPressed(World world) =>
        AppInfo.Of(world).BackPressed || InputSystem.Of(world).GetButtonDown(InputNames.Back);

    protected override void OnWake()
    {
        if (Enabled) UiSystem.Of(World).AutoAnimation = false;
    }

    protected override void OnStart()
    {
        MainMenu.MoveIn();
        m_Canvas.InputEnabled = true;
        // The menu is played with a free pointer, whatever the scene before it wanted.
        InputSystem.Of(World).WantsMouseCapture = false;
    }

    protected override void OnFrame()
    {
        if (BackKeyReleased(World)) BackKey();
    }

    /// <summary>What the back key does on the screen on top.</summary>
    public void BackKey()
    {
        // A page the host opened over the menu is closed first, as its close button would.
        if (World.Services.Get<HostOverlays>() is { AnyModal: true } overlays)
        {
            overlays.CloseTop();
            return;
        }
        if (SubPage is { ActiveSelf: true } page)
        {
            page.SetActive(false);
            ScreenOf(status)?.Object.SetActive(true);
            return;
        }
        switch (status)
        {
            case MenuStatus:
                // Escape toggles the exit window, as a desktop player expects.
                Exit_window.SetActive(!Exit_window.ActiveSelf);
                break;
            case LevelStatus:
                LevelSelectionToMenu();
                break;
            case ShopStatus:
                GetComponent<MM_manager>()?.ShoptoMenu();
                ShopToMenu();
                break;
            case ScoreStatus:
                ScoreToMenu();
                Fire.SetActive(true);
                break;
            case StoreStatus:
                StoreToMenu();
                Fire.SetActive(true);
                break;
            case QuestStatus:
                QuestToMenu();
                Fire.SetActive(true);
                break;
            case SettingStatus:
                SettingToMenu();
                Fire.SetActive(true);
                break;
        }
    }

    /// <summary>The screen of a status name (null for an unknown one).</summary>
    public AnimatedPanel? ScreenOf(string name) => name switch
    {
        MenuStatus => MainMenu,
        LevelStatus => LevelSelection,
        ShopStatus => Shop,
        ScoreStatus => Score,
        StoreStatus => Store,
        QuestStatus => Quest,
        SettingStatus => Setting,
        _ => null,
    };

    public void MenuToLevelSelection() => FromMenu(LevelSelection, LevelStatus);
    public void MenuToShop() => FromMenu(Shop, ShopStatus);
    public void MenuToScore() => FromMenu(Score, ScoreStatus);
    public void MenuToStore() => FromMenu(Store, StoreStatus);
    public void MenuToQuest() => FromMenu(Quest, QuestStatus);
    public void MenuToSetting() => FromMenu(Setting, SettingStatus);

    public void LevelSelectionToMenu() => ToMenu(LevelSelection);
    public void ShopToMenu() => ToMenu(Shop);
    public void ScoreToMenu() => ToMenu(Score);
    public void StoreToMenu() => ToMenu(Store);
    public void QuestToMenu() => ToMenu(Quest);
    public void SettingToMenu() => ToMenu(Setting);

    public void ShopToStore()
    {
        status = StoreStatus;
        Store.MoveIn(withChildren: true);
        Shop.MoveOut(withChildren: true);
    }

    public void QuestMedalA() => Pop(QuestMedal);
    public void ShopCashA() => Pop(ShopCash);
    public void ShopMedalA() => Pop(ShopMedal);

    private void FromMenu(AnimatedPanel screen, string name)
    {
        status = name;
        Exit_window.SetActive(false);
        MainMenu.MoveOut(withChildren: true);
        screen.MoveIn(withChildren: true);
    }

    private void ToMenu(AnimatedPanel screen)
    {
        status = MenuStatus;
        MainMenu.MoveIn(withChildren: true);
        screen.MoveOut(withChildren: true);
    }

    // A counter box pops: it swells and settles back.
    private static void Pop(AnimatedPanel box)
    {
        if (box.GetComponent<RectTransform>() is not { } rect) return;
        Tween.Value(box.Object, 1.25f, 1f, 0.2f, v => rect.Scale = new Vector2(v), null, Ease.OutCubic);
    }
}
