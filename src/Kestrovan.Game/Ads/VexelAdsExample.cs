using System.Globalization;
using Kestrovan.Engine;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Ads;

/// <summary>
/// Rewards for watched videos, asked for by reward type ("Cash", "Playmode_Health" ...). A
/// request hands the type's reward to the host bridge, which asks the host for a video and runs
/// the reward when the host reports it watched. In the menu the rewards show the reward window;
/// in the mission they go to the offers, the HUD and the manager on the same object. Also shows
/// the rewarded-video service's own placement.
/// </summary>
public sealed class VexelAdsExample : Component
{
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>Reward type to the operation of this component that grants it (exact, case-sensitive).</summary>
    private static readonly Lazy<IReadOnlyDictionary<string, string>> rewardTypes = new(() => new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Cash"] = nameof(GetCash),
        ["Medal"] = nameof(GetMedal),
        ["Grenade"] = nameof(GetGrenade),
        ["Armor"] = nameof(GetArmor),
        ["Playmode_Health"] = nameof(Playmode_Health),
        ["Playmode_Bullet"] = nameof(Playmode_Bullet),
        ["Playmode_Grenade"] = nameof(Playmode_Grenade),
        ["Playmode_Armor"] = nameof(Playmode_Armor),
    });

    public string gameID = PlatformSettings.Current.GameId;
    public SceneObject? RewardAds;
    public SceneObject? RewardAds_panal;

    public static IReadOnlyDictionary<string, string> RewardTypes => rewardTypes.Value;

    private SavedStore Store => World.Services.Require<SavedStore>();

    protected override void OnWake() => RewardedVideoService.Of(World).Initialize(gameID, false);

    /// <summary>Asks for the reward of <paramref name="type"/>; it is granted when the host reports the video watched.</summary>
    public void ShowRewardedAd(string? type)
    {
        PlayerPref.RewardedBonusType = type ?? "";
        ONCompleteVedioAds(type);
    }

    /// <summary>Hands the reward of <paramref name="type"/> to the bridge for the next watched video; other texts do nothing.</summary>
    public void ONCompleteVedioAds(string? type)
    {
        if (type is null || !RewardTypes.TryGetValue(type, out var operation)) return;
        var reward = (AdCallBack)Delegate.CreateDelegate(typeof(AdCallBack), this, operation);
        AndroidTool.single(World).CallAdEvent(AndroidToolEnum.DeLock1, reward);
    }

    public void ShowRewardedvedioAds()
    {
        var service = RewardedVideoService.Of(World);
        if (service.IsReady(RewardedPlacement)) service.Show(RewardedPlacement, HandleShowResult);
    }

    public void showvexelrewardedAds() => ShowRewardedvedioAds();

    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Finished when IsDestroyed:
                Log.Warning($"A finished video for {PlayerPref.RewardedBonusType} is dropped: its scene was left.");
                break;
            case ShowResult.Finished:
                ONCompleteVedioAds(PlayerPref.RewardedBonusType);
                break;
        }
    }

    // The menu rewards: the reward window, then the counter and its saved value.

    public void GetCash() => GrantMenuReward("金钱 + 15", "cash", SavedKeys.TotalDoller, ref PlayerPref.TotalDoller, 15);

    public void GetMedal() => GrantMenuReward("勋章 + 3", "medal", SavedKeys.TotalMedal, ref PlayerPref.TotalMedal, 3);

    public void GetGrenade() => GrantMenuReward("手榴弹 + 1", "grenade", SavedKeys.TotalGarnade, ref PlayerPref.TotalGrenade, 1);

    public void GetArmor() => GrantMenuReward("护甲 + 1", "armor", SavedKeys.TotalArmor, ref PlayerPref.TotalArmor, 1);

    // The mission rewards.

    public void Playmode_Health() => GetComponent<ExtraItemADs>()?.HealthAdsByVedioAds();

    public void Playmode_Bullet() => GetComponent<ExtraItemADs>()?.BulletAdsByVedioAds();

    public void Playmode_Grenade()
    {
        PlayerPref.TotalGrenade = Save(SavedKeys.TotalGarnade, SavedValues.Balance(PlayerPref.TotalGrenade, 1));
        if (GetComponent<GP_manager>() is { } manager) manager.GPMain.TxtGarnade.Value = Plain(PlayerPref.TotalGrenade);
        GetComponent<ExtraItemADs>()?.FreeGrenade_in();
    }

    public void Playmode_Armor()
    {
        PlayerPref.TotalArmor = Save(SavedKeys.TotalArmor, SavedValues.Balance(PlayerPref.TotalArmor, 1));
        if (GetComponent<GP_manager>() is not { } manager) return;
        manager.GPMain.TxtArmor.Value = Plain(PlayerPref.TotalArmor);
        manager.ArmorAdsShow();
    }

    /// <summary>Shows the reward window with its text and only its icon, saves the new count and refreshes the menu's counters.</summary>
    private void GrantMenuReward(string text, string icon, string key, ref int counter, int amount)
    {
        if (RewardAds is not null)
        {
            RewardAds.SetActive(true);
            RewardAds_panal?.SetActive(true);
            if (RewardAds.Transform.Find("RewardText")?.Object.GetComponent<Text>() is { } label) label.Value = text;
            foreach (var name in new[] { "grenade", "armor", "medal", "cash" })
                RewardAds.Transform.Find(name)?.Object.SetActive(name == icon);
        }
        counter = Save(key, SavedValues.Balance(counter, amount));
        GetComponent<MM_manager>()?.ResetDoler();
    }

    private int Save(string key, int count)
    {
        Store.SetInt(key, count);
        return count;
    }

    private static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
