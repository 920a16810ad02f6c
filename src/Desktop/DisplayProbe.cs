using System.Runtime.InteropServices;

namespace Vexo.Desktop;

/// <summary>Finds out whether a window can be opened at all, before Raylib is touched: Raylib crashes rather than
/// failing when its display is missing or unreachable.</summary>
static partial class DisplayProbe
{
    static IntPtr probeConnection;

    public static bool HasDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return CanReachX11();
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>Connects to the X server named by DISPLAY, which also checks that we may use it. Without the X
    /// library to ask, the window is given its chance.</summary>
    /// <remarks>The connection stays open until the process ends: closing an Xlib connection before the window
    /// library opens its own makes the window's GL set-up crash now and then (seen on Xvfb with Mesa).</remarks>
    static bool CanReachX11()
    {
        try
        {
            probeConnection = XOpenDisplay(IntPtr.Zero);
            return probeConnection != IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);
}
