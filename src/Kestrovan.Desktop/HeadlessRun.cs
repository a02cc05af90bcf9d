using Kestrovan.Desktop.Input;
using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Game.Bot;

namespace Kestrovan.Desktop;

/// <summary>
/// A run with no window: the bot, an input script or neither drives it, for the given frames or
/// seconds, until the bot's mission ends, or, for a recording's replay, to the frame the recording
/// stopped. With --record the run's input is written as it goes.
/// </summary>
public sealed class HeadlessRun(HeadlessHost host, PlayerBot? bot, InputScriptPlayer? script, InputRecorder? recorder)
{
    /// <summary>Game time a bot gets to end its mission.</summary>
    public const float BotMinutes = 15f;

    /// <summary>The exit code of a replay that ended in another state than its recording.</summary>
    public const int Diverged = 3;

    /// <summary>
    /// Runs and returns the exit code: the bot's outcome (0 complete, 1 game over, 2 neither in
    /// time), a replay's recorded code (or <see cref="Diverged"/>), otherwise 0 with no component
    /// errors and 1 with some.
    /// </summary>
    public int Run(int? frames, FrameStats? stats)
    {
        var end = script?.Script.End;
        int limit = end?.Frame ?? frames ?? (bot is not null ? (int)MathF.Ceiling(BotMinutes * 60f / host.Step) : 600);
        var input = InputSystem.Of(host.World);
        int? outcome = null;
        while (host.Frame < limit && host.Loop.Running)
        {
            stats?.FrameStart(0);
            // With no window the cursor is captured whenever the game asks, as a focused window's is.
            input.MouseCaptured = input.WantsMouseCapture;
            script?.Apply(host.World);
            host.Frames(1);
            if (bot?.Outcome is { } o && end is null)
            {
                outcome = o;
                break;
            }
        }
        stats?.FrameStart(0);
        Log.Info($"Ran {host.Frame} frames headless; {host.Failures.Count} component errors.");
        int code = outcome ?? (bot is not null && end is null ? NoOutcome() : host.Failures.Count == 0 ? 0 : 1);
        string state = RunState.Hash(host.World);
        if (end is not null) code = Replayed(end, state);
        if (bot is not null || end is not null) Console.WriteLine($"state {state}");
        recorder?.Finish(code, state);
        return code;
    }

    private static int NoOutcome()
    {
        Log.Info($"Bot: neither completion nor game over within {BotMinutes} minutes of game time.");
        return 2;
    }

    private int Replayed(RunEnd end, string state)
    {
        if (host.Frame == end.Frame && (end.State is null || end.State == state)) return end.Code;
        Log.Error($"{script!.Script.Name}: the replay ended at frame {host.Frame} in state {state}; the recording ended at frame {end.Frame} in state {end.State ?? "(not recorded)"}.");
        return Diverged;
    }
}
