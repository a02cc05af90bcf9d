using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>
/// A scripted player in the range, through the keyboard and mouse: walks up to a target, aims
/// at its chest and clicks until it falls.
/// </summary>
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
        using var host = TestStage.Host(GameScenes.Catalog());
        host.Load(RangeScene.Name);
        host.Frames(2);
        var world = host.World;
        var devices = InputSystem.Of(world).Devices;
        var player = world.Find(ObjectNames.Player)!.Transform;
        var look = world.Find(ObjectNames.PlayerLook)!.GetComponent<SmoothMouseLook>()!;
        var eye = world.Find(ObjectNames.MainCamera)!.Transform;
        var target = world.Find("Target 2")!.GetComponent<CharacterDamage>()!;
        var chest = target.Transform.Position + new Vector3(0, 1.05f, 0);

        // Walk forward until 3 m short of the target.
        devices.SetKey(Key.W, true);
        Assert.True(host.Until(() => player.Position.Z - target.Transform.Position.Z <= 3f, 900));
        devices.SetKey(Key.W, false);
        host.Seconds(1f);

        // Aim: pitch the view down onto the chest.
        var offset = chest - eye.Position;
        look.rotationY = MathF.Atan2(offset.Y, new Vector2(offset.X, offset.Z).Length()) * (180f / MathF.PI);
        host.Seconds(0.5f);

        var weapon = world.FindComponent<PlayerWeapons>()!.CurrentWeaponBehaviorComponent!;
        Assert.Equal(name, PlayerPref.CurrentWeaponName);
        Assert.True(host.Until(() =>
        {
            devices.SetMouse(MouseButton.Left, !devices.MouseHeld(MouseButton.Left));
            return target.hitPoints <= 0f;
        }, 1200));

        Assert.Equal(shots, weapon.bulletsPerClip - weapon.bulletsLeft);
        Assert.Equal(1, PlayerPref.KillEnemy);
        Assert.Equal("Deadbody", target.Object.Name);
    }
}
