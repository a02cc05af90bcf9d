/*
 * Runs NPC spawners in a zombie stage and checks how many they make, when they refill and what
 * they hand to each NPC. The limits come from two places: fields on each spawner, and static
 * counters in PlayerPref that all spawners of a stage share. Tests set both inside the stage
 * callback, before the checked frames run, then kill NPCs through their damage component to make
 * room for new ones.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Enemies;

public class SpawnerTests
{
    /// <summary>
    /// The spawner is returned so that a test can override its limits while the stage is still
    /// being built. The values set here are the ones the hand-over test later looks for on the NPC.
    /// </summary>
    private static NPCSpawner Spawner(World world, string name, float x, WaypointGroup? route = null)
    {
        var obj = world.Create(name);
        obj.Transform.Position = new Vector3(x, 0, -20f);
        return obj.Add(new NPCSpawner
        {
            NPCPrefab = ZombiePrefab.Template(ZombieLook.Walker),
            spawnDelay = 0.5f,
            huntPlayer = true,
            waypointGroup = route,
            firstWaypoint = 2,
        });
    }

    /// <summary>
    /// Killed NPCs still count here, which is why the total can be compared with the number made
    /// after a long run of kills. The list is a snapshot, so killing while walking through it is no
    /// problem.
    /// </summary>
    private static List<AI> Spawned(HeadlessHost host) =>
        host.World.FindComponents<AI>().Where(ai => ai.NPCSpawnerComponent is not null).ToList();

    // Kills every spawned NPC as soon as it appears, for the given time.
    private static void KillAsTheyCome(HeadlessHost host, float seconds)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            foreach (var ai in Spawned(host).Where(a => a.Enabled)) Kill(ai);
            host.Frames(1);
        }
    }

    private static void Kill(AI ai) => ai.GetComponent<CharacterDamage>()!.ApplyDamage(1000f, -Vector3.UnitZ, Vector3.Zero, null, true, false);

    /// <summary>
    /// The expected number is the smaller of two limits. With a target of 10 the two spawners stop
    /// at 9 together; counts of 4 and 2 end sooner, at 2 × 4 = 8 and 2 × 2 = 4. A target of 1
    /// leaves room for none.
    /// </summary>
    [Theory]
    // unlimited, own count, at once, kill target, made
    [InlineData(true, 5, 3, 10, 9)]
    [InlineData(true, 5, 3, 1, 0)]
    [InlineData(false, 4, 3, 10, 8)]
    [InlineData(false, 2, 1, 10, 4)]
    public void Spawners_together_make_one_fewer_than_the_kill_target_and_each_no_more_than_its_count(
        bool unlimited, int npcsToSpawn, int maxActive, int totalEnemy, int made)
    {
        using var host = ZombieStage.Start(w =>
        {
            PlayerPref.TotalEnemy = totalEnemy;
            foreach (var (name, x) in new[] { ("West", -10f), ("East", 10f) })
            {
                var spawner = Spawner(w, name, x);
                spawner.unlimitedSpawning = unlimited;
                spawner.NpcsToSpawn = npcsToSpawn;
                spawner.maxActiveNpcs = maxActive;
            }
        });
        // Eight seconds hold about sixteen delays of 0.5 s, more than a spawner needs for its
        // share, so the count stops because of a limit and not for lack of time.
        KillAsTheyCome(host, 8f);

        Assert.Equal(made, Spawned(host).Count);
        Assert.Equal(made, PlayerPref.Total_Enemy_Instantitale);
        Assert.Equal(made, PlayerPref.KillEnemy);
    }

    [Fact]
    public void A_spawner_keeps_at_most_its_number_alive_and_fills_a_gap_after_its_delay()
    {
        using var host = ZombieStage.Start(w =>
        {
            // A target of 100 is far out of reach here, leaving the number alive at once as the
            // limit under test.
            PlayerPref.TotalEnemy = 100;
            Spawner(w, "West", -10f).maxActiveNpcs = 2;
        });
        var spawner = host.World.Find("West")!.GetComponent<NPCSpawner>()!;
        host.Seconds(4f);
        Assert.Equal(2, spawner.Npcs.Count);
        Assert.Equal(2, spawner.spawnedNpcAmt);

        // The delay runs from the last spawn: long past, the gap fills at once; just after, it waits.
        Kill(spawner.Npcs[0]);
        host.Frames(1);
        Assert.Equal(2, spawner.Npcs.Count);
        // The list shows two NPCs before and after the kill, so the shared total going from 2 to 3
        // is what proves a replacement was made.
        Assert.Equal(3, PlayerPref.Total_Enemy_Instantitale);
        Kill(spawner.Npcs[0]);
        // The last spawn was just now: 0.4 s is still inside the 0.5 s delay, and 0.2 s more
        // brings it to 0.6 s, past it.
        host.Seconds(0.4f);
        Assert.Single(spawner.Npcs);
        host.Seconds(0.2f);
        Assert.Equal(2, spawner.Npcs.Count);

        spawner.pauseSpawning = true;
        Kill(spawner.Npcs[0]);
        host.Seconds(2f);
        Assert.Single(spawner.Npcs);
    }

    [Fact]
    public void A_spawned_NPC_hunts_the_player_from_the_spawner_with_its_route()
    {
        using var host = ZombieStage.Start(w =>
        {
            var route = w.Create("Route").Add(new WaypointGroup());
            Spawner(w, "West", -10f, route);
        });
        var spawner = host.World.Find("West")!.GetComponent<NPCSpawner>()!;
        host.Frames(2);

        var ai = Assert.Single(spawner.Npcs);
        Assert.Same(spawner.NPCInstance, ai.Object);
        Assert.Equal((true, true, false, false), (ai.huntPlayer, ai.spawned, ai.walkOnPatrol, ai.standWatch));
        Assert.Same(spawner, ai.NPCSpawnerComponent);
        Assert.Same(spawner.waypointGroup, ai.waypointGroup);
        Assert.Equal(2, ai.firstWaypoint);
        Assert.Equal(2, ai.factionNum);

        // It runs at the player.
        float start = Vector3.Distance(ai.Transform.Position, Vector3.Zero);
        host.Seconds(2f);
        // The spawner stands about 22.4 m from the origin. Coming more than 3 m closer in two
        // seconds rules out small drifts.
        Assert.True(Vector3.Distance(ai.Transform.Position, Vector3.Zero) < start - 3f);
    }
}
