using Kestrovan.Engine;
using Kestrovan.Engine.Animation;
using Kestrovan.Game.Art.Rigs;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// A hostage: stays put, hands raised (and keeps them up as it runs), until enough of its captors are dead, then runs to its
/// rescue point and waits there. Shot by the player it dies, and the mission is lost 2 s later.
/// </summary>
public class Hostage : Component
{
    public const string RescueLine = "Rescue Hostage";
    public const string DieLine = "Die Hostage";
    public const float ArriveDistance = 1f;
    public const float GameOverDelay = 2f;
    public const float RemoveDelay = 10f;

    public NavAgent? agent;
    public string behavior = "default";
    public Transform? Target;
    public Transform? Player;
    public Animator? anim;
    public bool isDead;
    public GP_manager? Ob_GPmanaer;
    public float playerDistance;
    public float TargetDistance;
    public int RescueAfterKillEnemies = 2;
    public int KillEnemies;

    /// <summary>Enough captors are dead: the hostage is running to its point or waits there.</summary>
    public bool IsFreed => KillEnemies >= RescueAfterKillEnemies;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        anim = GetComponent<Animator>();
        if (PlayerPref.is_apply_chang) Ob_GPmanaer = World.Find(ObjectNames.Manager)?.GetComponent<GP_manager>();
        anim?.SetLayerWeight(StandardControllers.UpperBodyLayer, 1f);
        anim?.Play("ArmsUp", StandardControllers.UpperBodyLayer);
    }

    protected override void OnFrame()
    {
        if (isDead) return;
        if (Player is not null) playerDistance = Vector3.Distance(Transform.Position, Player.Position);
        if (Target is not null) TargetDistance = Vector3.Distance(Transform.Position, Target.Position);
        if (Target is not null && TargetDistance <= ArriveDistance) behavior = "ReachToTargetPosition";
        switch (behavior)
        {
            case "Fredom":
                if (Target is not null) agent?.SetDestination(Target.Position);
                if (anim is not null && !anim.GetCurrentState(0).IsName("Run")) anim.Play("Run");
                behavior = "default";
                break;
            case "ReachToTargetPosition":
                if (anim is not null && !anim.GetCurrentState(0).IsName("Idle")) anim.Play("Idle");
                behavior = "default";
                if (agent is not null) agent.IsStopped = true;
                break;
        }
    }

    /// <summary>One of the captors has died; the last one needed frees the hostage.</summary>
    public void Rescue_hostage()
    {
        Log.Info(RescueLine);
        KillEnemies++;
        if (KillEnemies >= RescueAfterKillEnemies) behavior = "Fredom";
    }

    /// <summary>The player's shot hit the hostage.</summary>
    public void Die()
    {
        Log.Info(DieLine);
        if (isDead) return;
        isDead = true;
        if (agent is not null) agent.IsStopped = true;
        anim?.Play("Death");
        World.Destroy(Object, RemoveDelay);
        Schedule(nameof(ShowWindowGameover), GameOverDelay);
    }

    public void ShowWindowGameover() => Ob_GPmanaer?.GameOver();
}
