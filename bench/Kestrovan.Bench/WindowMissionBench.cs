using System.Diagnostics;
using Kestrovan.Desktop;
using Kestrovan.Engine.Audio;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Bench;

/// <summary>
/// Mission 1 in play in a 1280x720 window (Xvfb when DISPLAY is unset): the whole frame with the
/// street, the HUD and the sounds drawn, its time, the bytes it allocates and the draw calls it
/// makes, so that what the window adds to the headless frame shows. The subclasses play the
/// other missions' levels the same way.
/// </summary>
public class WindowMissionBench : IBench
{
    private const int Frames = 600;

    protected virtual int Mission => 1;

    public virtual string Name => Mission == 1 ? "mission-window" : $"mission{Mission}-window";

    /// <summary>Whether the window multisamples its edges (./play --msaa).</summary>
    protected virtual bool Multisample => false;

    /// <summary>Frames measured.</summary>
    protected virtual int MeasuredFrames => Frames;

    public IEnumerable<BenchRow> Run() => Measure(Multisample, Multisample ? ", 4x multisampling" : "", MeasuredFrames);

    private IEnumerable<BenchRow> Measure(bool multisample, string label, int frames)
    {
        GameSounds.WarmUp();
        PlayerPref.ResetToInitial();
        MissionScene.Choose(Mission);
        using var display = new BenchDisplay();
        var world = new World(GameScenes.Catalog());
        using var store = SavedStore.InMemory();
        store.ServeTo(world);
        using var platform = DesktopPlatform.Open(new WindowSettings(1280, 720, Fullscreen: false, Vsync: false, FrameCap: 0, Multisample: multisample));
        using var ui = new Kestrovan.Desktop.UI.UiRenderer(platform.Fonts);
        using var sound = Kestrovan.Desktop.Sound.RaylibAudioOutput.Open();
        var input = new Kestrovan.Desktop.Input.DesktopInput(null);
        platform.Inputs.Add(input.Poll);
        platform.Overlays.Add(ui.Draw);
        platform.Overlays.Add((w, _, _) => sound.Update(AudioSystem.Of(w)));
        platform.Attach(world);
        var host = new FrameLoop(world, platform);
        host.Start(world.Catalog.Get(GameScenes.MissionIndex));
        for (int i = 0; i < 60 * 30 && world.Find(MissionIntroPanels.SkipName) is null; i++) host.RunFrame();
        for (int i = 0; i < 30; i++) host.RunFrame();
        world.Find(MissionIntroPanels.SkipName)?.GetComponent<Button>()?.Click();
        for (int i = 0; i < 120; i++) host.RunFrame();

        var times = new List<double>(frames);
        var calls = new List<double>(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            calls.Add(platform.Scene.DrawCalls);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        yield return new BenchRow(Name, "frame, play (median)" + label, Stats.Median(times), "us");
        yield return new BenchRow(Name, "frame, play (p99)" + label, Stats.Percentile(times, 0.99), "us");
        yield return new BenchRow(Name, "allocated per play frame" + label, bytes / (double)frames, "B/frame");
        yield return new BenchRow(Name, "draw calls, play (median)" + label, Stats.Median(calls), "calls");
    }
}

/// <summary>
/// Mission 1's frame with 4x multisampling, on fewer frames (it is slow on software OpenGL). Run it
/// by itself (`-- mission-window-msaa`): a window reopened with multisampling in one process fails on Xvfb.
/// </summary>
public sealed class WindowMissionMsaaBench : WindowMissionBench
{
    public override string Name => "mission-window-msaa";

    protected override bool Multisample => true;

    protected override int MeasuredFrames => 120;
}

/// <summary>Mission 2's freight yard in play in the window.</summary>
public sealed class WindowMission2Bench : WindowMissionBench
{
    protected override int Mission => 2;
}

/// <summary>Mission 3's old town in play in the window.</summary>
public sealed class WindowMission3Bench : WindowMissionBench
{
    protected override int Mission => 3;
}

/// <summary>Mission 4's research base in play in the window.</summary>
public sealed class WindowMission4Bench : WindowMissionBench
{
    protected override int Mission => 4;
}
