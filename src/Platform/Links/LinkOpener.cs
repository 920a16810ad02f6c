using Vexo.Platform.Core;

namespace Vexo.Platform.Links;

/// <summary>The one way the game opens a link: only addresses that pass <see cref="WebAddress"/> reach the
/// browser; anything else is refused with a log line.</summary>
public sealed class LinkOpener
{
    static readonly PerRuntime<LinkOpener> openers = new(_ => new LinkOpener(new SystemBrowserLauncher()));

    readonly IBrowserLauncher browser;

    public LinkOpener(IBrowserLauncher browser) => this.browser = browser;

    /// <summary>The runtime's opener; the system browser unless <see cref="Use"/> gave it another.</summary>
    public static LinkOpener For(Runtime runtime) => openers.Of(runtime);

    /// <summary>Makes the runtime open links through <paramref name="browser"/> (a test's recorder).</summary>
    public static void Use(Runtime runtime, IBrowserLauncher browser) => openers.Set(runtime, new LinkOpener(browser));

    /// <summary>Opens <paramref name="url"/> when it is a plain http or https address; true when it was handed on.</summary>
    public bool Open(string? url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            Log.Warning($"Refusing to open the link \"{Printable(url)}\": only absolute http and https addresses open");
            return false;
        }
        Log.Info("Opening " + address.AbsoluteUri);
        return browser.Launch(address);
    }

    // A refused link may hold anything; the log gets a short, single-line form of it.
    static string Printable(string? url)
    {
        if (url == null) return "";
        var cut = url.Length > 200 ? url[..200] + "..." : url;
        return string.Concat(cut.Select(c => char.IsControl(c) ? '?' : c));
    }
}
