using Kestrovan.Engine;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// A simple zombie: walks to where its target stood when it started, strikes the player once
/// when it comes within 2 m of its target and vanishes a second later; dies from damage
/// counted in <see cref="Zombie_power"/> and reports the kill.
/// </summary>
public class AI_For_Zombie : Component
{
    public const string StrikeLine = "behavior   = rrrrrr  ";
    public const string AnimatorLine = "anim   ==   play  ";
    public const float StrikeDistance = 2f;
    public const float StrikeDamage = 10f;

    public SceneObject? Target;
    public NavAgent? nav;
    public Animator? anim;
    public float Zombie_power = 100f;
    public bool Is_zombie_kill;
    public FPSPlayer? fpsplayer;
    public AudioClip? acHurt;
    public AudioClip? acDeath;
    public string behavior = "SeeTarget";
    public float TargetDistance;
    public bool is_play_hurtsound;


    protected override void OnStart()
    {
        nav = GetComponent<NavAgent>();
        if (nav is not null && Target is { IsDestroyed: false }) nav.SetDestination(Target.Transform.Position);
        anim = GetComponent<Animator>();
        if (anim is not null) Log.Info(AnimatorLine);
        fpsplayer = World.Find(ObjectNames.Player)?.GetComponent<FPSPlayer>();
    }

    protected override void OnFrame()
    {
        // Without a target there is nothing to reach, so nothing to strike.
        if (Target is null || Target.IsDestroyed) return;
        TargetDistance = Vector3.Distance(Transform.Position, Target.Transform.Position);
        if (behavior != "SeeTarget" || TargetDistance > StrikeDistance) return;
        Log.Info(StrikeLine);
        behavior = "default";
        Hit();
        World.Destroy(Object, 1f);
    }

    /// <summary>The strike: 10 melee damage to the player.</summary>
    public void Hit() => fpsplayer?.ApplyDamage(StrikeDamage, null, true);

    /// <summary>Takes damage: a flinch (and the one hurt sound) while health is left, else the death.</summary>
    public void ApplyDemange(float demage)
    {
        if (Is_zombie_kill) return;
        Zombie_power -= demage;
        var source = GetComponent<AudioSource>();
        if (Zombie_power > 0f)
        {
            anim?.Play("hit");
            if (source is null || !PlayerPref.IsSoundOn || is_play_hurtsound) return;
            source.PlayOneShot(acHurt);
            is_play_hurtsound = true;
            return;
        }

        PlayerPref.KillEnemy++;
        World.Find(ObjectNames.Manager)?.GetComponent<GP_manager>()?.KillEnemy();
        int r = World.Random.Range(0, 100);
        anim?.Play(r % 2 == 1 ? "death2" : "death1");
        if (source is not null && PlayerPref.IsSoundOn && acDeath is not null) source.PlayOneShot(acDeath);
        Is_zombie_kill = true;
        if (GetComponent<CapsuleCollider>() is { } body) body.Enabled = false;
        World.Destroy(Object, 3f);
        if (nav is not null) nav.IsStopped = true;
    }
}
