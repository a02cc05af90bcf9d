using System.Globalization;
using Kestrovan.Engine;
using Kestrovan.Engine.Platform;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>The menu's button handlers: leaving, the host's pages, sharing, the score screen, counters, adverts, the tutorial purchases.</summary>
public sealed partial class MM_manager
{
    /// <summary>The host activity's share page: subject and text.</summary>
    public const string ShareMethod = "Share";

    public void exitGame() => AppInfo.Of(World).Quit();

    /// <summary>Opens an http or https address in the system's browser (anything else is refused and logged).</summary>
    public void openurl(string url) => AppInfo.Of(World).OpenAddress(url);

    /// <summary>Shares the game: the host's share page gets <see cref="GameName"/> as the subject and the body as the text.</summary>
    public void ShareLink(string body) => HostCall(() => CallAndroidUtil.GetInstance().CallAndroid(World, ShareMethod, GameName, body));

    public void MenuToScore()
    {
        OBScore.TxtKill.Value = Plain(SavedData.GetInt(SavedKeys.TotalKillsInAllMissions));
        OBScore.TxtHeadshot.Value = Plain(SavedData.GetInt(SavedKeys.TotalHeadShot));
        OBScore.TxtMedal.Value = Plain(SavedValues.Amount(SavedData, SavedKeys.TotalMedal));
        OBScore.TxtCash.Value = Plain(SavedValues.Amount(SavedData, SavedKeys.TotalDoller));
        OBScore.TxtTotalTime.Value = PlayTime(SavedData.GetFloat(SavedKeys.TotalTimePlayed));
    }

    /// <summary>Seconds as minutes and seconds, "{0:00}:{1:00}", the minutes growing past two digits.</summary>
    public static string PlayTime(float t)
    {
        if (!float.IsFinite(t) || t < 0f) t = 0f;
        double minutes = Math.Floor(t / 60.0);
        double seconds = Math.Floor(t % 60.0);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    public void MenuToPrivacy() => HostCall(() => AndroidTool.single(World).Hide());

    public void MenuToKeFu() => HostCall(() => AndroidTool.single(World).KeFu());

    public void MoreGame() => HostCall(() => AndroidTool.single(World).MoreGame());

    public void MenutoShop() { }

    public void ShoptoMenu()
    {
        OBWeapon.CurrentGun?.SetActive(false);
        OBMenu.TxtCash.Value = Plain(PlayerPref.TotalDoller);
        OBMenu.TxtMedal.Value = Plain(PlayerPref.TotalMedal);
    }

    public void ShoptoStores() => OBWeapon.CurrentGun?.SetActive(false);

    /// <summary>Rewrites every counter from the state record.</summary>
    public void ResetDoler()
    {
        string cash = Plain(PlayerPref.TotalDoller), medal = Plain(PlayerPref.TotalMedal);
        OBMenu.TxtCash.Value = OBQuest.TxtCash.Value = OBStore.TxtCash.Value = OBWeapon.TxtCash.Value = cash;
        OBMenu.TxtMedal.Value = OBQuest.TxtMedal.Value = OBStore.TxtMedal.Value = OBWeapon.TxtMedal.Value = medal;
        OBQuest.TxtGarnade.Value = OBWeapon.TxtGarnade.Value = Plain(PlayerPref.TotalGrenade);
        OBQuest.TxtArmor.Value = OBWeapon.TxtArmor.Value = Plain(PlayerPref.TotalArmor);
    }

    /// <summary>An interstitial on the second call after the app started, then on every fourth.</summary>
    public void Show_interstitial()
    {
        if (ads_fre < 3)
        {
            ads_fre++;
            return;
        }
        ads_fre = 0;
        if (World.Find(ObjectNames.Ads)?.GetComponent<Adss>() is not { } ads) return;
        HostCall(() =>
        {
            ads.hide_BannerAds();
            ads.ShowInterstitialPlusRequest();
        });
    }

    public void Tutorial_Gun1()
    {
        animation_number(PlayerPref.TotalDoller, PlayerPref.TotalDoller - 100, nameof(shopCashAnaimation));
        PlayerPref.TotalDoller -= 100;
        SavedData.SetInt(SavedKeys.TotalDoller, PlayerPref.TotalDoller);
    }

    public void Tutorial_Gun2()
    {
        if (OBWeapon.BtnPrimary is { } primary) OBWeapon.Unselected.ShowOn(primary);
        if (OBWeapon.BtnSecondary is { } secondary) OBWeapon.Selected.ShowOn(secondary);
        animation_number(PlayerPref.TotalMedal, PlayerPref.TotalMedal - 100, nameof(shopMedalAnaimation));
        PlayerPref.TotalMedal -= 100;
        SavedData.SetInt(SavedKeys.TotalMedal, PlayerPref.TotalMedal);
    }

    /// <summary>The back key's advert, on Android only: the banner hidden, an interstitial shown.</summary>
    protected override void OnFrame()
    {
        if (AppInfo.Of(World).Kind != PlatformKind.Android || !MM_Animation.BackKeyReleased(World)) return;
        if (World.Find(ObjectNames.Ads)?.GetComponent<Adss>() is not { } ads) return;
        HostCall(() =>
        {
            ads.hide_BannerAds();
            ads.showInterstitial();
        });
    }

    /// <summary>A call on the host; a failing host is logged and the menu goes on.</summary>
    private static void HostCall(Action call)
    {
        try { call(); }
        catch (Exception e) when (e is HostCallException or InvalidOperationException)
        {
            Log.Error($"A call on the host failed: {e.Message}");
        }
    }
}
