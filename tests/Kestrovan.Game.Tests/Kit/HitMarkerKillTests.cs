/*
 * Compares how long the hit marker stays for a body hit, a head hit and a kill, on a bare stage
 * that holds only the marker.
 */
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Tests.Kit;

public class HitMarkerKillTests
{
    [Fact]
    public void A_kill_shows_longer_than_a_hit_and_a_plain_hit_right_after_does_not_undo_it()
    {
        HitMarker marker = null!;
        using var host = Kestrovan.TestSupport.TestStage.Start("hud", w => marker = HitMarker.Create(w, w.Create("Canvas")));

        marker.Show(head: false);
        float hit = marker.remaining;
        marker.Show(head: true);
        float head = marker.remaining;
        marker.Show(head: false, killed: true);
        float kill = marker.remaining;
        Assert.True(hit < head && head < kill, $"{hit} {head} {kill}");

        // A weaker hit must not clear the kill flag or prolong the display past the kill's own
        // time.
        marker.Show(head: false);
        Assert.True(marker.kill);
        host.Seconds(kill + 0.05f);
        Assert.Equal(0f, marker.Strength);
    }
}
