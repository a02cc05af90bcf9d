/*
 * Follows a rewarded video from the request, through the host bridge, to the counter it pays into.
 * ShowRewardedAd stores the wanted type in the static PlayerPref and asks the activity for a
 * video; nothing is granted until the activity's report comes back and is handled in the next
 * frame. Menu rewards run on the small BridgeStage, mission rewards on OfferStage with its panels
 * and HUD. BridgeStage does not reset PlayerPref, so tests using it do that first, while
 * OfferStage resets it in its constructor.
 */
using Kestrovan.Engine;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Ads;

public class RewardTests
{
    /// <summary>
    /// Names of the icon objects under the reward window; they are used both to build the window
    /// and to find which icon a reward switched on.
    /// </summary>
    private static readonly string[] Icons = ["cash", "medal", "grenade", "armor"];

    /// <summary>The menu's reward window (text and four icons, all hidden) and the glue on one object.</summary>
    private static VexelAdsExample PlaceMenuRewards(BridgeStage stage)
    {
        var world = stage.World;
        var window = world.Create("RewardAds");
        Text.Create(world, "RewardText", window, "");
        foreach (var icon in Icons) world.Create(icon, window);
        // Window and backdrop start hidden, so finding them active later proves that a reward
        // opened them.
        window.SetActive(false);
        var backdrop = world.Create("RewardAds_panal");
        backdrop.SetActive(false);
        return world.Create("Ads").Add(new VexelAdsExample { gameID = "1234567", RewardAds = window, RewardAds_panal = backdrop });
    }

    /// <summary>
    /// Maps a saved key to its value in memory, so a test can compare both copies. Any key not
    /// listed falls through to armor.
    /// </summary>
    private static int Counter(string key) => key switch
    {
        SavedKeys.TotalDoller => PlayerPref.TotalDoller,
        SavedKeys.TotalMedal => PlayerPref.TotalMedal,
        SavedKeys.TotalGarnade => PlayerPref.TotalGrenade,
        _ => PlayerPref.TotalArmor,
    };

    [Theory]
    [InlineData("Cash", SavedKeys.TotalDoller, 15, "金钱 + 15", "cash")]
    [InlineData("Medal", SavedKeys.TotalMedal, 3, "勋章 + 3", "medal")]
    [InlineData("Grenade", SavedKeys.TotalGarnade, 1, "手榴弹 + 1", "grenade")]
    [InlineData("Armor", SavedKeys.TotalArmor, 1, "护甲 + 1", "armor")]
    public void A_menu_reward_waits_for_the_watched_video_then_shows_its_window_and_saves_its_count(
        string type, string key, int amount, string text, string icon)
    {
        // Comes before the stage because PlayerPref is static and would otherwise carry counts and
        // the pending type over from an earlier test.
        PlayerPref.ResetToInitial();
        using var stage = new BridgeStage();
        var rewards = PlaceMenuRewards(stage);
        (PlayerPref.TotalDoller, PlayerPref.TotalMedal, PlayerPref.TotalGrenade, PlayerPref.TotalArmor) = (10, 10, 10, 10);

        rewards.ShowRewardedAd(type);
        // Two frames without a report must change nothing: the type is remembered and the video
        // requested, but the count stays at 10 and the window hidden.
        stage.Host.Frames(2);

        Assert.Equal(type, PlayerPref.RewardedBonusType);
        Assert.Equal(["GameVideo1(1)"], stage.Activity.Calls);
        Assert.Equal(10, Counter(key));
        Assert.False(rewards.RewardAds!.ActiveSelf);

        stage.Report("1");

        // Memory and store are checked separately, as a reward has to reach both; cash, for
        // example, goes from 10 to 25 in each.
        Assert.Equal(10 + amount, Counter(key));
        Assert.Equal(10 + amount, stage.Host.Store.GetInt(key));
        Assert.True(rewards.RewardAds.ActiveSelf && rewards.RewardAds_panal!.ActiveSelf);
        Assert.Equal(text, rewards.RewardAds.Transform.Find("RewardText")!.Object.GetComponent<Text>()!.Value);
        Assert.Equal([icon], Icons.Where(i => rewards.RewardAds.Transform.Find(i)!.Object.ActiveSelf));
        // All four counters began at 10, so three still at 10 means that only the requested one
        // was paid.
        int[] counters = [PlayerPref.TotalDoller, PlayerPref.TotalMedal, PlayerPref.TotalGrenade, PlayerPref.TotalArmor];
        Assert.Equal(3, counters.Count(c => c == 10));
    }

    [Fact]
    public void A_newer_request_replaces_the_pending_one_and_each_report_grants_it_again()
    {
        PlayerPref.ResetToInitial();
        using var stage = new BridgeStage();
        var rewards = PlaceMenuRewards(stage);

        rewards.ShowRewardedAd("Cash");
        // Only one type is pending at a time: this overwrites Cash, so the first report pays one
        // grenade and no cash, although two videos were requested.
        rewards.ShowRewardedAd("Grenade");
        stage.Report("1");

        Assert.Equal((0, 1), (PlayerPref.TotalDoller, PlayerPref.TotalGrenade));
        Assert.Equal(0, stage.Host.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(["GameVideo1(1)", "GameVideo1(1)"], stage.Activity.Calls);

        // The pending type is not cleared when it pays, so a second report without a new request
        // adds another grenade.
        stage.Report("1");
        Assert.Equal(2, stage.Host.Store.GetInt(SavedKeys.TotalGarnade));
    }

    /// <summary>
    /// Types are matched exactly: other casing, a trailing space, an unknown name, empty text and
    /// null are all turned away.
    /// </summary>
    [Theory]
    [InlineData("cash")]
    [InlineData("")]
    [InlineData("playmode_Health")]
    [InlineData("Cash ")]
    [InlineData("Gold")]
    [InlineData(null)]
    public void A_type_outside_the_table_asks_for_no_video_and_grants_nothing(string? type)
    {
        PlayerPref.ResetToInitial();
        using var stage = new BridgeStage();
        var rewards = PlaceMenuRewards(stage);

        rewards.ShowRewardedAd(type);
        // A report is sent although no video was requested, to show that the rejected type was not
        // left pending.
        stage.Report("1");

        Assert.Empty(stage.Activity.Calls);
        Assert.Equal(0, PlayerPref.TotalDoller + PlayerPref.TotalMedal + PlayerPref.TotalGrenade + PlayerPref.TotalArmor);
        Assert.False(rewards.RewardAds!.ActiveSelf);
    }

    /// <summary>
    /// The expected call count includes the one made by ShowRewardedAd, so only Finished adds a
    /// second request. The Failed row logs at error level on purpose.
    /// </summary>
    [ExpectsLoggedErrors]
    [Theory]
    [InlineData(ShowResult.Failed, LogLevel.Error, "The ad failed to be shown.", 1)]
    [InlineData(ShowResult.Skipped, LogLevel.Info, "The ad was skipped before reaching the end.", 1)]
    [InlineData(ShowResult.Finished, null, null, 2)]
    public void The_service_placement_result_only_logs_unless_finished_which_asks_the_host_again(
        ShowResult result, LogLevel? level, string? line, int calls)
    {
        PlayerPref.ResetToInitial();
        using var stage = new BridgeStage();
        var rewards = PlaceMenuRewards(stage);
        rewards.ShowRewardedAd("Armor");

        rewards.HandleShowResult(result);

        Assert.Equal(calls, stage.Activity.Calls.Count);
        if (line is not null) Assert.Contains(stage.Lines, l => l.Level == level && l.Text == line);
        // No result grants anything by itself, not even Finished. The armor type stays pending
        // through all three, and the host's report then pays it.
        Assert.Equal(0, PlayerPref.TotalArmor);
        stage.Report("1");
        Assert.Equal(1, PlayerPref.TotalArmor);
    }

    [Fact]
    public void A_service_video_watched_to_the_end_requests_the_armor_video_and_one_closed_early_does_not()
    {
        using var stage = new OfferStage();
        stage.Rewards.ShowRewardedAd("Armor");

        stage.Rewards.ShowRewardedvedioAds();
        Assert.True(stage.Overlays.IsPlaying);
        // Running past the video's length ends it as finished, which sends a second request to the
        // activity; the armor still waits for the report.
        stage.Host.Seconds(HostOverlays.VideoSeconds + 0.5f);
        Assert.Equal(["GameVideo1(1)", "GameVideo1(1)"], stage.Activity.Calls);
        Assert.Equal(0, PlayerPref.TotalArmor);

        stage.Rewards.showvexelrewardedAds();
        stage.Host.Seconds(1f);
        // Closing after one second ends the video as skipped, so the number of requests stays at 2
        // and only a log line is added.
        stage.Overlays.CloseTop();
        stage.Host.Frames(1);
        Assert.Equal(2, stage.Activity.Calls.Count);
        Assert.Contains("The ad was skipped before reaching the end.", stage.Lines);

        stage.Report();
        Assert.Equal(1, stage.Store.GetInt(SavedKeys.TotalArmor));
    }

    [Fact]
    public void The_free_grenade_video_writes_TotalGarnade_counts_on_the_HUD_and_shows_its_notice()
    {
        using var stage = new OfferStage();
        stage.Store.SetInt(SavedKeys.TotalGarnade, 9);
        // Store and memory are separate copies, so both are set to 9 before the reward raises the
        // count to 10.
        PlayerPref.TotalGrenade = 9;
        stage.Offers.BulletAnimate_in();

        stage.Press($"{OfferPanels.AmmoWindowName}/Card/FreeGrenadeButton");
        stage.Report();
        stage.Host.Frames(20);

        Assert.Equal(10, stage.Store.GetInt(SavedKeys.TotalGarnade));
        // The saved key is spelled differently from the PlayerPref property, and nothing may be
        // written under the property's spelling.
        Assert.Equal(0, stage.Store.GetInt("TotalGrenade"));
        Assert.Equal("10", stage.Manager.GPMain.TxtGarnade.Value);
        Assert.True(OfferStage.In(stage.Offers.FreeGrenade));
    }

    [Fact]
    public void The_HUD_armor_video_adds_a_charge_and_takes_the_offer_away()
    {
        using var stage = new OfferStage();
        var offer = stage.Manager.GPMain.ArmorAds;
        // The HUD shows the armor offer while the player has no charge; the granted charge takes
        // it away again.
        Assert.True(offer.ActiveInHierarchy);

        offer.GetComponent<Button>()!.Click();
        // The HUD requests its own type, distinct from the menu's "Armor", though both pay into
        // the same saved count.
        Assert.Equal("Playmode_Armor", PlayerPref.RewardedBonusType);
        stage.Report();

        Assert.Equal(1, stage.Store.GetInt(SavedKeys.TotalArmor));
        Assert.Equal("1", stage.Manager.GPMain.TxtArmor.Value);
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void A_reward_reported_after_its_mission_was_left_is_dropped_and_the_menu_goes_on()
    {
        using var stage = new OfferStage();
        stage.Player.ApplyDamage(50);
        stage.Offers.healthAnimate_in();
        stage.Press($"{OfferPanels.HealthWindowName}/Card/VideoButton");
        // Leaves the mission between request and report, so the object that should receive the
        // reward is gone when the report arrives. The report must end as a log line, not as a
        // failure in the menu scene.
        stage.World.LoadSceneNow("Menu");

        stage.Report();
        stage.Host.Frames(2);

        Assert.Contains(stage.Lines, l => l.Contains("dropped") && l.Contains(nameof(VexelAdsExample)));
        Assert.Empty(stage.Host.Failures);
        Assert.NotNull(stage.World.Find("Menu"));
    }

    /// <summary>
    /// No Report call is needed here, since the desktop activity plays the video in its overlay and
    /// reports the end itself.
    /// </summary>
    [Fact]
    public void On_the_desktop_host_a_watched_health_video_heals_and_resumes_and_a_closed_one_grants_nothing()
    {
        using var stage = new OfferStage(desktopHost: true);
        stage.Player.ApplyDamage(30);
        stage.Offers.healthAnimate_in();

        stage.Press($"{OfferPanels.HealthWindowName}/Card/VideoButton");
        Assert.True(stage.Overlays.IsPlaying);
        // The health window has paused the game, so the video must run on host time to finish
        // here. Health then goes 100 - 30 + 10 = 80.
        stage.Host.Seconds(HostOverlays.VideoSeconds + 0.2f);

        Assert.Equal(80, PlayerPref.Health);
        Assert.Equal(1f, stage.TimeScale);
        Assert.False(OfferStage.In(stage.Offers.health));

        stage.Offers.healthAnimate_in();
        stage.Press($"{OfferPanels.HealthWindowName}/Card/VideoButton");
        stage.Host.Seconds(2f);
        stage.Overlays.CloseTop();
        // Waits another full video length after the early close, so a grant that was still on its
        // way would show up in the checks below.
        stage.Host.Seconds(HostOverlays.VideoSeconds);

        Assert.Equal(80, PlayerPref.Health);
        Assert.Equal(0f, stage.TimeScale);
        Assert.True(OfferStage.In(stage.Offers.health));
    }
}
