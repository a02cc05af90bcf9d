using System.Globalization;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>
/// The menu's manager: the first-run writes of the saved store, the level list with its locks
/// and stars, the balances loaded into the state record and shown on the counters, and the
/// menu's button handlers (in the other parts of this class: handlers, counting animation).
/// </summary>
public sealed partial class MM_manager : Component
{
    public int total_level_unlock;
    public Menu OBMenu = new();
    public LevelSelection OBLevelselection = new();
    public Weapon OBWeapon = new();
    public Quest OBQuest = new();
    public Score OBScore = new();
    public Store OBStore = new();
    public Tutorial OBTutorial = new();
    /// <summary>Grenades and armor as loaded at the last menu start.</summary>
    public static int TotalGrenade, TotalArmor;
    public string GameName = "Kestrovan";
    public AudioSource counting = null!;
    public Text? TextTotalQuest;
    /// <summary>The interstitial frequency counter, kept for the whole run.</summary>
    public static int ads_fre = 2;
    public SceneObject? Turotial_primary_gun1, Turotial_wseconady_gun1, Turotial_primary_gun2, Turotial_wseconady_gun2, Exit_window, sprt;

    /// <summary>The cash and medals the main menu showed when it was last left; null before the menu first ran.</summary>
    private static (int Cash, int Medal)? lastShown;

    private SavedStore SavedData => World.Services.Require<SavedStore>();

    protected override void OnStart()
    {
        AudioSystem.Of(World).Volume = 1f;
        SavedData.SetInt(SavedKeys.TutotialComplete, 1);
        var entries = OBLevelselection.LevelSelectionO;
        OBLevelselection.LoadingSlder = new Slider[entries.Length];
        if (!SavedData.HasKey(SavedKeys.Total_unlock_levels)) SavedData.SetInt(SavedKeys.Total_unlock_levels, 1);
        total_level_unlock = SavedData.GetInt(SavedKeys.Total_unlock_levels);
        for (int i = 0; i < entries.Length; i++) FillEntry(i);

        SavedData.SetInt(SavedKeys.IsGunBuyed(0), 1);
        PlayerPref.TotalDoller = SavedValues.Amount(SavedData, SavedKeys.TotalDoller);
        PlayerPref.TotalMedal = SavedValues.Amount(SavedData, SavedKeys.TotalMedal);
        PlayerPref.TotalArmor = TotalArmor = SavedValues.Amount(SavedData, SavedKeys.TotalArmor);
        PlayerPref.TotalGrenade = TotalGrenade = SavedValues.Amount(SavedData, SavedKeys.TotalGarnade);
        SavedData.SetInt(SavedKeys.IsGunBuyed(0), 1);
        SavedData.SetInt(SavedKeys.IsGunBuyed(1), 1);

        ResetDoler();
        CountUpFromLastVisit();

        if (!SavedData.HasKey(SavedKeys.Primary))
        {
            SavedData.SetInt(SavedKeys.Primary, 0);
            SavedData.SetInt(SavedKeys.Secandary, 1);
        }
        PlayerPref.primarygun = SavedData.GetInt(SavedKeys.Primary);
        PlayerPref.secondarygun = SavedData.GetInt(SavedKeys.Secandary);
    }

    protected override void OnDestroyed() => lastShown = (PlayerPref.TotalDoller, PlayerPref.TotalMedal);

    /// <summary>Names and targets an entry, keeps its slider, and shows its stars or its lock.</summary>
    private void FillEntry(int i)
    {
        var list = OBLevelselection;
        var entry = list.LevelSelectionO[i].Transform;
        if (i < list.info.MissionName.Count)
        {
            entry.Find("LevelName")!.Object.GetComponent<Text>()!.Value = list.info.MissionName[i];
            entry.Find("TargetTask")!.Object.GetComponent<Text>()!.Value = list.info.MissionTask[i];
        }
        var slider = entry.Find("Slider")!.Object;
        list.LoadingSlder[i] = slider.GetComponent<Slider>()!;
        slider.SetActive(false);
        if (!SavedData.HasKey(SavedKeys.Star(i))) SavedData.SetInt(SavedKeys.Star(i), 2);
        var stars = entry.Find("Stars")!.Object.GetComponent<StarRow>()!;
        var lockOverlay = entry.Find("Lock")!.Object;
        if (i < total_level_unlock)
        {
            stars.Picture = StarAt(SavedData.GetInt(SavedKeys.Star(i)));
            lockOverlay.SetActive(false);
        }
        else
        {
            lockOverlay.SetActive(true);
            stars.Picture = StarAt(0);
        }
    }

    // A stored index beyond the pictures shows the nearest one.
    private StarPicture? StarAt(int index)
    {
        var pictures = OBLevelselection.Star;
        return pictures.Length == 0 ? null : pictures[Math.Clamp(index, 0, pictures.Length - 1)];
    }

    /// <summary>Whether mission <paramref name="mission"/> has a level entry and a row of the mission table; logs why not.</summary>
    internal bool HasEntry(int mission, AllMissionInfo? table = null)
    {
        var list = OBLevelselection;
        table ??= list.info;
        int rows = Math.Min(table.MissionTask.Count, table.TotalKillInMission.Count);
        if (mission >= 1 && mission <= list.LoadingSlder.Length && mission <= rows) return true;
        Log.Error($"There is no level entry for mission {mission}; the level list has {list.LoadingSlder.Length} and the mission table {rows}.");
        return false;
    }

    /// <summary>
    /// Coming home from a mission, the main menu's counters count up (or down) from what they
    /// showed when the menu was left to the balances just loaded.
    /// </summary>
    private void CountUpFromLastVisit()
    {
        if (lastShown is not { } shown) return;
        if (shown.Cash != PlayerPref.TotalDoller)
        {
            OBMenu.TxtCash.Value = Plain(shown.Cash);
            animation_number(shown.Cash, PlayerPref.TotalDoller, nameof(MenuCashCount));
        }
        if (shown.Medal != PlayerPref.TotalMedal)
        {
            OBMenu.TxtMedal.Value = Plain(shown.Medal);
            animation_number(shown.Medal, PlayerPref.TotalMedal, nameof(MenuMedalCount));
        }
    }

    /// <summary>Forgets what the menu showed last (a fresh run of the app).</summary>
    public static void ForgetLastVisit() => lastShown = null;

    internal static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
