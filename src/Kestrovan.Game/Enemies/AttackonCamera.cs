/*
 * Measures the distance to a live Target each frame and, once it is 4.5 m or less, plays the
 * scream, halts the nav agent and schedules its own removal. The behavior string is the gate: it
 * starts as "SeeTarget" and turns to "default" on that frame, so the reaction runs once. The
 * scheduled attacktoplayer then stops the sound and destroys the object.
 */
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// A zombie that waits for the camera: within 4.5 m it stops where it stands, screams, and two
/// seconds later is gone.
/// </summary>
public class AttackonCamera : Component
{
    public const string ZombieName = "Zombie";
    public const float ScreamDistance = 4.5f;
    public const float VanishAfter = 2f;

    public Transform? Target;
    public SceneObject? Zombie;
    public NavAgent? agr;
    public AudioSource? sound_scream;
    public float TargetDistance;
    public string behavior = "SeeTarget";

    private Animator? animator;

    protected override void OnStart()
    {
        Zombie = Transform.Find(ZombieName)?.Object;
        // The animator is looked up two levels down, on a "Zombie" child of the "Zombie" child; if
        // either is missing it stays null and no animation plays.
        animator = Zombie?.Transform.Find(ZombieName)?.Object.GetComponent<Animator>();
        animator?.Play("Zombie Idle");
        agr = GetComponent<NavAgent>();
    }

    protected override void OnFrame()
    {
        if (Target is not null && !Target.Object.IsDestroyed) TargetDistance = Vector3.Distance(Target.Position, Transform.Position);
        if (behavior != "SeeTarget" || Target is null || TargetDistance > ScreamDistance) return;
        animator?.Play("Scream");
        sound_scream?.Play();
        Schedule(nameof(attacktoplayer), VanishAfter);
        agr?.SetDestination(Target.Position);
        behavior = "default";
        if (agr is not null) agr.Enabled = false;
    }

    public void attacktoplayer()
    {
        sound_scream?.Stop();
        World.Destroy(Object);
    }
}
