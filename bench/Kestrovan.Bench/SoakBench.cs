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
/// Memory that a replaced scene keeps shows as growth. Beside them, the methods the JIT has
/// compiled: hot methods are compiled again at higher tiers for many loads, and that code is
/// resident memory that grows (and levels off) with no leak; with tiered compilation off
/// (DOTNET_TieredCompilation=0) both stay flat.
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
        var compiled = new double[Loads];
        Soak((loop, i) =>
        {
            if (i % 2 == 1) MissionScene.Choose(1);
            loop.World.LoadSceneNow(i % 2 == 0 ? GameScenes.MenuIndex : GameScenes.MissionIndex);
            for (int f = 0; f < FramesPerLoad; f++) loop.RunFrame();
            (managed[i], resident[i]) = Measure();
            compiled[i] = System.Runtime.JitInfo.GetCompiledMethodCount();
        });
        return [.. Rows("managed heap", managed, "MB"), .. Rows("resident memory", resident, "MB"),
            .. Rows("methods compiled", compiled, "methods")];
    }

    /// <summary>Makes the frame loop and calls <paramref name="load"/> for each load in turn.</summary>
    protected virtual void Soak(Action<FrameLoop, int> load)
    {
        using var host = new HeadlessHost(GameScenes.Catalog()) { FailOnComponentError = false };
        for (int i = 0; i < Loads; i++) load(host.Loop, i);
    }

    protected static int LoadCount => Loads;

    /// <summary>The value after the 10th and the last load and its growth per load (megabytes per load shown in KB).</summary>
    private IEnumerable<BenchRow> Rows(string what, double[] values, string unit)
    {
        yield return new BenchRow(Name, $"{what} after load {Settle}", values[Settle - 1], unit);
        yield return new BenchRow(Name, $"{what} after load {Loads}", values[Loads - 1], unit);
        // Mission to mission, so both ends have the same scene in.
        double perLoad = (values[Loads - 1] - values[Settle - 1]) / (Loads - Settle);
        yield return unit == "MB"
            ? new BenchRow(Name, $"{what} growth per load ({Settle}-{Loads})", perLoad * 1024, "KB")
            : new BenchRow(Name, $"{what} growth per load ({Settle}-{Loads})", perLoad, unit);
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
