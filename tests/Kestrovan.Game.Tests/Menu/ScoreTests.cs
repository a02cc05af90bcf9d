/*
 * Checks how play time is formatted and that the score screen shows the lifetime figures held in
 * the store, going from a seeded save through the menu's score button to the texts.
 */
using Kestrovan.Game.Menu;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class ScoreTests
{
    /// <summary>
    /// Seconds are cut, not rounded, so 119.6 gives 01:59. Minutes never roll over into hours: 6005
    /// is 100 times 60 plus 5. NaN reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(119.6f, "01:59")]
    [InlineData(3600f, "60:00")]
    [InlineData(6005f, "100:05")]
    [InlineData(float.NaN, "00:00")]
    public void Play_time_shows_as_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, MM_manager.PlayTime(seconds));

    [Fact]
    public void The_score_screen_reads_the_lifetime_figures_from_the_store()
    {
        using var run = new MenuRun(seed: store =>
        {
            store.SetInt(SavedKeys.TotalKillsInAllMissions, 57);
            store.SetInt(SavedKeys.TotalHeadShot, 9);
            // 754.2 is 12 minutes and 34.2 seconds, hence the 12:34 expected below.
            store.SetFloat(SavedKeys.TotalTimePlayed, 754.2f);
            store.SetInt(SavedKeys.TotalMedal, 6);
            store.SetInt(SavedKeys.TotalDoller, 130);
        });
        // The click lands where the button is drawn, so the panels must have stopped moving first.
        run.Settle();
        run.Click("ScoreButton");
        var score = run.Manager.OBScore;
        Assert.Equal(("57", "9", "12:34", "6", "130"), (score.TxtKill.Value, score.TxtHeadshot.Value, score.TxtTotalTime.Value, score.TxtMedal.Value, score.TxtCash.Value));
    }
}
