using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Quaternion = System.Numerics.Quaternion;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// A snowman by the road: it shows itself only when it is both seen and within
/// <see cref="seeDistance"/>, hides again only when it is both unseen and beyond it, always
/// turns toward its target, and blows apart when a vehicle's suspension collider runs into it.
/// </summary>
public class snowman : Component
{
    public const string SuspensionName = "colSuspension";
    public const string HiddenFlag = "hidden";
    public const float TurnRate = 5f;

    public Transform? targetObj;
    public float seeDistance = 60f;
    public Template? exploderObj;
    public Animator? anim;
    public string behaviour = "hidden";
    public float n;
    public bool isVisible;

    protected override void OnStart() => anim = GetComponentInChildren<Animator>();

    protected override void OnFrame()
    {
        isVisible = GetComponentInChildren<MeshRenderer>() is { IsVisible: true };
        if (targetObj is null || targetObj.Object.IsDestroyed) return;
        n = Vector3.Distance(targetObj.Position, Transform.Position);
        faceTarget();
        if (behaviour == "hidden" && isVisible && n <= seeDistance)
        {
            behaviour = "idle";
            anim?.SetBool(HiddenFlag, false);
        }
        else if (behaviour == "idle" && !isVisible && n > seeDistance)
        {
            behaviour = "hidden";
            anim?.SetBool(HiddenFlag, true);
        }
    }

    /// <summary>Turns a little toward the target each frame, upright: only the yaw is kept.</summary>
    public void faceTarget()
    {
        if (targetObj is null) return;
        var from = Transform.Rotation;
        Transform.LookAt(targetObj.Position);
        var turned = Quaternion.Slerp(from, Transform.Rotation, Math.Min(1f, TurnRate * Clock.DeltaTime));
        Transform.Rotation = turned;
        Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y, 0f);
    }

    protected override void OnTrigger(SceneObject other)
    {
        if (behaviour == "hidden" || other.Name != SuspensionName) return;
        explode((other.Transform.Position + Transform.Position) / 2f);
    }

    /// <summary>The snowman is gone for good; the explosion stands where it stood.</summary>
    public void explode(Vector3 colPos)
    {
        Object.SetActive(false);
        if (exploderObj is not null) World.Spawn(exploderObj, Transform.Position, Transform.Rotation);
        World.Destroy(Object);
        // Its return is asked for here, but a removed snowman's calls never run.
        Schedule(nameof(reset), 5f);
    }

    public void reset()
    {
        Object.SetActive(true);
        behaviour = "hidden";
        anim?.SetBool(HiddenFlag, true);
        anim?.Play("snowman_hide");
    }
}
