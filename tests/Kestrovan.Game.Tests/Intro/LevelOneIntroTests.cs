/*
 * Runs the special intro of the first-level mission, which takes the place of the briefing and the
 * camera flight. Simulated time is advanced to either side of each deadline, once with the skip
 * pressed and once without. Skipping suppresses the plain block but does not shorten the intro, so
 * both cases end at the same moment.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Tests.Intro;

public class LevelOneIntroTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_intro_shows_its_plain_block_after_twenty_seconds_unless_skipped_and_goes_after_twenty_one(bool skipped, bool blockShown)
    {
        using var stage = new IntroStage(mission: StartLevel_info.LevelOneIntroMission);
        var info = stage.LevelOne.GetComponent<Info>()!;
        stage.Host.Frames(1);
        Assert.True(stage.LevelOne.ActiveSelf);
        Assert.False(stage.Briefing.ActiveSelf);
        Assert.False(UiSystem.Of(stage.World).AutoAnimation);
        // Music is still silent after one frame and plays a moment later, so its start is delayed.
        Assert.False(info.music!.IsPlaying);

        stage.Host.Seconds(0.05f);
        Assert.True(info.music!.IsPlaying);
        Assert.True(IntroStage.Showing(info.title!));
        Assert.True(IntroStage.Showing(info.skip!));
        if (skipped) info.skipinfo();

        // About 19.95 s have passed here, 20.15 s after the next step and 21.15 s after the last,
        // which brackets the 20 s and 21 s deadlines.
        stage.Host.Seconds(19.9f);
        Assert.False(stage.LevelOneBlock.ActiveSelf);
        stage.Host.Seconds(0.2f);
        Assert.Equal(blockShown, stage.LevelOneBlock.ActiveSelf);
        Assert.False(stage.Gone("LevelOneIntro"));
        stage.Host.Seconds(1f);
        Assert.True(stage.Gone("LevelOneIntro"));
        Assert.False(stage.Level.FlyCamera!.ActiveSelf);
        Assert.False(stage.Level.Otherobject!.ActiveSelf);
    }
}
