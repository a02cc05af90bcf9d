/*
 * Calls the host activity by method name, the way a game does through the bridge, and checks the
 * overlays it opens and the replies it sends. Stage sets up a world with the platform services and
 * a reply object; Call goes through the player class to the current activity. A call opens an
 * overlay in HostOverlays, frames run its countdown, and a video watched to its end reports back
 * to the Reports component. Tests advance time only through the host's frames.
 */
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Platform;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because
/// PlayerTexts.Current is static and one test replaces it for a while.
/// </summary>
[Collection(PlatformCollection.Name)]
public class HostActivityTests
{
    /// <summary>A world with the platform installed and an "AndroidObj" that notes the activity's reports.</summary>
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Host = new HeadlessHost(new SceneCatalog().Add(0, "t", w =>
                w.Create(HostActivity.ReplyObject).Add(new Reports())));
            // The opener does nothing, so no page is opened outside the test.
            App = new AppInfo(opener: _ => { });
            // The services belong to the world and not to the scene, so they can be installed
            // before the load and are still there after it.
            PlatformServices.Install(Host.World, App);
            Host.Load("t");
        }

        public HeadlessHost Host { get; }
        public AppInfo App { get; }
        public HostOverlays Overlays => Host.World.Services.Require<HostOverlays>();
        public HostBridge Bridge => HostBridge.Of(Host.World);
        public List<string> Reported => Host.World.FindComponent<Reports>()!.Texts;

        public void Call(string method, params string[] args)
        {
            // Both handles are released on leaving, also when the call throws; the last test
            // counts on that when it expects no open handles.
            using var player = Bridge.OpenPlayerClass();
            using var current = player.GetStatic("currentActivity");
            current.Call(method, args);
        }

        public void Dispose() => Host.Dispose();
    }

    private sealed class Reports : Component
    {
        public List<string> Texts { get; } = new();
        /// <summary>
        /// No test calls this method: the activity's reply arrives here, on the object named by
        /// HostActivity.ReplyObject.
        /// </summary>
        public void AdSuccessCallBack(string text) => Texts.Add(text);
    }

    [Fact]
    public void A_watched_video_counts_down_on_real_time_and_then_reports_its_type()
    {
        using var stage = new Stage();
        stage.Host.World.Clock.TimeScale = 0f; // an offer window paused the game

        stage.Call("GameVideo1", "1");
        var video = Assert.Single(stage.Overlays.Open);
        Assert.True(video.Modal);
        Assert.Equal(5, video.CountdownShown);

        stage.Host.Seconds(2.5f);
        // The seconds left are rounded up: after 2.5 of 5 the video shows 3.
        Assert.Equal(3, video.CountdownShown);
        Assert.Empty(stage.Reported);

        // This makes 5.1 seconds in all, just past the end, so the video closes itself and
        // reports.
        stage.Host.Seconds(2.6f);
        Assert.Empty(stage.Overlays.Open);
        Assert.Equal(["1"], stage.Reported);

        // More than another full countdown passes, to show that the report is not repeated.
        stage.Host.Seconds(6f);
        Assert.Equal(["1"], stage.Reported);
    }

    [Fact]
    public void A_video_closed_early_reports_nothing()
    {
        using var stage = new Stage();
        stage.Call("GameVideo1", "1");
        stage.Host.Seconds(4f);

        stage.Overlays.Top!.Close();
        // Seven seconds have now passed, so a countdown that went on after the close would have
        // reported by this point.
        stage.Host.Seconds(3f);

        Assert.Empty(stage.Overlays.Open);
        Assert.Empty(stage.Reported);
    }

    [Fact]
    public void A_second_video_asked_for_while_one_plays_is_ignored()
    {
        using var stage = new Stage();
        stage.Call("GameVideo1", "1");
        stage.Host.Seconds(1f);
        stage.Call("GameVideo1", "1");

        // A second video begun at 1 second would end at 6, and the test runs to 7, so two reports
        // would show if the second call had counted.
        stage.Host.Seconds(6f);

        Assert.Equal(["1"], stage.Reported);
    }

    [Fact]
    public void The_interstitial_card_keeps_the_game_running_until_closed()
    {
        using var stage = new Stage();
        var clock = stage.Host.World.Clock;

        stage.Call("chaping");
        // Asking again while the card is open must not add another one; Assert.Single below
        // depends on it.
        stage.Call("chaping");
        float before = clock.Time;
        stage.Host.Seconds(1f);

        var card = Assert.Single(stage.Overlays.Open);
        Assert.Equal(OverlayKind.Interstitial, card.Kind);
        Assert.False(card.Modal);
        Assert.Equal(1f, clock.TimeScale);
        // Unlike the video, the card is not modal, so game time must go on. The 0.9 leaves some
        // room below the full second.
        Assert.True(clock.Time - before > 0.9f);

        card.Close();
        Assert.Empty(stage.Overlays.Open);
    }

    [Theory]
    [InlineData("ChaPing", OverlayKind.Interstitial)]
    [InlineData("KeFu", OverlayKind.ServicePage)]
    [InlineData("MoreGame", OverlayKind.MoreGames)]
    [InlineData("Hide", OverlayKind.Privacy)]
    public void Service_calls_open_their_page(string method, OverlayKind kind)
    {
        using var stage = new Stage();
        stage.Call(method);

        var page = Assert.Single(stage.Overlays.Open);
        Assert.Equal(kind, page.Kind);
        // The expected text is taken from PlayerTexts.Current, so the test holds whatever the
        // wording is.
        Assert.Equal(PageOf(PlayerTexts.Current, kind), new PageText(page.Title, page.Body));
        Assert.True(stage.Overlays.CloseTop());
        // With nothing left open, CloseTop returns false and does not throw.
        Assert.False(stage.Overlays.CloseTop());
    }

    /// <summary>
    /// Kinds not named here fall to the privacy text, so a new kind needs an arm of its own before
    /// it is tested.
    /// </summary>
    private static PageText PageOf(PlayerTexts texts, OverlayKind kind) => kind switch
    {
        OverlayKind.Interstitial => texts.Interstitial,
        OverlayKind.ServicePage => texts.ServicePage,
        OverlayKind.MoreGames => texts.MoreGames,
        _ => texts.Privacy,
    };

    [Fact]
    public void The_pages_and_the_video_show_the_texts_the_game_puts_in_place()
    {
        var texts = new PlayerTexts
        {
            ServicePage = new("Help desk", "Mail us."),
            RewardedVideoTitle = "Bonus clip",
            VideoNotice = "Stay to the end.",
        };
        // The texts are shared by the whole process, so the old ones are put back in the finally
        // block even when an assertion fails.
        var before = PlayerTexts.Current;
        PlayerTexts.Current = texts;
        try
        {
            using var stage = new Stage();
            stage.Call("KeFu");
            stage.Call("GameVideo1", "1");

            // Both overlays are open together and are listed in the order they were opened.
            Assert.Equal([("Help desk", "Mail us."), ("Bonus clip", "Stay to the end.")], stage.Overlays.Open.Select(o => (o.Title, o.Body)));
        }
        finally
        {
            PlayerTexts.Current = before;
        }
    }

    [Fact]
    public void QuitGame_asks_the_app_to_quit()
    {
        using var stage = new Stage();
        stage.Call("QuitGame");
        Assert.True(stage.App.QuitRequested);
    }

    /// <summary>
    /// A call must match in exact case and in number of arguments: "chaping" and "ChaPing" exist
    /// but "Chaping" does not, and GameVideo1 takes exactly one argument.
    /// </summary>
    [Theory]
    [InlineData("Chaping")]
    [InlineData("gamevideo1")]
    [InlineData("startActivity")]
    [InlineData("GameVideo1")]
    [InlineData("KeFu", "extra")]
    [InlineData("GameVideo1", "1", "2")]
    public void Methods_the_activity_does_not_have_fail_and_change_nothing(string method, params string[] args)
    {
        using var stage = new Stage();

        var e = Assert.Throws<HostCallException>(() => stage.Call(method, args));

        Assert.Contains($"'{method}'", e.Message);
        Assert.Empty(stage.Overlays.Open);
        // The failed call must not leak the class or activity handle that it had opened.
        Assert.Equal(0, stage.Bridge.OpenHandles);
    }
}
