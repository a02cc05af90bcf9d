using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Ads;

/// <summary>
/// The advert moments of both scenes. Only <see cref="show_BannerAds"/> reaches the host: it
/// asks the activity for its interstitial ("chaping"). The other operations mark moments where
/// adverts may appear and do nothing.
/// </summary>
public sealed class Adss : Component
{
    public void show_BannerAds() => CallAndroidUtil.GetInstance().CallAndroid(World, "chaping");

    public void hide_BannerAds() { }

    public void RequestBanner() { }

    public void RequestInterstitialAd() { }

    public void showInterstitial() { }

    public void ShowInterstitialPlusRequest() { }
}
