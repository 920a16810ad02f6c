using System.Runtime.InteropServices;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>What an X11 window manager says of the desktop: the work area it leaves free of its panels and docks,
/// and the frame it draws round this game's window. None of it without an X display or a window manager (Xvfb
/// alone has none).</summary>
static partial class X11Desktop
{
    /// <summary>The frame's width on each side of the window's picture.</summary>
    public readonly record struct Frame(int Left, int Right, int Top, int Bottom);

    const int Success = 0;
    const nint AnyPropertyType = 0;

    /// <summary>The work area of the current desktop and the frame of the game's window, each when it is known.</summary>
    public static (PixelRect? WorkArea, Frame? Frame) Read()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return (null, null);
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return (null, null);
            try
            {
                var root = XDefaultRootWindow(display);
                return (WorkArea(display, root), FrameOfOwnWindow(display, root));
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (null, null);
        }
    }

    static PixelRect? WorkArea(IntPtr display, IntPtr root)
    {
        var desktop = Cardinals(display, root, "_NET_CURRENT_DESKTOP") is [var current, ..] ? (int)current : 0;
        var areas = Cardinals(display, root, "_NET_WORKAREA");
        if (areas == null || areas.Length < (desktop + 1) * 4) return null;
        var a = areas.AsSpan(desktop * 4, 4);
        return a[2] > 0 && a[3] > 0 ? new PixelRect((int)a[0], (int)a[1], (int)a[2], (int)a[3]) : null;
    }

    /// <summary>The frame of this process's window, found among the window manager's clients by its process id.</summary>
    static Frame? FrameOfOwnWindow(IntPtr display, IntPtr root)
    {
        var clients = Cardinals(display, root, "_NET_CLIENT_LIST");
        if (clients == null) return null;
        foreach (var client in clients)
        {
            if (Cardinals(display, (IntPtr)client, "_NET_WM_PID") is not [var pid, ..] || pid != Environment.ProcessId) continue;
            return Cardinals(display, (IntPtr)client, "_NET_FRAME_EXTENTS") is [var left, var right, var top, var bottom]
                ? new Frame((int)left, (int)right, (int)top, (int)bottom)
                : null;
        }
        return null;
    }

    /// <summary>A property of 32-bit items (cardinals, windows), which Xlib hands over as C longs; none when absent.</summary>
    static long[]? Cardinals(IntPtr display, IntPtr window, string name)
    {
        var atom = XInternAtom(display, name, onlyIfExists: 1);
        if (atom == IntPtr.Zero) return null;
        if (XGetWindowProperty(display, window, atom, 0, 1024, 0, AnyPropertyType, out _, out var format, out var count, out _, out var data) != Success
            || data == IntPtr.Zero) return null;
        try
        {
            if (format != 32) return null;
            var items = new long[(int)count];
            Marshal.Copy(data, items, 0, items.Length);
            return items;
        }
        finally
        {
            XFree(data);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length, int delete,
        nint requestedType, out IntPtr actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
