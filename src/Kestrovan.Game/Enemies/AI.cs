using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Enemies;

/// <summary>The behaviour record of a navigation NPC (the fields the kit reads and writes).</summary>
// Filled in by the enemies work.
public class AI : Component
{
    public CharacterDamage? CharacterDamageComponent;
    public NPCSpawner? NPCSpawnerComponent;
    public NPCRegistry? NPCRegistryComponent;
    public AI? TargetAIComponent;
    public int factionNum = 1;
    public bool ignoreFriendlyFire;
    public bool playerAttacked;
    public float attackedTime = -16f;
    public bool huntPlayer;
    public bool walkOnPatrol = true;
    public WaypointGroup? waypointGroup;
    public int firstWaypoint = 1;
    public bool standWatch;
    public bool spawned;
    public float sneakRangeMod = 0.4f;
    public float eyeHeight = 0.4f;
    public Transform? target;
    public float targetEyeHeight;
    public Vector3 lastVisibleTargetPosition;
    public bool heardPlayer;
    public bool damaged;
    public bool playerIsBehind;
    public int searchMask = 1059841;
    public int power;

    public void SpawnNPC() { }

    public void GoToPosition(Vector3 position, bool runToPos) { }
}
