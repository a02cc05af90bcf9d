/*
 * Follows damage to an enemy from CharacterDamage.ApplyDamage, or from a weapon shot or a
 * LocationDamage zone that leads to it, through to its effects: lost hit points, a single counted
 * kill and a change of target. Most cases call ApplyDamage directly with a chosen attacker and
 * flags, so no aiming is involved. Kill counts are read from the static PlayerPref, which
 * WeaponFixture.Start resets for each test.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Kit;

public class DamageTests
{
    [Fact]
    public void DeadEnemyIsCountedAndReportedOnce()
    {
        Hostage? hostage = null;
        FacingtoCanera? bar = null;
        using var host = WeaponFixture.Start(w =>
        {
            var enemy = WeaponFixture.Target(w, 6f);
            var captive = w.Create("Captive");
            hostage = captive.Add(new Hostage());
            enemy.Hostage = captive;
            var powerbar = w.Create("powerbar", enemy.Object);
            // The bar is only parented below the enemy and never assigned to it; by the time Start
            // returns it must have taken over the enemy's 100 points.
            bar = w.Create("redbar", powerbar).Add(new FacingtoCanera());
        });
        var enemy = host.World.FindComponent<CharacterDamage>()!;
        var registry = host.World.Create(ObjectNames.NpcManager).AddComponent<NPCRegistry>();
        registry.Npcs.Add(enemy.AIComponent!);
        // The registry is created after the scene has started, so it and the AI are linked by hand
        // in both directions.
        enemy.AIComponent!.NPCRegistryComponent = registry;
        Assert.Equal(100f, bar!.TotalPoint);

        // 60 damage takes the enemy from 100 to 40 and then to 0. The third blow meets a body
        // already dead and must not raise any count again.
        for (int i = 0; i < 3; i++)
            enemy.ApplyDamage(60f, -Vector3.UnitZ, WeaponFixture.Eye, null, true, false);

        Assert.Equal(0f, enemy.hitPoints);
        Assert.Equal(1, PlayerPref.KillEnemy);
        Assert.Equal(1, hostage!.KillEnemies);
        Assert.Equal("Deadbody", enemy.Object.Name);
        Assert.Empty(registry.Npcs);
        Assert.False(enemy.AIComponent.Enabled);
        Assert.Equal(0f, bar.power);
    }

    [Fact]
    public void ShotsKillAnEnemyOnceAndLaterShotsPassOverTheBody()
    {
        using var host = WeaponFixture.Start(w => WeaponFixture.Target(w, 6f));
        var weapon = WeaponFixture.ReadyWeapon(host);
        // At 22 damage a shot, the fifth brings 100 to zero or below. The last two empty the clip
        // and must not count a second kill.
        for (int i = 0; i < 7; i++) WeaponFixture.Shoot(host, weapon);

        Assert.Equal(1, PlayerPref.KillEnemy);
        Assert.Equal(0, weapon.bulletsLeft);
    }

    // Hit points before the hit, whether it is a blast, whether the NPC hunts: does it turn on the player?
    [Theory]
    [InlineData(100f, false, false, false)]  // a fresh NPC never turns on its first hit
    [InlineData(66f, false, false, false)]   // still at 65 % or more
    [InlineData(64f, false, false, true)]
    [InlineData(64f, true, false, false)]    // blasts do not turn it
    [InlineData(64f, false, true, false)]    // a hunter already has its target
    public void WoundedNpcTurnsOnThePlayerOnce(float before, bool explosion, bool hunting, bool turns)
    {
        using var host = WeaponFixture.Start(w => WeaponFixture.Target(w, 6f));
        var enemy = host.World.FindComponent<CharacterDamage>()!;
        var ai = enemy.AIComponent!;
        ai.huntPlayer = hunting;
        // The threshold is compared with the hit points before the blow: 66 drops to 56 and the
        // NPC still does not turn, while 64 is enough.
        enemy.hitPoints = before;
        var weapon = host.World.FindComponent<PlayerWeapons>()!.CurrentWeaponBehaviorComponent!.Transform;

        enemy.ApplyDamage(10f, -Vector3.UnitZ, WeaponFixture.Eye, weapon, true, explosion);

        Assert.Equal(turns, ai.damaged);
        Assert.Equal(turns, ai.playerAttacked);
        // The attacker passed in is the weapon's transform, but the target must be the player
        // object itself.
        Assert.Equal(turns ? host.World.Find(ObjectNames.Player)!.Transform : null, ai.target);
        // The time of attack is recorded in every case, even when the NPC does not turn.
        Assert.Equal(host.World.Clock.Time, ai.attackedTime);
        if (turns) Assert.Equal(0.45f, ai.targetEyeHeight, 3);
    }

    [Fact]
    public void NpcAttackerOfAnotherFactionBecomesTheTarget()
    {
        using var host = WeaponFixture.Start(w => WeaponFixture.Target(w, 6f));
        var enemy = host.World.FindComponent<CharacterDamage>()!;
        var friend = host.World.Create("Friend").AddComponent<AI>();
        friend.factionNum = 1;
        // Half health is below the 65 % mark, so this blow is able to change the target.
        enemy.hitPoints = 50f;

        // The fifth argument is false here, where the player's blows pass true, so playerAttacked
        // has to stay false.
        enemy.ApplyDamage(10f, -Vector3.UnitZ, Vector3.Zero, friend.Transform, false, false);

        Assert.Same(friend, enemy.AIComponent!.TargetAIComponent);
        Assert.Equal(friend.eyeHeight, enemy.AIComponent.targetEyeHeight);
        Assert.False(enemy.AIComponent.playerAttacked);
    }

    [Fact]
    public void KnifeFromBehindStrikes32Times()
    {
        using var host = WeaponFixture.Start(w => WeaponFixture.Target(w, 1.5f));
        var set = host.World.FindComponent<PlayerWeapons>()!;
        set.SelectWeapon(1);
        var enemy = host.World.FindComponent<CharacterDamage>()!;
        // The flag is set by hand because ApplyDamage is called without the enemy first noticing
        // where the player stands.
        enemy.AIComponent!.playerIsBehind = true;

        enemy.ApplyDamage(2f, -Vector3.UnitZ, WeaponFixture.Eye, set.CurrentWeaponBehaviorComponent!.Transform, true, false);

        // 2 damage times 32 is 64, which leaves 36 and keeps the enemy alive so that the
        // multiplier can be read exactly.
        Assert.Equal(100f - 64f, enemy.hitPoints);
    }

    [Fact]
    public void HeadZoneDoublesDamageUntilTheKill()
    {
        using var host = WeaponFixture.Start(w => WeaponFixture.Target(w, 6f, head: true));
        var part = host.World.FindComponent<LocationDamage>()!;
        var enemy = host.World.FindComponent<CharacterDamage>()!;

        // The zone turns 30 into 60: 100 falls to 40, then to 0. The third call reaches a dead
        // enemy and must leave the kill count at 1.
        part.ApplyDamage(30f, -Vector3.UnitZ, WeaponFixture.Eye, null, true, false);
        Assert.Equal(40f, enemy.hitPoints);
        part.ApplyDamage(30f, -Vector3.UnitZ, WeaponFixture.Eye, null, true, false);
        part.ApplyDamage(30f, -Vector3.UnitZ, WeaponFixture.Eye, null, true, false);

        Assert.Equal(0f, enemy.hitPoints);
        Assert.Equal(1, PlayerPref.KillEnemy);
    }
}
