/*
 * Checks what the menu hands to its surroundings: the clipboard, overlay pages and the browser.
 * Overlay pages are read from the HostOverlays service, whose Top is the page in front, while
 * MenuRun collects opened addresses in Opened. A page lies over the menu, so the back key has to
 * reach it before the menu reacts.
 */
using Kestrovan.Engine.Platform;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Tests.Menu;

public class HostPageTests
{
    [Fact]
    public void Sharing_copies_the_game_name_and_the_text_and_shows_the_share_page()
    {
        using var run = new MenuRun();
        var copied = new List<string>();
        // The clipboard is a replaceable delegate; here it adds to a list, so the test sees both
        // the text and the number of copies.
        run.App.Clipboard = copied.Add;
        run.Settle();
        run.Click("ShareButton");
        Assert.Equal([run.Manager.GameName + "\n" + MenuTexts.ShareBody], copied);
        var page = run.World.Services.Require<HostOverlays>().Top!;
        Assert.Equal(OverlayKind.SharePage, page.Kind);
        Assert.Contains(MenuTexts.ShareBody, page.Body);
        Assert.Contains(HostTexts.Table.SharePage.Body, page.Body);
    }

    [Fact]
    public void Without_a_clipboard_the_share_page_says_to_copy_by_hand()
    {
        // No clipboard is assigned in this run, so the page must open with the notice that nothing
        // was copied and end with the full text for copying by hand.
        using var run = new MenuRun();
        run.Manager.ShareLink("正文");
        var page = run.World.Services.Require<HostOverlays>().Top!;
        Assert.StartsWith(HostTexts.Table.ShareNotCopied, page.Body);
        Assert.EndsWith("正文", page.Body);
    }

    [Theory]
    [InlineData("ServiceButton", OverlayKind.ServicePage)]
    [InlineData("MoreGamesButton", OverlayKind.MoreGames)]
    [InlineData("PrivacyButton", OverlayKind.Privacy)]
    public void The_host_pages_open_over_the_menu_and_the_back_key_closes_them_first(string button, OverlayKind kind)
    {
        using var run = new MenuRun();
        run.Settle();
        run.Click(button);
        var overlays = run.World.Services.Require<HostOverlays>();
        Assert.Equal(kind, overlays.Top!.Kind);
        run.Escape();
        Assert.Empty(overlays.Open);
        // One press closes the overlay only; if it also reached the main menu, the exit window
        // would open.
        Assert.False(run.Shown(Kestrovan.Game.Scenes.MenuUi.MenuScreens.ExitWindowName));
    }

    [Fact]
    public void Web_addresses_open_in_the_browser_as_one_argument()
    {
        using var run = new MenuRun();
        run.Manager.openurl("https://kestrovan.example/news?from=menu");
        Assert.Equal(["https://kestrovan.example/news?from=menu"], run.Opened);
    }

    /// <summary>
    /// The rows fail for different reasons: a scheme other than http or https, or a character such
    /// as a space inside an otherwise valid address. Refusal means that nothing is opened and an
    /// error is logged.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/;rm -rf ~")]
    [InlineData("")]
    [ExpectsLoggedErrors]
    public void Anything_but_a_plain_http_address_is_refused(string url)
    {
        using var run = new MenuRun();
        run.Manager.openurl(url);
        Assert.Empty(run.Opened);
        Assert.Contains(TestScope.Current.Errors, e => e.Contains("Refused to open", StringComparison.Ordinal));
    }
}
