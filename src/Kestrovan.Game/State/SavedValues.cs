using Kestrovan.Engine.Storage;

namespace Kestrovan.Game.State;

/// <summary>
/// The sound reading of saved amounts, counters and levels, whatever the file holds: amounts
/// (cash, medals, grenades, armor) never below 0, sums that stop at the int range instead of
/// wrapping, gun upgrade levels in 0 to 4 and item levels in 1 to 4 (absent still reads 0).
/// </summary>
public static class SavedValues
{
    public const int MaxLevel = 4;
    public const int MinItemLevel = 1;

    /// <summary>A saved amount: a stored value below 0 reads 0.</summary>
    public static int Amount(SavedStore store, string key) => Math.Max(0, store.GetInt(key));

    /// <summary>The sum, held at the int range rather than wrapping round.</summary>
    public static int Sum(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);

    /// <summary>An amount after a change: held between 0 and the int range.</summary>
    public static int Balance(int value, int change) => Math.Max(0, Sum(Math.Max(0, value), change));

    /// <summary>Adds 1 to a saved counter (held at the int range), stores it and returns it.</summary>
    public static int CountOne(SavedStore store, string key)
    {
        int count = Sum(Math.Max(0, store.GetInt(key)), 1);
        store.SetInt(key, count);
        return count;
    }

    /// <summary>The upgrade level of gun <paramref name="gun"/>, 0 to 4.</summary>
    public static int GunLevel(SavedStore store, int gun) => Math.Clamp(store.GetInt(SavedKeys.Upgrade(gun)), 0, MaxLevel);

    /// <summary>An item's upgrade level ("upgradegrenade", "upgradearmor"): 1 to 4 once stored, 0 while absent.</summary>
    public static int ItemLevel(SavedStore store, string key) =>
        store.HasKey(key) ? Math.Clamp(store.GetInt(key), MinItemLevel, MaxLevel) : 0;
}
