/*
 * Checks how the player leaves each menu screen, by the back key or by the screen's own button. A
 * test opens a screen by clicking, calls Settle so that the panels have come to rest, goes back,
 * and compares the status text, the visible panels and the fire object. The two ways back differ
 * for the fire: the button shows it for all six screens, the key for only four. The remaining
 * tests cover what the key does first when a window, a second page or a displayed gun is in the
 * way.
 */
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.Scenes.Screens;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class BackKeyTests
{
    /// <summary>
    /// The last value is false for the level list and the shop, where the key returns to the main
    /// menu but leaves the fire hidden.
    /// </summary>
    public static TheoryData<string, string, string, bool> Screens => new()
    {
        // main-menu button, status, screen, whether coming back by the key shows the fire
        { "PlayButton", MM_Animation.LevelStatus, LevelListScreen.Name, false },
        { "ShopButton", MM_Animation.ShopStatus, MenuPages.ShopName, false },
        { "StoreButton", MM_Animation.StoreStatus, MenuPages.StoreName, true },
        { "QuestButton", MM_Animation.QuestStatus, MenuPages.QuestName, true },
        { "ScoreButton", MM_Animation.ScoreStatus, MenuPages.ScoreName, true },
        { "SettingButton", MM_Animation.SettingStatus, SettingScreen.Name, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_opens_by_its_button_and_the_back_key_brings_the_main_menu(string button, string status, string screen, bool fireBack)
    {
        using var run = new MenuRun();
        run.Settle();
        run.Click(button);
        run.Settle();
        Assert.Equal(status, run.Screens.status);
        Assert.True(run.Shown(screen));
        Assert.False(run.Shown(MenuScreens.MainMenuName));
        // Keep the fire hidden, so the key's own showing of it is what the test sees.
        run.Screens.Fire.SetActive(false);

        run.Escape();
        Assert.Equal(MM_Animation.MenuStatus, run.Screens.status);
        Assert.True(run.Shown(MenuScreens.MainMenuName));
        Assert.False(run.Shown(screen));
        Assert.Equal(fireBack, run.Screens.Fire.ActiveSelf);
        // On the main menu the same key opens the exit window, so a single press must not both
        // close the screen and open that window.
        Assert.False(run.Shown(MenuScreens.ExitWindowName));
    }

    public static TheoryData<string, string, string> BackButtons => new()
    {
        { "PlayButton", LevelListScreen.Name, LevelListScreen.BackName },
        { "ShopButton", MenuPages.ShopName, MenuPages.ShopBackName },
        { "StoreButton", MenuPages.StoreName, MenuPages.StoreBackName },
        { "QuestButton", MenuPages.QuestName, MenuPages.QuestBackName },
        { "ScoreButton", MenuPages.ScoreName, MenuPages.ScoreBackName },
        { "SettingButton", SettingScreen.Name, SettingScreen.BackName },
    };

    [Theory]
    [MemberData(nameof(BackButtons))]
    public void Every_screen_goes_back_by_its_own_back_button_with_the_fire_shown(string button, string screen, string back)
    {
        using var run = new MenuRun();
        run.Settle();
        run.Click(button);
        run.Settle();
        run.Click(back);
        run.Settle();
        Assert.Equal(MM_Animation.MenuStatus, run.Screens.status);
        Assert.True(run.Shown(MenuScreens.MainMenuName));
        Assert.False(run.Shown(screen));
        // The fire is expected for all six screens here, including the level list and the shop, so
        // the button cannot simply share the key's handling.
        Assert.True(run.Screens.Fire.ActiveSelf);
    }

    [Fact]
    public void The_back_key_on_the_main_menu_opens_the_exit_window_and_again_closes_it()
    {
        using var run = new MenuRun();
        run.Settle();
        run.Escape();
        Assert.True(run.Shown(MenuScreens.ExitWindowName));
        // The second press only closes the window. Quitting is requested through the exit button
        // followed by its confirmation.
        run.Escape();
        Assert.False(run.Shown(MenuScreens.ExitWindowName));
        run.Click("ExitButton");
        run.Click("ExitConfirm");
        Assert.True(run.App.QuitRequested);
    }

    [Fact]
    public void The_back_key_on_the_shop_hides_the_gun_and_refreshes_the_counters_before_the_screens_move()
    {
        using var run = new MenuRun();
        var gun = run.World.Create("CurrentGun");
        // The test supplies its own object as the displayed gun, so that its hiding can be
        // observed directly.
        run.Manager.OBWeapon.CurrentGun = gun;
        run.Settle();
        run.Click("ShopButton");
        run.Settle();
        // The balances change while the shop is already open, so the main menu can only show 321
        // and 12 if the key press itself refreshes the counters.
        PlayerPref.TotalDoller = 321;
        PlayerPref.TotalMedal = 12;
        // The flag is set by hand and a single frame run, so the checks see the menu while its
        // panel is still moving in. Letting the panels settle first would hide whether the gun and
        // counters were handled before the movement.
        run.App.BackPressed = true;
        run.Host.Frames(1);
        // In the key's own frame: the gun is hidden and the main menu already shows the new balances.
        Assert.False(gun.ActiveSelf);
        Assert.Equal(("321", "12"), (run.Manager.OBMenu.TxtCash.Value, run.Manager.OBMenu.TxtMedal.Value));
        Assert.Equal(PanelState.MovingIn, run.Screens.MainMenu.State);
    }

    [Fact]
    public void The_store_reached_from_the_shop_goes_back_to_the_main_menu()
    {
        using var run = new MenuRun();
        run.Settle();
        run.Click("ShopButton");
        run.Settle();
        run.Click(MenuPages.ToStoreName);
        run.Settle();
        Assert.Equal(MM_Animation.StoreStatus, run.Screens.status);
        Assert.True(run.Shown(MenuPages.StoreName));
        Assert.False(run.Shown(MenuPages.ShopName));
        // The store does not remember that it was opened from the shop: one press leads to the
        // main menu, and the shop stays hidden.
        run.Escape();
        Assert.Equal(MM_Animation.MenuStatus, run.Screens.status);
        Assert.True(run.Shown(MenuScreens.MainMenuName));
        Assert.False(run.Shown(MenuPages.StoreName));
    }

    [Fact]
    public void The_back_key_closes_the_second_settings_page_first()
    {
        using var run = new MenuRun();
        run.Settle();
        run.Click("SettingButton");
        run.Settle();
        run.Click(MoreSettingsScreen.OpenButtonName);
        // No Settle comes before this check, so the second page must be visible straight after the
        // click.
        Assert.True(run.Shown(MoreSettingsScreen.Name));
        run.Escape();
        Assert.False(run.Shown(MoreSettingsScreen.Name));
        // The second page has no status of its own. The status stays on settings, so the first
        // press closes only that page and the next one leaves settings.
        Assert.Equal(MM_Animation.SettingStatus, run.Screens.status);
        Assert.True(run.Shown(SettingScreen.Name));
        run.Escape();
        Assert.Equal(MM_Animation.MenuStatus, run.Screens.status);
    }
}
