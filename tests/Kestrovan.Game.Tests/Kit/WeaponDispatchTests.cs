/*
 * Fires one real shot at each kind of object and checks that the right component received it.
 * Build places the object on the line of sight while the scene is set up; the test then readies
 * the weapon, shoots once and examines the result, the hit marker and the captured log. The kind's
 * name selects the branch in both places.
 */
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>What each kind of hit object receives from one shot of the weapon in hand (M1911, 22 damage).</summary>
public class WeaponDispatchTests
{
    /// <summary>
    /// A new name needs a branch in Build and one in the test's switch. Neither has a default, so a
    /// name known to only one of them would not be fully checked.
    /// </summary>
    public static TheoryData<string> HitObjects =>
        ["enemy body", "enemy head", "body part without AI", "hostage", "simple zombie", "zombie head", "computer", "bomber", "wall"];

    [Theory]
    [MemberData(nameof(HitObjects))]
    public void ShotReachesWhatWasHit(string kind)
    {
        using var host = WeaponFixture.Start(w => Build(w, kind));
        var log = new LogCapture();
        // The capture covers only readying and firing, and its texts are read after it has closed.
        using (log)
        {
            var weapon = WeaponFixture.ReadyWeapon(host);
            // The expected values below are worked out from 22, so a changed weapon is caught here
            // first.
            Assert.Equal(22, weapon.damage);
            WeaponFixture.Shoot(host, weapon);
        }
        var world = host.World;
        var marker = world.FindComponent<HitMarker>()!;
        bool marked = marker.remaining > 0f;
        bool missingAiLine = log.Texts.Contains(LocationDamage.MissingAiLine);

        switch (kind)
        {
            case "enemy body":
                Assert.Equal(100f - 22f, Hp(world));
                Assert.True(marked);
                break;
            case "enemy head":
                // The head zone doubles the damage: 22 becomes 44, leaving 56.
                Assert.Equal(100f - 44f, Hp(world));
                Assert.True(marked && marker.headShot);
                break;
            case "body part without AI":
                Assert.True(missingAiLine);
                // Without its AI the head zone only logs a line; no damage gets through to the
                // body's owner and no marker appears.
                Assert.Equal(100f, Hp(world));
                Assert.False(marked);
                break;
            case "hostage":
                Assert.True(world.FindComponent<Hostage>()!.isDead);
                Assert.True(marked);
                break;
            case "simple zombie":
                Assert.Equal(100f - 22f, world.FindComponent<AI_For_Zombie>()!.Zombie_power);
                Assert.True(marked);
                break;
            case "zombie head":
                // A simple zombie's head takes the plain 22, not double as an enemy's head does;
                // only the marker differs.
                Assert.Equal(100f - 22f, world.FindComponent<AI_For_Zombie>()!.Zombie_power);
                // A head hit that does not kill reads as a head hit, not as a kill.
                Assert.True(marked && marker.headShot && !marker.kill);
                break;
            case "computer":
                Assert.True(world.FindComponent<ComputerDestroy>()!.Firecomplete);
                Assert.Equal(1, PlayerPref.ExtraTask_achivement);
                break;
            case "bomber":
                // Reached (the marker shows); without a manager on the scene the bomber's attack ends nothing.
                Assert.True(marked);
                Assert.False(world.FindComponent<Suicide>()!.isDead);
                break;
            case "wall":
                // The enemy behind the wall serves as a witness: full hit points show that the
                // bullet stopped at the wall.
                Assert.Equal(100f, Hp(world));
                Assert.False(marked);
                Assert.NotNull(world.Find("Bullet Hole"));
                break;
        }
        if (kind != "body part without AI") Assert.False(missingAiLine);
    }

    /// <summary>
    /// Takes the first CharacterDamage in the world, which is clear enough because Build adds at
    /// most one target.
    /// </summary>
    private static float Hp(World world) => world.FindComponent<CharacterDamage>()!.hitPoints;

    private static void Build(World world, string kind)
    {
        switch (kind)
        {
            case "enemy body":
                WeaponFixture.Target(world, 8f);
                break;
            case "enemy head":
                WeaponFixture.Target(world, 8f, head: true);
                break;
            case "body part without AI":
                // The target is built complete and only the head's link to the AI is cut, so its
                // CharacterDamage remains and can be checked for damage.
                WeaponFixture.Target(world, 8f, head: true).Transform.Find("Head")!.Object.GetComponent<LocationDamage>()!.AIComponent = null;
                break;
            case "hostage":
                var hostage = world.Create("Hostage");
                hostage.Add(new Hostage());
                // The collider sits on a child while Hostage is on its parent, so the shot must
                // find the component above the object it hit.
                WeaponFixture.Box(world, "Hostage Body", GameLayers.Enemy, 6f, hostage);
                break;
            case "simple zombie":
            case "zombie head":
                // One layout serves both cases, with the head fixed at 7. A body at 6 stands in
                // front of it and is hit first; a body at 9 leaves the head in front.
                var zombie = WeaponFixture.Box(world, "Zombie", GameLayers.Enemy, kind == "simple zombie" ? 6f : 9f);
                zombie.Add(new AI_For_Zombie());
                var head = WeaponFixture.Box(world, "Zombie Head", GameLayers.Enemy, 7f, zombie, 0.3f);
                head.Add(new HeadShoot());
                break;
            case "computer":
                WeaponFixture.Box(world, "Computer", GameLayers.Enemy, 6f).Add(new ComputerDestroy());
                break;
            case "bomber":
                // The bomber has a layer of its own, so this case also shows that the weapon's
                // shot reaches that layer.
                WeaponFixture.Box(world, "Bomber", GameLayers.Suicide, 6f).Add(new Suicide());
                break;
            case "wall":
                // The wall at 4 is 2 across and so covers the line of sight to the target at 8.
                WeaponFixture.Box(world, "Wall", GameLayers.World, 4f, size: 2f);
                WeaponFixture.Target(world, 8f);
                break;
        }
    }
}
