using Vexo.Platform.Core;
using Vexo.Platform.Links;
using Vexo.Platform.Tests.Core;

namespace Vexo.Platform.Tests.Links;

public class LinkOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://x")]
    [InlineData("/store/page")]
    [InlineData("store.example.com/page")]
    [InlineData("http:/x")]
    [InlineData("http://")]
    [InlineData("https://exa mple.com")]
    [InlineData("https://example.com/\n--flag")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("")]
    [InlineData(null)]
    public void Refuses_anything_but_a_plain_web_address(string? url)
    {
        var browser = new RecordingBrowserLauncher();
        using var log = Log.Capture();

        Assert.False(new LinkOpener(browser).Open(url));

        Assert.Empty(browser.Opened);
        Assert.Contains(log.Lines, l => l.StartsWith("Refusing to open the link"));
    }

    [Theory]
    [InlineData("http://vexoracing.example.com", "http://vexoracing.example.com/")]
    [InlineData("https://vexoracing.example.com/store?id=7&ref=menu", "https://vexoracing.example.com/store?id=7&ref=menu")]
    [InlineData("HTTPS://Example.COM/a", "https://example.com/a")]
    public void Hands_web_addresses_to_the_browser(string url, string expected)
    {
        var browser = new RecordingBrowserLauncher();

        Assert.True(new LinkOpener(browser).Open(url));

        Assert.Equal(expected, Assert.Single(browser.Opened).AbsoluteUri);
    }

    [Fact]
    public void A_runtime_opens_links_through_the_launcher_it_was_given()
    {
        using var runtime = TestRuntime.Create();
        var browser = new RecordingBrowserLauncher();
        runtime.Get<LinkOpener>().Use(browser);

        runtime.Get<LinkOpener>().Open("https://vexoracing.example.com/");

        Assert.Single(browser.Opened);
    }
}
