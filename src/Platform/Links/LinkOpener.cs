using Vexo.Platform.Core;

namespace Vexo.Platform.Links;

/// <summary>The one way the game opens a link: only addresses that pass <see cref="WebAddress"/> reach the
/// browser; anything else is refused with a log line.</summary>
public sealed class LinkOpener : ISubsystem
{
    IBrowserLauncher browser;

    public LinkOpener(IBrowserLauncher browser) => this.browser = browser;

    /// <summary>Opens links through <paramref name="launcher"/> from now on (a test's recorder).</summary>
    public void Use(IBrowserLauncher launcher) => browser = launcher;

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
