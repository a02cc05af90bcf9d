using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Enemies;

public class ZombieSimpleTests
{
    private static readonly Vector3 Far = new(0, 0, -20f);

    // A simple walker at the spot, walking to the target (the player unless told otherwise).
    private static AI_For_Zombie Zombie(World world, Vector3 at, bool targetPlayer = true, string name = "Shambler")
    {
        var root = world.Create(name);
        root.Transform.Position = at;
        var zombie = ZombieSimplePrefab.Build(root, ZombieLook.Walker);
        if (targetPlayer) zombie.Target = world.Find(ObjectNames.Player);
        return zombie;
    }

    private static AI_For_Zombie Find(HeadlessHost host, string name = "Shambler") =>
        host.World.Find(name)!.GetComponent<AI_For_Zombie>()!;

    [Theory]
    [InlineData(100f, true)]
    [InlineData(150f, true)]
    [InlineData(99.9f, false)]
    public void Damage_kills_at_zero_health_or_less_and_otherwise_only_hurts(float damage, bool killed)
    {
        using var host = ZombieStage.Start(w => Zombie(w, Far));
        var zombie = Find(host);
        zombie.ApplyDemange(damage);
        host.Frames(1);

        Assert.Equal(killed, zombie.Is_zombie_kill);
        Assert.Equal(killed ? 1 : 0, PlayerPref.KillEnemy);
        Assert.Equal(!killed, zombie.GetComponent<CapsuleCollider>()!.Enabled);
        string state = zombie.GetComponent<Animator>()!.GetCurrentState(0).Name;
        if (killed) Assert.Contains(state, new[] { "death1", "death2" });
        else Assert.Equal("hit", state);

        // The dead are removed 3 s later and take no more damage meanwhile; the hurt stay.
        if (killed) zombie.ApplyDemange(500f);
        Assert.Equal(killed ? 1 : 0, PlayerPref.KillEnemy);
        host.Seconds(2.8f);
        Assert.False(zombie.Object.IsDestroyed);
        host.Seconds(0.3f);
        Assert.Equal(killed, zombie.Object.IsDestroyed);
    }

    [Fact]
    public void Only_the_first_non_lethal_hit_plays_the_hurt_sound()
    {
        using var host = ZombieStage.Start(w => Zombie(w, Far));
        var zombie = Find(host);
        var voice = zombie.GetComponent<AudioSource>()!;

        zombie.ApplyDemange(10f);
        host.Frames(2);
        Assert.True(voice.IsPlaying);
        Assert.True(host.Until(() => !voice.IsPlaying, 600));

        zombie.ApplyDemange(10f);
        host.Frames(2);
        Assert.False(voice.IsPlaying);
        Assert.Equal(80f, zombie.Zombie_power);
    }

    [Fact]
    public void No_sound_plays_while_sound_is_off()
    {
        using var host = ZombieStage.Start(w => Zombie(w, Far));
        PlayerPref.IsSoundOn = false;
        var zombie = Find(host);
        zombie.ApplyDemange(10f);
        zombie.ApplyDemange(90f);
        host.Frames(2);
        Assert.False(zombie.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_zombie_that_reaches_its_target_strikes_once_for_10_and_is_removed_a_second_later_without_a_kill()
    {
        using var host = ZombieStage.Start(w => Zombie(w, new Vector3(0, 0, -1.5f)));
        var player = ZombieStage.Player(host);
        var zombie = Find(host);
        host.Frames(1);

        Assert.Equal(90f, player.hitPoints);
        Assert.Equal("default", zombie.behavior);
        host.Seconds(0.9f);
        Assert.False(zombie.Object.IsDestroyed);
        Assert.Equal(90f, player.hitPoints);
        host.Seconds(0.2f);
        Assert.True(zombie.Object.IsDestroyed);
        Assert.Equal(0, PlayerPref.KillEnemy);
        Assert.True(player.hitPoints > 0f);
    }

    [Fact]
    public void It_walks_to_where_its_target_stood_at_its_start_and_strikes_only_when_the_target_is_near()
    {
        using var host = ZombieStage.Start(w => Zombie(w, new Vector3(0, 0, -12f)));
        var player = ZombieStage.Player(host);
        var zombie = Find(host);
        // The player steps aside at once: the zombie keeps to the old spot.
        player.Transform.Position = new Vector3(7f, 0, 0);
        host.Seconds(20f);

        Assert.InRange(zombie.Transform.Position.Z, -1.5f, 1.5f);
        Assert.InRange(zombie.Transform.Position.X, -1f, 1f);
        Assert.Equal("SeeTarget", zombie.behavior);
        Assert.Equal(100f, player.hitPoints);

        player.Transform.Position = zombie.Transform.Position + new Vector3(1f, 0, 0);
        host.Frames(1);
        Assert.Equal(90f, player.hitPoints);
    }

    [Fact]
    public void A_zombie_without_a_target_never_strikes()
    {
        using var host = ZombieStage.Start(w => Zombie(w, new Vector3(0, 0, -5f), targetPlayer: false));
        host.Seconds(2f);
        Assert.Equal("SeeTarget", Find(host).behavior);
        Assert.Equal(100f, ZombieStage.Player(host).hitPoints);
    }

    [Fact]
    public void The_head_and_body_zones_take_shots_and_blasts_for_the_zombie()
    {
        using var host = ZombieStage.Start(w => Zombie(w, new Vector3(0, 0, -6f)));
        var zombie = Find(host);
        var eye = new Vector3(0, ZombieStage.EyeHeight, 0);
        var physics = PhysicsWorld.For(host.World);
        int enemies = Layers.Mask(GameLayers.Enemy);

        // A ray at the head meets the head zone, one at the belly the body zone.
        var head = zombie.Transform.Find(HumanoidBones.Hips)!.Object.GetComponentInChildren<HeadShoot>()!;
        Assert.True(physics.Raycast(eye, head.Transform.TransformPoint(new Vector3(0, 0.12f, 0)) - eye, out var headHit, 20f, enemies));
        Assert.Same(head.Object, headHit.Object);
        Assert.True(physics.Raycast(eye, zombie.Transform.Position + new Vector3(0, 1f, 0) - eye, out var bodyHit, 20f, enemies));
        Assert.Same(zombie.Object, bodyHit.Object);

        head.HeadShotf(30f);
        bodyHit.Object.GetComponent<Sample>()!.applyDamage(25f);
        Assert.Equal(45f, zombie.Zombie_power);
        // No manager in this lot: the kill still counts.
        head.HeadShotf(45f);
        Assert.Equal(1, PlayerPref.KillEnemy);
    }
}
