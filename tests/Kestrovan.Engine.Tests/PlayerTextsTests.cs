/*
 * Checks that the notice about a moved-aside save survives a badly written template, and that the
 * default texts are filled in and plain ASCII.
 */
namespace Kestrovan.Engine.Tests;

public class PlayerTextsTests
{
    /// <summary>
    /// With {1} or an unclosed {0 string.Format would throw, so the text is kept as written and the
    /// path added after a space. A text with no placeholder is left alone and does not name the
    /// file.
    /// </summary>
    [Theory]
    [InlineData("Kept as {0}.", "Kept as /saves/old.db.")]
    [InlineData("Kept aside.", "Kept aside.")]
    [InlineData("Kept as {1}.", "Kept as {1}. /saves/old.db")]
    [InlineData("Kept as {0.", "Kept as {0. /saves/old.db")]
    public void The_moved_aside_notice_names_the_kept_file_even_with_a_broken_placeholder(string text, string expected)
    {
        var texts = new PlayerTexts { SaveMovedAside = text };
        Assert.Equal(expected, texts.SaveMovedAsideNotice("/saves/old.db"));
    }

    [Fact]
    public void The_engine_defaults_are_plain_text_with_every_page_filled()
    {
        var d = PlayerTexts.Default;
        string[] all = [d.Interstitial.Title, d.Interstitial.Body, d.ServicePage.Title, d.ServicePage.Body, d.MoreGames.Title, d.MoreGames.Body,
            d.Privacy.Title, d.Privacy.Body, d.RewardedVideoTitle, d.VideoTitle, d.TestVideoTitle, d.VideoNotice, d.Close, d.SaveMovedAside,
            d.SaveNewer, d.SaveReadOnly, d.SaveUnusable, d.SaveWriteFailed];

        Assert.All(all, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        Assert.All(all, text => Assert.True(text.All(char.IsAscii), text));
        // A missing {0} would silently drop its value from the message.
        Assert.All(new[] { d.SaveMovedAside, d.SaveNewer, d.SaveReadOnly, d.SaveUnusable, d.SaveWriteFailed }, text => Assert.Contains("{0}", text));
    }
}
