using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.Tweening;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>
/// The menu's night scene as it loops: two dogs that react, bark and rest, a hurt zombie, and
/// a zombie beating on a car that shakes under the blows, every step a delayed call by name.
/// The zombie's attacks pile up: each pending "ZombieIdle" call runs on its own.
/// </summary>
public sealed class MenuS : Component
{
    public AudioSource AS_DogIdle = null!, AS_DogBarking = null!;
    public AudioSource AS_ZombieAttack_1 = null!, AS_ZombieAttack_2 = null!, AS_ZombieScream = null!, AS_Hitoncar = null!;
    public Animator D_animtor1 = null!, D_animtor2 = null!;
    public Animator Zombie_hurt = null!;
    public Animator Zombie_Main = null!;
    public SceneObject Car = null!;
    public float tempTime = 5f;

    private SavedStore SavedData => World.Services.Require<SavedStore>();

    private AudioSource[] Sources => [AS_DogIdle, AS_DogBarking, AS_ZombieAttack_1, AS_ZombieAttack_2, AS_ZombieScream, AS_Hitoncar];

    protected override void OnStart()
    {
        StartDReaction();
        Schedule(nameof(Scream), 12f);
        Schedule(nameof(ZombieIdle), 4f);
    }

    public void StartDReaction()
    {
        D_animtor1.Play("attack");
        D_animtor2.Play("Idle_1");
        Zombie_hurt.Play("hurt");
        AS_DogIdle.Play();
        Schedule(nameof(BarkingDog), 6f);
    }

    public void BarkingDog()
    {
        D_animtor1.Play("Barking");
        D_animtor2.Play("Barking");
        Zombie_hurt.Play("idle");
        AS_DogBarking.Play();
        Schedule(nameof(IdleStart), tempTime);
        Schedule(nameof(ZombieIdle), 2f);
    }

    public void IdleStart()
    {
        AS_DogBarking.Stop();
        D_animtor1.Play("Idlle2");
        D_animtor2.Play("Idle2");
        int r = World.Random.Int(200);
        Schedule(r % 2 == 1 ? nameof(StartDReaction) : nameof(BarkingDog), 25f);
        Schedule(nameof(ZombieIdle), 12f);
        Schedule(nameof(ZombieIdle), 20f);
    }

    public void ZombieIdle()
    {
        int r = World.Random.Int(100);
        if (r % 4 != 0)
        {
            Zombie_Main.Play("attackoncar1");
            Schedule(nameof(ZombieAttack1), 0.5f);
        }
        else
        {
            Zombie_Main.Play("attackoncar2");
            Schedule(nameof(ZombieAttack2), 0.5f);
        }
        Schedule(nameof(Shakecar), 1.5f);
        Schedule(nameof(hitoncar), 1.5f);
    }

    public void ZombieAttack1() => AS_ZombieAttack_1.Play();

    public void ZombieAttack2() => AS_ZombieAttack_2.Play();

    public void Shakecar() => Tween.PunchRotation(Car, new Vector3(20f, 0f, 0f), 2f);

    public void hitoncar() => AS_Hitoncar.Play();

    public void Scream()
    {
        Zombie_Main.Play("Scream");
        AS_ZombieScream.Play();
        Schedule(nameof(ZombieIdle), 2 + World.Random.Int(3));
    }

    /// <summary>All six sources at full volume, only while sound effects are on.</summary>
    public void soundon()
    {
        if (SavedData.GetInt(SavedKeys.Sound) != 1) return;
        foreach (var source in Sources) source.Volume = 1f;
    }

    public void soundoff()
    {
        foreach (var source in Sources) source.Volume = 0f;
    }
}
