/*
 * Turns the command line into an Options object and builds the help text. Parse walks the
 * arguments once, checks each value's form and range by itself, and throws FormatException at the
 * first bad one, which Program.Main prints before exiting with code 2. Rules that join options,
 * such as --screenshot needing a window and a frame, are checked in Main, as is whether a scene
 * name exists. Options that were not given stay null or false, so callers can choose their own
 * default.
 */
using System.Globalization;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Scenes;

namespace Kestrovan.Desktop;

/// <summary>The command line of the game.</summary>
public sealed class Options
{
    // What a real run can ask for: a day of play, a window up to 8K.
    public const int MaxSeconds = 24 * 60 * 60;
    /// <summary>
    /// 86,400 seconds at 60 frames each is 5,184,000, well within an int.
    /// </summary>
    public const int MaxFrames = MaxSeconds * 60;
    /// <summary>
    /// Both ends are allowed. The help text repeats these numbers by hand, so change them together.
    /// </summary>
    public const int MinWidth = 320, MaxWidth = 7680, MinHeight = 200, MaxHeight = 4320;

    public bool Help { get; private set; }
    public bool Headless { get; private set; }
    public bool Bot { get; private set; }
    /// <summary>
    /// Main tests Help first, so --help wins when both are given.
    /// </summary>
    public bool DumpStore { get; private set; }
    public bool Stats { get; private set; }
    public bool Verbose { get; private set; }
    public bool StartupProfile { get; private set; }
    public bool Fullscreen { get; private set; }

    /// <summary>Smooth edges by 4x multisampling (off by default: software OpenGL pays about twice the frame for it).</summary>
    public bool Multisample { get; private set; }
    /// <summary>
    /// Null means the option was not given, which differs from an explicit off.
    /// </summary>
    public bool? Vsync { get; private set; }
    /// <summary>
    /// Without a window this wins over Seconds, and a bot run ignores both; in a window both go
    /// into the run limit, and a replay's recorded end frame stands in when this is null.
    /// </summary>
    public int? Frames { get; private set; }
    public float? Seconds { get; private set; }
    public int? Width { get; private set; }
    public int? Height { get; private set; }
    public int? FrameCap { get; private set; }
    public int? Mission { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// When null, a bot run or a recording's replay uses a store held in memory, so the player's
    /// saved game is untouched.
    /// </summary>
    public string? DataDir { get; private set; }
    public string? Screenshot { get; private set; }
    public string? InputScript { get; private set; }
    /// <summary>
    /// Parse accepts only 0 to int.MaxValue, although the type is wider.
    /// </summary>
    public long? Seed { get; private set; }
    /// <summary>
    /// Main opens this path for writing, replacing a file already there. Recording also makes a
    /// window run step by a fixed 1/60 second.
    /// </summary>
    public string? Record { get; private set; }

    /// <summary>The help text, with the missions and every scene taken from the game's own tables.</summary>
    public static string Usage() => Usage(GameScenes.Catalog());

    public static string Usage(SceneCatalog catalog)
    {
        // The longest name sets the column: with names of 4 and 9 letters, the short one is padded
        // to 9 so the descriptions line up. Max throws on an empty catalog, so at least one scene
        // is needed.
        int width = catalog.Entries.Max(e => e.Name.Length);
        string scenes = string.Join("\n", catalog.Entries.Select(e => $"                           {e.Name.PadRight(width)}  {e.Description}"));
        // Scenes go in last, so a brace token inside a scene's description is left as written.
        return UsageText
            .Replace("{missions}", Missions.Rows.Count.ToString(CultureInfo.InvariantCulture))
            .Replace("{maxSeconds}", MaxSeconds.ToString(CultureInfo.InvariantCulture))
            .Replace("{maxFrames}", MaxFrames.ToString(CultureInfo.InvariantCulture))
            .Replace("{scenes}", scenes);
    }

    /// <summary>
    /// This is not an interpolated string: the names in braces are plain text that Usage replaces,
    /// so a new one needs its own Replace there. The indent of the closing quotes is stripped from
    /// every line.
    /// </summary>
    private const string UsageText = """
        Kestrovan: a first-person zombie shooter.

        Usage: ./play [options]

          --help                 show this help and exit
          --mission N            start in mission N (1-{missions})
          --scene NAME           start in the named scene, one of:
        {scenes}
          --data-dir DIR         keep the saved store in DIR instead of the user's data folder
          --dump-store           print every saved key and its value (key, tab, value) and exit;
                                 reads the store only, never creating or repairing it
          --width W --height H   window size, 320x200 to 7680x4320 (default 1280x720)
          --fullscreen           borderless fullscreen at the desktop's size
          --msaa                 smooth edges (4x multisampling; for a real graphics card)
          --vsync on|off         wait for the display's refresh (default on)
          --fps N                frame cap, 0 to 1000 (default 144; 0 for none)
          --screenshot FILE      save a PNG of one frame and exit (with --seconds or --frames)
          --seconds S            run S seconds of game time, 0 to {maxSeconds} (a day)
          --frames N             run N frames, 0 to {maxFrames} (a day at 60 frames a second)
          --input-script FILE    play scripted input (see README); a recording replays exactly
          --seed N               seed of the run's randomness, 0 to 2147483647 (default: a fresh one, logged)
          --record FILE          write the run's input, with its seed, as an input script
          --stats                print frame-time median, p99, worst and bytes allocated per frame at exit
          --verbose              show every log line on the terminal, not only warnings and errors
                                 (all of them are written to kestrovan.log in the data folder)
          --startup-profile      print where the time to the first drawn frame went (window runs)
          --headless             run without a window
          --bot                  a bot plays the mission (its rewards are kept only with --data-dir);
                                 with --headless, exit 0 on completion, 1 on game over, 2 if
                                 neither comes within 15 minutes of game time
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a clear message on a bad one.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        // Next moves this same index, so a value is not read again as an option. For "--fps 60
        // --bot", i is 0 at --fps, Next makes it 1 to take 60, and the loop goes on to --bot at 2.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value.");
            // Both bounds are allowed. Text that is not a whole number, or is too large for an
            // int, gets the same message as one out of range.
            int NextInt(int min, int max)
            {
                string text = Next();
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
                    throw new FormatException($"{arg} takes a whole number from {min} to {max}, not '{text}'.");
                return v;
            }
            // Names must match exactly, case included, and a value must be its own argument:
            // "--fps=60" is an unknown option. If an option is repeated, the last value stays.
            switch (arg)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--headless": o.Headless = true; break;
                case "--bot": o.Bot = true; break;
                case "--dump-store": o.DumpStore = true; break;
                case "--stats": o.Stats = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--startup-profile": o.StartupProfile = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--msaa": o.Multisample = true; break;
                case "--vsync":
                    o.Vsync = Next() switch
                    {
                        "on" => true,
                        "off" => false,
                        var v => throw new FormatException($"--vsync takes on or off, not '{v}'."),
                    };
                    break;
                case "--frames": o.Frames = NextInt(0, MaxFrames); break;
                case "--seconds":
                    string s = Next();
                    // The IsFinite test is needed because "NaN" parses as a float and is neither
                    // below 0 nor above the maximum, so the range tests alone would let it
                    // through. Fractions and exponents are accepted: "1.5e1" gives 15. The
                    // invariant culture keeps the point as decimal sign on any machine.
                    if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float sec) || !float.IsFinite(sec) || sec < 0 || sec > MaxSeconds)
                        throw new FormatException($"--seconds takes a number of seconds from 0 to {MaxSeconds}, not '{s}'.");
                    o.Seconds = sec;
                    break;
                case "--width": o.Width = NextInt(MinWidth, MaxWidth); break;
                case "--height": o.Height = NextInt(MinHeight, MaxHeight); break;
                case "--fps": o.FrameCap = NextInt(0, 1000); break;
                // The upper bound follows the mission table, as does the help text, so adding a
                // row extends both.
                case "--mission": o.Mission = NextInt(1, Missions.Rows.Count); break;
                case "--scene": o.Scene = Next(); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--input-script": o.InputScript = Next(); break;
                case "--seed": o.Seed = NextInt(0, int.MaxValue); break;
                case "--record": o.Record = Next(); break;
                // A bare word lands here too, since no positional arguments are taken.
                default: throw new FormatException($"Unknown option '{arg}'. Try --help.");
            }
        }
        return o;
    }
}
