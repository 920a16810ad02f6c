using System.Runtime.InteropServices;

namespace Vexo.Desktop;

/// <summary>Finds out whether a window can be opened at all, before Raylib is touched: Raylib crashes rather than
/// failing when its display is missing or unreachable.</summary>
static partial class DisplayProbe
{
    public static bool HasDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return CanReachX11();
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>Connects to the X server named by DISPLAY and lets go again. Without the X library to ask, the
    /// window is given its chance.</summary>
    static bool CanReachX11()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
