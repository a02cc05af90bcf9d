/*
 * Checks the warning lights on mines: the pulse of their glow and the nearby-mines notice, which
 * is raised once however many mines are approached. Two mines share one material, so a single glow
 * value can be sampled for both. The player is moved by setting its position, first out of range,
 * then near one mine, then near the other, with frames run in between so that the lights can
 * react.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Mission;

namespace Kestrovan.Game.Tests.Objectives;

public class MineLightTests
{
    [Fact]
    public void Only_the_first_mine_approached_within_nine_metres_raises_the_notice_and_the_lights_pulse()
    {
        MineLight[] mines = [];
        var material = new Material("Mine Light");
        using var stage = new ManagerStage(content: w =>
        {
            mines = [Mine(w, new Vector3(0f, 0f, -20f), material), Mine(w, new Vector3(30f, 0f, -20f), material)];
            w.Find("FPS Player")!.Transform.Position = Vector3.Zero;
        });
        stage.Start();
        var offers = stage.Manager.GetComponent<ExtraItemADs>()!;
        var notice = RectTransform.Create(stage.World, "MinesNearby", stage.World.Find("CF2-Canvas")!).Object.Add(new AnimatedPanel());
        // Hidden at first, so finding it active later shows that the approach raised it.
        notice.Object.SetActive(false);
        offers.TextMinesNearby = notice;
        var player = stage.World.Find("FPS Player")!.Transform;

        // The glow swings between a quarter and full power, 0.35 s each way.
        float low = 1f, high = 0f;
        // A full swing takes 0.7 s, about 42 frames, so 60 frames pass through both extremes
        // whatever the starting phase.
        for (int f = 0; f < 60; f++)
        {
            stage.Host.Frames(1);
            float power = material.GetFloat(Material.GlowPower);
            low = MathF.Min(low, power);
            high = MathF.Max(high, power);
        }
        Assert.InRange(low, 0.25f, 0.3f);
        Assert.InRange(high, 0.95f, 1f);
        Assert.False(PlayerPref.isMinesTextShow);

        // The mine is at z -20, so this is 8.8 m away, just inside the nine metres.
        player.Position = new Vector3(0f, 0f, -11.2f);
        stage.Host.Frames(2);
        Assert.True(PlayerPref.isMinesTextShow);
        Assert.True(notice.Object.ActiveInHierarchy);
        Assert.True(stage.Host.Until(() => notice.State == PanelState.Hidden || !notice.Object.ActiveInHierarchy, 60 * 5), "the notice never went");

        // Five metres from the second mine, well within range, so a notice here could not be
        // missed for distance.
        player.Position = new Vector3(30f, 0f, -15f);
        stage.Host.Frames(30);
        Assert.True(notice.State == PanelState.Hidden || !notice.Object.ActiveInHierarchy, "the second mine raised the notice again");
        Assert.True(mines.All(m => m.playerDistance > 0f));
    }

    private static MineLight Mine(Engine.Scenes.World w, Vector3 at, Material material)
    {
        var light = w.Create("Mine Light");
        light.Transform.Position = at;
        light.Add(new MeshRenderer(Mesh.Sphere, material));
        return light.Add(new MineLight());
    }
}
