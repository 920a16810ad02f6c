using System.Runtime.InteropServices;

namespace Vexo.Desktop;

/// <summary>Finds out whether a window can be opened at all, before Raylib is touched: Raylib crashes rather than
/// failing when its display is missing or unreachable.</summary>
/// <remarks>The probe holds its connection to the X server until the window has its own: an X server with no
/// clients left resets itself, and a window opened during the reset fails (and Raylib with it).</remarks>
sealed partial class DisplayProbe : IDisposable
{
    IntPtr display;

    DisplayProbe(IntPtr display) => this.display = display;

    /// <summary>A held connection to the display, or none when there is no display to open a window on.</summary>
    public static DisplayProbe? Open()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ConnectX11();
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? null : new DisplayProbe(IntPtr.Zero);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    /// <summary>Connects to the X server named by DISPLAY. Without the X library to ask, the window gets its chance.</summary>
    static DisplayProbe? ConnectX11()
    {
        try
        {
            // Xlib wants this before any other call of a threaded program, and the window opens Xlib again later.
            XInitThreads();
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new DisplayProbe(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(IntPtr.Zero);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
