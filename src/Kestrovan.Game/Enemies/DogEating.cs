using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// The intro's dog: it eats (<see cref="timestop"/> s), barks for 2.5 s, runs at the fly
/// camera, bites a second later and half a second after that hands the fly-through over and is gone.
/// </summary>
public class DogEating : Component
{
    public const float BarkTime = 2.5f;
    public const float BiteAfter = 1f;
    public const float HandOverAfter = 1.5f;

    public AudioSource? Dog_eatingSound;
    public AudioSource? Dog_Barking;
    public AudioSource? Dog_Bite;
    public float timestop = 1f;
    public NavAgent? agr;
    public Transform? Target;
    public SceneObject? OtherDog;
    public SceneObject? FlyingCAmera;

    protected override void OnStart()
    {
        Dog_eatingSound?.Play();
        Schedule(nameof(stopsound), timestop);
        agr = GetComponent<NavAgent>();
        OtherDog?.SetActive(true);
    }

    public void stopsound()
    {
        Dog_eatingSound?.Stop();
        Dog_Barking?.Play();
        Schedule(nameof(Attackoncamera), BarkTime);
    }

    public void Attackoncamera()
    {
        if (Target is not null) agr?.SetDestination(Target.Position);
        Schedule(nameof(dogbite), BiteAfter);
        Schedule(nameof(finalstep), HandOverAfter);
    }

    public void dogbite()
    {
        Dog_Bite?.Play();
        Dog_Barking?.Stop();
    }

    public void finalstep()
    {
        FlyingCAmera?.GetComponent<FlythroughCameraController>()?.delay();
        World.Destroy(Object);
    }
}
