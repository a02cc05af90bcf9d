/*
 * Checks the command line from both sides: what Options.Parse accepts or refuses, and what
 * Options.Usage tells the user. Limits and names that come from the game, such as the mission
 * count and the scene list, are read from its tables, so these tests follow when the tables grow.
 * One test also writes a small store and checks the exact lines that StoreSetup.Dump prints for
 * it.
 */
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.Scenes;

namespace Kestrovan.Desktop.Tests.Program;

public class OptionsTests
{
    [Fact]
    public void Options_parse_into_their_values()
    {
        var o = Options.Parse(["--headless", "--frames", "600", "--data-dir", "/tmp/x", "--vsync", "off",
            "--width", "1920", "--height", "1080", "--scene", "showroom", "--seconds", "2.5", "--mission", "3"]);
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.False(o.Vsync);
        Assert.Equal((1920, 1080), (o.Width!.Value, o.Height!.Value));
        Assert.Equal("showroom", o.Scene);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal(3, o.Mission);
    }

    [Theory]
    [InlineData("--frames", "lots", "--frames")]
    [InlineData("--frames", "-1", "--frames")]
    [InlineData("--vsync", "maybe", "--vsync")]
    [InlineData("--seconds", "NaN", "--seconds")]
    [InlineData("--bogus", "", "--bogus")]
    [InlineData("--data-dir", null, "--data-dir")]
    public void A_bad_option_is_refused_with_a_message_naming_it(string option, string? value, string named)
    {
        // Null and empty both mean that the option stands alone: "--data-dir" then lacks its
        // value, while "--bogus" is unknown by itself.
        string[] args = value is null ? [option] : value.Length == 0 ? [option] : [option, value];
        var e = Assert.Throws<FormatException>(() => Options.Parse(args));
        Assert.Contains(named, e.Message);
    }

    // Values no real run has (a run without end, a window of gigabytes) are refused, naming the
    // range, which --help gives too.
    [Theory]
    [InlineData("--seconds", "1e30", "0 to 86400", "0 to 86400")]
    [InlineData("--seconds", "86401", "0 to 86400", "0 to 86400")]
    [InlineData("--frames", "2147483647", "0 to 5184000", "0 to 5184000")]
    [InlineData("--width", "16384", "320 to 7680", "320x200 to 7680x4320")]
    [InlineData("--height", "16384", "200 to 4320", "320x200 to 7680x4320")]
    public void A_value_past_what_a_real_run_can_have_is_refused_naming_the_range(string option, string value, string range, string help)
    {
        var e = Assert.Throws<FormatException>(() => Options.Parse([option, value]));
        Assert.Contains(option, e.Message);
        Assert.Contains(range, e.Message);
        // The help is matched by a text of its own because it gives width and height as one pair
        // of sizes, while the error names just the range of the refused option.
        Assert.Contains(help, Options.Usage());
    }

    [Fact]
    public void The_ends_of_each_range_are_taken()
    {
        // The limits are inclusive. The frame limit equals the longest time at 60 frames a second:
        // 86400 * 60 = 5184000.
        var o = Options.Parse(["--seconds", "86400", "--frames", "5184000", "--width", "7680", "--height", "4320"]);
        Assert.Equal((86400f, 5184000, 7680, 4320), (o.Seconds, o.Frames, o.Width, o.Height));
    }

    [Fact]
    public void Dump_store_prints_each_key_a_tab_and_its_value_sorted_by_key()
    {
        using var folder = TempFolder.Create();
        // The inner block closes the store before Dump opens the same folder, so the values are
        // written and the file is released.
        using (var store = folder.OpenStore())
        {
            store.SetInt("TotalDoller", 120);
            store.SetInt("Star 0", 2);
            store.SetFloat("sensivity", 1.5f);
        }
        var output = new StringWriter();
        int code = StoreSetup.Dump(Options.Parse(["--dump-store", "--data-dir", folder.Path]), output, TextWriter.Null);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The order is by character code, capitals first: 'S' (83), 'T' (84), 's' (115). A sort by
        // language rules would put "sensivity" at the top. Floats carry an f, which sets them
        // apart from whole numbers.
        Assert.Equal(new[] { "Star 0\t2", "TotalDoller\t120", "sensivity\t1.5f" }, lines);
    }

    [Fact]
    public void A_mission_outside_the_mission_table_is_refused_naming_its_range()
    {
        int last = Missions.Rows.Count;
        Assert.Equal(last, Options.Parse(["--mission", $"{last}"]).Mission);
        // The nearest wrong values on either side of the range, 0 and last + 1.
        foreach (int wrong in new[] { 0, last + 1 })
        {
            var e = Assert.Throws<FormatException>(() => Options.Parse(["--mission", $"{wrong}"]));
            // The comma after the number keeps a longer number that merely starts with the same
            // digits from matching.
            Assert.Contains($"from 1 to {last},", e.Message);
        }
    }

    [Fact]
    public void Help_lists_every_scene_of_the_catalog_with_its_description()
    {
        string help = Options.Usage();
        foreach (var scene in GameScenes.Catalog().Entries)
        {
            Assert.False(string.IsNullOrWhiteSpace(scene.Description), $"{scene.Name} has no description.");
            // Name and description must share one indented line, with nothing after the
            // description. Both are escaped so that characters such as brackets or dots are
            // matched literally.
            Assert.Matches($@"\n +{System.Text.RegularExpressions.Regex.Escape(scene.Name)} +{System.Text.RegularExpressions.Regex.Escape(scene.Description)}\n", help);
        }
        Assert.Contains($"(1-{Missions.Rows.Count})", help);
    }
}
