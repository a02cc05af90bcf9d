using System.Diagnostics.CodeAnalysis;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.State;

/// <summary>
/// The state that crosses scene changes: static fields read and assigned directly by the
/// components of both scenes. It lives for the whole run; whatever must outlive the run is
/// kept in the saved store, and the resource fields here are working copies of those values.
/// </summary>
public static class PlayerPref
{
    // Mission selection and hand-over to the mission scene.
    public static int LevelNo;
    public static int MissionNo;
    public static string MissionTask;
    public static int TotalEnemy;
    public static bool IsComeFromMenu;
    public static bool IsReplayGame;
    public static bool isSkipCamera;
    // The chosen level entry's loading bar.
    public static Slider? Menu_Loading;

    // Progress of the running mission.
    public static int KillEnemy;
    public static int Total_Enemy_Instantitale;
    public static bool isExtraItemPick;
    public static int DefuseBombTime;
    public static int TotalExtraTask;
    public static int ExtraTask_achivement;
    public static bool IsGameOver;
    public static bool IsGamePause;
    public static int Health;
    public static int Fov;
    public static bool IsZoom;
    public static bool IsPickArmor;
    public static bool IsStartArmor;
    public static bool isMinesTextShow;

    // Player resources (copies of saved values).
    public static int TotalDoller;
    public static int TotalMedal;
    public static int TotalGrenade;
    public static int TotalArmor;
    public static int TotalQuest;
    public static float TotalTimePlayed;

    // Weapons in hand.
    public static int primarygun;
    public static int secondarygun;
    public static int CurrentGunIndex;
    public static SceneObject? CurrentGun;
    public static string CurrentWeaponName;
    public static int BulletLeft;
    public static int Ammo;

    // Settings, adverts and the controller switch.
    public static float Sensitivity;
    public static bool IsSoundOn;
    public static string RewardedBonusType;
    public static bool is_apply_chang;

    static PlayerPref() => ResetToInitial();

    /// <summary>Puts every field back to the value it has when the game starts (the one list of initial values).</summary>
    [MemberNotNull(nameof(MissionTask), nameof(CurrentWeaponName), nameof(RewardedBonusType))]
    public static void ResetToInitial()
    {
        LevelNo = 0;
        MissionNo = 1;
        MissionTask = "Eleminate all Enemies in the first mission";
        TotalEnemy = 10;
        IsComeFromMenu = true;
        IsReplayGame = false;
        isSkipCamera = false;
        Menu_Loading = null;

        KillEnemy = 0;
        Total_Enemy_Instantitale = 0;
        isExtraItemPick = false;
        DefuseBombTime = 0;
        TotalExtraTask = 0;
        ExtraTask_achivement = 0;
        IsGameOver = false;
        IsGamePause = false;
        Health = 0;
        Fov = 1;
        IsZoom = false;
        IsPickArmor = false;
        IsStartArmor = false;
        isMinesTextShow = false;

        TotalDoller = 0;
        TotalMedal = 0;
        TotalGrenade = 0;
        TotalArmor = 0;
        TotalQuest = 0;
        TotalTimePlayed = 0f;

        primarygun = 0;
        secondarygun = 2;
        CurrentGunIndex = 0;
        CurrentGun = null;
        CurrentWeaponName = "Sniper";
        BulletLeft = 0;
        Ammo = 0;

        Sensitivity = 0f;
        IsSoundOn = true;
        RewardedBonusType = "Cash";
        is_apply_chang = true;
    }
}
