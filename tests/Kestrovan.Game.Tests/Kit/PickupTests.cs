/*
 * Checks what ammo boxes and health kits give and when they stay in place. The first tests call
 * PickUpItem or send a trigger in the WeaponFixture scene, then run a frame before checking
 * whether the item is gone. PickupRangeTests instead loads the real range and moves the player
 * into the items, so collision is covered too.
 */
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Game.Tests.Kit;

public class PickupTests
{
    [Theory]
    [InlineData(30, 30, 60)]
    [InlineData(60, 30, 70)]   // up to the reserve's ceiling
    public void AmmoPlacedForAnotherGunFillsTheGunInHand(int reserve, int add, int expected)
    {
        using var host = WeaponFixture.Start(w => RangeScene.AmmoBox(w, null, RangeScene.PlayerStart + new UnitZ(-3)));
        var set = host.World.FindComponent<PlayerWeapons>()!;
        var inHand = set.CurrentWeaponBehaviorComponent!;
        // The sniper is the gun the box is meant for; its ammo is noted to prove that none of it
        // goes there.
        var sniper = set.WeaponAt(8)!;
        int sniperAmmo = sniper.ammo;
        var pickup = host.World.FindComponent<AmmoPickup>()!;
        pickup.weaponNumber = 8;
        pickup.ammoToAdd = add;
        inHand.ammo = reserve;

        pickup.PickUpItem();
        host.Frames(1);

        // Picking up rewrites the box's weaponNumber to the current gun, and the ammo follows: 30
        // + 30 gives 60, while 60 + 30 stops at 70.
        Assert.Equal(PlayerPref.CurrentGunIndex, pickup.weaponNumber);
        Assert.Equal(expected, inHand.ammo);
        Assert.Equal(sniperAmmo, sniper.ammo);
        Assert.Null(host.World.Find("Ammo Box"));
    }

    [Fact]
    public void FullReserveTakesNothingAndTheBoxStays()
    {
        using var host = WeaponFixture.Start(w => RangeScene.AmmoBox(w, null, RangeScene.PlayerStart + new UnitZ(-3)));
        var inHand = host.World.FindComponent<PlayerWeapons>()!.CurrentWeaponBehaviorComponent!;
        inHand.ammo = inHand.maxAmmo;

        host.World.FindComponent<AmmoPickup>()!.PickUpItem();
        host.Frames(1);

        Assert.Equal(inHand.maxAmmo, inHand.ammo);
        Assert.NotNull(host.World.Find("Ammo Box"));
    }

    /// <summary>
    /// The kit heals 40: 30 becomes 70, and 90 would become 130 but is capped at 100.
    /// </summary>
    [Theory]
    [InlineData(30f, 70f, false)]
    [InlineData(90f, 100f, false)]
    [InlineData(100f, 100f, true)]   // an unhurt player leaves the kit where it is
    public void HealthKitHealsOnlyTheWounded(float before, float after, bool kitStays)
    {
        using var host = WeaponFixture.Start(w => RangeScene.HealthKit(w, null, RangeScene.PlayerStart + new UnitZ(-3)));
        var player = host.World.FindComponent<FPSPlayer>()!;
        player.hitPoints = before;

        host.World.SendTrigger(host.World.Find("Health Kit")!, player.Object);
        host.Frames(1);

        Assert.Equal(after, player.hitPoints);
        Assert.Equal(kitStays, host.World.Find("Health Kit") is not null);
    }

    private readonly record struct UnitZ(float Z)
    {
        /// <summary>
        /// The conversion lets an offset along Z be added straight to PlayerStart, which is a
        /// Vector3.
        /// </summary>
        public static implicit operator System.Numerics.Vector3(UnitZ u) => new(0, 0, u.Z);
    }
}

public class PickupRangeTests
{
    [Fact]
    public void WalkingIntoTheRangesKitsPicksThemUp()
    {
        // This test does not go through WeaponFixture.Start, so it must clear the static
        // PlayerPref itself, before the scene loads.
        PlayerPref.ResetToInitial();
        using var host = TestStage.Host(GameScenes.Catalog());
        host.Load(RangeScene.Name);
        host.Frames(2);
        var world = host.World;
        var player = world.FindComponent<FPSPlayer>()!;
        var mover = player.GetComponent<Kestrovan.Engine.Physics.CharacterMover>()!;
        var weapon = world.FindComponent<PlayerWeapons>()!.CurrentWeaponBehaviorComponent!;
        player.hitPoints = 50f;
        weapon.ammo = 0;

        foreach (var kit in new[] { "Health Kit", "Ammo Box" })
        {
            var at = world.Find(kit)!.Transform.Position;
            // The player is put 2 short of the item at its own height, and the move of −2 along Z
            // then carries it into the item, so the pickup comes from contact.
            mover.Teleport(new System.Numerics.Vector3(at.X, player.Transform.Position.Y, at.Z + 2f));
            host.Frames(5);
            mover.Move(new System.Numerics.Vector3(0, 0, -2f));
            host.Frames(5);
        }

        // Starting at 50 and 0 keeps both below their caps, so the full gifts show: 50 + 40 health
        // and 60 rounds.
        Assert.Equal(90f, player.hitPoints);
        Assert.Equal(60, weapon.ammo);
    }
}
