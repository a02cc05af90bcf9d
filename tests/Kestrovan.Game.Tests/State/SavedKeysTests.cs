/*
 * Guards the exact text of the keys under which progress is saved, since a changed spelling would
 * leave existing values unread. The Keys table pairs each constant or builder result with its
 * literal text, and the round trip reuses the same table to write and reread every key in a real
 * store. The spellings, spaces and capitals are irregular, so they must be kept as they stand.
 */
using Kestrovan.Engine.Storage;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.State;

public class SavedKeysTests
{
    /// <summary>Every saved key the game uses (builders at sample indices) with its exact text.</summary>
    public static TheoryData<string, string> Keys => new()
    {
        { SavedKeys.TotalDoller, "TotalDoller" },
        { SavedKeys.TotalMedal, "TotalMedal" },
        { SavedKeys.TotalGarnade, "TotalGarnade" },
        { SavedKeys.TotalArmor, "TotalArmor" },
        { SavedKeys.IsGunBuyed(0), "IsGunBuyed0" },
        { SavedKeys.IsGunBuyed(3), "IsGunBuyed3" },
        { SavedKeys.Primary, "Primary" },
        { SavedKeys.Secandary, "Secandary" },
        { SavedKeys.Upgrade(6), "upgrade6" },
        { SavedKeys.PlusRange(2), "PlusRange2" },
        { SavedKeys.PlusDamage(2), "PlusDamage2" },
        { SavedKeys.PlusAccuracy(2), "PlusAccuracy2" },
        { SavedKeys.UpgradeGrenade, "upgradegrenade" },
        { SavedKeys.UpgradeArmor, "upgradearmor" },
        { SavedKeys.Total_unlock_levels, "Total_unlock_levels" },
        { SavedKeys.Star(0), "Star 0" },
        { SavedKeys.Star(10), "Star 10" },
        { SavedKeys.TotalKillsInAllMissions, "Total Enemies Kills In All Missions" },
        { SavedKeys.TotalHeadShot, "Total HeadShot" },
        { SavedKeys.TotalDistanceShot, "Total Distance Shot" },
        { SavedKeys.KillsByWeapon("M4"), "Total Enemies Kills By Weapon M4" },
        { SavedKeys.KillsInMission(3), "Total Enemies Kill In Mission3" },
        { SavedKeys.EnemyInMission(3), "Total Enemy In Mission 3" },
        { SavedKeys.TotalTimePlayed, "Total Time Played" },
        { SavedKeys.TaskCompleted(99), "TaskCompleted99" },
        { SavedKeys.TempPercentage(12), "Temp_percentage =12" },
        { SavedKeys.Sound, "sound" },
        { SavedKeys.Music, "music" },
        { SavedKeys.Autoshoot, "autoshoot" },
        { SavedKeys.Lowquality, "lowquality" },
        { SavedKeys.Sensivity, "sensivity" },
        { SavedKeys.TutotialComplete, "TutotialComplete" },
        { SavedKeys.IsRate, "IsRate" },
        { SavedKeys.GameType, "Game Type" },
        { SavedKeys.Total_coin, "total_coin" },
        { SavedKeys.IsCarBuyed(0), "is_car_buyed0" },
    };

    /// <summary>
    /// The expected text is a literal and not built from SavedKeys, so a change there cannot alter
    /// both sides at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void KeyHasItsExactText(string key, string text) => Assert.Equal(text, key);

    [Fact]
    public void BuildersAgreeWithTheNamedKeysAndKeepMissionKeysApart()
    {
        // An item or hit name passed to a builder must lead to the same entry as the named
        // constant, or the two would keep separate values.
        Assert.Equal(SavedKeys.UpgradeGrenade, SavedKeys.UpgradeItem("grenade"));
        Assert.Equal(SavedKeys.UpgradeArmor, SavedKeys.UpgradeItem("armor"));
        Assert.Equal(SavedKeys.TotalHeadShot, SavedKeys.TotalHits("HeadShot"));
        Assert.Equal(SavedKeys.TotalDistanceShot, SavedKeys.TotalHits("Distance Shot"));
        Assert.NotEqual(SavedKeys.KillsInMission(1), SavedKeys.EnemyInMission(1));
    }

    [Fact]
    public void EveryKeyRoundTripsThroughTheStore()
    {
        using var folder = TempFolder.Create();
        // These two are written and read as floats, the rest as integers.
        var floats = new[] { SavedKeys.TotalTimePlayed, SavedKeys.Sensivity };
        var keys = Keys.Select(row => ((string)row[0], floats.Contains((string)row[0]))).ToArray();
        // The first store is closed before the folder is opened again, so the values read below
        // must have been saved.
        using (var store = folder.OpenStore())
            for (int i = 0; i < keys.Length; i++)
            {
                // Values follow the row index, so that a mix-up between keys shows: row 0 stores
                // 1, and the total time played, at row 23, stores 23.25.
                if (keys[i].Item2) store.SetFloat(keys[i].Item1, i + 0.25f);
                else store.SetInt(keys[i].Item1, i + 1);
            }
        using var reopened = folder.OpenStore();
        // Expects the entries in ordinal key order with nothing added. Two rows with the same key
        // would also fail here, because the store would hold one entry for both.
        Assert.Equal(keys.Select(k => k.Item1).Order(StringComparer.Ordinal), reopened.Entries.Select(e => e.Key));
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].Item2) Assert.Equal(i + 0.25f, reopened.GetFloat(keys[i].Item1));
            else Assert.Equal(i + 1, reopened.GetInt(keys[i].Item1));
        }
    }
}
