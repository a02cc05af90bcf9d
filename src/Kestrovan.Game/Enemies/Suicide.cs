using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// The bomber: within 30 m of the player it leans into its run and the player is warned once;
/// within 3 m, or when the player shoots it, it blows up, which ends the mission through the
/// manager. The level moves it.
/// </summary>
public class Suicide : Component
{
    public const float WarnDistance = 30f;
    public const float BlastDistance = 3f;
    public const float RunLayerWeight = 0.3f;

    public string behavior = "default";
    public Transform? Target;
    public Animator? anim;
    public SceneObject? exp_obj;
    public bool is_suiciderNearbyShow;
    public bool isDead;
    public float playerDistance;

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        is_suiciderNearbyShow = false;
    }

    protected override void OnFrame()
    {
        if (isDead || Target is null || Target.Object.IsDestroyed) return;
        playerDistance = Vector3.Distance(Target.Position, Transform.Position);
        if (playerDistance < WarnDistance)
        {
            anim?.SetLayerWeight(1, RunLayerWeight);
            if (!is_suiciderNearbyShow)
            {
                is_suiciderNearbyShow = true;
                World.Find(ObjectNames.Manager)?.GetComponent<ExtraItemADs>()?.ExtraTextShow_in();
            }
        }
        if (playerDistance < BlastDistance)
        {
            Attack();
            Object.SetActive(false);
        }
    }

    /// <summary>The explosion at the bomber: the manager kills the player and ends the mission.</summary>
    public void Attack()
    {
        var manager = World.Find(ObjectNames.Manager)?.GetComponent<GP_manager>();
        if (manager is null) return;
        manager.Timeover(Transform.Position);
        isDead = true;
    }
}
