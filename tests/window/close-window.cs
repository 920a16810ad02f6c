// Presses a window's close button as a window manager would, by sending it WM_DELETE_WINDOW: Xvfb runs no window
// manager, so there is no button to click. close-window.cs WINDOW_ID (the id xdotool search gives).
using System.Runtime.InteropServices;

if (args.Length != 1 || !long.TryParse(args[0], out var window))
{
    Console.Error.WriteLine("usage: close-window.cs WINDOW_ID");
    return 2;
}
var display = X11.XOpenDisplay(IntPtr.Zero);
if (display == IntPtr.Zero)
{
    Console.Error.WriteLine("close-window.cs: no display");
    return 1;
}
var message = new X11.ClientMessageEvent
{
    Type = X11.ClientMessage,
    Display = display,
    Window = (IntPtr)window,
    MessageType = X11.XInternAtom(display, "WM_PROTOCOLS", false),
    Format = 32,
    Data0 = X11.XInternAtom(display, "WM_DELETE_WINDOW", false),
};
var sent = X11.XSendEvent(display, (IntPtr)window, false, IntPtr.Zero, ref message);
X11.XFlush(display);
X11.XCloseDisplay(display);
return sent != 0 ? 0 : 1;

static class X11
{
    public const int ClientMessage = 33;

    /// <summary>Xlib's XClientMessageEvent, padded to the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct ClientMessageEvent
    {
        public int Type;
        public IntPtr Serial;
        public int SendEvent;
        public IntPtr Display;
        public IntPtr Window;
        public IntPtr MessageType;
        public int Format;
        public IntPtr Data0, Data1, Data2, Data3, Data4;
    }

    [DllImport("libX11.so.6")] public static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] public static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] public static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, IntPtr mask, ref ClientMessageEvent e);
    [DllImport("libX11.so.6")] public static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] public static extern int XCloseDisplay(IntPtr display);
}
