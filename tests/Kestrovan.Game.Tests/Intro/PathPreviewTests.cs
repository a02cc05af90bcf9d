/*
 * Exercises the on-screen preview controls of the camera path: a slider and three buttons. Each
 * test gets a fresh headless host with a fixed display size and a straight path, so both widget
 * rectangles and camera positions can be calculated by hand. Control runs both ways: a button
 * moves the camera and the slider follows, while setting the slider moves the camera.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission.Preview;

namespace Kestrovan.Game.Tests.Intro;

public sealed class PathPreviewTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneCatalog().Add(0, "Preview", Build));
    private readonly FlythroughCameraController preview;

    public PathPreviewTests()
    {
        // The display is registered and sized before the scene loads, because the expected
        // rectangles are all worked out for 1280 by 720.
        host.World.Services.Set(new Display());
        host.World.Services.Get<Display>()!.Update(1280, 720, true);
        host.Load(0);
        host.Frames(2);
        preview = host.World.FindComponent<FlythroughCameraController>()!;
    }

    public void Dispose() => host.Dispose();

    private static void Build(World w)
    {
        var camera = w.Create("Preview Camera");
        camera.Add(new Camera());
        var nodes = new List<Transform>();
        // The path runs from z = 0 to z = -100, so the camera's z is -100 times the percentage.
        foreach (var z in new[] { 0f, -100f })
        {
            var node = w.Create("Node");
            node.Transform.Position = new Vector3(0, 5, z);
            nodes.Add(node.Transform);
        }
        camera.Add(new FlythroughCameraController { movePath = nodes, lookPath = nodes });
    }

    private Rect Widget(string name) => new(host.World.Find("Path Preview/" + name)!.GetComponent<RectTransform>()!.ScreenRect);

    private readonly record struct Rect(float X, float Y, float W, float H)
    {
        /// <summary>
        /// Rounded to whole pixels, so that layout results can be compared exactly despite
        /// floating-point error.
        /// </summary>
        public Rect(UiRect r) : this(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height)) { }
    }

    [Fact]
    public void The_slider_runs_down_the_right_edge_and_the_three_buttons_sit_at_the_bottom_left()
    {
        // 1260 + 15 leaves 5 pixels to the right edge, and 20 + 680 leaves 20 at the bottom, equal
        // to the top margin.
        Assert.Equal(new Rect(1260, 20, 15, 680), Widget("Percentage"));
        // The buttons are 50 wide with gaps of 5, hence 5, 60 and 115; 695 + 20 leaves 5 pixels
        // below them.
        Assert.Equal(new Rect(5, 695, 50, 20), Widget("Red"));
        Assert.Equal(new Rect(60, 695, 50, 20), Widget("Blue"));
        Assert.Equal(new Rect(115, 695, 50, 20), Widget("Green"));
        Assert.Equal(SliderDirection.BottomToTop, preview.PercentageSlider!.Direction);
    }

    [Theory]
    [InlineData("Red", 0.16f)]
    [InlineData("Blue", 0.53f)]
    [InlineData("Green", 1f)]
    public void A_button_glides_the_camera_to_its_stop_in_two_seconds(string button, float stop)
    {
        host.World.Find("Path Preview/" + button)!.GetComponent<Button>()!.Click();
        host.Seconds(1f);
        // Half the glide time has passed, so the camera is near half its stop: for Red, between
        // 0.064 and 0.096.
        Assert.InRange(preview.percentage, stop * 0.4f, stop * 0.6f);
        host.Seconds(1f);
        Assert.Equal(stop, preview.percentage, 4);
        Assert.Equal(stop, preview.PercentageSlider!.Value, 4);
        Assert.Equal(-100f * stop, preview.Transform.Position.Z, 2);
    }

    [Fact]
    public void Moving_the_slider_moves_the_camera_along_the_path()
    {
        // Only the slider is written; the percentage and the position, -100 × 0.25 = -25, must
        // follow within one frame.
        preview.PercentageSlider!.Value = 0.25f;
        host.Frames(1);
        Assert.Equal(0.25f, preview.percentage);
        Assert.Equal(-25f, preview.Transform.Position.Z, 3);
    }
}
