using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Scenes;

/// <summary>
/// The real mission scene in a headless host with a real store: chooses a mission as the loader
/// does, loads build index 1 and offers the moves of a player who skips the flight, kills and
/// presses the result screens' buttons.
/// </summary>
internal sealed class MissionRun : IDisposable
{
    private const int MaxFrames = 60 * 40;

    public MissionRun(int mission, [System.Runtime.CompilerServices.CallerMemberName] string test = "")
        : this(mission, TestStage.Host(GameScenes.Catalog(), test))
    {
    }

    /// <summary>The mission in a host made by the test (its own store, services set before the load).</summary>
    public MissionRun(int mission, HeadlessHost host)
    {
        PlayerPref.ResetToInitial();
        Assert.True(MissionScene.Choose(mission));
        Host = host;
        Host.Load(GameScenes.MissionIndex);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SavedStore Store => Host.Store;

    public SceneObject ManagerObject => Named(ObjectNames.Manager);
    public GP_manager Manager => ManagerObject.GetComponent<GP_manager>()!;
    public LevelZombieInfo Level => ManagerObject.GetComponent<LevelZombieInfo>()!;
    public SceneObject Wave => Level.ObLevel!.Transform.Find("Wave")!.Object;

    /// <summary>The object of that name, active or not (the newest when a scene was reloaded).</summary>
    public SceneObject Named(string name) => World.Objects.Last(o => o.Name == name && !o.IsDestroyed);

    public bool Shown(string name) => World.Objects.Any(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

    /// <summary>Runs frames until the condition holds, failing the test if it never does.</summary>
    public void Until(Func<bool> condition, string what) => Assert.True(Host.Until(condition, MaxFrames), "Never happened: " + what);

    /// <summary>Presses the shown on-screen button of that name as the player would.</summary>
    public void Press(string name)
    {
        var shown = World.Objects.LastOrDefault(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);
        Assert.True(shown is not null, name + " is not shown");
        shown.GetComponent<Button>()!.Click();
    }

    /// <summary>Waits for the fly-through's skip button and presses it.</summary>
    public void SkipFlight()
    {
        Until(() => Shown(MissionIntroPanels.SkipName), "the skip button");
        // The flight starts in the frame after its rig wakes, as a player's click can come at the earliest.
        Host.Frames(1);
        Press(MissionIntroPanels.SkipName);
        Host.Frames(1);
    }

    /// <summary>One kill reported as the kit reports it.</summary>
    public void Kill()
    {
        PlayerPref.KillEnemy++;
        Manager.KillEnemy();
        Host.Frames(1);
    }

    /// <summary>Kills up to the target and waits for the completion screen.</summary>
    public void Complete()
    {
        while (PlayerPref.KillEnemy < PlayerPref.TotalEnemy) Kill();
        Until(() => Shown(MissionScreens.CompleteName), "the completion screen");
    }

    /// <summary>Waits for the scene to be built again after a replay or next mission.</summary>
    public void Reloaded(SceneObject oldManager) => Until(() => oldManager.IsDestroyed && Level.ObLevel is not null, "the reloaded scene");

    public void Dispose() => Host.Dispose();
}
