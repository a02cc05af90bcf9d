/*
 * Opens host overlays through the bridge's current activity and checks what the view draws, who
 * holds the mouse and which scene hears of a watched video. Each test builds a Stage with two
 * scenes, moves time on through the headless host, and reaches the close button by hit testing
 * where it is drawn. The mouse tests call View.BeforeDevices themselves before they read the
 * capture flag.
 */
using Kestrovan.Desktop.Activity;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Desktop.Tests.Activity;

using Text = Kestrovan.Engine.UI.Text;

public class HostOverlayViewTests
{
    /// <summary>Notes the host's reports of watched videos.</summary>
    public sealed class Reports : Component
    {
        public List<string> Texts { get; } = new();
        /// <summary>
        /// The host has no reference to this test type, so the call has to arrive by method name;
        /// renaming the method would leave Texts empty.
        /// </summary>
        public void AdSuccessCallBack(string text) => Texts.Add(text);
    }

    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            // Both scenes put a Reports on an object of the same name, so a report finds a
            // receiver whichever scene is loaded, and each scene starts with an empty list.
            Host = new HeadlessHost(new SceneCatalog()
                .Add(0, "first", w => w.Create(HostActivity.ReplyObject).Add(new Reports()))
                .Add(1, "second", w => w.Create(HostActivity.ReplyObject).Add(new Reports())));
            View = DesktopActivity.Install(Host.World);
            Host.Load("first");
        }

        public HeadlessHost Host { get; }
        public HostOverlayView View { get; }
        public World World => Host.World;
        public HostOverlays Overlays => World.Services.Require<HostOverlays>();
        /// <summary>
        /// Looked up anew on each read, so after a scene load it gives the new scene's list.
        /// </summary>
        public List<string> Reported => World.FindComponent<Reports>()!.Texts;

        public void Call(string method, params string[] args)
        {
            using var player = HostBridge.Of(World).OpenPlayerClass();
            using var current = player.GetStatic("currentActivity");
            current.Call(method, args);
        }

        /// <summary>The close button the pointer reaches where the named button is drawn.</summary>
        public Selectable? UnderCloseButton()
        {
            var ui = UiSystem.Of(World);
            // Gives null when the button is not drawn. Otherwise the hit test decides, so
            // something lying over the button would be returned in its place.
            return ui.Locate(HostOverlayView.CloseName) is { } at ? ui.HitTest(at) : null;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_video_shows_its_countdown_and_closing_it_early_reports_nothing()
    {
        using var stage = new Stage();
        stage.Call("GameVideo1", "1");
        var video = stage.Overlays.Top!;
        stage.Host.Frames(1);
        var countdown = stage.View.RootOf(video)!.GetComponentsInChildren<Text>().Single(t => t.Name == "Countdown");
        Assert.Equal("5", countdown.Value);

        stage.Host.Seconds(2f);
        // Two of the five seconds have passed: 5 - 2 = 3.
        Assert.Equal("3", countdown.Value);

        var close = Assert.IsType<Button>(stage.UnderCloseButton());
        close.Click();
        // About 3 s were left at the click, so 4 s more runs past the video's natural end and
        // would bring out a report that closing had failed to cancel.
        stage.Host.Seconds(4f);

        Assert.Empty(stage.Overlays.Open);
        Assert.Null(stage.World.Find(HostOverlayView.CloseName));
        Assert.Empty(stage.Reported);
    }

    [Fact]
    public void A_covering_overlay_frees_the_mouse_and_gives_the_capture_back_when_closed()
    {
        using var stage = new Stage();
        var input = InputSystem.Of(stage.World);
        input.WantsMouseCapture = true;

        stage.Call("KeFu");
        stage.View.BeforeDevices(stage.World);
        Assert.False(input.WantsMouseCapture);
        // The close button also takes the focus, so it can be used without the pointer.
        Assert.Same(stage.UnderCloseButton(), UiSystem.Of(stage.World).Focused);

        stage.Overlays.CloseTop();
        // The capture is read after the view's step, both on opening and on closing, since that
        // step brings the flag into line with the open overlays.
        stage.View.BeforeDevices(stage.World);
        Assert.True(input.WantsMouseCapture);
    }

    [Fact]
    public void The_interstitial_card_leaves_the_mouse_to_the_game_and_outlives_a_scene_load()
    {
        using var stage = new Stage();
        var input = InputSystem.Of(stage.World);
        input.WantsMouseCapture = true;

        stage.Call("chaping");
        stage.View.BeforeDevices(stage.World);
        stage.World.LoadSceneNow("second");
        stage.Host.Frames(1);

        Assert.True(input.WantsMouseCapture);
        Assert.NotNull(stage.World.Find($"{HostOverlayView.CanvasName}/Host_Interstitial"));
        // Hit testing after the load shows that the card's button is still reachable in the new
        // scene, not merely present.
        Assert.IsType<Button>(stage.UnderCloseButton()).Click();
        Assert.Empty(stage.Overlays.Open);
    }

    [Fact]
    public void A_watched_video_reports_to_the_scene_loaded_meanwhile()
    {
        using var stage = new Stage();
        stage.Call("GameVideo1", "1");
        stage.Host.Seconds(1f);
        stage.World.LoadSceneNow("second");

        // One second ran in the first scene, so a full VideoSeconds more carries the video past
        // its end. The single "1" expected is the argument given to GameVideo1, and a second
        // report would fail the test.
        stage.Host.Seconds(HostOverlays.VideoSeconds);

        Assert.Equal(["1"], stage.Reported);
        Assert.Null(stage.World.Find(HostOverlayView.CloseName));
    }
}
