using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Bot;

/// <summary>
/// A fingerprint of where a run stands, for telling whether two runs ended alike: the frame's
/// game time, the saved store's keys and values, the player's position, every live zombie's
/// position and the kills, bit for bit.
/// </summary>
public static class RunState
{
    /// <summary>The state's hash as 16 hex digits.</summary>
    public static string Hash(World world)
    {
        var hash = new StateHash().Add(world.Clock.Time);
        if (world.Services.Get<SavedStore>() is { } store)
            foreach (var (key, value) in store.Entries)
                hash.Add(key).Add((int)value.Kind).Add(value.Kind == StoredKind.Float ? BitConverter.SingleToInt32Bits(value.AsFloat) : value.AsInt);
        if (world.Find(ObjectNames.Player) is { } player) hash.Add(player.Transform.Position);
        foreach (var zombie in world.FindComponents<AI>()) hash.Add(zombie.Object.Name).Add(zombie.Transform.Position);
        return hash.Add(PlayerPref.KillEnemy).ToString();
    }
}
