/*
 * Covers routines, which are enumerators advanced by the host frame by frame: scaled and realtime
 * waits, nesting, and the ways a routine can end. Each test starts routines on the fixture's
 * Ticker, advances the host, and reads the order of events from Calls.
 */
namespace Kestrovan.Engine.Tests.Timing;

public class RoutineTests
{
    [Fact]
    public void A_realtime_wait_finishes_while_the_scale_is_zero_and_a_scaled_wait_does_not()
    {
        var (host, ticker) = TimingFixture.Start();
        host.World.Clock.TimeScale = 0f;
        ticker.StartRoutine(ticker.WaitScaled(0.5f));
        ticker.StartRoutine(ticker.WaitReal(0.5f));
        // One second of frames exceeds both 0.5 s waits, yet scaled time stands still, so only the
        // realtime wait finishes.
        host.Seconds(1f);
        Assert.Equal(new[] { "real done" }, ticker.Calls);

        host.World.Clock.TimeScale = 1f;
        host.Seconds(0.6f);
        Assert.Equal(new[] { "real done", "scaled done" }, ticker.Calls);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var (host, ticker) = TimingFixture.Start();
        var routine = ticker.StartRoutine(ticker.Outer());
        // No frame has run since the start, so StartRoutine itself must carry the routine to its
        // first yield.
        Assert.Equal(new[] { "outer begin" }, ticker.Calls);
        host.Seconds(0.5f);
        Assert.Equal(new[] { "outer begin", "inner done", "outer end" }, ticker.Calls);
        Assert.True(routine!.IsDone);
    }

    [Theory]
    [InlineData("stop handle")]
    [InlineData("stop all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_routine_ends_when_stopped_or_when_its_object_goes_away(string how)
    {
        var (host, ticker) = TimingFixture.Start();
        var routine = ticker.StartRoutine(ticker.Forever());
        host.Frames(2);
        switch (how)
        {
            case "stop handle": ticker.StopRoutine(routine); break;
            case "stop all": ticker.StopAllRoutines(); break;
            case "deactivate": ticker.Object.SetActive(false); break;
            case "destroy": host.World.Destroy(ticker.Object); break;
        }
        // Gives the ending one frame to take effect before the ticks are counted.
        host.Frames(1);
        int ticks = ticker.Calls.Count;
        // Reactivating the object must not revive the routine: deactivation ends it rather than
        // pausing it.
        if (how == "deactivate") ticker.Object.SetActive(true);
        host.Frames(3);
        Assert.Equal(ticks, ticker.Calls.Count);
        Assert.True(routine!.IsDone);
    }
}
