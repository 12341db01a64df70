/*
 * Checks which links may be opened and what text reaches the desktop. The first test compares
 * LinkPolicy with a recording opener, and the second captures what DesktopLinkOpener passes to its
 * launch callback.
 */
using Runtime.Platform;
using Runtime.Platform.Doubles;

namespace Runtime.Tests.Core;

public sealed class LinkPolicyTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("market://details?id=com.example.weather", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://example.com/\n--rm", false)]
    [InlineData(" market://details?id=x", false)]
    [InlineData("market:\\\\details?id=x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_store_links_may_be_opened(string? url, bool allowed)
    {
        Assert.Equal(allowed, LinkPolicy.IsAllowed(url));
        var log = new MemoryPlatformLog();
        var opener = new RecordingLinkOpener(log);
        Assert.Equal(allowed, opener.OpenUrl(url!));
        // A refusal leaves exactly one log line and an accepted link leaves none.
        Assert.Equal(allowed ? 0 : 1, log.Lines.Count);
    }

    /// <summary>
    /// Web addresses arrive in normal form: lower-case scheme and host, a blank as %20, a backslash
    /// as a slash. Passing on the raw text could open something other than what was checked. The
    /// store link stays as given.
    /// </summary>
    [Theory]
    [InlineData(" https://a.b", "https://a.b/")]
    [InlineData("https:/\\evil.example/x", "https://evil.example/x")]
    [InlineData("HTTPS://Example.COM/a b", "https://example.com/a%20b")]
    [InlineData("market://details?id=com.example.weather", "market://details?id=com.example.weather")]
    public void The_desktop_gets_the_address_that_was_checked_not_the_text_given(string given, string handedOver)
    {
        var handed = new List<string>();
        var opener = new Runtime.Platform.Desktop.DesktopLinkOpener(new MemoryPlatformLog(), url => { handed.Add(url); return true; });

        Assert.True(opener.OpenUrl(given));

        Assert.Equal([handedOver], handed);
    }
}
