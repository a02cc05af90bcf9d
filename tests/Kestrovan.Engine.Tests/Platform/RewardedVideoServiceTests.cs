/*
 * Checks when a rewarded video can be shown and which result its caller gets. A test initializes
 * the service with a game id, shows a placement with a callback, then moves the overlays' time on
 * with Advance or closes the top one. The outcome comes back through the callback as Finished,
 * Skipped or Failed. Watched time is only what the test passes to Advance, so no real waiting is
 * involved.
 */
using Kestrovan.Engine.Platform;

namespace Kestrovan.Engine.Tests.Platform;

[Collection(PlatformCollection.Name)]
public class RewardedVideoServiceTests
{
    private static readonly PlatformSettings Settings = PlatformSettings.Default;

    /// <summary>
    /// Only the form of the id counts, so seven zeros pass. The Arabic-Indic case has seven
    /// characters that Unicode calls digits, so a check with char.IsDigit would wrongly let it in.
    /// </summary>
    [ExpectsLoggedErrors]
    [Theory]
    [InlineData("1234567", true)]
    [InlineData("0000000", true)]
    [InlineData("123456", false)]
    [InlineData("12345678", false)]
    [InlineData("12345a7", false)]
    [InlineData("١٢٣٤٥٦٧", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_a_seven_digit_game_id_starts_the_service(string? id, bool starts)
    {
        var service = new RewardedVideoService(new HostOverlays(), Settings);

        Assert.Equal(starts, service.Initialize(id, testMode: false));
        Assert.Equal(starts, service.IsInitialized);
        Assert.Equal(starts, service.IsReady("rewardedVideo"));
    }

    [Theory]
    [InlineData(5.0f, ShowResult.Finished)]
    [InlineData(4.9f, ShowResult.Skipped)]
    [InlineData(0.0f, ShowResult.Skipped)]
    public void A_placement_reports_finished_only_when_watched_to_its_end(float watchedSeconds, ShowResult expected)
    {
        var overlays = new HostOverlays();
        var service = new RewardedVideoService(overlays, Settings);
        service.Initialize("1234567", testMode: false);
        var results = new List<ShowResult>();

        service.Show("rewardedVideo", results.Add);
        // A placement is not ready while its own video is up, and becomes ready again once the
        // result is out.
        Assert.False(service.IsReady("rewardedVideo"));
        overlays.Advance(watchedSeconds);
        overlays.CloseTop();

        // Comparing the whole list also proves that the result is reported once, even when
        // CloseTop follows a video that was watched to its end.
        Assert.Equal([expected], results);
        Assert.True(service.IsReady("rewardedVideo"));
    }

    [Fact]
    public void Placements_that_are_not_ready_fail_at_once()
    {
        var results = new List<ShowResult>();
        var overlays = new HostOverlays();

        // Three separate causes follow: a service never initialized, an unknown placement, and no
        // overlays to show a video on.
        new RewardedVideoService(overlays, Settings).Show("rewardedVideo", results.Add);

        var service = new RewardedVideoService(overlays, Settings);
        service.Initialize("1234567", testMode: true);
        service.Show("noSuchPlacement", results.Add);

        var noPlayer = new RewardedVideoService(null, Settings);
        noPlayer.Initialize("1234567", testMode: false);
        noPlayer.Show("rewardedVideo", results.Add);

        // No time was advanced, so the three failures must have been reported from within Show
        // itself.
        Assert.Equal([ShowResult.Failed, ShowResult.Failed, ShowResult.Failed], results);
        Assert.Empty(overlays.Open);
    }

    [Fact]
    public void The_default_placement_shows_the_same_video_overlay()
    {
        var overlays = new HostOverlays();
        var service = new RewardedVideoService(overlays, Settings);
        service.Initialize("1234567", testMode: false);

        service.Show();

        var video = Assert.Single(overlays.Open);
        Assert.Equal(OverlayKind.RewardedVideo, video.Kind);
        Assert.Equal(HostOverlays.VideoSeconds, video.Duration);
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void A_result_handler_that_throws_is_logged_and_the_overlays_go_on()
    {
        var overlays = new HostOverlays();
        var service = new RewardedVideoService(overlays, Settings);
        service.Initialize("1234567", testMode: false);
        using var log = new LogCapture("The result Finished of a rewarded video was not handled");

        service.Show("rewardedVideo", _ => throw new InvalidOperationException("handler broke"));
        // Reaching the full duration ends the video and calls the handler from inside Advance, so
        // an uncaught exception would surface here.
        overlays.Advance(HostOverlays.VideoSeconds);

        Assert.Single(log.At(LogLevel.Error));
        Assert.Empty(overlays.Open);
    }
}
