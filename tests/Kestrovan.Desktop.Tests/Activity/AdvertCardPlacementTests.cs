/*
 * Plays mission 1 in a headless host with the desktop's overlay view installed, and checks by
 * comparing screen rectangles that the host's card and video leave the game's widgets uncovered.
 * Each test builds a Stage, gets past the intro through Play, brings up a screen by key, button or
 * kills, then passes the card to Clear, which holds it against the widgets Stage collects. The
 * mission's state sits in the static PlayerPref, so Stage resets it first and the class belongs to
 * the collection whose runs do not overlap.
 */
using Kestrovan.Desktop.Activity;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;
using Kestrovan.TestSupport;

namespace Kestrovan.Desktop.Tests.Activity;

using Text = Kestrovan.Engine.UI.Text;

/// <summary>Mission 1 with the desktop's host overlays: where the advert card and the result-screen video sit, and when the card goes.</summary>
[Collection(Program.InProcessRuns.Name)] // the mission's static state is shared with the other runs of the game
public class AdvertCardPlacementTests
{
    private sealed class Stage : IDisposable
    {
        /// <summary>
        /// The compiler fills in the name of the calling test method, so each test hands its own
        /// name to TestStage.Host without spelling it out.
        /// </summary>
        public Stage([System.Runtime.CompilerServices.CallerMemberName] string test = "")
        {
            // The reset comes first because it overwrites every PlayerPref field: after Choose, it
            // would undo whatever the choice had stored there.
            PlayerPref.ResetToInitial();
            Assert.True(MissionScene.Choose(1));
            Host = TestStage.Host(GameScenes.Catalog(), test);
            View = DesktopActivity.Install(Host.World);
            Host.Load(GameScenes.MissionIndex);
        }

        public HeadlessHost Host { get; }
        public HostOverlayView View { get; }
        public World World => Host.World;
        public HostOverlays Overlays => World.Services.Require<HostOverlays>();

        /// <summary>Frames as the desktop runs them: the overlay view's step before each.</summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Frames are run one at a time so that the overlay view gets its step before each;
                // a single Host.Frames(n) would leave those steps out.
                View.BeforeDevices(World);
                Host.Frames(1);
            }
        }

        public bool Shown(string name) => World.Objects.Any(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

        public void Until(Func<bool> condition, string what)
        {
            // Gives up after 60 * 30 = 1800 frames. The condition is tested before each frame, so
            // one that already holds costs no frame, and again after the loop, so one met on the
            // last frame still passes.
            for (int i = 0; i < 60 * 30 && !condition(); i++) Frames(1);
            Assert.True(condition(), "Never happened: " + what);
        }

        /// <summary>
        /// Takes the last active object of that name and throws if there is none, so a missing
        /// button fails the test here. The click goes straight to the button and does not test
        /// whether the pointer could reach it.
        /// </summary>
        public void Press(string name) => World.Objects.Last(o => o.Name == name && o.ActiveInHierarchy).GetComponent<Button>()!.Click();

        public void Tap(Key key)
        {
            // The key stays down for one whole frame so that the game can see the press, then is
            // released with two frames for the screen to follow.
            InputSystem.Of(World).Devices.SetKey(key, true);
            Frames(1);
            InputSystem.Of(World).Devices.SetKey(key, false);
            Frames(2);
        }

        public UiRect RectOf(SceneObject obj)
        {
            // The layout is brought up to date first, otherwise the rectangle could be the one
            // from before the last change.
            UiSystem.Of(World).LayoutForDisplay();
            return obj.GetComponent<RectTransform>()!.ScreenRect;
        }

        /// <summary>Every text and button the game draws now (not the host's), with its rectangle.</summary>
        public List<(string Name, UiRect Rect)> GameWidgets()
        {
            // An object counts if it has a non-empty text or a button, lies outside the host's
            // canvas and is not practically transparent. The alpha pattern also drops objects
            // without a RectTransform, which is what makes the later p.rt! sound.
            UiSystem.Of(World).LayoutForDisplay();
            var host = World.Find(HostOverlayView.CanvasName);
            return World.Objects
                .Where(o => !o.IsDestroyed && o.ActiveInHierarchy && !IsUnder(o, host))
                .Where(o => o.GetComponent<Text>() is { Value.Length: > 0 } || o.GetComponent<Button>() is not null)
                .Select(o => (o, rt: o.GetComponent<RectTransform>()))
                .Where(p => p.rt is { ScreenAlpha: > 0.01f })
                .Select(p => (p.o.Name, p.rt!.ScreenRect))
                .ToList();
        }

        public void Dispose() => Host.Dispose();

        private static bool IsUnder(SceneObject obj, SceneObject? root)
        {
            // The walk starts at the object itself, so the root counts as under itself. With a
            // null root the answer is false throughout, and GameWidgets then leaves nothing out.
            for (var t = obj.Transform; t is not null; t = t.Parent)
                if (root is not null && t.Object == root) return true;
            return false;
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with a from X 0 to
    /// 10 and b starting at X 10, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static void Clear(Stage stage, SceneObject card)
    {
        var rect = stage.RectOf(card);
        var covered = stage.GameWidgets().Where(w => Overlap(w.Rect, rect)).Select(w => w.Name).ToList();
        Assert.True(covered.Count == 0, $"The card {rect} covers: {string.Join(", ", covered)}");
    }

    /// <summary>
    /// If no card is open this gives null, and RectOf then throws, so a test cannot pass merely
    /// because the card was missing.
    /// </summary>
    private static SceneObject Card(Stage stage) => stage.World.Find($"{HostOverlayView.CanvasName}/Host_Interstitial")!;

    private static void Play(Stage stage)
    {
        stage.Until(() => stage.Shown(MissionIntroPanels.SkipName), "the skip button");
        stage.Frames(1);
        stage.Press(MissionIntroPanels.SkipName);
        stage.Frames(2);
    }

    [Fact]
    public void On_pause_the_card_covers_no_counter_or_button_and_goes_when_play_resumes()
    {
        using var stage = new Stage();
        Play(stage);
        stage.Tap(Key.Escape);
        Assert.True(stage.Shown(MissionScreens.PauseName));
        Clear(stage, Card(stage));

        // The second Escape resumes play: the pause screen, the overlays and the freed mouse must
        // all be gone together.
        stage.Tap(Key.Escape);
        stage.Frames(1);
        Assert.False(stage.Shown(MissionScreens.PauseName));
        Assert.Empty(stage.Overlays.Open);
        Assert.True(InputSystem.Of(stage.World).WantsMouseCapture);
    }

    [Fact]
    public void The_settings_pages_keep_their_buttons_clear_of_the_card()
    {
        using var stage = new Stage();
        Play(stage);
        stage.Tap(Key.Escape);
        stage.Press("PauseSettingsButton");
        stage.Frames(1);
        Clear(stage, Card(stage));
        stage.Press(Kestrovan.Game.Scenes.Screens.MoreSettingsScreen.OpenButtonName);
        stage.Frames(1);
        // Looks at overlays whose Modal is false; a modal one would not fail this check.
        Assert.DoesNotContain(stage.Overlays.Open, o => !o.Modal);
    }

    [Fact]
    public void On_the_completion_screen_the_card_and_the_video_leave_the_results_readable()
    {
        using var stage = new Stage();
        Play(stage);
        var manager = stage.World.Find("GP_Manager")!.GetComponent<GP_manager>()!;
        // The static counter is raised before the manager is told, so its KillEnemy call finds the
        // new count. Both sides of the condition are read again each round, and the frame in
        // between lets the mission handle one kill at a time.
        while (PlayerPref.KillEnemy < PlayerPref.TotalEnemy)
        {
            PlayerPref.KillEnemy++;
            manager.KillEnemy();
            stage.Frames(1);
        }
        stage.Until(() => stage.Shown(MissionScreens.CompleteName), "the completion screen");
        stage.Frames(2);
        Clear(stage, Card(stage));

        // The result advert after 1 s of real time: a video, if the draw gives one, opens beside the results.
        var video = stage.Overlays.PlayVideo("视频广告", _ => { });
        // The video has to have opened, or there would be no panel to measure below.
        Assert.True(video);
        stage.Frames(2);
        var panel = stage.World.Find($"{HostOverlayView.CanvasName}/Host_RewardedVideo/Panel")!;
        var rect = stage.RectOf(panel);
        // Just these four names count as results here, so other widgets may lie under the video
        // panel, whereas the card is held against every widget.
        var results = new[] { "Cash", "Quest", "Hint", "Title" };
        var covered = stage.GameWidgets().Where(w => results.Contains(w.Name) && Overlap(w.Rect, rect)).Select(w => w.Name).ToList();
        Assert.Empty(covered);
    }
}
