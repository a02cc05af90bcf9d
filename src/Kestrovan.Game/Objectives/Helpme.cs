/*
 * Drives an actor by timers and a check each frame. OnStart queues the sounds, animations and
 * destination by delay, while OnFrame watches PlayerPref.isSkipCamera to start the run early.
 * Apart from that, OnFrame measures the distance to Target and plays the attack state, which
 * therefore does not wait for the run.
 */
using System.Collections;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;
using Kestrovan.Game.State;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// A civilian of the intro: pleads for help while the camera flies (when it takes part in the
/// intro), then runs to its point, turns on what waits there within 6 m, and is gone after 30 s.
/// A skipped intro sends it running at once.
/// </summary>
public class Helpme : Component
{
    public const float PleaDelay = 9f;
    public const float RunDelay = 11f;
    public const float LifeTime = 30f;
    public const float AttackDistance = 6f;

    public Transform? Target;
    public NavAgent? agr;
    public AudioSource? asFlycamera;
    public AudioSource? asPleaseHelpme;
    public float TargetDistance;
    public string behavior = "SeeTarget";
    public bool IsFirstPerson;
    public Animator? anim;
    public bool isSetTarget;

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        agr = GetComponent<NavAgent>();
        if (IsFirstPerson)
        {
            StartRoutine(PlayAudioSound(asFlycamera, 0.5f));
            StartRoutine(PlayAudioSound(asPleaseHelpme, PleaDelay));
            Schedule(nameof(Talkanimation), PleaDelay);
        }
        StartRoutine(Playanimation("Run", RunDelay));
        Schedule(nameof(setDestination), RunDelay);
        // Lifetime counts from the start, not from the run: a run begun at 11 s has 19 s left, one
        // brought forward to 4 s has 26 s.
        World.Destroy(Object, LifeTime);
    }

    protected override void OnFrame()
    {
        // isSetTarget lets this happen once; without it each frame would restart the run while the
        // flag stays set.
        if (PlayerPref.isSkipCamera && !isSetTarget)
        {
            StartRoutine(Playanimation("Run", 0f));
            Schedule(nameof(setDestination), 0f);
            // Otherwise the Talk state due at 9 s would interrupt a run begun earlier.
            CancelScheduled(nameof(Talkanimation));
            isSetTarget = true;
        }
        if (Target is not null && !Target.Object.IsDestroyed) TargetDistance = Vector3.Distance(Transform.Position, Target.Position);
        // Exactly 6 m counts as in range; changing behavior afterwards keeps the attack from
        // restarting each frame.
        if (behavior == "SeeTarget" && TargetDistance <= AttackDistance)
        {
            anim?.Play("attack");
            behavior = "default";
        }
    }

    public void Talkanimation() => anim?.Play("Talk");

    public void setDestination()
    {
        if (Target is not null && !Target.Object.IsDestroyed) agr?.SetDestination(Target.Position);
    }

    public IEnumerator PlayAudioSound(AudioSource? file, float delay)
    {
        yield return Wait.Seconds(delay);
        file?.Play();
    }

    public IEnumerator Playanimation(string name, float delay)
    {
        yield return Wait.Seconds(delay);
        anim?.Play(name);
    }
}
