using System.Globalization;
using System.Numerics;
using Kestrovan.Engine.Input;

namespace Kestrovan.Desktop.Input;

/// <summary>
/// A scripted run of input (<c>--input-script FILE</c>). One step a line, stamped by frame
/// ("@120 key down W") or by seconds ("@2.5s click Start_Button"); a line with no stamp runs
/// with the step before it, and "wait 30" or "wait 1.5s" delays the next step after the one
/// before. Steps: key down|up|press KEY; mouse move DX DY (raw motion); mouse to X Y (window
/// pixels); mouse down|up [left|right|middle]; click NAME (press and release on the middle of
/// the UI object of that name); wheel N; pad down|up BUTTON; pad axis AXIS VALUE; wait. A #
/// starts a comment. Every bad line is reported with its number.
/// </summary>
public sealed class InputScript
{
    /// <summary>The largest script read (a recording of a day's play fits many times over).</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>The longest line read; a longer one is a bad line, quoted cut short.</summary>
    public const int MaxLineLength = 4096;

    // How much of a bad line its message quotes, and how many bad lines are listed.
    private const int QuotedLength = 80;
    private const int ListedProblems = 20;

    private InputScript(string name, IReadOnlyList<InputStep> steps)
    {
        Name = name;
        Steps = steps;
    }

    public string Name { get; }
    public IReadOnlyList<InputStep> Steps { get; }

    /// <summary>The seed of the recorded run, used when the command line names none.</summary>
    public long? Seed { get; private init; }

    /// <summary>The mission the run starts in, used when the command line names no mission or scene.</summary>
    public int? Mission { get; private init; }

    /// <summary>The scene the run starts in, used when the command line names no mission or scene.</summary>
    public string? Scene { get; private init; }

    /// <summary>Where the recorded run stopped; a replay stops there too.</summary>
    public RunEnd? End { get; private init; }

    public static InputScript Load(string path)
    {
        string text;
        try { text = ReadBounded(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"Input script {path} cannot be read: {e.Message}", [e.Message]);
        }
        return Parse(text, path);
    }

    // Reads at most MaxBytes (a device such as /dev/zero never ends).
    private static string ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var text = new MemoryStream();
        var chunk = new byte[1 << 16];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (text.Length + read > MaxBytes) throw new IOException($"it is larger than {MaxBytes / (1024 * 1024)} MB");
            text.Write(chunk, 0, read);
        }
        return System.Text.Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    /// <summary>Reads a script; throws <see cref="InputScriptException"/> naming every bad line.</summary>
    public static InputScript Parse(string text, string name = "input script")
    {
        var steps = new List<InputStep>();
        var problems = new List<string>();
        var lines = text.Split('\n');
        StepTime? pendingWait = null;
        StepTime? lastStamp = null;
        long? seed = null;
        int? mission = null;
        string? scene = null;
        RunEnd? end = null;
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            string line = lines[i];
            if (line.Length > MaxLineLength)
            {
                problems.Add($"line {number}: longer than {MaxLineLength} characters (\"{Quote(line)}\")");
                continue;
            }
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            try
            {
                var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (end is not null) throw Bad("nothing can follow the end of the run");
                if (words[0] is "seed" or "mission" or "scene")
                {
                    if (steps.Count > 0 || pendingWait is not null) throw Bad($"{words[0]} goes before the first step");
                    if (words[0] == "seed") seed = Whole(words, "seed N", long.MinValue, long.MaxValue);
                    else if (words[0] == "mission") mission = (int)Whole(words, "mission N", 1, 99);
                    else scene = words.Length >= 2 ? string.Join(' ', words[1..]) : throw Bad("write scene NAME");
                    continue;
                }
                if (words.Length >= 2 && words[0].StartsWith('@') && words[1] == "end")
                {
                    end = ReadEnd(words);
                    continue;
                }
                int at = 0;
                var time = StepTime.WithPrevious;
                if (words[0].StartsWith('@'))
                {
                    if (pendingWait is not null) throw Bad("a stamped step cannot follow a wait; stamp it or drop the wait");
                    time = ReadStamp(words[0]);
                    if (lastStamp is { } last && Before(time, last)) throw Bad($"{words[0]} comes before the earlier stamp {last}");
                    lastStamp = time;
                    at = 1;
                    if (words.Length == 1) throw Bad("a stamp needs a step after it");
                }
                else if (pendingWait is { } wait)
                {
                    time = wait;
                }
                var step = ReadStep(number, time, words[at..]);
                if (step.Kind == StepKind.Wait)
                {
                    if (at == 1) throw Bad("write a wait on its own line, without a stamp");
                    pendingWait = Add(pendingWait ?? StepTime.WithPrevious, step.At);
                    continue;
                }
                pendingWait = null;
                steps.Add(step);
            }
            catch (FormatException e)
            {
                problems.Add($"line {number}: {e.Message} (\"{Quote(line)}\")");
            }
        }
        if (pendingWait is { } trailing) steps.Add(new InputStep(lines.Length, trailing, StepKind.Wait));
        if (problems.Count > 0)
        {
            var listed = problems.Count > ListedProblems ? [.. problems.Take(ListedProblems), $"and {problems.Count - ListedProblems} more"] : problems;
            throw new InputScriptException($"{name} has {problems.Count} bad line(s):\n  " + string.Join("\n  ", listed), problems);
        }
        return new InputScript(name, steps) { Seed = seed, Mission = mission, Scene = scene, End = end };
    }

    // "@N end CODE" or "@N end CODE state HASH".
    private static RunEnd ReadEnd(string[] w)
    {
        var at = ReadStamp(w[0]);
        if (at.Seconds > 0f) throw Bad("the end of a run is stamped by frame");
        if (w.Length is not (3 or 5) || (w.Length == 5 && w[3] != "state")) throw Bad("write @N end CODE or @N end CODE state HASH");
        if (!int.TryParse(w[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int code)) throw Bad($"'{w[2]}' is not an exit code");
        return new RunEnd(at.Frames, code, w.Length == 5 ? w[4] : null);
    }

    private static long Whole(string[] w, string form, long min, long max)
    {
        if (w.Length != 2) throw Bad($"write {form}");
        return long.TryParse(w[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) && v >= min && v <= max
            ? v : throw Bad($"'{w[1]}' is not a whole number from {min} to {max}");
    }

    private static InputStep ReadStep(int line, StepTime time, string[] w)
    {
        string verb = w[0].ToLowerInvariant();
        string? sub = w.Length > 1 ? w[1].ToLowerInvariant() : null;
        switch (verb)
        {
            case "key":
                Expect(w, 3, "key down|up|press KEY");
                var key = Named<Key>(w[2], "key");
                if (key == Key.None) throw Bad("unknown key 'None'");
                var kind = sub switch
                {
                    "down" => StepKind.KeyDown,
                    "up" => StepKind.KeyUp,
                    "press" => StepKind.KeyPress,
                    _ => throw Bad($"a key goes down, up or press, not '{w[1]}'"),
                };
                return new InputStep(line, time, kind, (int)key);
            case "mouse" when sub is "move" or "to":
                Expect(w, 4, $"mouse {sub} X Y");
                return new InputStep(line, time, sub == "move" ? StepKind.MouseMove : StepKind.MouseTo, 0,
                    new Vector2(Number(w[2]), Number(w[3])));
            case "mouse" when sub is "down" or "up":
                if (w.Length > 3) throw Bad("mouse down|up takes at most a button name");
                var button = w.Length == 3 ? Named<MouseButton>(w[2], "mouse button") : MouseButton.Left;
                return new InputStep(line, time, sub == "down" ? StepKind.MouseDown : StepKind.MouseUp, (int)button);
            case "mouse":
                throw Bad("a mouse step is move, to, down or up");
            case "click":
                if (w.Length < 2) throw Bad("click needs the name of a UI object");
                return new InputStep(line, time, StepKind.Click, Target: string.Join(' ', w[1..]));
            case "wheel":
                Expect(w, 2, "wheel N");
                return new InputStep(line, time, StepKind.Wheel, 0, new Vector2(Number(w[1]), 0));
            case "pad" when sub is "down" or "up":
                Expect(w, 3, $"pad {sub} BUTTON");
                return new InputStep(line, time, sub == "down" ? StepKind.PadDown : StepKind.PadUp, (int)Named<GamepadButton>(w[2], "gamepad button"));
            case "pad" when sub == "axis":
                Expect(w, 4, "pad axis AXIS VALUE");
                float v = Number(w[3]);
                if (v is < -1f or > 1f) throw Bad($"an axis value is from -1 to 1, not {w[3]}");
                return new InputStep(line, time, StepKind.PadAxis, (int)Named<GamepadAxis>(w[2], "gamepad axis"), new Vector2(v, 0));
            case "pad":
                throw Bad("a pad step is down, up or axis");
            case "hold" or "release":
                if (w.Length < 2) throw Bad($"{verb} needs the name of a control");
                return new InputStep(line, time, verb == "hold" ? StepKind.Hold : StepKind.Release, Target: string.Join(' ', w[1..]));
            case "axis":
                if (w.Length < 3) throw Bad("write axis NAME VALUE");
                return new InputStep(line, time, StepKind.Axis, 0, new Vector2(Number(w[^1]), 0), string.Join(' ', w[1..^1]));
            case "wait":
                Expect(w, 2, "wait N (frames) or wait Ns (seconds)");
                return new InputStep(line, ReadAmount(w[1], absolute: false), StepKind.Wait);
            default:
                throw Bad($"unknown step '{w[0]}'; steps are key, mouse, click, wheel, pad, hold, release, axis and wait");
        }
    }

    private static StepTime ReadStamp(string word) => ReadAmount(word[1..], absolute: true);

    // "120" frames or "2.5s" seconds.
    private static StepTime ReadAmount(string word, bool absolute)
    {
        bool seconds = word.EndsWith('s') || word.EndsWith('S');
        string digits = seconds ? word[..^1] : word;
        if (seconds)
        {
            if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s) || s < 0)
                throw Bad($"'{word}' is not a time: write frames (120) or seconds (2.5s)");
            return new StepTime(absolute, 0, s);
        }
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int frames))
            throw Bad($"'{word}' is not a time: write frames (120) or seconds (2.5s)");
        return new StepTime(absolute, frames, 0f);
    }

    // Waits in a row add up; a sum past the longest run is refused rather than wrapped round.
    private static StepTime Add(StepTime a, StepTime b)
    {
        long frames = (long)a.Frames + b.Frames;
        float seconds = a.Seconds + b.Seconds;
        if (frames > int.MaxValue || !float.IsFinite(seconds))
            throw Bad($"the waits in a row add up to more than {int.MaxValue} frames");
        return new StepTime(false, (int)frames, seconds);
    }

    private static string Quote(string line) => line.Length <= QuotedLength ? line : line[..QuotedLength] + "…";

    private static bool Before(StepTime a, StepTime b) =>
        (a.Seconds > 0f || b.Seconds > 0f) ? a.Seconds > 0f && b.Seconds > 0f && a.Seconds < b.Seconds : a.Frames < b.Frames;

    private static void Expect(string[] w, int count, string form)
    {
        if (w.Length != count) throw Bad($"write {form}");
    }

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v : throw Bad($"'{word}' is not a number");

    private static T Named<T>(string word, string what) where T : struct, Enum =>
        InputBinding.TryName(word, out T value) ? value : throw Bad($"unknown {what} '{word}'");

    private static FormatException Bad(string message) => new(message);
}
