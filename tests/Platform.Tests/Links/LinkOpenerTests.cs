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
    public void A_link_no_browser_takes_is_given_to_the_player_on_screen_for_a_few_seconds()
    {
        using var runtime = TestRuntime.Create();
        runtime.Get<LinkOpener>().Use(new NoBrowser());

        Assert.False(runtime.Get<LinkOpener>().Open("https://vexoracing.example.com/store"));
        runtime.Frames(1);

        Assert.Equal("Open https://vexoracing.example.com/store in your browser", runtime.Get<LinkOpener>().Notice);
        Assert.True(runtime.Find("LinkNotice")!.ActiveInHierarchy);
        runtime.Frames((int)(LinkNotice.ShowSeconds / GameTime.FixedDeltaTime) - 10);
        Assert.NotNull(runtime.Get<LinkOpener>().Notice);
        runtime.Frames(20);
        Assert.Null(runtime.Get<LinkOpener>().Notice);
    }

    [Fact]
    public void A_link_the_browser_takes_or_a_refused_one_shows_no_notice()
    {
        using var runtime = TestRuntime.Create();
        runtime.Get<LinkOpener>().Use(new RecordingBrowserLauncher());
        runtime.Get<LinkOpener>().Open("https://vexoracing.example.com/store");
        runtime.Get<LinkOpener>().Use(new NoBrowser());
        runtime.Get<LinkOpener>().Open("file:///etc/passwd");
        runtime.Frames(1);

        Assert.Null(runtime.Get<LinkOpener>().Notice);
        Assert.Null(runtime.Find("LinkNotice"));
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

    /// <summary>A desktop with no program to open links.</summary>
    sealed class NoBrowser : IBrowserLauncher
    {
        public bool Launch(Uri address) => false;
    }
}
