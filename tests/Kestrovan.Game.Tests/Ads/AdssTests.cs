/*
 * Checks which of the advert component's operations call the host activity, and that such a call
 * cleans up after itself. The tests place the component on an object in a BridgeStage, run its
 * operations by name or directly, and read the calls and open handles that the stage records. Of
 * the operations tried here, only show_BannerAds reaches the host, as a call to chaping.
 */
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Ads;

namespace Kestrovan.Game.Tests.Ads;

public class AdssTests
{
    /// <summary>
    /// The first test looks the object up by this name, as the operations are sent to the object
    /// and not to the component.
    /// </summary>
    private static Adss PlaceAds(BridgeStage stage) => stage.World.Create("Ads").AddComponent<Adss>();

    [Theory]
    [InlineData("mission completed", "chaping()", "show_BannerAds")]
    [InlineData("game over", "chaping()", "show_BannerAds")]
    [InlineData("pause", "chaping()", "show_BannerAds", "ShowInterstitialPlusRequest")]
    [InlineData("resume, replay, next mission", "", "hide_BannerAds")]
    [InlineData("home", "", "hide_BannerAds", "showInterstitial")]
    [InlineData("result-screen advert", "", "showInterstitial")]
    [InlineData("loading a mission", "", "hide_BannerAds", "showInterstitial")]
    [InlineData("back key in the menu", "", "hide_BannerAds", "showInterstitial")]
    [InlineData("interstitial frequency counter", "", "hide_BannerAds", "ShowInterstitialPlusRequest")]
    [InlineData("placement points", "", "RequestBanner", "RequestInterstitialAd")]
    public void Each_advert_moment_reaches_the_host_with_its_method_and_no_other(string moment, string calls, params string[] operations)
    {
        using var stage = new BridgeStage();
        PlaceAds(stage);
        var ads = stage.World.Find("Ads")!;

        // Send returns how many receivers took the operation. Requiring exactly 1 catches a
        // renamed method, which would otherwise look like an operation that rightly calls nothing.
        foreach (var operation in operations)
            Assert.True(Operations.Send(ads, operation) == 1, $"{moment}: Adss has no operation {operation}");

        // The expected calls are one string joined by spaces, and an empty string means that the
        // host was not called at all.
        Assert.Equal(calls, string.Join(" ", stage.Activity.Calls));
    }

    [Fact]
    public void The_interstitial_call_releases_its_handles_also_when_it_fails()
    {
        using var stage = new BridgeStage();
        var ads = PlaceAds(stage);
        ads.show_BannerAds();
        Assert.Equal(0, stage.Bridge.OpenHandles);

        // Makes the host method throw by name. The exception must reach the caller, and the
        // handles opened for the call must still be closed.
        stage.Activity.Failing.Add("chaping");
        Assert.Throws<HostCallException>(ads.show_BannerAds);
        Assert.Equal(0, stage.Bridge.OpenHandles);
    }

    [Fact]
    public void Without_a_host_activity_the_interstitial_call_goes_nowhere_and_the_game_goes_on()
    {
        using var stage = new BridgeStage();
        // Removed before the component is placed, so it never sees an activity.
        stage.Bridge.Activity = null;
        var ads = PlaceAds(stage);

        ads.show_BannerAds();
        stage.Host.Frames(1);

        Assert.Contains(stage.Lines, l => l.Text.Contains("chaping() goes nowhere"));
    }
}
