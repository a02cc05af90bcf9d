using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>The villain's laugh and strike, and the components that only start or stop a clip.</summary>
public class ZombieScriptedTests
{
    private static SceneObject Figure(World world, string name, Vector3 at)
    {
        var root = world.Create(name);
        root.Transform.Position = at;
        RigBuilder.Build(root, CharacterRigs.Humanoid);
        root.Add(new Animator(StandardControllers.Humanoid(zombie: true)));
        return root;
    }

    private static AudioSource Voice(SceneObject obj, AudioClip clip) => obj.Add(new AudioSource { Clip = clip });

    [Fact]
    public void The_villain_laughs_threatens_then_strikes_once_when_its_target_comes_within_6_m()
    {
        using var host = ZombieStage.Start(w =>
        {
            var villain = Figure(w, "Villain", new Vector3(0, 0, -20f));
            villain.Add(new EvilLaughing3level
            {
                asEvilLaughing = Voice(villain, GameSounds.EvilLaugh),
                asIWillKillYou = Voice(w.Create("Threat"), GameSounds.ZombieScream),
                asAttack = Voice(w.Create("Blow"), GameSounds.ZombieAttack),
                Target = w.Find(ObjectNames.Player)!.Transform,
                AllZombie = w.Create("Villain Zombies"),
            });
        });
        var villain = host.World.Find("Villain")!.GetComponent<EvilLaughing3level>()!;
        var player = host.World.Find(ObjectNames.Player)!;

        host.Seconds(3.8f);
        Assert.False(villain.asEvilLaughing!.IsPlaying);
        host.Seconds(0.4f);
        Assert.True(villain.asEvilLaughing.IsPlaying);
        Assert.False(villain.asIWillKillYou!.IsPlaying);
        host.Seconds(6f);
        Assert.True(villain.asIWillKillYou.IsPlaying);
        Assert.Equal("SeeTarget", villain.behavior);

        player.Transform.Position = new Vector3(0, 0, -14.5f);
        host.Frames(2);
        Assert.Equal("default", villain.behavior);
        Assert.Equal("attack", villain.GetComponent<Animator>()!.GetCurrentState(0).Name);
        Assert.True(villain.asAttack!.IsPlaying);
        Assert.False(Tween.IsTweening(player));
        host.Seconds(1f);
        Assert.True(Tween.IsTweening(player));
        host.Seconds(8.8f);
        Assert.NotNull(host.World.Find("Villain Zombies"));
        host.Seconds(0.3f);
        Assert.Null(host.World.Find("Villain Zombies"));
    }

    [Fact]
    public void Killing_all_the_villains_zombies_silences_it_and_removes_them_at_once()
    {
        using var host = ZombieStage.Start(w =>
        {
            var villain = Figure(w, "Villain", new Vector3(0, 0, -20f));
            villain.Add(new EvilLaughing3level { asEvilLaughing = Voice(villain, GameSounds.EvilLaugh), AllZombie = w.Create("Villain Zombies") });
        });
        var villain = host.World.Find("Villain")!.GetComponent<EvilLaughing3level>()!;
        host.Seconds(4.5f);
        villain.KillAllZombie();
        host.Frames(1);
        Assert.False(villain.asEvilLaughing!.IsPlaying);
        Assert.Null(host.World.Find("Villain Zombies"));
    }

    [Fact]
    public void Clip_starters_play_their_state_and_a_fallen_body_can_be_frozen()
    {
        using var host = ZombieStage.Start(w =>
        {
            Figure(w, "Screamer", new Vector3(-3f, 0, -6f)).Add(new ZombieController { animationName = "Scream" });
            Figure(w, "Body", new Vector3(3f, 0, -6f)).Add(new EnemyDeath());
            w.Create("Power").Add(new EPower());
        });
        host.Frames(1);
        Assert.Equal("Scream", host.World.Find("Screamer")!.GetComponent<Animator>()!.GetCurrentState(0).Name);
        var body = host.World.Find("Body")!.GetComponent<EnemyDeath>()!;
        Assert.Contains(body.anim!.GetCurrentState(0).Name, new[] { "Die forward", "Die backwards" });
        body.stopanimation();
        Assert.False(body.anim.Enabled);
        Assert.Equal(100f, host.World.Find("Power")!.GetComponent<EPower>()!.health);
    }
}
