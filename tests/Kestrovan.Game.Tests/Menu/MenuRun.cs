using System.Runtime.CompilerServices;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

/// <summary>
/// The real menu scene in a headless host with a real store (seeded before the scene loads)
/// and an injectable platform: the moves of a player who presses buttons and the back key.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    private const int MaxFrames = 60 * 40;

    public MenuRun(Action<SavedStore>? seed = null,
        [CallerMemberName] string test = "", [CallerFilePath] string file = "")
    {
        PlayerPref.ResetToInitial();
        MM_manager.ForgetLastVisit();
        Host = TestStage.Host(GameScenes.Catalog(), test, file);
        App = new AppInfo(PlatformKind.Desktop, () => Reachability.None, Opened.Add);
        PlatformServices.Install(Host.World, App);
        seed?.Invoke(Host.Store);
        Host.Load(GameScenes.MenuIndex);
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }
    public AppInfo App { get; }
    public List<string> Opened { get; } = new();
    public World World => Host.World;
    public SavedStore Store => Host.Store;

    public SceneObject ManagerObject => World.Find(MenuScene.ManagerName)!;
    public MM_manager Manager => ManagerObject.GetComponent<MM_manager>()!;
    public MM_Animation Screens => ManagerObject.GetComponent<MM_Animation>()!;
    public MM_Setting Settings => World.Find(MenuScene.SettingsName)!.GetComponent<MM_Setting>()!;
    public MenuS Ambience => World.Find(MenuScene.AmbienceName)!.GetComponent<MenuS>()!;

    public bool Shown(string name) => World.Objects.Any(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

    /// <summary>Runs frames until the condition holds, failing the test if it never does.</summary>
    public void Until(Func<bool> condition, string what) => Assert.True(Host.Until(condition, MaxFrames), "Never happened: " + what);

    /// <summary>Clicks the shown button of that name where it is drawn, as the pointer would reach it.</summary>
    public void Click(string name)
    {
        var obj = World.Objects.LastOrDefault(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);
        Assert.True(obj is not null, name + " is not shown");
        var ui = UiSystem.Of(World);
        ui.LayoutForDisplay();
        var hit = ui.HitTest(obj.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.True(hit is Button, $"nothing to press where {name} is drawn");
        ((Button)hit).Click();
        Host.Frames(1);
    }

    /// <summary>Presses and lets go of the back key (Escape), then lets the screens settle.</summary>
    public void Escape()
    {
        App.BackPressed = true;
        Host.Frames(1);
        Settle();
    }

    /// <summary>Runs until no screen is moving.</summary>
    public void Settle() =>
        Until(() => World.FindComponents<AnimatedPanel>().All(p => p.State is PanelState.Shown or PanelState.Hidden), "the screens at rest");

    public Text TextOf(string objectPath)
    {
        var parts = objectPath.Split('/');
        var t = World.Objects.Last(o => o.Name == parts[0] && !o.IsDestroyed).Transform;
        foreach (var part in parts.Skip(1)) t = t.Find(part)!;
        return t.Object.GetComponent<Text>()!;
    }

    public void Dispose() => Host.Dispose();
}
