/*
 * Sets off barrels, grenades and mines in the WeaponFixture scene and checks whom they hurt and
 * when they disappear. Explosives are placed in the content callback, whereas PlayerPref values
 * are assigned after Start, which would otherwise reset them. A test then triggers the explosive
 * by a direct call, a shot, a throw or a trigger message, and runs frames before looking for the
 * object, since its removal is judged only after the world has advanced.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Game.Tests.Kit;

public class ExplosiveTests
{
    /// <summary>
    /// To the player's right and off the line of sight, yet close enough for the blast to reach the
    /// player.
    /// </summary>
    private static readonly Vector3 BarrelSpot = RangeScene.PlayerStart + new Vector3(2.5f, 0, 0);

    [Fact]
    public void BlastTakesThePlayersArmorButNoHealth()
    {
        using var host = WeaponFixture.Start(w => RangeScene.Barrel(w, null, BarrelSpot));
        PlayerPref.IsPickArmor = true;
        PlayerPref.IsStartArmor = true;
        var player = host.World.FindComponent<FPSPlayer>()!;

        host.World.FindComponent<ExplosiveObject>()!.Detonate();
        host.Frames(1);

        Assert.False(PlayerPref.IsPickArmor);
        Assert.Equal(100f, player.hitPoints);
        Assert.Null(host.World.Find("Explosive Barrel"));
    }

    [Fact]
    public void BlastHurtsEnemiesLessFartherAwayAndSetsOffTheNextBarrel()
    {
        using var host = WeaponFixture.Start(w =>
        {
            RangeScene.Barrel(w, null, BarrelSpot);
            // Both barrels come from the same builder, so the second is renamed to let Find tell
            // them apart.
            RangeScene.Barrel(w, null, BarrelSpot + new Vector3(0, 0, 4)).Object.Name = "Second Barrel";
            Enemy(w, "Near", BarrelSpot + new Vector3(0, 0, -1.5f));
            Enemy(w, "Far", BarrelSpot + new Vector3(0, 0, -6f));
            var zombie = w.Create("Zombie");
            zombie.Layer = GameLayers.Enemy;
            // Raising the centre by 0.5 rests the one-unit box at the barrel's base height.
            zombie.Transform.Position = BarrelSpot + new Vector3(-2, 0.5f, 0);
            zombie.Add(new BoxCollider { Size = Vector3.One });
            zombie.Add(new AI_For_Zombie());
            zombie.Add(new Sample());
        });
        var world = host.World;
        var near = world.Find("Near")!.GetComponent<CharacterDamage>()!;
        var far = world.Find("Far")!.GetComponent<CharacterDamage>()!;

        world.Find("Explosive Barrel")!.GetComponent<ExplosiveObject>()!.ApplyDamage(1000f);
        host.Frames(1);

        // The falloff is checked as an order, not as exact numbers: the far enemy must be hurt,
        // but keep at least 1 point more than the near one.
        Assert.InRange(far.hitPoints, near.hitPoints + 1f, 99.9f);
        Assert.True(world.FindComponent<AI_For_Zombie>()!.Zombie_power < 100f);
        Assert.Null(world.Find("Second Barrel"));
        // A blast turns nobody on the player, and the dead (the simple zombie too) are not counted twice.
        Assert.False(far.AIComponent!.damaged);
        bool zombieKilled = world.FindComponent<AI_For_Zombie>()!.Is_zombie_kill;
        // The test does not fix whether the near enemy or the zombie dies, so the expected count
        // is built from their state: both dead gives 2, one gives 1. Two barrels explode, so a
        // victim counted per blast would show up here.
        Assert.Equal((near.hitPoints <= 0f ? 1 : 0) + (zombieKilled ? 1 : 0), PlayerPref.KillEnemy);
    }

    [Fact]
    public void BarrelOnlyGoesOffOnceItsHitPointsAreSpent()
    {
        using var host = WeaponFixture.Start(w => RangeScene.Barrel(w, null, RangeScene.PlayerStart + new Vector3(0, 0, -6)));
        var barrel = host.World.FindComponent<ExplosiveObject>()!;
        var weapon = WeaponFixture.ReadyWeapon(host);
        // The barrel stands on the ground below eye height, so the camera holding the weapons is
        // turned towards it before shooting.
        host.World.FindComponent<Kestrovan.Game.Kit.PlayerWeapons>()!.Transform.Parent!.LookAt(barrel.Transform.Position);

        WeaponFixture.Shoot(host, weapon);
        // One shot must leave hit points over; the second spends them.
        Assert.False(barrel.detonated);
        WeaponFixture.Shoot(host, weapon);

        Assert.True(barrel.detonated);
    }

    [Theory]
    [InlineData(1, 0.6f)]
    [InlineData(3, 0.6f)]
    [InlineData(4, 0.3f)]
    [InlineData(5, 0.3f)]
    public void ThrownGrenadeIsLighterInTheLastTwoLevels(int level, float mass)
    {
        using var host = WeaponFixture.Start(w =>
        {
            WeaponFixture.Target(w, 5f);
            var floor = w.Create("Floor");
            // The slab is 0.5 thick and centred 0.25 below the start, so its top is level with the
            // player's feet and the grenade has ground to land on.
            floor.Transform.Position = RangeScene.PlayerStart - new Vector3(0, 0.25f, 0);
            floor.Add(new BoxCollider { Size = new Vector3(20, 0.5f, 40) });
        });
        PlayerPref.LevelNo = level;
        PlayerPref.TotalGrenade = 2;
        var set = host.World.FindComponent<PlayerWeapons>()!;
        // A frame must pass for the new PlayerPref.TotalGrenade to show up as the grenade weapon's
        // ammo.
        host.Frames(1);

        Assert.Equal(2, set.GrenadeWeapon!.ammo);
        Assert.True(set.TryThrowGrenade());
        // One grenade would still be left, so the refusal comes from the throw already under way.
        Assert.False(set.TryThrowGrenade());
        // The grenade object is looked up only after throwDelay has run out, with 0.05 s to spare.
        host.Seconds(set.throwDelay + 0.05f);

        var grenade = host.World.Find("Grenade")!;
        Assert.Equal(mass, grenade.GetComponent<RigidBody>()!.Mass);
        // Three more seconds cover flight and explosion, after which the grenade is gone and the
        // target 5 ahead is hurt.
        host.Seconds(3f);
        Assert.Null(host.World.Find("Grenade"));
        Assert.True(host.World.FindComponent<CharacterDamage>()!.hitPoints < 100f);
    }

    [Fact]
    public void NoGrenadeIsThrownWithoutGrenades()
    {
        using var host = WeaponFixture.Start(_ => { });
        PlayerPref.TotalGrenade = 0;
        host.Frames(1);

        Assert.False(host.World.FindComponent<PlayerWeapons>()!.TryThrowGrenade());
    }

    [Fact]
    public void MineHurtsThePlayerWhoStepsOnItOnce()
    {
        using var host = WeaponFixture.Start(w => RangeScene.Mine(w, null, RangeScene.PlayerStart));
        var player = host.World.FindComponent<FPSPlayer>()!;
        var mine = host.World.FindComponent<MineExplosion>()!;

        // Both triggers arrive before a frame runs, so the mine itself has to ignore the second;
        // otherwise the player would lose twice mine.damage.
        host.World.SendTrigger(mine.Object, player.Object);
        host.World.SendTrigger(mine.Object, player.Object);
        host.Frames(1);

        Assert.Equal(100f - mine.damage, player.hitPoints);
        Assert.Null(host.World.Find("Mine"));
    }

    /// <summary>
    /// Unlike WeaponFixture.Target, this gives each enemy its own name and a free position, as
    /// needed for comparing two of them.
    /// </summary>
    private static void Enemy(World world, string name, Vector3 at)
    {
        var root = world.Create(name);
        root.Transform.Position = at;
        RangeScene.BuildTarget(root);
    }
}
