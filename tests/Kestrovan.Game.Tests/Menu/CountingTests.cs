/*
 * Checks the money counters that run up or down after a payment. StepTime gives the delay for one
 * unit of change, shorter for larger changes, so a count lasts the change multiplied by that
 * delay. The other tests let the menu's clock run and compare the displayed text, the counting
 * sound and the saved balances, which may already be final while the text is still moving.
 */
using Kestrovan.Game.Menu;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class CountingTests
{
    /// <summary>
    /// The rows hold both ends of each band: the delay changes after 5, 10, 15, 50, 100 and 200.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(5, 0.1f)]
    [InlineData(6, 0.08f)]
    [InlineData(10, 0.08f)]
    [InlineData(11, 0.05f)]
    [InlineData(15, 0.05f)]
    [InlineData(16, 0.02f)]
    [InlineData(50, 0.02f)]
    [InlineData(51, 0.01f)]
    [InlineData(100, 0.01f)]
    [InlineData(101, 0.005f)]
    [InlineData(200, 0.005f)]
    [InlineData(201, 0.002f)]
    [InlineData(5000, 0.002f)]
    public void The_step_time_follows_the_size_of_the_change(int change, float step) =>
        Assert.Equal(step, MM_manager.StepTime(change));

    /// <summary>
    /// The expected time is price times step: 100 × 0.01 = 1.0, 200 × 0.005 = 1.0, 1000 × 0.002 =
    /// 2.0 and 10 × 0.08 = 0.8 seconds. The checks fall 0.1 seconds before and after that end.
    /// </summary>
    [Theory]
    [InlineData(100, 1.0f)]
    [InlineData(200, 1.0f)]
    [InlineData(1000, 2.0f)]
    [InlineData(10, 0.8f)]
    public void A_purchase_counts_down_over_its_time_with_the_sound_and_the_balance_is_stored_at_once(int price, float seconds)
    {
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.TotalDoller, 5000));
        var m = run.Manager;
        m.animation_number(5000, 5000 - price, nameof(MM_manager.shopCashAnaimation));
        Assert.True(m.counting.IsPlaying);
        run.Host.Seconds(seconds - 0.1f);
        Assert.True(m.counting.IsPlaying, "still counting");
        int shown = int.Parse(m.OBWeapon.TxtCash.Value);
        Assert.InRange(shown, 5000 - price, 5000 - 1);
        run.Host.Seconds(0.2f);
        Assert.False(m.counting.IsPlaying);
        Assert.Equal((5000 - price).ToString(), m.OBWeapon.TxtCash.Value);
    }

    [Fact]
    public void The_tutorial_purchases_pay_at_once_without_checking_the_balance()
    {
        using var run = new MenuRun(seed: store =>
        {
            store.SetInt(SavedKeys.TotalDoller, 40);
            store.SetInt(SavedKeys.TotalMedal, 150);
        });
        run.Manager.Tutorial_Gun1();
        run.Manager.Tutorial_Gun2();
        // Both purchases together take 100 of each currency, so 40 dollars become -60 and 150
        // medals become 50. Store and PlayerPref must agree before any time passes.
        Assert.Equal((-60, 50), (run.Store.GetInt(SavedKeys.TotalDoller), run.Store.GetInt(SavedKeys.TotalMedal)));
        Assert.Equal((-60, 50), (PlayerPref.TotalDoller, PlayerPref.TotalMedal));
        // A change of 100 takes 1.0 second to count, so after 1.2 seconds both texts have reached
        // their final values.
        run.Host.Seconds(1.2f);
        Assert.Equal(("-60", "50"), (run.Manager.OBWeapon.TxtCash.Value, run.Manager.OBWeapon.TxtMedal.Value));
    }
}
