/*
 * Checks that quality levels rise in order, that levels out of range are clamped, and how the draw
 * distance is measured.
 */
using System.Numerics;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;

namespace Kestrovan.Engine.Tests.Rendering;

public class QualityProfileTests
{
    [Fact]
    public void A_higher_level_never_draws_less_and_the_default_draws_everything()
    {
        // Each level is compared with the one below. Equal values pass, so the difference between
        // 3 and 4 is checked separately.
        for (int level = 1; level <= AppInfo.HighestQuality; level++)
        {
            var lower = QualityProfile.For(level - 1);
            var higher = QualityProfile.For(level);
            Assert.True(higher.Lamps >= lower.Lamps && higher.ParticleDensity >= lower.ParticleDensity && higher.DrawDistance >= lower.DrawDistance, $"level {level}");
        }
        Assert.NotEqual(QualityProfile.For(3), QualityProfile.For(4));
        var full = QualityProfile.For(AppInfo.DefaultQuality);
        Assert.Equal((1f, float.PositiveInfinity), (full.ParticleDensity, full.DrawDistance));
        // Levels past either end give the very same profile object as the end itself.
        Assert.Same(QualityProfile.For(AppInfo.HighestQuality), QualityProfile.For(99));
        Assert.Same(QualityProfile.For(0), QualityProfile.For(-3));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(99f, true)]
    [InlineData(101f, false)]
    public void The_draw_distance_counts_to_the_nearest_point_of_a_box(float gap, bool drawn)
    {
        // A 20 m box whose near face is gap metres from the eye.
        var box = new Bounds(new Vector3(-10, 0, -gap - 20), new Vector3(10, 5, -gap));
        // The eye lies within the box's X and Y span, so the nearest point is exactly gap away. At
        // 99 the centre is 109 away, and measuring to it would wrongly drop the box.
        Assert.Equal(drawn, QualityProfile.For(3).Draws(box, Vector3.Zero));
        Assert.True(QualityProfile.For(4).Draws(box, Vector3.Zero));
    }
}
