/*
 * Pins the order of one frame by having a probe of each kind write into one shared list.
 * PhaseProbe reports the system hooks of its phase, and FrameProbe reports a component's
 * callbacks, delayed call and routine. The test runs a single frame in a headless host and
 * compares the whole list, so a moved, missing or doubled step fails it.
 */
using System.Collections;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.Scenes;

/// <summary>A system that writes each of its hooks into a trace, under its phase.</summary>
internal sealed class PhaseProbe(FramePhase phase, List<string> trace) : IWorldSystem
{
    public FramePhase Phase => phase;
    public void BeforeFrame() => trace.Add($"{phase} before");
    public void FixedStep(float dt) => trace.Add($"{phase} fixed step");
    public void AfterFixedSteps() => trace.Add($"{phase} after fixed steps");
    public void AfterFrame() => trace.Add($"{phase} after");
}

/// <summary>A component that writes its callbacks, its delayed call, its routine's steps and its tween's updates into a trace.</summary>
public sealed class FrameProbe : Component
{
    /// <summary>
    /// Has to be set in the initializer, because the callbacks write to it without a null check.
    /// </summary>
    public List<string> Trace { get; init; } = null!;

    protected internal override void OnStart() => Trace.Add("start");
    protected internal override void OnFrame() => Trace.Add("frame");
    protected internal override void OnDestroyed() => Trace.Add("destroyed");

    /// <summary>
    /// Reached through the string "Delayed" given to Schedule, so a rename has to change both.
    /// </summary>
    private void Delayed() => Trace.Add("delayed call");

    public IEnumerator Steps()
    {
        while (true)
        {
            // Yielding before writing means that an entry shows a resumed routine, not the run up
            // to its first yield.
            yield return null;
            Trace.Add("routine");
        }
    }
}

public class FrameOrderTests
{
    [Fact]
    public void Systems_run_by_phase_whatever_order_they_were_added_in_and_the_frame_keeps_its_documented_order()
    {
        var world = new World();
        AudioSystem.Of(world);
        PhysicsWorld.For(world);
        UiSystem.Of(world);
        InputSystem.Of(world);
        // Added as audio, physics, UI, input, yet listed by phase.
        Assert.Equal([typeof(InputSystem), typeof(UiSystem), typeof(PhysicsWorld), typeof(AudioSystem)],
            world.Systems.Select(s => s.GetType()));

        var trace = new List<string>();
        var catalog = new SceneCatalog().Add(0, "first", _ => { }).Add(1, "next", _ => trace.Add("scene change"));
        using var host = new HeadlessHost(catalog);
        // A fixed step as long as the host's frame gives one fixed step in the frame, which the
        // expected trace counts on.
        host.World.Clock.FixedDeltaTime = host.Step;
        var phases = Enum.GetValues<FramePhase>();
        // Adding the probes last phase first keeps the order of adding from passing for the order
        // of phases.
        foreach (var phase in phases.Reverse()) host.World.AddSystem(new PhaseProbe(phase, trace));
        host.Load("first");
        host.At(0, () =>
        {
            var probe = host.World.Create("probe").Add(new FrameProbe { Trace = trace });
            probe.Schedule("Delayed", 0f);
            probe.StartRoutine(probe.Steps());
            Tween.Value(probe.Object, 0f, 1f, 1f, _ => trace.Add("tween"));
            // Destruction and scene load are requested before the probe has started, yet both must
            // wait until the "after" hooks have run.
            host.World.Destroy(probe.Object);
            host.World.LoadScene("next");
        });

        host.Frames(1);

        // With n phases this makes 4n + 7 entries: four hooks for each phase, five from the
        // probe's work, then the destruction and the load.
        string[] expected =
        [
            .. phases.Select(p => $"{p} before"),
            .. phases.Select(p => $"{p} fixed step"),
            .. phases.Select(p => $"{p} after fixed steps"),
            "start", "frame", "delayed call", "routine", "tween",
            .. phases.Select(p => $"{p} after"),
            "destroyed", "scene change",
        ];
        Assert.Equal(expected, trace);
    }
}
