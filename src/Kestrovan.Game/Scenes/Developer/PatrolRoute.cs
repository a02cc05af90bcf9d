using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// Sends its object's navigation agent back and forth between two points, pausing at each; its
/// animator, if any, plays "Walk" on the way and "Idle" while it waits.
/// </summary>
public sealed class PatrolRoute : Component
{
    private NavAgent? agent;
    private Animator? animator;
    private bool towardsB = true;
    private float waited;

    public Vector3 A { get; set; }
    public Vector3 B { get; set; }
    public float Pause { get; set; } = 1f;

    /// <summary>How close counts as arrived (metres).</summary>
    public float Reach { get; set; } = 0.3f;

    protected override void OnStart()
    {
        agent = Object.GetComponent<NavAgent>();
        animator = Object.GetComponent<Animator>();
        Go();
    }

    protected override void OnFrame()
    {
        if (agent is null) return;
        var target = towardsB ? B : A;
        var flat = Transform.Position - target;
        flat.Y = 0f;
        if (flat.Length() > Reach) return;
        if (waited == 0f) animator?.CrossFade("Idle", 0.25f);
        waited += Clock.DeltaTime;
        if (waited < Pause) return;
        waited = 0f;
        towardsB = !towardsB;
        Go();
    }

    private void Go()
    {
        agent?.SetDestination(towardsB ? B : A);
        animator?.CrossFade("Walk", 0.25f);
    }
}
