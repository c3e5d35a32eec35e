/*
 * Drives AppServices.OpenLink on a headless world and watches four outcomes: what the launcher
 * received, LastLink, the error log and the clipboard. The constructor plugs a FakeLinkLauncher
 * into the world's services, and a test makes it fail at once through Fail or later through
 * LaterFailures. xUnit builds a new instance for each test case, so logs and recorded addresses
 * start empty.
 */
using RingShot.Engine.Hosting;
using RingShot.Engine.Services;

namespace RingShot.Tests.Services;

public sealed class LinkTests : IDisposable
{
    private readonly HeadlessHost host = new((_, _) => { });
    private readonly FakeLinkLauncher launcher = new();

    public LinkTests() => Services.LinkLauncher = launcher;

    private AppServices Services => host.World.Services;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Games?id=5&lang=ru", "https://example.com/Games?id=5&lang=ru")]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    public void An_http_or_https_address_reaches_the_launcher_as_one_argument(string address, string expected)
    {
        // The launcher gets the normalised address: scheme and host in lower case, a slash after a
        // bare host, a space as %20. The case of the path and query stays, so "/Games" is not
        // lowered.
        Assert.True(Services.OpenLink(address));

        Assert.Equal([expected], launcher.Opened);
        Assert.Equal(expected, Services.LastLink);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("garbage")]
    [InlineData("/home/user/.bashrc")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    public void Any_other_address_is_refused_and_logged(string? address)
    {
        Assert.False(Services.OpenLink(address));

        Assert.Empty(launcher.Opened);
        Assert.Null(Services.LastLink);
        // One refusal must log exactly one error; Single fails on none as well as on two.
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("Link refused", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_launcher_that_fails_is_logged_and_reported()
    {
        launcher.Fail = true;

        Assert.False(Services.OpenLink("https://example.com/"));

        Assert.Contains("no browser", Assert.Single(host.Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_that_does_not_open_at_once_or_later_goes_on_the_clipboard_and_is_told()
    {
        var told = new List<string>();
        Services.LinkFailed += told.Add;
        var clipboard = (RecordedClipboard)Services.Clipboard;

        launcher.Fail = true;
        Services.OpenLink("https://example.com/a");
        // A failure thrown by Open is handled inside the OpenLink call, so the clipboard is filled
        // before any frame is stepped.
        Assert.Equal("https://example.com/a", clipboard.Text);

        launcher.Fail = false;
        Services.OpenLink("https://example.com/b");
        launcher.LaterFailures.Enqueue("https://example.com/b");
        // Queuing a late failure changes nothing by itself: the clipboard still holds the first
        // address until a step collects it through TakeFailure.
        Assert.Equal("https://example.com/a", clipboard.Text);
        host.Step();

        Assert.Equal(["https://example.com/a", "https://example.com/b"], told);
        Assert.Equal("https://example.com/b", clipboard.Text);
        Assert.Equal(2, host.Log.Errors.Count());
    }

    [Fact]
    public void Without_a_launcher_the_link_is_recorded_and_logged()
    {
        Services.LinkLauncher = null;

        // With no launcher the link still counts as opened: the result is true and the log entry
        // is not an error.
        Assert.True(Services.OpenLink("https://example.com/more"));

        Assert.Equal("https://example.com/more", Services.LastLink);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("https://example.com/more", StringComparison.Ordinal));
        Assert.Empty(host.Log.Errors);
    }
}
