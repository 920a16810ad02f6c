using Vexo.Platform.Core;

namespace Vexo.Platform.Links;

/// <summary>The one way the game opens a link: only addresses that pass <see cref="WebAddress"/> reach the
/// browser; anything else is refused with a log line. When no browser takes an address, a notice on screen gives
/// it to the player to open by hand.</summary>
public sealed class LinkOpener : ISubsystem
{
    IBrowserLauncher browser;
    Runtime? runtime;
    LinkNotice? notice;

    public LinkOpener(IBrowserLauncher browser) => this.browser = browser;

    void ISubsystem.Attach(Runtime runtime) => this.runtime = runtime;

    /// <summary>The notice's text while it is on screen, or none.</summary>
    public string? Notice => notice is { } n && !n.Root.IsDestroyed && n.Root.ActiveSelf ? n.Text : null;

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
        if (browser.Launch(address)) return true;
        ShowNotice(address);
        return false;
    }

    void ShowNotice(Uri address)
    {
        if (runtime == null) return;
        if (notice == null || notice.Root.IsDestroyed) notice = new LinkNotice(runtime);
        notice.Show(address);
    }

    // A refused link may hold anything; the log gets a short, single-line form of it.
    static string Printable(string? url)
    {
        if (url == null) return "";
        var cut = url.Length > 200 ? url[..200] + "..." : url;
        return string.Concat(cut.Select(c => char.IsControl(c) ? '?' : c));
    }
}
