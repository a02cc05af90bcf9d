using System.Collections;
using System.Globalization;
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.Timing;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Mission;

/// <summary>
/// Runs one mission on the object "GP_Manager": its start, the mission clock and time-out, kill
/// counting and the completion decision, pause and resume, and the ways out (replay, next
/// mission, home). The HUD operations and the result screens are the other parts of this class.
/// </summary>
public sealed partial class GP_manager : Component
{
    public bool is_apply_change = true;
    public GP_MainC GPMain = new();
    public Zoom GPZoom = new();
    public GP_GameComplete GPGameCompleted = new();
    public GP_GamePause GPGamePause = new();
    public GP_GameOver GPGameOver = new();
    public GP_MissionInfo GPMissionInfo = new();
    public WeaponEffects? WeaponEffectsComponent;
    public string gameID = PlatformSettings.Current.GameId;
    public float minutes, seconds;
    private float shownMinutes = -1f;
    private int shownSeconds = -1;
    private string? shownTime;
    public float tempt;
    public static float timer;
    public float armortime = 1f;
    public int bulletLeft;
    public AllMissionInfo? info;
    public SceneLoad? async;
    public List<string> hints = new();

    private static readonly Colour ClockWarning = new(1f, 0f, 0f);
    private bool timeOverCalled;

    private SavedStore Store => World.Services.Require<SavedStore>();
    private Adss? Adverts => GetComponent<Adss>();
    private ExtraItemADs? Offers => GetComponent<ExtraItemADs>();

    protected override void OnStart()
    {
        AudioSystem.Of(World).Volume = 1f;

        timer = 0f;
        PlayerPref.DefuseBombTime = GPMissionInfo.TotalExtraItemTime;
        PlayerPref.isExtraItemPick = GPMissionInfo.IsExtraItemPick;
        PlayerPref.ExtraTask_achivement = 0;
        PlayerPref.TotalExtraTask = GPMissionInfo.TotalExtraItemPick;
        PlayerPref.Fov = 15;
        PlayerPref.Health = 100;
        PlayerPref.KillEnemy = 0;
        PlayerPref.IsGameOver = false;
        PlayerPref.IsGamePause = false;
        PlayerPref.isMinesTextShow = false;

        WeaponEffectsComponent = World.Find(ObjectNames.MainCamera)?.GetComponent<CameraControl>()?.playerObj
            ?.GetComponent<FPSPlayer>()?.WeaponEffectsComponent;

        PlayerPref.TotalDoller = SavedValues.Amount(Store, SavedKeys.TotalDoller);
        PlayerPref.TotalMedal = SavedValues.Amount(Store, SavedKeys.TotalMedal);
        PlayerPref.is_apply_chang = is_apply_change;
        GPZoom.ZoomSlider.ValueChanged += ValueChangeCheck;
        ShowKills();
        bulletLeft = PlayerPref.BulletLeft + 1;
        GPMain.TxtCash.Value = Plain(PlayerPref.TotalDoller);
        GPMain.TxtMedal.Value = Plain(PlayerPref.TotalMedal);
        CrossHairHide();
        Store.SetInt(SavedKeys.EnemyInMission(PlayerPref.MissionNo), PlayerPref.TotalEnemy);

        PlayerPref.TotalGrenade = SavedValues.Amount(Store, SavedKeys.TotalGarnade);
        PlayerPref.TotalArmor = SavedValues.Amount(Store, SavedKeys.TotalArmor);
        GPMain.TxtGarnade.Value = TwoDigits(PlayerPref.TotalGrenade);
        GPMain.TxtArmor.Value = TwoDigits(PlayerPref.TotalArmor);
        ArmorAdsShow();
        RewardedVideoService.Of(World).Initialize(gameID, false);
    }

    protected override void OnDestroyed()
    {
        if (GPZoom.ZoomSlider is { } slider) slider.ValueChanged -= ValueChangeCheck;
    }

    protected override void OnFrame()
    {
        InputSystem.Of(World).WantsMouseCapture = InPlay();
        // On the desktop the back key also steps back through the screens (a second Escape resumes).
        if (AppInfo.Of(World).Kind != PlatformKind.Android && BackKeyReleased() && MissionScreens.Back(World)) return;
        if (PlayerPref.IsGameOver || PlayerPref.IsGamePause) return;
        timer += Clock.DeltaTime;
        if (PlayerPref.isExtraItemPick)
        {
            tempt = MathF.Max(0f, PlayerPref.DefuseBombTime * 60f - timer);
            minutes = MathF.Floor(tempt / 60f);
            seconds = tempt % 60f;
            if (tempt <= 10f) GPMain.TxtTime.Colour = ClockWarning;
            // The time-out runs once: its damage, explosion and game-over step are not repeated.
            if (tempt <= 0f && !timeOverCalled)
            {
                timeOverCalled = true;
                Timeover(World.Find(ObjectNames.MainCamera)?.Transform.Position ?? Vector3.Zero);
            }
        }
        else
        {
            minutes = MathF.Floor(timer / 60f);
            seconds = timer % 60f;
        }
        ShowTime();
        if (BackKeyReleased()) OnBackKey();
    }

    // The clock text is made again only when the second it shows changes (or something else wrote it).
    private void ShowTime()
    {
        var text = GPMain.TxtTime;
        if (minutes == shownMinutes && (int)seconds == shownSeconds && ReferenceEquals(text.Value, shownTime)) return;
        shownMinutes = minutes;
        shownSeconds = (int)seconds;
        shownTime = string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, shownSeconds);
        text.Value = shownTime;
    }

    /// <summary>Counts a kill that the caller has already added to the state record.</summary>
    public void KillEnemy()
    {
        ShowKills();
        saveTotalEnemiesInMission();
        SaveTotalEnemiesKillInAllMission();
        SaveTotalEnemiesKillByWeapon();
        CheckMissionCompleteCondition();
        GetComponent<Target>()?.checkClearArea();
    }

    /// <summary>Completes the mission once the kill target and every extra task are reached.</summary>
    public void CheckMissionCompleteCondition()
    {
        if (PlayerPref.KillEnemy < PlayerPref.TotalEnemy) return;
        if (!GPMissionInfo.IsExtraItemPick)
        {
            ScheduleCompletion();
            return;
        }
        var banners = GetComponent<GP_animation>();
        if (PlayerPref.ExtraTask_achivement >= GPMissionInfo.TotalExtraItemPick)
        {
            banners?.ExtraTaskCompleteHide();
            ScheduleCompletion();
        }
        // Reminds the player of the task still open.
        if (PlayerPref.ExtraTask_achivement == 0) banners?.TargetTaskTextShow();
    }

    /// <summary>Time has run out (or a bomber exploded): the player takes a deadly blow at <paramref name="point"/>.</summary>
    public void Timeover(Vector3 point)
    {
        var player = World.Find(ObjectNames.Player)?.GetComponent<FPSPlayer>();
        player?.ApplyDamage(200f, null, false);
        Health(0f);
        WeaponEffectsComponent?.ExplosionEffect(point);
        // A killed player reaches the game-over screen through its own death path.
        if (player is { hitPoints: >= 1f } && !IsScheduled(nameof(GameOver))) Schedule(nameof(GameOver), 1f);
    }

    public void TimeControll() => Clock.TimeScale = 0f;

    public void Pause()
    {
        StartRoutine(showPauseAds());
        Advert(a => a.show_BannerAds());
        AudioSystem.Of(World).Volume = 0f;
        GPGamePause.music.Pause();
        Clock.TimeScale = 0f;
        GPGamePause.hint.Value = RandomHint();
        PlayerPref.IsGamePause = true;
        var panel = GPGamePause.Pause.Transform.Find(ObjectNames.PausePanel)!;
        var online = panel.Find(ObjectNames.PauseButtonsOnline)!.Object;
        var offline = panel.Find(ObjectNames.PauseButtonsOffline)!.Object;
        online.SetActive(false);
        offline.SetActive(false);
        bool reachable = AppInfo.Of(World).InternetReachability != Reachability.None;
        (reachable ? online : offline).SetActive(true);
    }

    public void Resume()
    {
        AudioSystem.Of(World).Volume = 1f;
        musiconnoff();
        Clock.TimeScale = 1f;
        PlayerPref.IsGamePause = false;
        Advert(a => a.hide_BannerAds());
    }

    /// <summary>Starts the music again from the top when the music setting is on, else continues it.</summary>
    public void musiconnoff()
    {
        if (Store.GetInt(SavedKeys.Music) == 1) GPGamePause.music.Play();
        else GPGamePause.music.UnPause();
    }

    public void setting() => Clock.TimeScale = 0f;

    public void unsetting() => Clock.TimeScale = 1f;

    public void Replay()
    {
        PlayerPref.IsReplayGame = true;
        Advert(a => a.hide_BannerAds());
        Clock.TimeScale = 1f;
        World.LoadScene(World.ActiveScene.Name);
    }

    public void NextMission()
    {
        info = World.Find(ObjectNames.MissionInfo)?.GetComponent<AllMissionInfo>();
        int m = PlayerPref.MissionNo;
        if (!HasNextMission())
        {
            // After the last mission there is no row to read: back to the menu instead.
            Log.Warning($"There is no mission after mission {m}; going back to the menu.");
            Home();
            return;
        }
        Advert(a => a.hide_BannerAds());
        // Unlocks the next mission; a replayed earlier mission never takes unlocked ones away.
        int unlocked = Store.GetInt(SavedKeys.Total_unlock_levels);
        Store.SetInt(SavedKeys.Total_unlock_levels, Math.Max(unlocked, m + 1));
        PlayerPref.IsComeFromMenu = true;
        PlayerPref.LevelNo = PlayerPref.MissionNo = m + 1;
        PlayerPref.MissionTask = info!.MissionTask[m];
        PlayerPref.TotalEnemy = info.TotalKillInMission[m];
        World.LoadScene(GameScenes.MissionIndex);
        PlayerPref.IsComeFromMenu = true;
        PlayerPref.IsReplayGame = false;
    }

    /// <summary>Whether the mission table has a row after the current mission (the scene offers next mission only then).</summary>
    public bool HasNextMission()
    {
        var table = info ?? World.Find(ObjectNames.MissionInfo)?.GetComponent<AllMissionInfo>();
        int m = PlayerPref.MissionNo;
        return table is not null && m >= 0 && m < table.MissionTask.Count && m < table.TotalKillInMission.Count;
    }

    public void Home()
    {
        Advert(a => a.hide_BannerAds());
        Advert(a => a.showInterstitial());
        Clock.TimeScale = 1f;
        saveTotalTime();
        StartRoutine(LoadScene(GameScenes.MenuIndex));
    }

    /// <summary>Loads the scene with that build index in the background and waits for it.</summary>
    public IEnumerator LoadScene(int levelname)
    {
        async = World.LoadSceneAsync(levelname);
        var load = async;
        yield return Wait.Until(() => load.IsDone);
    }

    public IEnumerator showPauseAds()
    {
        yield return Wait.Realtime(0.5f);
        Advert(a => a.ShowInterstitialPlusRequest());
    }

    /// <summary>The mission is won and its completion screen is on the way (2 s after the deciding report).</summary>
    public bool IsCompletionPending => IsScheduled(nameof(GameCompleted));

    private void ScheduleCompletion()
    {
        ratesusandlevelcompletesave();
        Schedule(nameof(GameCompleted), 2f);
        Schedule(nameof(TimeControll), 3f);
    }

    private void ShowKills() => GPMain.TxtKill.Value = Plain(PlayerPref.KillEnemy) + "/" + Plain(PlayerPref.TotalEnemy);

    /// <summary>
    /// The cursor is captured for mouse look only while the mission is played: time runs, no
    /// screen or host page is open and the fly-through has handed over to the touch controls.
    /// </summary>
    private bool InPlay() =>
        Clock.TimeScale > 0f && !PlayerPref.IsGameOver && !PlayerPref.IsGamePause
        && ScreenLayer.IsShown(World.Find(ObjectNames.TouchControls)) && World.Services.Get<HostOverlays>() is not { AnyModal: true };

    private bool BackKeyReleased() =>
        AppInfo.Of(World).BackPressed || InputSystem.Of(World).GetButtonUp(InputNames.Back);

    /// <summary>
    /// On Android the back key shows the back-key panel and stops time without pausing; on the
    /// desktop it opens the pause screen.
    /// </summary>
    private void OnBackKey()
    {
        if (AppInfo.Of(World).Kind == PlatformKind.Android)
        {
            GPMain.Pause.SetActive(true);
            Clock.TimeScale = 0f;
            return;
        }
        OpenPauseScreen();
    }

    /// <summary>The window lost the focus: the pause screen opens if the mission is in play.</summary>
    public void PauseForFocusLoss()
    {
        if (InPlay()) OpenPauseScreen();
    }

    /// <summary>The pause screen of the desktop back key; never over a result screen.</summary>
    private void OpenPauseScreen()
    {
        if (resultShown) return;
        GPGamePause.Pause.SetActive(true);
        Pause();
    }

    /// <summary>Makes an advert call; a failing host is logged and the mission goes on.</summary>
    private void Advert(Action<Adss> call)
    {
        if (Adverts is not { } adss) return;
        try { call(adss); }
        catch (Exception e) { Log.Error($"An advert call failed: {e.Message}"); }
    }

    private string RandomHint() => hints.Count == 0 ? "" : hints[World.Random.Int(hints.Count)];

    private static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);
}
