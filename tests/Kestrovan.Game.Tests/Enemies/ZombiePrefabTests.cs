using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Enemies;

public class ZombiePrefabTests
{
    private static readonly Vector3 Spot = new(0, 0, -8f);

    private static AI Zombie(World world, ZombieLook look) => ZombiePrefab.Place(world.Create("Street"), "Target Zombie", look, Spot, 0f);

    private static Transform Bone(SceneObject zombie, string name) =>
        zombie.GetComponentsInChildren<LocationDamage>().Single(z => z.Object.Name == name).Transform;

    [Theory]
    [InlineData("Walker", 100f)]
    [InlineData("Runner", 70f)]
    [InlineData("Heavy", 240f)]
    public void Each_look_is_an_enemy_on_the_grid_with_eleven_hit_zones_and_the_head_counting_head_shots(string lookName, float hitPoints)
    {
        var look = ZombieLook.All.Single(l => l.Name == lookName);
        using var host = ZombieStage.Start(w => Zombie(w, look));
        var zombie = host.World.Find("Target Zombie")!;

        Assert.Equal(hitPoints, zombie.GetComponent<CharacterDamage>()!.hitPoints);
        Assert.True(zombie.GetComponent<NavAgent>()!.IsOnGrid);
        Assert.Equal(2, zombie.GetComponent<AI>()!.factionNum);
        var zones = zombie.GetComponentsInChildren<LocationDamage>();
        Assert.Equal(11, zones.Count);
        Assert.All(zones, z => Assert.Equal(GameLayers.Enemy, z.Object.Layer));
        Assert.Equal(HumanoidBones.Head, Assert.Single(zones, z => z.ShotArea == "HeadShot").Object.Name);

        // A ray from the player's eyes at the head meets the head zone first.
        var eye = new Vector3(0, ZombieStage.EyeHeight, 0);
        var head = Bone(zombie, HumanoidBones.Head).TransformPoint(new Vector3(0, 0.12f, 0));
        Assert.True(PhysicsWorld.For(host.World).Raycast(eye, head - eye, out var hit, 20f, Layers.Mask(GameLayers.Enemy)));
        Assert.Equal(HumanoidBones.Head, hit.Object.Name);
    }

    [Fact]
    public void Shot_dead_through_its_head_it_is_counted_once_and_falls_as_a_ragdoll_that_stays_put()
    {
        using var host = ZombieStage.Start(w => Zombie(w, ZombieLook.Walker));
        var zombie = host.World.Find("Target Zombie")!;
        var damage = zombie.GetComponent<CharacterDamage>()!;
        damage.DoNotUsetRegdoll = false;
        var head = Bone(zombie, HumanoidBones.Head).Object.GetComponent<LocationDamage>()!;

        // The head triples a shot: 22 leaves 34 of 100, the second kills, a third finds it dead.
        head.ApplyDamage(22f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.Equal(34f, damage.hitPoints);
        head.ApplyDamage(22f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        head.ApplyDamage(22f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.Equal(0f, damage.hitPoints);
        Assert.Equal(1, PlayerPref.KillEnemy);
        Assert.Equal("Deadbody", zombie.Name);

        var root = zombie.Transform.Position;
        var hips = Bone(zombie, HumanoidBones.Hips);
        host.Seconds(3f);
        Assert.False(zombie.GetComponent<Animator>()!.Enabled);
        Assert.False(zombie.GetComponent<NavAgent>()!.Enabled);
        Assert.True(zombie.GetComponent<Ragdoll>()!.Bodies.All(b => !b.IsKinematic));
        Assert.InRange(hips.Position.Y, 0f, 0.5f);
        Assert.Equal(root, zombie.Transform.Position);
    }

    [Fact]
    public void Killed_by_a_body_shot_its_ragdoll_is_pushed_away_from_the_shooter_and_comes_to_rest_asleep()
    {
        using var host = ZombieStage.Start(w => Zombie(w, ZombieLook.Walker));
        var zombie = host.World.Find("Target Zombie")!;
        var damage = zombie.GetComponent<CharacterDamage>()!;
        damage.DoNotUsetRegdoll = false;
        var spine = Bone(zombie, HumanoidBones.Spine).Object.GetComponent<LocationDamage>()!;
        spine.damageForce = 4f;
        var hips = Bone(zombie, HumanoidBones.Hips);
        float startZ = hips.Position.Z;

        spine.ApplyDamage(500f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        var ragdoll = zombie.GetComponent<Ragdoll>()!;
        Assert.True(ragdoll.IsActive);
        host.Seconds(3f);

        Assert.True(hips.Position.Z < startZ - 0.3f, $"hips at z {hips.Position.Z:0.00}, started at {startZ:0.00}");
        Assert.True(ragdoll.IsResting);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsSleeping, $"{b.Object.Name} still awake"));
    }

    [Fact]
    public void Without_its_ragdoll_it_plays_a_death_clip_where_it_stood()
    {
        using var host = ZombieStage.Start(w => Zombie(w, ZombieLook.Runner));
        var zombie = host.World.Find("Target Zombie")!;
        var damage = zombie.GetComponent<CharacterDamage>()!;
        damage.DoNotUsetRegdoll = true;
        damage.ApplyDamage(500f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        var at = zombie.Transform.Position;
        host.Seconds(2f);

        Assert.Contains(zombie.GetComponent<Animator>()!.GetCurrentState(0).Name, new[] { "death_1", "death_2" });
        Assert.Equal(at, zombie.Transform.Position);
        Assert.Equal(1, PlayerPref.KillEnemy);
    }
}
