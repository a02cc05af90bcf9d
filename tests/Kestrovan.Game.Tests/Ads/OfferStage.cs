using System.Runtime.CompilerServices;
using Kestrovan.Game.Content;
using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Ads;

/// <summary>
/// Mission 1 (with its offer panels), played past the fly-through, on a real store. The host
/// activity is a <see cref="RecordingActivity"/>, or the desktop's own stand-in with its overlays
/// when <c>desktopHost</c> is set; web pages opened are only noted. Log lines mentioning the offers and rewards are kept.
/// </summary>
internal sealed class OfferStage : IDisposable
{
    private const int MaxFrames = 60 * 30;
    private readonly LogCapture log = new();

    public OfferStage(int cash = 0, bool desktopHost = false, [CallerMemberName] string test = "")
    {
        PlayerPref.ResetToInitial();
        Assert.True(MissionScene.Choose(1));
        var catalog = new SceneCatalog()
            .Add(0, "Menu", w => w.Create("Menu"))
            .Add(1, "Mission", MissionScene.Build);
        Host = TestStage.Host(catalog, test);
        PlatformServices.Install(World, new AppInfo(PlatformKind.Desktop, () => Reachability.None, Opened.Add));
        if (!desktopHost) HostBridge.Of(World).Activity = Activity;
        Host.Store.SetInt(SavedKeys.TotalDoller, cash);
        Host.Load(1);
        Assert.True(Host.Until(() => Shown(MissionIntroPanels.SkipName), MaxFrames), "no skip button");
        Host.Frames(1);
        Named(MissionIntroPanels.SkipName).GetComponent<Button>()!.Click();
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SavedStore Store => Host.Store;
    public RecordingActivity Activity { get; } = new();
    public List<string> Opened { get; } = new();
    public HostOverlays Overlays => World.Services.Require<HostOverlays>();
    public SceneObject ManagerObject => Named(ObjectNames.Manager);
    public ExtraItemADs Offers => ManagerObject.GetComponent<ExtraItemADs>()!;
    public VexelAdsExample Rewards => ManagerObject.GetComponent<VexelAdsExample>()!;
    public GP_manager Manager => ManagerObject.GetComponent<GP_manager>()!;
    public FPSPlayer Player => Named(ObjectNames.Player).GetComponent<FPSPlayer>()!;
    public float TimeScale => World.Clock.TimeScale;

    public IReadOnlyList<string> Lines =>
        log.Texts.Where(t => t.Contains("ExtraItemADs") || t.Contains("reward") || t.Contains("The ad ")).ToArray();

    /// <summary>The gun in hand, with the reserve and clip given.</summary>
    public WeaponBehavior Gun(int reserve, int max, int clip)
    {
        var gun = Offers.PlayerWeaponsComponent!.weaponOrder[PlayerPref.CurrentGunIndex].GetComponent<WeaponBehavior>()!;
        (gun.ammo, gun.maxAmmo, gun.bulletsLeft) = (reserve, max, clip);
        return gun;
    }

    /// <summary>The object of that name, active or not (the newest when a scene was reloaded).</summary>
    public SceneObject Named(string name) => World.Objects.Last(o => o.Name == name && !o.IsDestroyed);

    public bool Shown(string name) => World.Objects.Any(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

    /// <summary>A panel counts as shown while it moves in or is in place.</summary>
    public static bool In(AnimatedPanel? panel) =>
        panel is { IsDestroyed: false } && panel.Object.ActiveInHierarchy && panel.State is PanelState.Shown or PanelState.MovingIn;

    /// <summary>Clicks the shown button at that path below the offers canvas ("HealthOffer/Card/VideoButton").</summary>
    public void Press(string path)
    {
        var obj = Named(OfferPanels.CanvasName).Transform;
        foreach (var part in path.Split('/')) obj = obj.Find(part) ?? throw new InvalidOperationException("no " + part + " in " + path);
        Assert.True(obj.Object.ActiveInHierarchy, path + " is not shown");
        obj.Object.GetComponent<Button>()!.Click();
    }

    /// <summary>The host's report of a watched video, delivered in the next frame.</summary>
    public void Report(string text = "1")
    {
        HostBridge.Of(World).SendMessage(AndroidTool.objName, "AdSuccessCallBack", text);
        Host.Frames(1);
    }

    public void Dispose()
    {
        log.Dispose();
        Host.Dispose();
    }
}
