using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>A scripted player in the range walks up to a target, aims at its chest and fires until it falls.</summary>
public class WeaponRangeTests
{
    // Body shots at upgrade level 0: the M1911 deals 22 of the target's 100, the Sniper 108.
    [Theory]
    [InlineData(0, "M1911", 5)]
    [InlineData(6, "Sniper", 1)]
    public void TargetFallsAfterTheExpectedNumberOfShots(int gun, string name, int shots)
    {
        PlayerPref.ResetToInitial();
        PlayerPref.primarygun = gun;
        using var host = HeadlessHost.ForTest(GameScenes.Catalog());
        host.Load(RangeScene.Name);
        host.Frames(2);
        var world = host.World;
        var player = world.Find(KitLinks.PlayerName)!.Transform;
        var eye = world.Find(KitLinks.MainCameraName)!.Transform;
        var target = world.Find("Target 2")!.GetComponent<CharacterDamage>()!;
        var chest = target.Transform.Position + new Vector3(0, 1.1f, 0);

        // Walk up to 3 m from the target at a walking pace.
        var stop = target.Transform.Position + new Vector3(0, 0, 3f);
        Assert.True(host.Until(() =>
        {
            var towards = stop - player.Position;
            float step = 4f * host.Step;
            player.Position = towards.Length() <= step ? stop : player.Position + Vector3.Normalize(towards) * step;
            return player.Position == stop;
        }, 600));
        eye.LookAt(chest);

        var weapon = world.FindComponent<PlayerWeapons>()!.CurrentWeaponBehaviorComponent!;
        Assert.Equal(name, PlayerPref.CurrentWeaponName);
        int fired = 0;
        while (target.hitPoints > 0f && fired < 20)
        {
            Assert.True(host.Until(() => weapon.Fire(), 300));
            fired++;
            host.Frames(1);
        }

        Assert.Equal(shots, fired);
        Assert.Equal(1, PlayerPref.KillEnemy);
        Assert.Equal(weapon.bulletsPerClip - shots, weapon.bulletsLeft);
        Assert.Equal("Deadbody", target.Object.Name);
    }
}
