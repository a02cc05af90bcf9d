using System.Diagnostics;
using Kestrovan.Desktop;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Bench;

/// <summary>
/// Fifty scene loads in one process, menu and mission 1 in turn as a player goes from one to
/// the other, each run for two seconds, headless ("soak") and in a 1280x720 window drawn,
/// heard and all ("soak-window"): the managed heap after a full collection and the process's
/// resident memory after the 10th and the 50th load, and the growth per load between them.
/// Memory that a replaced scene keeps shows as growth.
/// </summary>
public class SoakBench : IBench
{
    private const int Loads = 50;
    private const int Settle = 10;
    private const int FramesPerLoad = 120;

    public virtual string Name => "soak";

    public IEnumerable<BenchRow> Run()
    {
        GameSounds.WarmUp();
        PlayerPref.ResetToInitial();
        var managed = new double[Loads];
        var resident = new double[Loads];
        Soak((loop, i) =>
        {
            if (i % 2 == 1) MissionScene.Choose(1);
            loop.World.LoadSceneNow(i % 2 == 0 ? GameScenes.MenuIndex : GameScenes.MissionIndex);
            for (int f = 0; f < FramesPerLoad; f++) loop.RunFrame();
            (managed[i], resident[i]) = Measure();
        });
        return [.. Rows("managed heap", managed), .. Rows("resident memory", resident)];
    }

    /// <summary>Makes the frame loop and calls <paramref name="load"/> for each load in turn.</summary>
    protected virtual void Soak(Action<FrameLoop, int> load)
    {
        using var host = new HeadlessHost(GameScenes.Catalog()) { FailOnComponentError = false };
        for (int i = 0; i < Loads; i++) load(host.Loop, i);
    }

    protected static int LoadCount => Loads;

    private IEnumerable<BenchRow> Rows(string what, double[] megabytes)
    {
        yield return new BenchRow(Name, $"{what} after load {Settle}", megabytes[Settle - 1], "MB");
        yield return new BenchRow(Name, $"{what} after load {Loads}", megabytes[Loads - 1], "MB");
        // Mission to mission, so both ends have the same scene in.
        double perLoad = (megabytes[Loads - 1] - megabytes[Settle - 1]) / (Loads - Settle) * 1024;
        yield return new BenchRow(Name, $"{what} growth per load ({Settle}-{Loads})", perLoad, "KB");
    }

    private static (double Managed, double Resident) Measure()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(false) / 1048576.0, self.WorkingSet64 / 1048576.0);
    }
}

/// <summary>The soak in a window (Xvfb when DISPLAY is unset), renderer, UI and sound output included.</summary>
public sealed class WindowSoakBench : SoakBench
{
    public override string Name => "soak-window";

    protected override void Soak(Action<FrameLoop, int> load)
    {
        using var display = new BenchDisplay();
        var world = new World(GameScenes.Catalog());
        using var store = SavedStore.InMemory();
        store.ServeTo(world);
        using var platform = DesktopPlatform.Open(new WindowSettings(1280, 720, Fullscreen: false, Vsync: false, FrameCap: 0));
        using var ui = new Kestrovan.Desktop.UI.UiRenderer(platform.Fonts);
        using var sound = Kestrovan.Desktop.Sound.RaylibAudioOutput.Open();
        var input = new Kestrovan.Desktop.Input.DesktopInput(null);
        platform.Inputs.Add(input.Poll);
        platform.Overlays.Add(ui.Draw);
        platform.Overlays.Add((w, _, _) => sound.Update(AudioSystem.Of(w)));
        platform.Attach(world);
        var loop = new FrameLoop(world, platform);
        for (int i = 0; i < LoadCount; i++) load(loop, i);
    }
}
