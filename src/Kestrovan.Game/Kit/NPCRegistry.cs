using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;

namespace Kestrovan.Game.Kit;

/// <summary>Every live NPC of the scene ("NPC Manager"), and the choice of the nearest hostile target.</summary>
public class NPCRegistry : Component
{
    public List<AI> Npcs = new();

    /// <summary>Whether an NPC of <paramref name="myFaction"/> is hostile to one of <paramref name="other"/>.</summary>
    public static bool IsHostile(int myFaction, int other) => myFaction switch
    {
        1 => other is 2 or 3,
        2 => other is 1 or 3,
        3 => other != 3,
        _ => false,
    };

    /// <summary>
    /// Writes the nearest target into <paramref name="NpcAIcomponent"/>: the player when it is
    /// nearer than every hostile NPC and within range (shorter against a crouching or prone
    /// player who has not been heard), else, for an NPC that is not hunting, the nearest hostile NPC.
    /// </summary>
    public void FindClosestTarget(SceneObject NPC, AI NpcAIcomponent, Vector3 myPos, float distance, int myFaction)
    {
        var player = World.Find(ObjectNames.Player);
        var walker = player?.GetComponent<FPSRigidBodyWalker>();
        float playerRange = distance;
        if (!NpcAIcomponent.heardPlayer && walker is not null)
        {
            if (walker.prone) playerRange *= NpcAIcomponent.sneakRangeMod * 0.75f;
            else if (walker.crouched) playerRange *= NpcAIcomponent.sneakRangeMod;
        }

        AI? nearest = null;
        float nearestDistance = distance;
        foreach (var npc in Npcs)
        {
            if (npc == NpcAIcomponent || npc.IsDestroyed || !IsHostile(myFaction, npc.factionNum)) continue;
            float d = Vector3.Distance(npc.Transform.Position, myPos);
            if (d < nearestDistance)
            {
                nearest = npc;
                nearestDistance = d;
            }
        }

        if (player is not null && myFaction != 1)
        {
            float playerDistance = Vector3.Distance(player.Transform.Position, myPos);
            if (playerDistance < playerRange && (nearest is null || playerDistance < nearestDistance))
            {
                NpcAIcomponent.target = player.Transform;
                NpcAIcomponent.targetEyeHeight = 0.25f * CharacterDamage.PlayerHeight(player);
                NpcAIcomponent.TargetAIComponent = null;
                return;
            }
        }
        if (!NpcAIcomponent.huntPlayer && nearest is not null)
        {
            NpcAIcomponent.TargetAIComponent = nearest;
            NpcAIcomponent.targetEyeHeight = nearest.eyeHeight;
            NpcAIcomponent.target = nearest.Transform;
            NpcAIcomponent.lastVisibleTargetPosition = nearest.Transform.Position + nearest.Transform.Up * nearest.eyeHeight;
        }
    }

    /// <summary>
    /// Sends every friendly NPC that follows the player (or is already on its way somewhere) and
    /// is not being led by a move trigger running to <paramref name="position"/>; it stops
    /// following, and the first of them that has a line for it says so.
    /// </summary>
    public void MoveFolowingNpcs(Vector3 position)
    {
        bool spoken = false;
        foreach (var npc in Npcs)
        {
            if (npc.IsDestroyed || npc.factionNum != 1 || npc.leadPlayer || !(npc.followPlayer || npc.orderedMove)) continue;
            npc.GoToPosition(position, true);
            npc.followPlayer = false;
            if (!spoken) spoken = npc.PlayVoiceLine(npc.moveToFx1, npc.moveToFx2);
        }
    }
}
