/*
 * Checks the health bar over a zombie: its length and numbers, its turn toward the camera, and the
 * distance at which it shows. Most tests use a bare object with just the bar and its distance
 * rule, while the last one places a full zombie and damages it. Changes are made directly on the
 * bar, the camera or the damage component, and one frame is run so that they reach the display
 * before it is read.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Tests.Enemies;

public class ZombieHealthBarTests
{
    // A bare figure carrying only the health display and its distance rule.
    private static HeadlessHost Stage(Vector3 at, out SceneObject npc)
    {
        // A lambda cannot assign an out parameter, so the object is caught in a local and copied
        // out after the stage has started.
        SceneObject? made = null;
        var host = ZombieStage.Start(w =>
        {
            made = w.Create("Bar Holder");
            made.Transform.Position = at;
            made.Add(new EnemyVisible { HealthBar = ZombieHealthBar.Build(made, 2f) });
        });
        npc = made!;
        return host;
    }

    private static FacingtoCanera Bar(SceneObject npc) =>
        npc.Transform.Find(ObjectNames.HealthBar)!.Find(ObjectNames.HealthBarFill)!.Object.GetComponent<FacingtoCanera>()!;

    /// <summary>
    /// Depth is the health left divided by 200, so 37.5 gives 0.1875. At zero the text is empty and
    /// does not read "0/200". These fractions are exact in binary, which lets the scale be compared
    /// without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(200f, "200/200", 1f)]
    [InlineData(150f, "150/200", 0.75f)]
    [InlineData(37.5f, "37.5/200", 0.1875f)]
    [InlineData(0f, "", 0f)]
    public void The_bar_shows_health_left_as_its_depth_and_as_numbers(float hitPoints, string text, float depth)
    {
        using var host = Stage(new Vector3(0, 0, -5f), out var npc);
        var bar = Bar(npc);
        bar.powerbarset(hitPoints);
        host.Frames(1);

        Assert.Equal(text, bar.TextPower!.Text);
        Assert.Equal(new Vector3(1f, 1f, depth), bar.Transform.LocalScale);
    }

    [Fact]
    public void The_bar_lies_across_the_view_and_its_numbers_face_the_camera()
    {
        using var host = Stage(new Vector3(3f, 0, -8f), out var npc);
        var view = host.World.Find(ObjectNames.MainCamera)!.Transform;
        // Pitch and yaw together keep the view's axes off the world's axes, so a bar that ignored
        // the camera would not pass by chance.
        view.EulerAngles = new Vector3(-10f, 35f, 0f);
        host.Frames(1);

        var bar = Bar(npc).Transform;
        // The bar's local Z is the axis that health scales. Laid along the view's right, a loss of
        // depth is seen as a shorter bar.
        AssertClose(view.Right, Vector3.Transform(Vector3.UnitZ, bar.Rotation));
        AssertClose(-view.Forward, bar.Up);
        var text = Bar(npc).TextPower!.Transform;
        AssertClose(view.Forward, text.Forward);
        AssertClose(view.Up, text.Up);
    }

    /// <summary>
    /// The limit itself counts as too far: 14.9 shows the bar and 15 hides it.
    /// </summary>
    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15f, false)]
    [InlineData(30f, false)]
    public void The_bar_is_shown_only_nearer_than_15_m_from_the_camera(float distance, bool shown)
    {
        using var host = Stage(new Vector3(0, ZombieStage.EyeHeight, -distance), out var npc);
        host.Frames(1);
        Assert.Equal(shown, npc.Transform.Find(ObjectNames.HealthBar)!.Object.ActiveSelf);

        // Walking up to it shows it again.
        npc.Transform.Position = new Vector3(0, ZombieStage.EyeHeight, -5f);
        host.Frames(1);
        Assert.True(npc.Transform.Find(ObjectNames.HealthBar)!.Object.ActiveSelf);
    }

    [Fact]
    public void A_zombie_bar_starts_at_its_full_health_and_follows_each_hit()
    {
        using var host = ZombieStage.Start(w => ZombiePrefab.Place(w.Create("Street"), "Runner", ZombieLook.Runner, new Vector3(0, 0, -6f), 0f));
        var runner = host.World.Find("Runner")!;
        var bar = Bar(runner);
        Assert.Equal((70f, "70/70"), (bar.TotalPoint, bar.TextPower!.Text));

        var damage = runner.GetComponent<CharacterDamage>()!;
        // 70 - 17.5 leaves 52.5, which is 0.75 of the full bar.
        damage.ApplyDamage(17.5f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        host.Frames(1);
        Assert.Equal("52.5/70", bar.TextPower.Text);
        Assert.Equal(0.75f, bar.Transform.LocalScale.Z, 3);

        // The hit of 100 is more than the 52.5 left, and the bar must end at zero, not below.
        damage.ApplyDamage(100f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        host.Frames(1);
        Assert.Equal("", bar.TextPower.Text);
        Assert.Equal(0f, bar.Transform.LocalScale.Z);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
