/*
 * Checks the player's weapon list in a running game: which slots are filled, how switching, firing
 * and reloading change them, and what is reported to the static PlayerPref. Most tests start a
 * host through WeaponFixture, set PlayerPref inside the start callback so the choice is in place
 * before the weapons are read, and then drive PlayerWeapons or one WeaponBehavior by hand. The
 * test of sounds and models needs no host and builds the guns in a bare World.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Tests.Kit;

public class WeaponSetTests
{
    /// <summary>
    /// A gun's slot is its index plus 2, so primary 6 is held in slot 8. The row 4, 4 chooses the
    /// same gun twice and must leave one carried slot, 6, which is why the expected slots pass
    /// through Distinct.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(6, 3, 8)]
    [InlineData(4, 4, 6)]
    public void StartHoldsThePrimaryAndCarriesOnlyPrimaryAndSecondary(int primary, int secondary, int slot)
    {
        using var host = WeaponFixture.Start(_ => { PlayerPref.primarygun = primary; PlayerPref.secondarygun = secondary; });
        var set = host.World.FindComponent<PlayerWeapons>()!;

        Assert.Equal(slot, set.firstWeapon);
        Assert.Equal(slot, set.currentWeapon);
        Assert.Equal(slot, PlayerPref.CurrentGunIndex);
        Assert.Equal(Guns.All[primary].Name, PlayerPref.CurrentWeaponName);
        Assert.Same(set.weaponOrder[slot], PlayerPref.CurrentGun);
        var carried = Enumerable.Range(Guns.FirstGunSlot, Guns.All.Count).Where(s => set.WeaponAt(s)!.haveWeapon).ToArray();
        Assert.Equal(new[] { primary + 2, secondary + 2 }.Distinct().Order(), carried);
        // Only the held weapon's object may be active; otherwise two guns would show at once.
        Assert.All(set.weaponOrder, w => Assert.Equal(w == set.weaponOrder[slot], w.ActiveSelf));
    }

    [Fact]
    public void SlotsFollowTheGunIndexAndTheGrenadeComesLast()
    {
        using var host = WeaponFixture.Start(_ => { });
        var set = host.World.FindComponent<PlayerWeapons>()!;

        // Slots 0 and 1 come before the guns, so the seven guns fill slots 2 to 8 in the order of
        // Guns.All.
        Assert.Equal(Guns.All.Select(g => g.Name), set.weaponOrder.Skip(2).Take(7).Select(o => o.Name));
        for (int s = 0; s < set.weaponOrder.Count; s++) Assert.Equal(s, set.WeaponAt(s)!.weaponNumber);
        Assert.Equal(set.weaponOrder.Count - 1, set.grenadeWeapon);
        Assert.True(set.GrenadeWeapon!.IsGarnade);
        Assert.Same(set.grenadeOrder[0], set.weaponOrder[set.grenadeWeapon]);
    }

    [Fact]
    public void SwitchTellsTheStateRecordAndRefusesGunsNotCarried()
    {
        using var host = WeaponFixture.Start(_ => { });
        var set = host.World.FindComponent<PlayerWeapons>()!;

        // Slot 8 is gun index 6, which is neither primary nor secondary here, so the call must
        // leave the held gun and its record as they were.
        set.SelectWeapon(8);
        Assert.Equal("M1911", PlayerPref.CurrentWeaponName);

        set.SelectWeapon(PlayerPref.secondarygun + 2);
        Assert.Equal("Shotgun", PlayerPref.CurrentWeaponName);
        Assert.Equal(4, PlayerPref.CurrentGunIndex);
        Assert.Same(set.WeaponAt(4), set.CurrentWeaponBehaviorComponent);
        // The new weapon is raised before it can fire.
        Assert.False(set.CurrentWeaponBehaviorComponent!.Fire());
    }

    [Fact]
    public void EveryGunSoundsAndLooksItsOwn()
    {
        var shots = Guns.All.Select(g => GameSounds.GunShot(g.Name)).ToList();
        Assert.Equal(shots.Count, shots.Distinct().Count());
        var world = new World();
        // Each model is reduced to a string of its child names and scales, so two guns built from
        // the same parts in the same sizes would give equal strings and fail the Distinct count.
        var looks = Guns.All.Select(g => string.Join(",", Game.Art.GunModels.Build(world, world.Create(g.Name), g.Name).Transform.Children.Select(c => c.Object.Name + c.LocalScale)))
            .ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.All(looks, l => Assert.NotEmpty(l));
    }

    [Fact]
    public void WeaponInHandReportsItsRoundsWhileTimeRuns()
    {
        using var host = WeaponFixture.Start(_ => { });
        var weapon = WeaponFixture.ReadyWeapon(host);
        WeaponFixture.Shoot(host, weapon);
        Assert.Equal((weapon.bulletsPerClip - 1, weapon.ammo), (PlayerPref.BulletLeft, PlayerPref.Ammo));

        // At time scale 0 frames still run, but the weapon must not report. The magazine is set to
        // 1 by hand, so a report made while paused would replace the earlier count.
        host.World.Clock.TimeScale = 0f;
        weapon.bulletsLeft = 1;
        host.Frames(2);

        Assert.Equal(weapon.bulletsPerClip - 1, PlayerPref.BulletLeft);
    }

    [Fact]
    public void ReloadFillsTheMagazineFromTheReserveAndEndsTheAim()
    {
        using var host = WeaponFixture.Start(_ => { });
        var weapon = WeaponFixture.ReadyWeapon(host);
        var player = host.World.FindComponent<FPSPlayer>()!;
        for (int i = 0; i < 3; i++) WeaponFixture.Shoot(host, weapon);
        int reserve = weapon.ammo;
        player.zoomed = true;

        // Starting a reload drops the zoom at once and blocks firing until reloadTime has passed;
        // the extra 0.05 seconds carries the clock safely beyond that end.
        weapon.StartReload();
        Assert.False(player.zoomed);
        Assert.False(weapon.Fire());
        host.Seconds(weapon.reloadTime + 0.05f);

        Assert.Equal(weapon.bulletsPerClip, weapon.bulletsLeft);
        // Three shots left three gaps in the magazine, so the reserve pays exactly 3 and not a
        // whole clip.
        Assert.Equal(reserve - 3, weapon.ammo);
    }

    [Fact]
    public void ShotgunPelletsEachLandOnTheTarget()
    {
        using var host = WeaponFixture.Start(w =>
        {
            PlayerPref.primarygun = 2;
            WeaponFixture.Target(w, 2.5f);
        });
        var shotgun = WeaponFixture.ReadyWeapon(host);
        Assert.Equal(8, shotgun.projectileCount);

        WeaponFixture.Shoot(host, shotgun);

        // One trigger pull takes 8 times the pellet damage from the target's 100 points, so a
        // pellet that missed or was merged with another would leave too many.
        Assert.Equal(100f - 8 * shotgun.damage, host.World.FindComponent<CharacterDamage>()!.hitPoints);
    }
}
