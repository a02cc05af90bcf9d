using System.Numerics;
using Kestrovan.Engine;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Desktop.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> into the world's device state, one call a frame before
/// the frame runs; while it plays it stands in for the real devices. Frames count from the
/// first call; seconds are the world's real time since then, so with a fixed frame step the
/// same script gives the same run. A click on a name that is not on screen is logged and skipped.
/// The named controls (hold, release, axis) wait for <see cref="ApplyControls"/>, which
/// <see cref="ScriptedControls"/> calls at the point of the frame where a bot sets them.
/// </summary>
public sealed class InputScriptPlayer(InputScript script)
{
    private readonly List<Action<DeviceState>> nextFrame = new();
    private readonly List<InputStep> controlsDue = new();
    private int next;
    private int frame;
    private double? startTime;
    private int firedFrame;
    private double firedTime;
    private bool toldFinished;

    public InputScript Script { get; } = script;

    /// <summary>True once every step has run (and any release it left for the next frame).</summary>
    public bool Finished => next >= Script.Steps.Count && nextFrame.Count == 0;

    /// <summary>Writes this frame's scripted input into the world's devices.</summary>
    public void Apply(World world)
    {
        var input = InputSystem.Of(world);
        var devices = input.Devices;
        // Scripted runs never touch the real cursor; capture is what the game asked for.
        input.MouseCaptured = input.WantsMouseCapture;
        double now = world.Clock.RealTime;
        startTime ??= now;
        double elapsed = now - startTime.Value;

        devices.ClearMotion();
        foreach (var release in nextFrame) release(devices);
        nextFrame.Clear();

        while (next < Script.Steps.Count && IsDue(Script.Steps[next].At, elapsed))
        {
            var step = Script.Steps[next++];
            Run(step, world, devices);
            firedFrame = frame;
            firedTime = elapsed;
        }
        if (Finished && !toldFinished)
        {
            toldFinished = true;
            Log.Info($"{Script.Name}: finished at frame {frame}.");
        }
        frame++;
    }

    /// <summary>Holds, releases and pushes this frame's named controls, as a bot would.</summary>
    public void ApplyControls(World world)
    {
        var input = InputSystem.Of(world);
        foreach (var step in controlsDue)
        {
            if (step.Kind == StepKind.Hold) input.Hold(step.Target!);
            else if (step.Kind == StepKind.Release) input.Release(step.Target!);
            else input.SetAxis(step.Target!, step.Value.X);
        }
        controlsDue.Clear();
    }

    private bool IsDue(StepTime at, double elapsed)
    {
        const double slack = 1e-6;
        return at.Absolute
            ? frame >= at.Frames && elapsed + slack >= at.Seconds
            : frame >= (long)firedFrame + at.Frames && elapsed + slack >= firedTime + at.Seconds;
    }

    private void Run(InputStep step, World world, DeviceState d)
    {
        switch (step.Kind)
        {
            case StepKind.KeyDown: d.SetKey((Key)step.Code, true); break;
            case StepKind.KeyUp: d.SetKey((Key)step.Code, false); break;
            case StepKind.KeyPress:
                d.SetKey((Key)step.Code, true);
                nextFrame.Add(s => s.SetKey((Key)step.Code, false));
                break;
            case StepKind.MouseMove: d.MouseDelta += step.Value; break;
            case StepKind.MouseTo: d.MousePosition = step.Value; break;
            case StepKind.MouseDown: d.SetMouse((MouseButton)step.Code, true); break;
            case StepKind.MouseUp: d.SetMouse((MouseButton)step.Code, false); break;
            case StepKind.Wheel: d.Wheel += step.Value.X; break;
            case StepKind.PadDown: d.GamepadConnected = true; d.SetPad((GamepadButton)step.Code, true); break;
            case StepKind.PadUp: d.SetPad((GamepadButton)step.Code, false); break;
            case StepKind.PadAxis: d.GamepadConnected = true; d.SetPadAxis((GamepadAxis)step.Code, step.Value.X); break;
            case StepKind.Click: Click(step, world, d); break;
            case StepKind.Hold or StepKind.Release or StepKind.Axis: controlsDue.Add(step); break;
        }
    }

    private void Click(InputStep step, World world, DeviceState d)
    {
        Vector2? at = UiSystem.Of(world).Locate(step.Target!);
        if (at is null)
        {
            Log.Error($"{Script.Name} line {step.Line}: no UI object named '{step.Target}' is on screen to click.");
            return;
        }
        d.MousePosition = at.Value;
        d.SetMouse(MouseButton.Left, true);
        nextFrame.Add(s => s.SetMouse(MouseButton.Left, false));
    }
}
