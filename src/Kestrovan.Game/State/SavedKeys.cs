using System.Globalization;

namespace Kestrovan.Game.State;

/// <summary>
/// The keys of the saved store, letter for letter (their odd spellings are part of the saved
/// data). Keys built from a number append it in plain decimal; keys built from a name append
/// the name unchanged.
/// </summary>
public static class SavedKeys
{
    // Currency and inventory.
    public const string TotalDoller = "TotalDoller";
    public const string TotalMedal = "TotalMedal";
    public const string TotalGarnade = "TotalGarnade";
    public const string TotalArmor = "TotalArmor";

    // Guns, by gun index.
    public const string Primary = "Primary";
    public const string Secandary = "Secandary";
    public static string IsGunBuyed(int gun) => "IsGunBuyed" + Number(gun);
    public static string Upgrade(int gun) => "upgrade" + Number(gun);
    public static string PlusRange(int gun) => "PlusRange" + Number(gun);
    public static string PlusDamage(int gun) => "PlusDamage" + Number(gun);
    public static string PlusAccuracy(int gun) => "PlusAccuracy" + Number(gun);

    // Items: "upgrade" followed by the item type.
    public const string UpgradeGrenade = "upgradegrenade";
    public const string UpgradeArmor = "upgradearmor";
    public static string UpgradeItem(string itemType) => "upgrade" + itemType;

    // Missions.
    public const string Total_unlock_levels = "Total_unlock_levels";
    public static string Star(int levelIndex) => "Star " + Number(levelIndex);

    // Lifetime statistics.
    public const string TotalKillsInAllMissions = "Total Enemies Kills In All Missions";
    public const string TotalHeadShot = "Total HeadShot";
    public const string TotalDistanceShot = "Total Distance Shot";
    public const string TotalTimePlayed = "Total Time Played";
    public static string TotalHits(string hitArea) => "Total " + hitArea;
    public static string KillsByWeapon(string weaponName) => "Total Enemies Kills By Weapon " + weaponName;

    /// <summary>Best kill count of one run of mission m (no space before the number).</summary>
    public static string KillsInMission(int mission) => "Total Enemies Kill In Mission" + Number(mission);

    /// <summary>Kill target of mission m (a space before the number).</summary>
    public static string EnemyInMission(int mission) => "Total Enemy In Mission " + Number(mission);

    // Quests, by quest number.
    public static string TaskCompleted(int quest) => "TaskCompleted" + Number(quest);
    public static string TempPercentage(int quest) => "Temp_percentage =" + Number(quest);

    // Settings.
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Autoshoot = "autoshoot";
    public const string Lowquality = "lowquality";
    public const string Sensivity = "sensivity";
    /// <summary>The minimap's zoom, metres across.</summary>
    public const string MinimapCameraHeight = "MinimapCameraHeight";

    // Other flags.
    public const string TutotialComplete = "TutotialComplete";
    public const string IsRate = "IsRate";
    public const string GameType = "Game Type";

    // Vehicle selector of the level page.
    public const string Total_coin = "total_coin";
    public static string IsCarBuyed(int vehicle) => "is_car_buyed" + Number(vehicle);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
