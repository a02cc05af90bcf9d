using Kestrovan.Engine.Scenes;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// A door that rises as the player comes: the nearer "FPSController", the higher its goal (up to
/// <see cref="riseUpBy"/> at the door itself, nothing beyond <see cref="openOnRange"/>), moving
/// toward it at most <see cref="speed"/> a second.
/// </summary>
public class DoorAnimation : Component
{
        public float riseUpBy = 4f;
    public float openOnRange = 10f;
    public float speed = 3f;
    public SceneObject? trigger;
    public float initialY;
    public float toHeight;

    protected override void OnStart()
    {
        trigger = World.Find(Content.ObjectNames.Controller);
        initialY = Transform.Position.Y;
    }

    protected override void OnFrame()
    {
        if (trigger is null || trigger.IsDestroyed) return;
        float d = Vector3.Distance(Transform.Position, trigger.Transform.Position);
        toHeight = d < openOnRange ? (1f - d / openOnRange) * riseUpBy : 0f;
        var at = Transform.Position;
        float step = toHeight + initialY - at.Y;
        float most = speed * Clock.DeltaTime;
        if (MathF.Abs(step) > most) step = MathF.Sign(step) * most;
        Transform.Position = at with { Y = at.Y + step };
    }
}
