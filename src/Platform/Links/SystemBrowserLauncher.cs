/*
 * Builds a start command for the running system in OpenerFor, starts it without waiting for it to
 * end, and turns a start that throws into a logged false, on which LinkOpener shows its notice.
 */
using System.ComponentModel;
using System.Diagnostics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Links;

/// <summary>Opens an address in the desktop's browser by starting the platform's opener program directly, with the
/// address as its one argument: no shell ever reads it.</summary>
public sealed class SystemBrowserLauncher : IBrowserLauncher
{
    public bool Launch(Uri address)
    {
        var start = OpenerFor(address.AbsoluteUri);
        try
        {
            // Disposing releases only the handle, not the opener itself; true means the opener
            // started, not that a page loaded.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open {address.AbsoluteUri} in the browser: {e.Message}");
            return false;
        }
    }

    static ProcessStartInfo OpenerFor(string url)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo("rundll32.exe");
            // Must go in before the address, since rundll32 reads the DLL and its entry point
            // first.
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            start = new ProcessStartInfo("open");
        }
        else
        {
            start = new ProcessStartInfo("xdg-open");
        }
        // Comes last on each system; ArgumentList does the quoting, so the address stays one
        // argument.
        start.ArgumentList.Add(url);
        start.UseShellExecute = false;
        start.CreateNoWindow = true;
        return start;
    }
}
