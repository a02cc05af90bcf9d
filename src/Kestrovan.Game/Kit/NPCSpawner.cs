using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>
/// Makes hunting NPCs at its spot, a few at a time, while the mission's spawn cap allows:
/// all spawners together make at most <see cref="PlayerPref.TotalEnemy"/> − 1 NPCs.
/// </summary>
public class NPCSpawner : Component
{
    public Template? NPCPrefab;
    public float spawnDelay = 30f;
    public float spawnTime = -1024f;
    public SceneObject? NPCInstance;
    public List<AI> Npcs = new();
    public WaypointGroup? waypointGroup;
    public int firstWaypoint = 1;
    public bool unlimitedSpawning = true;
    public bool huntPlayer;
    public int maxActiveNpcs = 3;
    public int NpcsToSpawn = 5;
    public int spawnedNpcAmt;
    public bool pauseSpawning;

    /// <summary>The mission's cap: spawners stop once they made one fewer than the kill target.</summary>
    public static bool CapAllows() => PlayerPref.Total_Enemy_Instantitale < PlayerPref.TotalEnemy - 1;

    protected override void OnFrame()
    {
        Npcs.RemoveAll(ai => ai.IsDestroyed);
        if (pauseSpawning || Npcs.Count >= maxActiveNpcs || (!unlimitedSpawning && spawnedNpcAmt >= NpcsToSpawn)) return;
        if (Clock.Time <= spawnTime + spawnDelay || !CapAllows() || NPCPrefab is null) return;
        Spawn();
    }

    private void Spawn()
    {
        NPCInstance = World.Spawn(NPCPrefab!, Transform.Position, Transform.Rotation);
        PlayerPref.Total_Enemy_Instantitale++;
        var ai = NPCInstance.GetComponent<AI>();
        if (ai is not null)
        {
            Npcs.Add(ai);
            ai.NPCSpawnerComponent = this;
            if (huntPlayer) ai.huntPlayer = true;
            ai.spawned = true;
            ai.waypointGroup = waypointGroup;
            ai.walkOnPatrol = false;
            ai.standWatch = false;
            ai.firstWaypoint = firstWaypoint;
            ai.SpawnNPC();
        }
        spawnTime = Clock.Time;
        if (ai is not null && World.Find(ObjectNames.Player) is { } player) ai.GoToPosition(player.Transform.Position, true);
        spawnedNpcAmt++;
    }
}
