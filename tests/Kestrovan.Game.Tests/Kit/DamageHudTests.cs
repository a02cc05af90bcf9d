/*
 * Exercises two HUD elements that react to combat. The bearing cases call
 * DamageIndicator.BearingTo on a bare transform without a host, while the other tests start the
 * WeaponFixture scene, trigger the element through FPSPlayer.ApplyDamage or HitMarker.Show, and
 * then run the host's clock to watch it fade.
 */
using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>The HUD's damage-direction indicator and hit marker.</summary>
public class DamageHudTests
{
    // Viewer's yaw, attacker's offset from the viewer: degrees clockwise from straight ahead.
    [Theory]
    [InlineData(0f, 0f, -5f, 0f)]
    [InlineData(0f, 5f, 0f, 90f)]
    [InlineData(0f, -5f, 0f, -90f)]
    [InlineData(0f, 0f, 5f, 180f)]
    [InlineData(90f, -5f, 0f, 0f)]     // turned left, the attacker on the old left is ahead
    [InlineData(90f, 0f, -5f, 90f)]
    public void IndicatorPointsWhereTheBlowCameFrom(float yaw, float x, float z, float bearing)
    {
        var viewer = new World().Create("View").Transform;
        viewer.Position = new Vector3(1, 1.6f, 1);
        viewer.EulerAngles = new Vector3(-20f, yaw, 0f);

        // The attacker stands 3 higher and the view is pitched by -20, yet the expected bearings
        // use only yaw, x and z, so height and pitch must not affect the result.
        float got = DamageIndicator.BearingTo(viewer, viewer.Position + new Vector3(x, 3f, z));

        // 180 and -180 are the same direction, so the sign is dropped for that case only.
        Assert.Equal(bearing, MathF.Abs(bearing) == 180f ? MathF.Abs(got) : got, 2);
    }

    [Fact]
    public void BlowToThePlayerLightsTheIndicatorWhichFades()
    {
        using var host = WeaponFixture.Start(w => DamageIndicator.Create(w, w.Find("HUD")!));
        var indicator = host.World.FindComponent<DamageIndicator>()!;
        var attacker = host.World.Create("Attacker").Transform;
        // The view looks down −Z, so +X is to the right and the mark must sit at the ring's right
        // edge.
        attacker.Position = WeaponFixture.Eye + new Vector3(4, 0, 0);

        host.World.FindComponent<FPSPlayer>()!.ApplyDamage(5f, attacker, true);
        host.Frames(1);
        var mark = indicator.Object.Transform.Find("Mark")!.Object.GetComponent<RectTransform>()!;

        Assert.Equal(attacker.Position, indicator.attackerPosition);
        Assert.True(mark.Alpha > 0.9f);
        Assert.True(mark.AnchoredPosition.X > indicator.ringRadius * 0.99f);
        host.Seconds(indicator.showTime + 0.1f);
        Assert.Equal(0f, mark.Alpha);
    }

    [Fact]
    public void HeadShotMarkerShowsLongerThanABodyHit()
    {
        using var host = WeaponFixture.Start(_ => { });
        var marker = host.World.FindComponent<HitMarker>()!;

        marker.Show(false);
        // 1.2 times showTime is past the end of a body hit but still within a head shot's longer
        // display.
        host.Seconds(marker.showTime * 1.2f);
        Assert.Equal(0f, marker.Strength);

        marker.Show(true);
        host.Seconds(marker.showTime * 1.2f);
        Assert.True(marker.headShot && marker.remaining > 0f);
    }
}
