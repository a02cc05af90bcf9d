/*
 * Puts NPCs through striking, spawning, target choice and patrol set-up in the WeaponFixture
 * scene. Spawner tests configure PlayerPref inside the content callback, because Start resets it
 * before loading the scene, and then let simulated time pass. The targeting cases build a registry
 * by hand, fill it through the Npc helper and call FindClosestTarget directly, so the result
 * depends only on faction, distance and stance.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>How NPCs meet damage: their strike on the player, target choice and the spawn cap.</summary>
public class DamageNpcTests
{
    [Fact]
    public void StrikeHurtsThePlayerByTenToTenAndAHalf()
    {
        using var host = WeaponFixture.Start(w => WeaponFixture.Target(w, 1.5f));
        var player = host.World.FindComponent<FPSPlayer>()!;
        var enemy = host.World.FindComponent<CharacterDamage>()!;
        var ai = enemy.AIComponent!;
        ai.eyeHeight = 1.5f;
        // Fire is called directly, so the test supplies the last seen target position itself: a
        // point 0.45 above the player's start.
        ai.lastVisibleTargetPosition = RangeScene.PlayerStart + new Vector3(0, 0.45f, 0);

        enemy.GetComponent<NPCAttack>()!.Fire();

        Assert.InRange(100f - player.hitPoints, 10f, 10.5f);
        // The blow must land on the player alone and leave the striker's own hit points untouched.
        Assert.Equal(100f, enemy.hitPoints);
    }

    [Fact]
    public void SpawnersStopOneShortOfTheKillTarget()
    {
        using var host = WeaponFixture.Start(w =>
        {
            // This has to be set here: Start calls ResetToInitial first, so a value assigned
            // before Start would be lost.
            PlayerPref.TotalEnemy = 10;
            for (int i = 0; i < 2; i++)
            {
                var spawner = w.Create($"Spawner {i}");
                spawner.Transform.Position = new Vector3(i * 3, 0, -20);
                // Each spawner alone may keep 10 NPCs active, so the stop at 9 must come from the
                // total shared by both: TotalEnemy 10 less one.
                spawner.Add(new NPCSpawner { NPCPrefab = RangeScene.TargetTemplate, spawnDelay = 0.1f, maxActiveNpcs = 10, huntPlayer = true });
            }
        });

        host.Seconds(5f);

        Assert.Equal(9, PlayerPref.Total_Enemy_Instantitale);
        // Summing over both spawners shows that the global counter matches the NPCs they actually
        // hold, however the nine are divided.
        var spawned = host.World.FindComponents<NPCSpawner>().SelectMany(s => s.Npcs).ToList();
        Assert.Equal(9, spawned.Count);
        Assert.All(spawned, ai => Assert.True(ai.spawned && ai.huntPlayer && !ai.walkOnPatrol && !ai.standWatch));
    }

    [Fact]
    public void SpawnerRefillsWhenOneOfItsNpcsDies()
    {
        using var host = WeaponFixture.Start(w =>
        {
            PlayerPref.TotalEnemy = 20;
            // With 20 enemies allowed in total, the limit of 2 active NPCs is what holds this
            // spawner back.
            w.Create("Spawner").Add(new NPCSpawner { NPCPrefab = RangeScene.TargetTemplate, spawnDelay = 0.1f, maxActiveNpcs = 2 });
        });
        host.Seconds(2f);
        var spawner = host.World.FindComponent<NPCSpawner>()!;
        Assert.Equal(2, spawner.Npcs.Count);

        // 500 damage exceeds the target's 100 hit points, so one call kills. The list is checked
        // before another frame runs, which means the death itself must remove the NPC.
        spawner.Npcs[0].CharacterDamageComponent!.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.Single(spawner.Npcs);
        host.Seconds(1f);

        Assert.Equal(2, spawner.Npcs.Count);
        // The count covers every spawn, including the one that died: 2 at first plus 1 replacement
        // makes 3, while only 2 are alive.
        Assert.Equal(3, spawner.spawnedNpcAmt);
    }

    // My faction, the other NPC's faction and distance, the player's distance and stance: who is the target?
    [Theory]
    [InlineData(2, 1, 5f, 8f, "", "npc")]
    [InlineData(2, 1, 9f, 8f, "", "player")]
    [InlineData(2, 2, 5f, 8f, "", "player")]        // a friend is no target
    [InlineData(1, 2, 5f, 8f, "", "npc")]           // the player's side never targets the player
    [InlineData(1, 1, 5f, 8f, "", "none")]
    [InlineData(3, 3, 5f, 8f, "", "player")]
    [InlineData(2, 2, 20f, 13f, "crouched", "none")] // 30 × 0.4 = 12 m against a crouching player
    [InlineData(2, 2, 20f, 11f, "crouched", "player")]
    [InlineData(2, 2, 20f, 10f, "prone", "none")]    // 30 × 0.3 = 9 m against a prone one
    [InlineData(2, 2, 20f, 8f, "prone", "player")]
    [InlineData(2, 3, 20f, 13f, "crouched", "npc")]  // out of reach of the player, the NPC is next
    public void ClosestHostileBecomesTheTarget(int mine, int other, float otherDistance, float playerDistance, string stance, string expected)
    {
        using var host = WeaponFixture.Start(_ => { });
        var world = host.World;
        var registry = world.Create(ObjectNames.NpcManager).AddComponent<NPCRegistry>();
        var player = world.Find(ObjectNames.Player)!;
        // The walker is disabled so that it only carries the stance flags for the registry to
        // read.
        player.Add(new FPSRigidBodyWalker { Enabled = false, crouched = stance == "crouched", prone = stance == "prone" });
        // The player and the other NPC lie on opposite sides of this one, so both distances are
        // measured from it. With 8 and 5, this NPC is at z −8 from the player and the other at
        // −13.
        var me = Npc(world, registry, mine, player.Transform.Position + new Vector3(0, 0, -playerDistance));
        var them = Npc(world, registry, other, me.Transform.Position + new Vector3(0, 0, -otherDistance));

        registry.FindClosestTarget(me.Object, me, me.Transform.Position, 30f, mine);

        var target = expected switch { "npc" => them.Transform, "player" => player.Transform, _ => null };
        Assert.Same(target, me.target);
        // TargetAIComponent accompanies an NPC target only; when the player or nobody is chosen it
        // must be null.
        Assert.Same(expected == "npc" ? them : null, me.TargetAIComponent);
    }

    [Fact]
    public void PatrolRouteIsTheGroupsChildrenInOrder()
    {
        WaypointGroup? group = null;
        using var host = WeaponFixture.Start(w =>
        {
            var route = w.Create("Route");
            group = route.Add(new WaypointGroup());
            // The group's own transform is put in the list beforehand, and the expected route
            // leaves it out, so start-up must replace the list's content instead of adding to it.
            group.wayPoints.Add(route.Transform);
            // The names are out of alphabetical order to show that the route follows creation
            // order.
            foreach (var name in new[] { "B", "A", "C" }) w.Create(name, route);
        });

        Assert.Equal(["B", "A", "C"], group!.wayPoints.Select(t => t.Object.Name));
        Assert.Same(group.Transform, group.myTransform);
    }

    private static AI Npc(World world, NPCRegistry registry, int faction, Vector3 at)
    {
        // The registry's count numbers the name, so adding the NPC below keeps the names distinct:
        // NPC 0, then NPC 1.
        var obj = world.Create($"NPC {registry.Npcs.Count}");
        obj.Transform.Position = at;
        var ai = obj.AddComponent<AI>();
        ai.factionNum = faction;
        registry.Npcs.Add(ai);
        return ai;
    }
}
