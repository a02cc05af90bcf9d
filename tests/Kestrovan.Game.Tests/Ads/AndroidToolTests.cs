/*
 * Checks the bridge between the game and its host for video rewards and a few plain requests.
 * AndroidTool.single gives the one tool of a world, CallAdEvent registers a callback for a type
 * and asks the host for a video, and a success message with the type's number later runs that
 * callback. Tests either send that message through stage.Report, where a refusal is logged, or
 * call AdSuccessCallBack directly, where the exception reaches them. The stage records host calls
 * and log lines, and Rewardee counts the rewards granted.
 */
using Kestrovan.Engine;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Ads;

namespace Kestrovan.Game.Tests.Ads;

public class AndroidToolTests
{
    [Fact]
    public void The_first_customer_service_press_creates_the_one_bridge_object_kept_across_scenes()
    {
        using var stage = new BridgeStage();
        // The object must not exist before the first use, so that the check after KeFu proves that
        // single created it.
        Assert.Null(stage.World.Find("AndroidObj"));

        AndroidTool.single(stage.World).KeFu();

        var obj = stage.World.Find("AndroidObj");
        Assert.NotNull(obj);
        var tool = obj.GetComponent<AndroidTool>();
        Assert.Equal(["KeFu()"], stage.Activity.Calls);
        Assert.Contains(stage.Lines, l => l.Text == "Kefu");

        // Loading a scene drops the objects of the old one; the bridge object has to survive so
        // that registered callbacks and later messages still find it.
        stage.World.LoadSceneNow("second");
        AndroidTool.single(stage.World).MoreGame();

        Assert.Same(tool, AndroidTool.single(stage.World));
        Assert.Same(obj, stage.World.Find("AndroidObj"));
        // Destroyed objects are left out of the count, so this looks for a second live bridge
        // object.
        Assert.Single(stage.World.Objects, o => o.Name == "AndroidObj" && !o.IsDestroyed);
        Assert.Equal(["KeFu()", "MoreGame()"], stage.Activity.Calls);
    }

    [Theory]
    [InlineData("Ad1Func", AndroidToolEnum.DeLock1, "视频广告DeLock1", "GameVideo1(1)")]
    [InlineData("Ad1Func", AndroidToolEnum.None, "视频广告None", "GameVideo1(0)")]
    [InlineData("Ad2Func", null, "插屏广告", "ChaPing()")]
    [InlineData("KeFu", null, "Kefu", "KeFu()")]
    [InlineData("MoreGame", null, "MoreGame", "MoreGame()")]
    [InlineData("Hide", null, "Hide", "Hide()")]
    [InlineData("QuitGame", null, "QuitGame", "QuitGame()")]
    public void Each_request_writes_its_line_and_makes_exactly_its_call(string operation, object? argument, string line, string call)
    {
        using var stage = new BridgeStage();
        var tool = AndroidTool.single(stage.World);

        // The enum argument shows up in two forms: the log line ends with its name and the host
        // call carries its number, so DeLock1 gives "视频广告DeLock1" and GameVideo1(1). Rows with
        // null send an operation that takes no argument.
        Assert.Equal(1, Operations.Send(tool.Object, operation, argument));

        Assert.Contains(stage.Lines, l => l.Level == LogLevel.Info && l.Text == line);
        Assert.Equal([call], stage.Activity.Calls);
    }

    [Fact]
    public void Success_for_None_fails_with_its_error_text_and_runs_nothing()
    {
        using var stage = new BridgeStage();
        var tool = AndroidTool.single(stage.World);
        // A callback is registered for another type, so the zero below shows that a success for
        // None does not run it by mistake.
        tool.CallAdEvent(AndroidToolEnum.DeLock1, stage.Rewardee.Grant);

        // A direct call, so the exception arrives here instead of in the log. Only its text is
        // fixed, not its exact type.
        var e = Assert.ThrowsAny<Exception>(() => tool.AdSuccessCallBack("0"));

        Assert.Equal("此委托没有数据None", e.Message);
        Assert.Equal(0, stage.Rewardee.Granted);
    }

    /// <summary>
    /// The rows cover two stages of refusal. Text that is not a plain number in ASCII digits fails
    /// first, including a leading space, an Arabic-Indic digit and 99999999999, which is too large
    /// for an int. 7 and -1 do parse, but match no enum value. "0" passes both stages and fails
    /// only because None has no callback.
    /// </summary>
    [ExpectsLoggedErrors]
    [Theory]
    [InlineData("0", "此委托没有数据None")]
    [InlineData("abc", "not a decimal number")]
    [InlineData("", "not a decimal number")]
    [InlineData("1.0", "not a decimal number")]
    [InlineData(" 1", "not a decimal number")]
    [InlineData("١", "not a decimal number")]
    [InlineData("99999999999", "not a decimal number")]
    [InlineData("7", "names no bridge type")]
    [InlineData("-1", "names no bridge type")]
    public void A_malformed_success_message_is_refused_and_logged_and_the_game_goes_on(string text, string reason)
    {
        using var stage = new BridgeStage();
        var tool = AndroidTool.single(stage.World);
        tool.CallAdEvent(AndroidToolEnum.DeLock1, stage.Rewardee.Grant);

        stage.Report(text);

        var error = Assert.Single(stage.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"AdSuccessCallBack(\"{text}\") to 'AndroidObj' refused", error.Text);
        Assert.Contains(reason, error.Text);
        Assert.Equal(0, stage.Rewardee.Granted);
        // A refused number must not add a key of its own, so 7 and -1 leave no trace in the table.
        Assert.Equal([AndroidToolEnum.None, AndroidToolEnum.DeLock1], tool.actions.Keys.Select(k => (AndroidToolEnum)k));

        // The same registration still works after the refusal, so a bad message costs the player
        // nothing.
        stage.Report("1");
        Assert.Equal(1, stage.Rewardee.Granted);
    }

    [Fact]
    public void Two_requests_before_a_success_run_only_the_second_callback()
    {
        using var stage = new BridgeStage();
        // Both receivers stay alive in the same scene, so the first can miss its reward only
        // because the second request replaced its callback.
        var first = new Rewardee();
        stage.World.Create("Other").Add(first);
        var tool = AndroidTool.single(stage.World);

        tool.CallAdEvent(AndroidToolEnum.DeLock1, first.Grant);
        tool.CallAdEvent(AndroidToolEnum.DeLock1, stage.Rewardee.Grant);
        stage.Report("1");

        // Replacing the callback does not merge the requests: the host is asked for a video each
        // time.
        Assert.Equal(["GameVideo1(1)", "GameVideo1(1)"], stage.Activity.Calls);
        Assert.Equal(0, first.Granted);
        Assert.Equal(1, stage.Rewardee.Granted);
    }

    [Fact]
    public void Two_successes_after_one_request_run_its_callback_twice()
    {
        using var stage = new BridgeStage();
        var tool = AndroidTool.single(stage.World);

        tool.CallAdEvent(AndroidToolEnum.DeLock1, stage.Rewardee.Grant);
        stage.Report("1");
        // Running a callback does not remove it, so a repeated message grants again without a new
        // request.
        stage.Report("1");

        Assert.Equal(["GameVideo1(1)"], stage.Activity.Calls);
        Assert.Equal(2, stage.Rewardee.Granted);
    }

    [Fact]
    public void A_failing_video_call_reaches_the_caller_with_the_callback_already_registered()
    {
        using var stage = new BridgeStage();
        stage.Activity.Failing.Add("GameVideo1");
        var tool = AndroidTool.single(stage.World);

        // The callback is registered before the host is called, so it stays in place when that
        // call throws. Swapping the two steps would make the report below fail.
        Assert.Throws<HostCallException>(() => tool.CallAdEvent(AndroidToolEnum.DeLock1, stage.Rewardee.Grant));
        stage.Report("1");

        Assert.Equal(1, stage.Rewardee.Granted);
    }

    [Fact]
    public void A_reward_arriving_after_its_scene_was_left_is_dropped_with_a_log_line()
    {
        using var stage = new BridgeStage();
        var tool = AndroidTool.single(stage.World);
        // Held in a local so that its count can still be read after its scene is gone.
        var left = stage.Rewardee;
        tool.CallAdEvent(AndroidToolEnum.DeLock1, left.Grant);

        // This destroys the receiver's object while the tool and its registered callback live on.
        stage.World.LoadSceneNow("second");
        stage.Report("1");

        Assert.Equal(0, left.Granted);
        // A late reward is an expected event, so it is logged as a warning and not as an error.
        Assert.Contains(stage.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("reward for DeLock1 is dropped"));
        Assert.DoesNotContain(stage.Lines, l => l.Level == LogLevel.Error);

        // The dropped reward must not block its type: a new receiver in the new scene can request
        // and get one.
        var here = new Rewardee();
        stage.World.Create("NewShop").Add(here);
        tool.CallAdEvent(AndroidToolEnum.DeLock1, here.Grant);
        stage.Report("1");
        Assert.Equal(1, here.Granted);
    }

    [Fact]
    public void A_removed_callback_leaves_its_type_without_one()
    {
        using var stage = new BridgeStage();
        var tool = AndroidTool.single(stage.World);
        var other = new Rewardee();
        stage.World.Create("Other").Add(other);
        tool.CallAdEvent(AndroidToolEnum.DeLock1, stage.Rewardee.Grant);

        // Delegates are equal only when both method and target match. This is the same method on
        // another object, so nothing is removed and the next report still grants.
        tool.RemoveEvent(AndroidToolEnum.DeLock1, other.Grant);
        stage.Report("1");
        Assert.Equal(1, stage.Rewardee.Granted);

        // This expression makes a new delegate, but its method and target equal the registered
        // ones, so the callback is removed. A success then fails with the same text as for None,
        // ending in the type's name.
        tool.RemoveEvent(AndroidToolEnum.DeLock1, stage.Rewardee.Grant);
        var e = Assert.ThrowsAny<Exception>(() => tool.AdSuccessCallBack("1"));
        Assert.Equal("此委托没有数据DeLock1", e.Message);
    }

    [Fact]
    public void With_the_desktop_host_a_watched_video_grants_the_reward_while_the_game_is_paused()
    {
        using var stage = new BridgeStage();
        var overlays = new HostOverlays(stage.World.Clock);
        // The overlays must be a system of the world, so that the host's frames move the video
        // forward.
        stage.World.AddSystem(overlays);
        // Replaces the stage's recording activity, so the success message now comes from the
        // simulated video and not from stage.Report.
        stage.Bridge.Activity = new HostActivity(stage.Bridge, overlays, new AppInfo());
        // A video has to run on real time: with game time stopped, a scaled timer would never
        // finish it.
        stage.World.Clock.TimeScale = 0f;

        AndroidTool.single(stage.World).CallAdEvent(AndroidToolEnum.DeLock1, stage.Rewardee.Grant);
        // Stops half a second before the end, where nothing may be granted yet. The next second
        // passes the end by half a second.
        stage.Host.Seconds(HostOverlays.VideoSeconds - 0.5f);
        Assert.Equal(0, stage.Rewardee.Granted);
        stage.Host.Seconds(1f);

        Assert.Equal(1, stage.Rewardee.Granted);
        Assert.Empty(overlays.Open);
    }
}
