/*
 * Tests the mouse look in two ways. The sensitivity rule is called directly as a static method
 * that reads the shared preferences, so those are reset first. Turning is tested by feeding mouse
 * movement to a host and reading the resulting angles, once on a bare look object and once with
 * the full player range at different frame rates.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Kit;

public class BodyLookTests
{
    // Every row of the scoped table, its edges included; above 25 the last value is kept.
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(4, 0.1f)]
    [InlineData(5, 0.2f)]
    [InlineData(8, 0.2f)]
    [InlineData(9, 0.3f)]
    [InlineData(13, 0.3f)]
    [InlineData(14, 0.4f)]
    [InlineData(15, 0.5f)]
    [InlineData(16, 0.6f)]
    [InlineData(17, 0.7f)]
    [InlineData(18, 0.7f)]
    [InlineData(19, 0.8f)]
    [InlineData(21, 0.8f)]
    [InlineData(22, 0.9f)]
    [InlineData(24, 0.9f)]
    [InlineData(25, 1.0f)]
    [InlineData(26, 0.37f)]
    [InlineData(90, 0.37f)]
    public void Scoped_sensitivity_follows_the_zoom(int fov, float expected)
    {
        PlayerPref.ResetToInitial();
        PlayerPref.IsZoom = true;
        PlayerPref.Fov = fov;
        PlayerPref.Sensitivity = 3f;
        // The previous value 0.37 is in no row of the table, so getting it back proves that it was
        // kept. The setting of 3 and the look's own 2 have no effect while zoomed.
        Assert.Equal(expected, SmoothMouseLook.EffectiveSensitivity(previous: 0.37f, own: 2f));
    }

    [Fact]
    public void With_the_scope_closed_the_setting_adds_to_the_looks_own()
    {
        PlayerPref.ResetToInitial();
        // A field of view of 4 would give 0.1 if the scope were open; here it must be ignored and
        // the result is 2 + 1.5.
        PlayerPref.Fov = 4;
        PlayerPref.Sensitivity = 1.5f;
        Assert.Equal(3.5f, SmoothMouseLook.EffectiveSensitivity(previous: 0.1f, own: 2f));
    }

    [Fact]
    public void Stays_still_until_given_its_starting_angle()
    {
        PlayerPref.ResetToInitial();
        using var host = new HeadlessHost(new SceneCatalog().Add(0, "t", w => w.Create("FPS Camera").Add(new SmoothMouseLook())));
        host.Load("t");
        var look = host.World.FindComponent<SmoothMouseLook>()!;
        var input = Engine.Input.InputSystem.Of(host.World);
        var player = host.World.Create("FPS Player").Add(new InputControl());
        // Linked by hand because the player is created after the scene has loaded.
        look.InputComponent = player;

        Move(host, input, new Vector2(200f, 0f));
        // A large movement has no effect yet; the call to setrotation below is what lets the look
        // respond.
        Assert.Equal(Quaternion.Identity, look.Transform.Rotation);

        look.setrotation(30f);
        Assert.Equal(30f, Angles.Wrap180(look.Transform.EulerAngles.Y), 3);
        // Pulling the mouse toward the player looks down, as far as straight down.
        Move(host, input, new Vector2(0f, 5000f));
        // 5000 pixels is far more than a quarter turn needs, so the exact -90 shows that the pitch
        // is clamped.
        Assert.Equal(-90f, look.rotationY);
    }

    // The same hand movement turns the view by the same angle at 30 and at 144 frames a second.
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Turning_does_not_depend_on_the_frame_rate(int framesPerSecond)
    {
        PlayerPref.ResetToInitial();
        using var range = new BodyRange();
        // The simulated frame length is set before any movement, so the same half second is cut
        // into 15 or 72 frames.
        range.Host.Step = 1f / framesPerSecond;
        float before = range.Look.rotationX;
        // 600 pixels to the right, spread over half a second of frames.
        int frames = framesPerSecond / 2;
        for (int i = 0; i < frames; i++)
        {
            // The total stays at 600 pixels: 40 a frame at 30 frames a second, about 8.3 at 144.
            range.Input.Devices.MouseDelta = new Vector2(600f / frames, 0f);
            range.Host.Frames(1);
        }
        range.Host.Frames(1);
        // Frame time does not appear in this formula, which is the point of the test. The minus
        // sign means that moving right lowers rotationX.
        float expected = -600f * 0.1f * range.Look.sensitivityAmt * SmoothMouseLook.DegreesPerUnit;
        // Compared as a difference, because the player starts at an angle of its own.
        Assert.Equal(expected, range.Look.rotationX - before, 2);
    }

    private static void Move(HeadlessHost host, Engine.Input.InputSystem input, Vector2 pixels)
    {
        input.Devices.MouseDelta = pixels;
        host.Frames(2);
    }
}
