/*
 * Checks which addresses OpenAddress passes on and how the browser process is described. The
 * opener given to AppInfo only fills a list or throws, so no browser starts during the tests. A
 * refusal shows as a false result, an empty list and one logged error.
 */
using Kestrovan.Engine.Platform;

namespace Kestrovan.Engine.Tests.Platform;

[Collection(PlatformCollection.Name)]
public class WebAddressTests
{
    [Theory]
    [InlineData("http://example.com")]
    [InlineData("https://example.com/store/apps/details?id=org.example.game")]
    [InlineData("HTTPS://Example.COM/a%20b?x=1&y=2#top")]
    public void Web_addresses_are_opened_as_given(string address)
    {
        var opened = new List<string>();
        var app = new AppInfo(opener: opened.Add);

        Assert.True(app.OpenAddress(address));
        // The opener gets the exact text, so the upper-case scheme and host of the third case are
        // not normalized.
        Assert.Equal([address], opened);
    }

    /// <summary>
    /// The cases cover other schemes, paths and bare names without a scheme, a missing host,
    /// characters with a meaning to a shell, a line break, a non-ASCII host, and empty or null
    /// input. Null formats as nothing, so it is logged like the empty address.
    /// </summary>
    [ExpectsLoggedErrors]
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("./play")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("http://")]
    [InlineData("https://example.com/; rm -rf ~")]
    [InlineData("https://example.com/`reboot`")]
    [InlineData("https://example.com/$(reboot)")]
    [InlineData("https://example.com/a|sh")]
    [InlineData("https://example.com/\nxterm")]
    [InlineData("https://example.com/'quoted'")]
    [InlineData("https://example.com/\"quoted\"")]
    [InlineData("https://example.com/>out")]
    [InlineData("https://例子.测试/")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_a_logged_reason_and_never_reaches_the_opener(string? address)
    {
        var opened = new List<string>();
        var app = new AppInfo(opener: opened.Add);
        using var log = new LogCapture($"Refused to open '{address}'");

        Assert.False(app.OpenAddress(address));
        Assert.Empty(opened);
        Assert.Single(log.At(LogLevel.Error));
    }

    [Fact]
    public void The_browser_gets_the_address_as_one_argument_with_no_shell_between()
    {
        // In a shell the & would end the command and cut off b=2; as a single argument list entry
        // the address stays whole.
        const string address = "https://example.com/?a=1&b=2";
        var info = AppInfo.BrowserStartInfo(address);

        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        Assert.DoesNotContain(info.FileName, new[] { "sh", "bash", "/bin/sh", "cmd.exe" });
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void A_browser_that_cannot_start_is_logged_not_thrown()
    {
        // Process.Start throws this exception type when a program cannot be started.
        var app = new AppInfo(opener: _ => throw new System.ComponentModel.Win32Exception("no such program"));
        using var log = new LogCapture("Could not open 'https://example.com/broken'");

        Assert.False(app.OpenAddress("https://example.com/broken"));
        Assert.Single(log.At(LogLevel.Error));
    }
}
