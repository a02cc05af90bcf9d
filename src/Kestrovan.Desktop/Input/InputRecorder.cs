using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Desktop.Input;

/// <summary>
/// Writes a run's input as an input script (<c>--record FILE</c>) that replays it exactly: the
/// seed and start first, then each frame's changes to the devices as the frame reads them (real
/// devices or a script alike), and the named controls a bot holds and pushes, stamped by frame;
/// last, where the run stopped with its exit code and end-state hash. It joins the frame last, so
/// it sees each frame's input once the devices, the UI and the bot have written it.
/// </summary>
public sealed class InputRecorder : IWorldSystem, IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();

    private readonly World world;
    private readonly TextWriter writer;
    private readonly DeviceState last = new();
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private bool finished;

    private InputRecorder(World world, TextWriter writer)
    {
        this.world = world;
        this.writer = writer;
    }

    /// <summary>Starts recording into <paramref name="writer"/>; <paramref name="start"/> holds "mission N" or "scene NAME" if the run names one.</summary>
    public static InputRecorder Install(World world, TextWriter writer, long seed, string? start)
    {
        var recorder = new InputRecorder(world, writer);
        writer.WriteLine("# A recorded run: ./play --headless --input-script FILE replays it.");
        writer.WriteLine($"seed {seed}");
        if (start is not null) writer.WriteLine(start);
        world.AddSystem(recorder);
        return recorder;
    }

    public FramePhase Phase => FramePhase.View;

    /// <summary>What a bot holds and pushes now, read each frame (null when no bot plays).</summary>
    public Func<(IReadOnlyCollection<string> Held, IReadOnlyDictionary<string, float> Axes)>? Controls { get; set; }

    /// <summary>Frames recorded so far.</summary>
    public int Frame { get; private set; }

    void IWorldSystem.BeforeFrame()
    {
        var now = InputSystem.Of(world).Current;
        RecordDevices(now);
        if (Controls is not null) RecordControls(Controls());
        Frame++;
        if (Frame % 60 == 0) writer.Flush();
    }

    /// <summary>Writes where the run stopped and closes the recording.</summary>
    public void Finish(int code, string state)
    {
        if (finished) return;
        finished = true;
        writer.WriteLine($"@{Frame} end {code} state {state}");
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();

    private void RecordDevices(DeviceState now)
    {
        foreach (var key in Keys)
            if (now.KeyHeld(key) != last.KeyHeld(key)) Step($"key {(now.KeyHeld(key) ? "down" : "up")} {key}");
        if (now.MousePosition != last.MousePosition) Step($"mouse to {Number(now.MousePosition.X)} {Number(now.MousePosition.Y)}");
        foreach (var button in MouseButtons)
            if (now.MouseHeld(button) != last.MouseHeld(button)) Step($"mouse {(now.MouseHeld(button) ? "down" : "up")} {button}");
        if (now.MouseDelta != Vector2.Zero) Step($"mouse move {Number(now.MouseDelta.X)} {Number(now.MouseDelta.Y)}");
        if (now.Wheel != 0f) Step($"wheel {Number(now.Wheel)}");
        foreach (var button in PadButtons)
            if (now.PadHeld(button) != last.PadHeld(button)) Step($"pad {(now.PadHeld(button) ? "down" : "up")} {button}");
        foreach (var axis in PadAxes)
            if (now.PadAxis(axis) != last.PadAxis(axis)) Step($"pad axis {axis} {Number(now.PadAxis(axis))}");
        last.CopyFrom(now);
    }

    private void RecordControls((IReadOnlyCollection<string> Held, IReadOnlyDictionary<string, float> Axes) now)
    {
        foreach (string name in held.Where(n => !now.Held.Contains(n)).ToList())
        {
            held.Remove(name);
            Step($"release {name}");
        }
        foreach (string name in now.Held)
            if (held.Add(name)) Step($"hold {name}");
        foreach (var (name, raw) in now.Axes)
        {
            // The input system reads a value that is not a number as 0.
            float value = float.IsFinite(raw) ? raw : 0f;
            if (axes.GetValueOrDefault(name) == value) continue;
            axes[name] = value;
            Step($"axis {name} {Number(value)}");
        }
    }

    private void Step(string text) => writer.WriteLine($"@{Frame} {text}");

    // Shortest text that reads back to the same float.
    private static string Number(float v) => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
