/*
 * Runs a car through a small state machine held in behavior: OnStart sends the nav agent to P1 and
 * sets "FirstTarget", arrival there leads to "SecondTarget", and arrival at P2 ends in "default",
 * where OnFrame does nothing more. Each arrival is judged by straight-line distance, not by the
 * agent's own state. The last step schedules attacktoplayer, which removes the riders while the
 * car itself stays.
 */
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.State;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// The zombie car: it drives to <see cref="P1"/>, crashes and rolls on to <see cref="P2"/>, where
/// it parks as an obstacle that other walkers path round, catches fire, and two seconds later
/// its riders are gone.
/// </summary>
public class CarMovement : Component
{
    public const float FirstReach = 0.5f;
    public const float SecondReach = 1f;
    public const float RidersGoAfter = 2f;

    public Transform? P1;
    public Transform? P2;
    public NavAgent? agr;
    public SceneObject? Fire;
    public List<SceneObject> Zombie = new();
    public AudioSource? sound_CarCrash;
    public AudioSource? sound_engine;
    public AudioSource? sound_Monster;
    public float TargetDistance;
    public string behavior = "default";
    public bool IsReachAtTarget;

    protected override void OnStart()
    {
        agr = GetComponent<NavAgent>();
        if (P1 is not null) agr?.SetDestination(P1.Position);
        foreach (var rider in Zombie)
            rider.Transform.Find("Zombie")?.Object.GetComponent<Animator>()?.Play("carattack");
        behavior = "FirstTarget";
        Schedule(nameof(Delaysound), 0.5f);
        // Without a store the comparison is null == 0, which is false, so the volume is then left
        // as it was.
        if (World.Services.Get<SavedStore>()?.GetInt(SavedKeys.Sound) == 0 && GetComponent<AudioSource>() is { } own) own.Volume = 1f;
    }

    public void Delaysound()
    {
        sound_engine?.Play();
        if (sound_Monster is not null) sound_Monster.Volume = 0.5f;
        if (sound_engine is not null) sound_engine.Volume = 0.5f;
    }

    protected override void OnFrame()
    {
        switch (behavior)
        {
            // With P1 unset no case matches, so the car stays in this state and nothing is played
            // or scheduled; the same holds for P2 in the next state.
            case "FirstTarget" when P1 is not null:
                TargetDistance = Vector3.Distance(P1.Position, Transform.Position);
                if (TargetDistance > FirstReach) return;
                if (P2 is not null) agr?.SetDestination(P2.Position);
                behavior = "SecondTarget";
                sound_CarCrash?.Play();
                sound_engine?.Stop();
                sound_Monster?.Stop();
                break;
            case "SecondTarget" when P2 is not null:
                TargetDistance = Vector3.Distance(P2.Position, Transform.Position);
                if (TargetDistance > SecondReach || IsReachAtTarget) return;
                Schedule(nameof(attacktoplayer), RidersGoAfter);
                agr?.SetDestination(P2.Position);
                IsReachAtTarget = true;
                behavior = "default";
                // The agent is switched off before the obstacle is switched on, so this step never
                // leaves the car steering and blocking the way at once.
                if (agr is not null) agr.Enabled = false;
                if (GetComponent<NavObstacle>() is { } obstacle) obstacle.Enabled = true;
                Fire?.SetActive(true);
                break;
        }
    }

    public void attacktoplayer()
    {
        // A rider may have been destroyed during the two seconds of delay, so each is checked
        // first.
        foreach (var rider in Zombie)
            if (!rider.IsDestroyed) World.Destroy(rider);
    }
}
