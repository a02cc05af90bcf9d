using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;

namespace Kestrovan.Game.Kit;

/// <summary>
/// A trigger volume that leads a friendly NPC along the player's way: when the player steps in,
/// the NPC goes to <see cref="movePosition"/> (this object's position when unset), running when
/// <see cref="runToPosition"/>, and once there it turns to face the player. It fires once.
/// While it leads the NPC, the NPC is not sent elsewhere with the other followers.
/// </summary>
public class NPCMoveTrigger : Component
{
    public AI? npcToMove;
    public Transform? movePosition;
    public bool runToPosition = true;
    /// <summary>Turn the NPC to the player when it arrives.</summary>
    public bool faceThePlayer = true;
    /// <summary>Set when the player has stepped in and the NPC was sent.</summary>
    public bool triggered;

    private Vector3 destination;
    private bool travelling;

    protected override void OnTrigger(SceneObject other)
    {
        if (triggered || other.GetComponentInParent<FPSPlayer>() is null) return;
        if (npcToMove is not { Enabled: true, factionNum: 1 } npc || npc.IsDestroyed) return;
        triggered = true;
        travelling = true;
        destination = (movePosition ?? Transform).Position;
        npc.leadPlayer = true;
        npc.followPlayer = false;
        npc.GoToPosition(destination, runToPosition);
    }

    protected override void OnFrame()
    {
        if (!travelling) return;
        if (npcToMove is not { Enabled: true } npc || npc.IsDestroyed)
        {
            travelling = false;
            return;
        }
        var left = npc.Transform.Position - destination;
        left.Y = 0f;
        if (left.Length() > npc.pickNextDestDist) return;
        travelling = false;
        if (!faceThePlayer || npc.playerTransform is not { } player) return;
        // The order cancelled any turn; this one is wanted.
        npc.cancelRotate = false;
        npc.StartTurn(player.Position, 10f, attacking: false);
    }
}
