/*
 * Samples a track of three vector keys and compares the results with values worked out by hand.
 * Without a period the track runs once and holds its end values; with a period of 2 s it repeats,
 * and the gap after the last key leads back to the first. The last test checks that a refused key
 * leaves the track empty.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;

namespace Kestrovan.Engine.Tests.Animation;

public class KeyTrackTests
{
    /// <summary>
    /// The keys are set out of time order on purpose, so the tests also depend on the track sorting
    /// them: X is 0 at 0 s, 10 at 0.5 s and -20 at 1.5 s.
    /// </summary>
    private static KeyTrack Track()
    {
        var track = new KeyTrack();
        track.Set(0.5f, new Vector3(10, 0, 0));
        track.Set(0f, new Vector3(0, 0, 0));
        track.Set(1.5f, new Vector3(-20, 5, 0));
        return track;
    }

    [Theory]
    [InlineData(Interpolation.Smooth, 0f)]
    [InlineData(Interpolation.Linear, 0f)]
    [InlineData(Interpolation.Step, 0f)]
    [InlineData(Interpolation.Smooth, 2f)]
    [InlineData(Interpolation.Linear, 2f)]
    [InlineData(Interpolation.Step, 2f)]
    public void Every_interpolation_passes_through_its_keys(Interpolation interpolation, float period)
    {
        // Compared without a tolerance: at a key's own time the stored value must come back
        // exactly, with or without looping.
        var track = Track();
        for (int i = 0; i < track.Count; i++)
            Assert.Equal(track.ValueAt(i), track.Sample(track.TimeAt(i), interpolation, period));
    }

    /// <summary>
    /// 0.25 s is midway from 0 to 10, giving 5, and 1 s is midway from 10 to -20, giving -5, while
    /// Step still holds 10 there. Times of -1 and 9 lie outside the keys and give the first and
    /// last values.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 5f)]
    [InlineData(Interpolation.Linear, 1f, -5f)]
    [InlineData(Interpolation.Step, 1f, 10f)]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 9f, -20f)]
    [InlineData(Interpolation.Smooth, 9f, -20f)]
    public void A_one_shot_track_interpolates_between_keys_and_holds_its_ends(Interpolation interpolation, float time, float expected)
    {
        Assert.Equal(expected, Track().Sample(time, interpolation).X, 3);
    }

    [Theory]
    [InlineData(Interpolation.Smooth)]
    [InlineData(Interpolation.Linear)]
    public void A_looping_track_repeats_and_runs_from_its_last_key_into_its_first(Interpolation interpolation)
    {
        var track = Track();
        const float period = 2f;
        // 4.3 s is two whole periods after 0.3 s, so both must give the same value.
        Assert.Equal(track.Sample(0.3f, interpolation, period).X, track.Sample(4.3f, interpolation, period).X, 3);
        // Half-way from the last key (-20 at 1.5 s) round to the first (0 at 2 s).
        if (interpolation == Interpolation.Linear)
            Assert.Equal(-10f, track.Sample(1.75f, interpolation, period).X, 3);
        // No jump at the seam.
        float before = track.Sample(period - 0.001f, interpolation, period).X;
        float after = track.Sample(period + 0.001f, interpolation, period).X;
        // In the linear case the track climbs 40 units a second before the seam and 20 after it,
        // so these samples differ by about 0.06. A jump straight from -20 to 0 would be far over
        // the limit.
        Assert.True(MathF.Abs(after - before) < 0.2f, $"{before} then {after}");
    }

    [Fact]
    public void A_key_that_is_not_a_number_is_refused_with_its_time()
    {
        var track = new KeyTrack();
        var error = Assert.Throws<ArgumentException>(() => track.Set(0.5f, new Vector3(float.NaN, 0, 0)));
        Assert.Contains("0.5", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => track.Set(-1f, Vector3.Zero));
        // Neither refused call may leave a key behind.
        Assert.Equal(0, track.Count);
    }
}
