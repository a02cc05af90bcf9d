/*
 * Checks how often the menu shows a full-screen advert. The count is the static
 * MM_manager.ads_fre, which outlives scenes and tests, so each test sets it to 2 before calling
 * Show_interstitial.
 */
using Kestrovan.Game.Menu;

namespace Kestrovan.Game.Tests.Menu;

public class InterstitialTests
{
    [Fact]
    public void From_app_start_the_second_call_shows_an_advert_and_then_every_fourth()
    {
        using var run = new MenuRun();
        MM_manager.ads_fre = 2;
        var shownOn = new List<int>();
        for (int call = 1; call <= 10; call++)
        {
            run.Manager.Show_interstitial();
            // Showing one puts the counter back to 0.
            if (MM_manager.ads_fre == 0) shownOn.Add(call);
        }
        // From 2 the first call gives 3 and the second shows an advert and resets to 0. Four more
        // calls are then needed each time, hence 6 and 10.
        Assert.Equal([2, 6, 10], shownOn);
    }

    [Fact]
    public void The_counter_outlives_the_menu_scene()
    {
        using var run = new MenuRun();
        MM_manager.ads_fre = 2;
        run.Manager.Show_interstitial();
        run.Host.Load(Kestrovan.Game.Scenes.GameScenes.MenuIndex);
        run.Host.Frames(1);
        Assert.Equal(3, MM_manager.ads_fre);
        run.Manager.Show_interstitial();
        Assert.Equal(0, MM_manager.ads_fre);
    }
}
