using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;

namespace Kestrovan.Game.Kit;

// The use action on friendly NPCs: a press on one toggles follow and stay; use held while
// aiming at the ground sends the followers there.
public partial class FPSPlayer
{
    /// <summary>Use held this long (seconds) while aiming at the ground sends the followers there.</summary>
    public const float MoveOrderHoldTime = 0.5f;

    /// <summary>How far the use ray reaches an NPC to command (metres).</summary>
    public float useRange = 3f;

    /// <summary>How far away the ground may be where the followers are sent (metres).</summary>
    public float moveOrderRange = 40f;

    private static readonly int UseMask = Layers.AllBut(GameLayers.Player);
    private bool useWasHeld;
    private float useDownTime;
    private bool moveOrderGiven;

    // One press per push of the button (the HUD's use button holds it for a few frames).
    private void UseAction()
    {
        bool held = InputComponent is { useHold: true } && !IsDead;
        bool pressed = held && !useWasHeld;
        useWasHeld = held;
        if (!held || mainCamObj is null) return;
        var eye = mainCamObj.Transform;
        if (pressed)
        {
            useDownTime = Clock.Time;
            moveOrderGiven = false;
            CommandableNpc(eye)?.CommandNPC();
        }
        if (moveOrderGiven || Clock.Time - useDownTime < MoveOrderHoldTime) return;
        moveOrderGiven = true;
        if (GroundUnderAim(eye) is { } point) World.FindComponent<NPCRegistry>()?.MoveFolowingNpcs(point);
    }

    /// <summary>The friendly NPC whose hit zone the use ray rests on, when it takes commands.</summary>
    private AI? CommandableNpc(Transform eye)
    {
        if (!PhysicsWorld.For(World).Raycast(eye.Position, eye.Forward, out var hit, useRange, UseMask)) return null;
        var npc = NpcOf(hit.Object);
        return npc is { factionNum: 1, followOnUse: true, Enabled: true } ? npc : null;
    }

    /// <summary>The point of ground the player aims at, or null when the aim is on an NPC, a wall or nothing.</summary>
    private Vector3? GroundUnderAim(Transform eye)
    {
        if (!PhysicsWorld.For(World).Raycast(eye.Position, eye.Forward, out var hit, moveOrderRange, UseMask)) return null;
        if (NpcOf(hit.Object) is not null || hit.Normal.Y < 0.7f) return null;
        return hit.Point;
    }

    private static AI? NpcOf(SceneObject obj) =>
        obj.GetComponent<LocationDamage>()?.AIComponent ?? obj.GetComponentInParent<AI>();
}
