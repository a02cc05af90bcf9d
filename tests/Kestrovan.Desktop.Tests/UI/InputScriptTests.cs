/*
 * Tests the text scripts that drive the game's input: how lines parse into steps, how bad text is
 * reported, and how a script plays back. The parsing tests call InputScript.Parse and compare
 * steps through Describe, or check the problems in the exception. The playback tests load a small
 * scene in a HeadlessHost and give its world to an InputScriptPlayer. Their loops call Apply
 * before host.Frames(1), so a step due at a frame is in the devices when that frame runs.
 */
using System.Numerics;
using Kestrovan.Desktop.Input;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Desktop.Tests.UI;

public class InputScriptTests
{
    /// <summary>
    /// Each expected string is the step's stamp, kind and detail. A line without a stamp reads as
    /// an offset, and waits add to it with frames and seconds kept apart: 1.5s and then 10 give
    /// +10f+1.5s. The click target is the rest of the line, spaces included, and a lone wheel
    /// amount lands in X.
    /// </summary>
    [Theory]
    [InlineData("@120 key down W", "@120 KeyDown W")]
    [InlineData("@2.5s click Start_Button", "@2.5s Click Start_Button")]
    [InlineData("key up w   # released", "+0f+0s KeyUp W")]
    [InlineData("key press 1", "+0f+0s KeyPress Digit1")]
    [InlineData("mouse move 12 -3.5", "+0f+0s MouseMove (12, -3.5)")]
    [InlineData("mouse to 640 360", "+0f+0s MouseTo (640, 360)")]
    [InlineData("mouse down", "+0f+0s MouseDown Left")]
    [InlineData("mouse up right", "+0f+0s MouseUp Right")]
    [InlineData("click Level Entry 3", "+0f+0s Click Level Entry 3")]
    [InlineData("wheel -1", "+0f+0s Wheel (-1, 0)")]
    [InlineData("pad down A", "+0f+0s PadDown A")]
    [InlineData("pad axis LeftX -0.5", "+0f+0s PadAxis LeftX (-0.5, 0)")]
    [InlineData("wait 30\nkey down E", "+30f+0s KeyDown E")]
    [InlineData("wait 1.5s\nwait 10\nkey down E", "+10f+1.5s KeyDown E")]
    public void Good_lines_read_as_their_steps(string text, string expected)
    {
        // Assert.Single also shows that a wait makes no step of its own: "wait 30" and "key down
        // E" together give one step.
        var step = Assert.Single(InputScript.Parse(text).Steps);
        Assert.Equal(expected, Describe(step));
    }

    [Theory]
    [InlineData("jump now", 1, "unknown step 'jump'")]
    [InlineData("key down Banana", 1, "unknown key 'Banana'")]
    [InlineData("key sideways W", 1, "down, up or press")]
    [InlineData("# fine\n\n@12x key down W", 3, "is not a time")]
    [InlineData("@-5 key down W", 1, "is not a time")]
    [InlineData("@60 key down W\n@30 key up W", 2, "comes before")]
    [InlineData("@2s key down W\n@1.5s key up W", 2, "comes before")]
    [InlineData("@60", 1, "needs a step")]
    [InlineData("mouse move 3", 1, "mouse move X Y")]
    [InlineData("mouse move 3 x", 1, "'x' is not a number")]
    [InlineData("mouse down thumb", 1, "unknown mouse button")]
    [InlineData("click", 1, "needs the name")]
    [InlineData("pad axis LeftX 2", 1, "from -1 to 1")]
    [InlineData("wait 10\n@20 key down W", 2, "cannot follow a wait")]
    [InlineData("@5 wait 10", 1, "without a stamp")]
    [InlineData("wait 2147483647\nwait 2147483647\nkey down W", 2, "add up to more than 2147483647 frames")]
    public void Bad_lines_are_reported_with_their_line_numbers(string text, int line, string message)
    {
        // The second argument names the script; that name is looked for in the exception's
        // message, while the problem itself starts with the line number.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "demo.txt"));
        var problem = Assert.Single(error.Problems);
        Assert.StartsWith($"line {line}: ", problem);
        Assert.Contains(message, problem);
        Assert.Contains("demo.txt", error.Message);
    }

    [Fact]
    public void Every_bad_line_is_reported_at_once()
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse("key down W\nfly\nkey down Nope\nwait 3"));
        Assert.Equal(new[] { 2, 3 }, error.Problems.Select(p => int.Parse(p.Split(' ', ':')[1])));
    }

    [Fact]
    public void A_line_past_the_limit_is_a_bad_line_quoted_cut_short()
    {
        // The line is over ten million characters long, so the 400-character bound below holds
        // only if the message quotes a small part of it.
        string huge = "key down " + new string('x', 10 * 1024 * 1024);
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse("key down W\n" + huge));

        var problem = Assert.Single(error.Problems);
        Assert.StartsWith($"line 2: longer than {InputScript.MaxLineLength} characters", problem);
        Assert.True(error.Message.Length < 400, $"{error.Message.Length} characters");
    }

    [Fact]
    public void A_file_that_never_ends_is_refused_once_it_passes_the_limit()
    {
        // Reads from /dev/zero never reach an end, so Load can return only by giving up after a
        // set amount.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Load("/dev/zero"));
        Assert.Contains($"larger than {InputScript.MaxBytes / (1024 * 1024)} MB", error.Message);
    }

    [Fact]
    public void Thousands_of_bad_lines_are_counted_and_only_the_first_listed()
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(string.Join('\n', Enumerable.Repeat("fly", 5000))));
        // Problems keeps all 5000 entries, while the message leaves out 4980 and so lists 20.
        Assert.Equal(5000, error.Problems.Count);
        Assert.Contains("and 4980 more", error.Message);
        Assert.True(error.Message.Length < 4000, $"{error.Message.Length} characters");
    }

    [Fact]
    public void The_end_of_a_script_is_said_once()
    {
        using var host = new HeadlessHost(new SceneCatalog().Add(0, "empty", w => w.Create("Empty")));
        host.Load("empty");
        using var log = new LogCapture("finished at frame");
        var player = new InputScriptPlayer(InputScript.Parse("key press W", "short.txt"));
        // Thirty frames run well past the end of this one-step script, so a repeated finish line
        // would show up as extra log entries.
        for (int i = 0; i < 30; i++)
        {
            player.Apply(host.World);
            host.Frames(1);
        }
        Assert.Equal(["short.txt: finished at frame 1."], log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// The steps fall on frames 0 (key and first move), 10 (second move), 30 (0.5 s, key up and
    /// click) and 33 (G and wheel). The frame indexes asserted in the test below depend on these
    /// times.
    /// </summary>
    private const string Demo = """
        # walk, look, click the start button, throw a grenade
        @0 key down W
        mouse move 15 -4
        wait 10
        mouse move -5 0
        @0.5s key up W
        click Start_Button
        wait 3
        key press G
        wheel 1
        """;

    [Fact]
    public void The_same_script_gives_the_same_device_states_frame_by_frame_and_clicks_reach_the_named_object()
    {
        var (first, firstClicks) = Run(Demo);
        var (second, secondClicks) = Run(Demo);

        // Each run builds its own host and player, so equal lists mean that all 40 states repeat
        // from a fresh start.
        Assert.Equal(first, second);
        Assert.Equal((1, 1), (firstClicks, secondClicks));
        Assert.Contains("held [W]", first[0]);
        Assert.Contains("delta (15, -4)", first[0]);
        Assert.Contains("delta (-5, 0)", first[10]);
        // Only the text before the first bracket closes is searched, which is the list of held
        // keys.
        Assert.DoesNotContain("W", first[30].Split(']')[0]);              // 0.5 s at 60 frames a second
        Assert.Contains("MouseLeft", first[30]);
        Assert.Contains("held [G]", first[33]);
        Assert.Contains("held []", first[34]);
    }

    // Runs a script for 40 frames in a scene with a button named Start_Button; returns the device state each frame.
    private static (List<string> States, int Clicks) Run(string script)
    {
        int clicks = 0;
        using var host = new HeadlessHost(new SceneCatalog().Add(0, "menu", w =>
        {
            var canvas = w.Create("Canvas");
            canvas.Add(new Canvas());
            var button = w.Create("Start_Button", canvas);
            button.Add(new RectTransform()).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
            button.Add(new Image());
            button.Add(new Button()).Clicked += () => clicks++;
        }));
        host.Load("menu");
        var player = new InputScriptPlayer(InputScript.Parse(script));
        var states = new List<string>();
        var devices = InputSystem.Of(host.World).Devices;
        for (int i = 0; i < 40; i++)
        {
            player.Apply(host.World);
            // Read after Apply and before the frame runs, so states[i] is the input that frame i
            // works with.
            states.Add(devices.ToString());
            host.Frames(1);
        }
        // The last steps start at frame 33 and G is up again at 34, so 40 frames are enough. A
        // longer script would need a longer loop.
        Assert.True(player.Finished);
        return (states, clicks);
    }

    /// <summary>
    /// Code is a bare number whose enum depends on Kind, so each group of kinds casts it
    /// differently. Kinds not named here, such as moves and the wheel, show Value. Invariant
    /// formatting keeps -3.5 written with a point under any culture.
    /// </summary>
    private static string Describe(InputStep step)
    {
        string what = step.Kind switch
        {
            StepKind.KeyDown or StepKind.KeyUp or StepKind.KeyPress => ((Key)step.Code).ToString(),
            StepKind.MouseDown or StepKind.MouseUp => ((MouseButton)step.Code).ToString(),
            StepKind.PadDown or StepKind.PadUp => ((GamepadButton)step.Code).ToString(),
            StepKind.PadAxis => FormattableString.Invariant($"{(GamepadAxis)step.Code} ({step.Value.X}, {step.Value.Y})"),
            StepKind.Click => step.Target!,
            _ => FormattableString.Invariant($"({step.Value.X}, {step.Value.Y})"),
        };
        return $"{step.At} {step.Kind} {what}";
    }
}
