/*
 * Checks which kills are stored as long-range ones, by distance, by shooter and by kind of damage.
 * A zombie is placed on a started stage, its chest is hit with lethal damage from a chosen
 * distance, and the stored statistics are read back.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Mission;

namespace Kestrovan.Game.Tests.Quests;

/// <summary>A zombie killed by the player's shot from far enough away counts one long-range kill, for the long-range quests.</summary>
public class LongRangeKillTests
{
    [Theory]
    [InlineData(QuestTable.LongRangeMetres + 5f, true, false, 1)]
    [InlineData(QuestTable.LongRangeMetres, true, false, 1)]
    [InlineData(QuestTable.LongRangeMetres - 1f, true, false, 0)]
    [InlineData(QuestTable.LongRangeMetres + 5f, true, true, 0)]   // a grenade's blast is no shot
    [InlineData(QuestTable.LongRangeMetres + 5f, false, false, 0)] // nor another NPC's shot
    public void A_kill_from_the_long_range_distance_or_farther_counts_one_distance_shot(float metres, bool player, bool explosion, int counted)
    {
        using var stage = new ManagerStage().Start();
        var zombie = ZombiePrefab.Place(stage.World.Create("Street"), "Target Zombie", ZombieLook.Walker, new Vector3(0, 0, -metres), 0f);
        stage.Host.Frames(1);
        var chest = zombie.Object.GetComponentsInChildren<LocationDamage>().First(z => z.ShotArea == "BodyShot");
        // Measured from the chest rather than the zombie's root, so the shot's distance is metres
        // along Z and the case at the exact limit is met.
        var from = chest.Transform.Position + new Vector3(0, 0, metres);

        chest.ApplyDamage(1000f, -Vector3.UnitZ, from, null, player, explosion);
        // The second hit lands on a zombie already dead and must count for nothing: the body-shot
        // total stays 1, as it does for a grenade or another NPC.
        chest.ApplyDamage(1000f, -Vector3.UnitZ, from, null, player, explosion);

        Assert.Equal(counted, stage.Store.GetInt(SavedKeys.TotalDistanceShot));
        Assert.Equal(1, stage.Store.GetInt(SavedKeys.TotalHits("BodyShot")));
    }
}
