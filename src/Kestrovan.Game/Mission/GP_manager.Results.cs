using System.Collections;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Timing;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Mission;

// The result screens, the reward, unlocking, the rating offer and the mission statistics.
public sealed partial class GP_manager
{
    private const int LastMission = 5;
    private bool resultShown;

    /// <summary>Cash paid by either result screen: 12 for finishing and 2 per kill.</summary>
    public static int Reward(int kills) => kills * 2 + 12;

    public void GameCompleted()
    {
        if (!BeginResult()) return;
        StartRoutine(showGameoverADs());
        Advert(a => a.show_BannerAds());
        AudioSystem.Of(World).Volume = 0f;
        GPGamePause.music.Pause();
        PlayerPref.IsGameOver = true;
        saveTotalTime();
        GPGameCompleted.Gamecompleted.SetActive(true);
        HideHud();
        GPGameCompleted.Hint.Value = RandomHint();
        GPGameCompleted.TxtQuest.Value = Plain(PlayerPref.TotalQuest);
        GPGameCompleted.TxtCash.Value = PayReward();
        Clock.TimeScale = 0f;
    }

    public void GameOver()
    {
        if (!BeginResult()) return;
        Advert(a => a.show_BannerAds());
        AudioSystem.Of(World).Volume = 0f;
        GreyLook();
        GPGamePause.music.Pause();
        PlayerPref.IsGameOver = true;
        HideHud();
        GPGameOver.GameOver.SetActive(true);
        GPGameOver.Hint.Value = RandomHint();
        GPGameOver.Quest.Value = Plain(PlayerPref.TotalQuest);
        GPGameOver.Cash.Value = PayReward();
        StartRoutine(showGameoverADs());
        Clock.TimeScale = 0f;
    }

    public IEnumerator showGameoverADs()
    {
        yield return Wait.Realtime(1f);
        ShowADS();
    }

    /// <summary>One advert: the service's default video on odd draws, an interstitial on even ones.</summary>
    public void ShowADS()
    {
        if (World.Random.Range(0, 100) % 2 == 1) RewardedVideoService.Of(World).Show();
        else Advert(a => a.showInterstitial());
    }

    /// <summary>Unlocks the next mission and, online and not yet rated, offers the rating window.</summary>
    public void ratesusandlevelcompletesave()
    {
        if (AppInfo.Of(World).InternetReachability != Reachability.None && Store.GetInt(SavedKeys.IsRate) == 0)
            StartRoutine(EnjoyingWindow_in());
        // The next mission is unlocked, and never one past the last: the final value is written once.
        int unlocked = Store.GetInt(SavedKeys.Total_unlock_levels);
        if (PlayerPref.MissionNo == LastMission) Store.SetInt(SavedKeys.Total_unlock_levels, LastMission);
        else if (unlocked <= PlayerPref.MissionNo) Store.SetInt(SavedKeys.Total_unlock_levels, PlayerPref.MissionNo + 1);
    }

    public IEnumerator EnjoyingWindow_in()
    {
        yield return Wait.Realtime(2.7f);
        Offers?.EnjoyingWindwoAnimate_in();
    }

    public void EnjoyingWindow_out() => Offers?.EnjoyingWindwoAnimate_out();

    /// <summary>Opens the game's store page (the argument is not used) and never offers the rating again.</summary>
    public void RateUs(string url)
    {
        AppInfo.Of(World).OpenAddress(PlatformSettings.Current.StorePageAddress);
        Offers?.RateusAnimate_out();
        Store.SetInt(SavedKeys.IsRate, 1);
    }

    /// <summary>Adds the mission clock to the saved playing time once; the clock starts again at 0.</summary>
    public void saveTotalTime()
    {
        PlayerPref.TotalTimePlayed = Store.GetFloat(SavedKeys.TotalTimePlayed) + timer;
        Store.SetFloat(SavedKeys.TotalTimePlayed, PlayerPref.TotalTimePlayed);
        timer = 0f;
    }

    public void saveTotalEnemiesInMission()
    {
        string key = SavedKeys.KillsInMission(PlayerPref.MissionNo);
        if (Store.GetInt(key) < PlayerPref.KillEnemy) Store.SetInt(key, PlayerPref.KillEnemy);
    }

    public void SaveTotalEnemiesKillInAllMission() => AddOne(SavedKeys.TotalKillsInAllMissions);

    public void SaveTotalEnemiesKillByWeapon() => AddOne(SavedKeys.KillsByWeapon(PlayerPref.CurrentWeaponName));

    /// <summary>Counts a kill through a body part; a head shot also shows its notice.</summary>
    public void SaveTotalHeadShoot(string shottype)
    {
        string key = SavedKeys.TotalHits(shottype);
        if (shottype == "HeadShot") Offers?.headshoot_in();
        SavedValues.CountOne(Store, key);
    }

    // A mission ends on one result screen: a second request (a late completion or time-out) is dropped.
    private bool BeginResult()
    {
        if (resultShown) return false;
        resultShown = true;
        return true;
    }

    private void HideHud()
    {
        GPMain.Menu.SetActive(false);
        GPMain.FPSMenu.SetActive(false);
    }

    /// <summary>Pays the reward, saves the balance and returns the text the screen shows.</summary>
    private string PayReward()
    {
        int reward = Reward(PlayerPref.KillEnemy);
        PlayerPref.TotalDoller = SavedValues.Balance(PlayerPref.TotalDoller, reward);
        Store.SetInt(SavedKeys.TotalDoller, PlayerPref.TotalDoller);
        return "+" + Plain(reward);
    }

    private void GreyLook()
    {
        var camera = World.Find(ObjectNames.MainCamera);
        if (camera is null) return;
        var grey = camera.GetComponent<GreyEffect>() ?? camera.Add(new GreyEffect());
        grey.Enabled = true;
    }

    private void AddOne(string key) => SavedValues.CountOne(Store, key);
}
