using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Tests.Intro;

public class BriefingTests
{
    private static string Typed(Typewriter line) => line.MissionDetailsTextField!.Value;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_chain_types_the_missions_name_date_and_location_then_flies_a_second_later(int mission)
    {
        using var stage = new IntroStage(mission);
        var lines = stage.Lines;
        var row = Missions.Rows[mission - 1];
        string[] expected = ["任务：" + row.Name, "日期：" + row.Date, "位置：" + row.Location, "正在初始化任务序列……"];
        stage.Host.Step = 0.02f;

        // Each next line types its first letter in the frame of the previous line's last one.
        int frames = expected.Sum(l => l.Length) - (expected.Length - 1);
        stage.Host.Frames(frames - 1);
        Assert.NotEqual(expected[^1], Typed(lines[^1]));
        stage.Host.Frames(1);
        Assert.Equal(expected, lines.Select(Typed));
        Assert.False(stage.Level.FlyCamera!.ActiveSelf);

        stage.Host.Seconds(0.98f);
        Assert.False(stage.Level.FlyCamera!.ActiveSelf);
        stage.Host.Frames(1);
        Assert.True(stage.Level.FlyCamera!.ActiveInHierarchy);
        Assert.True(stage.Level.Otherobject!.ActiveInHierarchy);
        Assert.True(stage.SkipButton.ActiveSelf);
        Assert.True(IntroStage.Showing(stage.TaskBanner));
        Assert.False(PlayerPref.IsReplayGame);
        stage.Host.Frames(1);
        Assert.True(stage.Gone("Briefing"));
    }

    [Fact]
    public void A_line_of_twenty_letters_takes_four_tenths_of_a_second_and_the_next_starts_with_its_last_letter()
    {
        using var stage = new IntroStage();
        var first = stage.Lines[0];
        var second = stage.Lines[1];
        first.IsName = false;
        first.textToWrite = "ABCDEFGHIJKLMNOPQRST";
        stage.Host.Step = 0.02f;

        stage.Host.Frames(10);
        Assert.Equal("ABCDEFGHIJ", Typed(first));
        stage.Host.Frames(10);
        Assert.Equal(first.textToWrite, Typed(first));
        Assert.Equal(1, Typed(second).Length);
        Assert.Equal(0, first.detailsTypingIndex);
        stage.Host.Frames(1);   // the wait after the last letter ends the line at 0.4 s
        Assert.Equal(1, first.detailsTypingIndex);
    }

    [Fact]
    public void Typing_stops_while_time_stands_still()
    {
        using var stage = new IntroStage();
        var first = stage.Lines[0];
        stage.Host.Step = 0.02f;
        stage.Host.Frames(3);
        stage.World.Clock.TimeScale = 0f;
        stage.Host.Frames(30);
        Assert.Equal(3, Typed(first).Length);
        stage.World.Clock.TimeScale = 1f;
        stage.Host.Frames(2);
        Assert.Equal(5, Typed(first).Length);
    }

    [Fact]
    public void A_skipped_line_stops_at_the_next_letter_and_hands_over_nothing()
    {
        using var stage = new IntroStage();
        var first = stage.Lines[0];
        stage.Host.Step = 0.02f;
        stage.Host.Frames(2);
        first.doSkip = true;
        stage.Host.Frames(40);
        Assert.Equal(2, Typed(first).Length);
        Assert.Equal(0, first.detailsTypingIndex);
        Assert.Equal("", Typed(stage.Lines[1]));
        Assert.False(stage.Level.FlyCamera!.ActiveSelf);
    }

    [Fact]
    public void An_empty_line_hands_over_at_once_so_the_chain_goes_on()
    {
        using var stage = new IntroStage();
        var first = stage.Lines[0];
        first.IsName = false;
        first.textToWrite = "";
        stage.Host.Frames(1);
        Assert.Equal("", Typed(first));
        Assert.Equal("日", Typed(stage.Lines[1]));
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void A_mission_with_no_row_in_the_table_is_reported_and_not_read_past()
    {
        using var stage = new IntroStage(mission: 2, logMention: "Line 0");
        PlayerPref.MissionNo = 9;
        stage.Host.Step = 0.02f;
        stage.Host.Frames(3);
        Assert.Equal("任务：", Typed(stage.Lines[0]));
        Assert.Contains(stage.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("no row for mission 9"));
        Assert.Equal("日", Typed(stage.Lines[1]));
    }

    [Fact]
    public void A_line_with_no_kind_types_its_own_text_and_plays_its_sound_while_typing()
    {
        var world = new World();
        var obj = world.Create("Line");
        var line = obj.Add(new Typewriter
        {
            textToWrite = "GO", MissionDetailsTextField = obj.Add(new Text { Value = "old" }),
            ads = obj.Add(new Engine.Audio.AudioSource { Clip = Game.Art.Sounds.GameSounds.Tick, Loop = true }),
        });
        line.StartTyping();
        Assert.Equal("G", line.MissionDetailsTextField!.Value);
        Assert.True(line.ads!.IsPlaying);
        world.Frame(0.02f);
        Assert.Equal("GO", line.MissionDetailsTextField.Value);
        Assert.False(line.ads.IsPlaying);
        Assert.True(line.IsScheduled(nameof(Typewriter.delayf)));
    }
}
