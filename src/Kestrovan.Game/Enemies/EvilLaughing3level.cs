using System.Collections;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;
using Kestrovan.Engine.Tweening;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// The laughing villain: laughs and threatens early on, and once its target comes within 6 m
/// it strikes, shakes the target a second later and takes its group of zombies away after 10 s.
/// </summary>
public class EvilLaughing3level : Component
{
    public const float StrikeDistance = 6f;

    public AudioSource? asEvilLaughing;
    public AudioSource? asIWillKillYou;
    public AudioSource? asAttack;
    public string behavior = "SeeTarget";
    public float TargetDistance;
    public Transform? Target;
    public SceneObject? AllZombie;

    protected override void OnStart()
    {
        StartRoutine(PlayAfter(asEvilLaughing, 4f));
        StartRoutine(PlayAfter(asIWillKillYou, 10f));
    }

    private static IEnumerator PlayAfter(AudioSource? source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        source?.Play();
    }

    protected override void OnFrame()
    {
        if (Target is null || Target.Object.IsDestroyed) return;
        TargetDistance = Vector3.Distance(Transform.Position, Target.Position);
        if (behavior != "SeeTarget" || TargetDistance > StrikeDistance) return;
        GetComponent<Animator>()?.Play("attack");
        asAttack?.Play();
        Schedule(nameof(Shakecamera), 1f);
        if (AllZombie is not null) World.Destroy(AllZombie, 10f);
        behavior = "default";
    }

    /// <summary>Shakes the target's object about its x axis by 100 degrees for 1.5 s.</summary>
    public void Shakecamera()
    {
        if (Target is null || Target.Object.IsDestroyed) return;
        Tween.PunchRotation(Target.Object, new Vector3(100f, 0f, 0f), 1.5f);
    }

    /// <summary>Silences the villain and removes its zombies at once.</summary>
    public void KillAllZombie()
    {
        asEvilLaughing?.Stop();
        asIWillKillYou?.Stop();
        asAttack?.Stop();
        if (AllZombie is not null) World.Destroy(AllZombie, 0f);
    }
}
