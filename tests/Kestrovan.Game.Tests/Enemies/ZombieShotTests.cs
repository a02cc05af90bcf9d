using System.Numerics;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.Tests.Kit;

namespace Kestrovan.Game.Tests.Enemies;

public class ZombieShotTests
{
    [Theory]
    [InlineData(1.7f, 2f)]
    [InlineData(1.1f, 4f)]
    public void A_pistol_shot_at_a_zombie_hurts_it(float aimHeight, float distance)
    {
        using var host = WeaponFixture.Start(w =>
        {
            var at = new Vector3(WeaponFixture.Eye.X, WeaponFixture.Eye.Y - aimHeight, WeaponFixture.Eye.Z - distance);
            ZombiePrefab.Place(w.Create("Street"), "Shot Zombie", ZombieLook.Walker, at, 0f);
        });
        var zombie = host.World.Find("Shot Zombie")!.GetComponent<CharacterDamage>()!;
        var weapon = WeaponFixture.ReadyWeapon(host);
        WeaponFixture.Shoot(host, weapon);
        Assert.True(zombie.hitPoints < 100f, $"hit points {zombie.hitPoints}");
    }
}
