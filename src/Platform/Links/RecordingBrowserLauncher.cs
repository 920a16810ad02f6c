namespace Vexo.Platform.Links;

/// <summary>A browser that only remembers what it was asked to open, for tests.</summary>
public sealed class RecordingBrowserLauncher : IBrowserLauncher
{
    public List<Uri> Opened { get; } = new();

    public bool Launch(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
