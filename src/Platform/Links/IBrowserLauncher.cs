namespace Vexo.Platform.Links;

/// <summary>Hands an address that has passed the link opener's checks to the system's browser.</summary>
public interface IBrowserLauncher
{
    /// <summary>Starts the browser on <paramref name="address"/>; false, with a log line, when it can't.</summary>
    bool Launch(Uri address);
}
