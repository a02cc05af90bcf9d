using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Bot;

/// <summary>
/// A fingerprint of where a run stands, for telling whether two runs ended alike: the frame's
/// game time, the saved store's keys and values, the player's position, every live zombie's
/// position and the kills. Positions and floats go in bit for bit, so the least drift shows.
/// </summary>
public static class RunState
{
    /// <summary>The state's hash as 16 hex digits.</summary>
    public static string Hash(World world)
    {
        var hash = new Fnv();
        hash.Add(BitConverter.SingleToInt32Bits(world.Clock.Time));
        if (world.Services.Get<SavedStore>() is { } store)
            foreach (var (key, value) in store.Entries)
            {
                hash.Add(key);
                hash.Add((int)value.Kind);
                hash.Add(value.Kind == StoredKind.Float ? BitConverter.SingleToInt32Bits(value.AsFloat) : value.AsInt);
            }
        if (world.Find(KitLinks.PlayerName) is { } player) hash.Add(player.Transform.Position);
        foreach (var zombie in world.FindComponents<AI>())
        {
            hash.Add(zombie.Object.Name);
            hash.Add(zombie.Transform.Position);
        }
        hash.Add(PlayerPref.KillEnemy);
        return hash.Value.ToString("x16");
    }

    // FNV-1a, 64 bits: the same on every run and platform.
    private sealed class Fnv
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(int v)
        {
            for (int i = 0; i < 4; i++) Byte((byte)(v >> (8 * i)));
        }

        public void Add(string s)
        {
            foreach (char c in s) Add(c);
            Add(s.Length);
        }

        public void Add(Vector3 v)
        {
            Add(BitConverter.SingleToInt32Bits(v.X));
            Add(BitConverter.SingleToInt32Bits(v.Y));
            Add(BitConverter.SingleToInt32Bits(v.Z));
        }

        private void Byte(byte b) => Value = unchecked((Value ^ b) * 1099511628211UL);
    }
}
