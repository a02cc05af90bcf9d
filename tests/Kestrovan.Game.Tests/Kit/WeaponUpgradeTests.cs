/*
 * Checks how a saved upgrade level changes a weapon's damage, force and range. Each test writes a
 * level to an in-memory store, calls Configure to load the base values, then ApplyUpgrade to scale
 * them, in that order. Guns and the grenade use different scales: a gun's level 1 is its base
 * strength, while the grenade has its base strength at level 0. The static Upgraded does the
 * arithmetic and is also tested alone.
 */
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Kit;

public class WeaponUpgradeTests
{
    // Base damage, force and range of M1911 (25, 6, 60) and Sniper (120, 15, 300) at each level,
    // truncated toward zero: level 0 is 90 %, level 4 130 %.
    [Theory]
    [InlineData("M1911", 0, 22, 5, 54f)]
    [InlineData("M1911", 1, 25, 6, 60f)]
    [InlineData("M1911", 2, 27, 6, 66f)]
    [InlineData("M1911", 3, 30, 7, 72f)]
    [InlineData("M1911", 4, 32, 7, 78f)]
    [InlineData("Sniper", 0, 108, 13, 270f)]
    [InlineData("Sniper", 4, 156, 19, 390f)]
    [InlineData("Shotgun", 3, 16, 6, 30f)]
    public void GunScalesByItsSavedLevel(string gun, int level, int damage, int force, float range)
    {
        var store = SavedStore.InMemory();
        int index = Guns.IndexOf(gun);
        store.SetInt(SavedKeys.Upgrade(index), level);
        // Another gun's level must not leak in.
        store.SetInt(SavedKeys.Upgrade((index + 1) % Guns.All.Count), 4 - level);
        var weapon = new WeaponBehavior();
        weapon.Configure(Guns.ByName(gun), index + Guns.FirstGunSlot);

        weapon.ApplyUpgrade(store);

        Assert.Equal((damage, force, range), (weapon.damage, weapon.force, weapon.range));
    }

    /// <summary>
    /// The grenade's base is 150, 12 and 7, and each level adds a tenth before truncation. At level
    /// 4 that is 210, 16.8 and 9.8, which become 210, 16 and 9.
    /// </summary>
    [Theory]
    [InlineData(0, 150, 12, 7f)]
    [InlineData(1, 165, 13, 7f)]
    [InlineData(2, 180, 14, 8f)]
    [InlineData(4, 210, 16, 9f)]
    public void GrenadeStartsAtFullStrengthAndGainsATenthPerLevel(int level, int damage, int force, float radius)
    {
        var store = SavedStore.InMemory();
        // Level 0 is a grenade never upgraded: the key is not stored until the item page opens.
        if (level > 0) store.SetInt(SavedKeys.UpgradeGrenade, level);
        // Key 7 is the one the gun rule would give slot 9 (9 - 2), just past the last gun index,
        // 6. The level 4 stored there must be ignored, or the grenade would be scaled as a gun.
        store.SetInt(SavedKeys.Upgrade(7), 4);
        var grenade = new WeaponBehavior { IsGarnade = true };
        grenade.Configure(Guns.Grenade, 9);

        grenade.ApplyUpgrade(store);

        Assert.Equal((damage, force, radius), (grenade.damage, grenade.force, grenade.range));
    }

    // A stored level outside 0 to 4 reads as the nearest end: never negative or wrapped damage.
    [Theory]
    [InlineData(-100, 22)]
    [InlineData(int.MinValue, 22)]
    [InlineData(5, 32)]
    [InlineData(int.MaxValue, 32)]
    public void GunLevelOutOfRangeReadsAsTheNearestLevel(int stored, int damage)
    {
        var store = SavedStore.InMemory();
        store.SetInt(SavedKeys.Upgrade(Guns.IndexOf("M1911")), stored);
        var weapon = new WeaponBehavior();
        weapon.Configure(Guns.ByName("M1911"), Guns.IndexOf("M1911") + Guns.FirstGunSlot);

        // The level has to be limited before it is turned into steps: int.MinValue less one would
        // wrap to a huge positive number, and -100 would give negative damage. Limited to 0, both
        // give 25 × 0.9 = 22.5, so 22.
        weapon.ApplyUpgrade(store);

        Assert.Equal(damage, weapon.damage);
    }

    // Items are 1 to 4 once stored; absent still reads 0.
    [Theory]
    [InlineData(null, 150)]
    [InlineData(0, 165)]
    [InlineData(-7, 165)]
    [InlineData(int.MaxValue, 210)]
    public void GrenadeLevelOutOfRangeReadsAsTheNearestLevel(int? stored, int damage)
    {
        var store = SavedStore.InMemory();
        // Null leaves the key out, which is a different case from a stored 0: absent gives the
        // base 150, while a stored 0 is raised to 1 and gives 165.
        if (stored is { } level) store.SetInt(SavedKeys.UpgradeGrenade, level);
        var grenade = new WeaponBehavior { IsGarnade = true };
        grenade.Configure(Guns.Grenade, 9);

        grenade.ApplyUpgrade(store);

        Assert.Equal(damage, grenade.damage);
    }

    /// <summary>
    /// The steps are tenths added to the whole, so -1 means 90 % and 3 means 130 %. The rows are
    /// chosen with fractions that rounding would push up, such as 8.91, which must give 8 and not
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(12.5f, -1, 11f)]   // 11.25
    [InlineData(12.5f, 3, 16f)]    // 16.25
    [InlineData(0.9f, 4, 1f)]      // 1.26
    [InlineData(9.9f, -1, 8f)]     // 8.91
    [InlineData(7f, 3, 9f)]        // 9.1
    public void ScaledValueIsTruncatedNotRounded(float value, int steps, float expected) =>
        Assert.Equal(expected, WeaponBehavior.Upgraded(value, steps));

    [Fact]
    public void KitSlotsAreNotGuns()
    {
        var knife = new WeaponBehavior();
        knife.Configure(Guns.Knife, 1);

        knife.ApplyUpgrade(SavedStore.InMemory());

        // The knife sits in slot 1, below the first gun slot, so it has no upgrade key. Treated as
        // a gun at level 0 it would lose a tenth of its damage.
        Assert.Equal(Guns.Knife.Damage, knife.damage);
    }
}
