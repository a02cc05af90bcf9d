/*
 * Checks calls scheduled by method name on a component: when they run, how they are cancelled, and
 * what happens if the component or method is missing. TimingFixture leaves the clock at 0.05 s,
 * and host.Seconds then moves it on in frames of 0.05 s. Expected times are therefore the delay
 * plus 0.05.
 */
namespace Kestrovan.Engine.Tests.Timing;

public class DelayedCallTests
{
    [Fact]
    public void A_delayed_call_waits_while_the_time_scale_is_zero_and_runs_after_it_resumes()
    {
        var (host, ticker) = TimingFixture.Start();
        ticker.Schedule("Ping", 1f);
        host.Seconds(0.5f);
        host.World.Clock.TimeScale = 0f;
        host.Seconds(5f);
        Assert.Empty(ticker.Calls);
        Assert.True(ticker.IsScheduled("Ping"));

        host.World.Clock.TimeScale = 1f;
        // Half of the 1 s delay had passed before the pause, so another 0.5 s completes it; the 5
        // s at scale zero count for nothing.
        host.Seconds(0.5f);
        Assert.Single(ticker.Calls);
    }

    [Fact]
    public void Several_pending_calls_of_one_name_run_independently_and_cancel_by_name_cancels_them_all()
    {
        var (host, ticker) = TimingFixture.Start();
        ticker.Schedule("Ping", 0.2f);
        ticker.Schedule("Ping", 0.4f);
        ticker.Schedule("Pong", 0.3f);
        host.Seconds(0.25f);
        Assert.Equal(new[] { "Ping@0.25" }, ticker.Calls); // scheduled at 0.05

        ticker.Schedule("Ping", 0.5f);
        // Two Ping calls are pending here, the 0.4 s one and the one just added, and both must go.
        ticker.CancelScheduled("Ping");
        Assert.False(ticker.IsScheduled("Ping"));
        Assert.True(ticker.IsScheduled("Pong"));
        host.Seconds(1f);
        Assert.Equal(new[] { "Ping@0.25", "Pong@0.35" }, ticker.Calls);
    }

    [Fact]
    public void A_repeating_call_runs_at_each_interval_until_cancelled()
    {
        var (host, ticker) = TimingFixture.Start();
        ticker.ScheduleRepeating("Ping", 0.1f, 0.25f);
        host.Seconds(0.7f);
        ticker.CancelScheduled("Ping");
        host.Seconds(1f);
        // The first run is at 0.05 + 0.1, and later ones follow 0.25 apart. The next would be at
        // 0.90, after the cancel at about 0.75.
        Assert.Equal(new[] { "Ping@0.15", "Ping@0.40", "Ping@0.65" }, ticker.Calls); // scheduled at 0.05
    }

    [Fact]
    public void A_destroyed_components_calls_never_run()
    {
        var (host, ticker) = TimingFixture.Start();
        ticker.Schedule("Ping", 0.2f);
        host.World.Destroy(ticker.Object);
        host.Seconds(1f);
        Assert.Empty(ticker.Calls);
        // The pending call must be removed from the queue, not merely skipped when due.
        Assert.Equal(0, host.World.Delayed.PendingCount);
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void Scheduling_an_operation_the_component_lacks_is_logged_not_thrown()
    {
        using var log = new LogCapture("NoSuchOperation");
        var (host, ticker) = TimingFixture.Start();
        ticker.Schedule("NoSuchOperation", 0.1f);
        host.Seconds(0.5f);
        Assert.NotEmpty(log.Errors);
    }
}
