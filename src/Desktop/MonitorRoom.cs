using Raylib_cs;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>The monitor the window is on, and the room it leaves for the window's picture: the monitor less the
/// desktop's panels and docks, and less the window's own frame, as far as the window manager tells them.</summary>
static class MonitorRoom
{
    /// <summary>The frame last seen round the window: borderless or full screen it has none, yet the window it goes
    /// back to will have one again.</summary>
    static X11Desktop.Frame? knownFrame;

    public static (PixelRect Monitor, PixelRect Room) Measure()
    {
        var index = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(index);
        var monitor = new PixelRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
        // A monitor that reports no size: the window's own screen is the best guess.
        if (monitor.Width <= 0 || monitor.Height <= 0) monitor = monitor with { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() };
        var (workArea, frame) = X11Desktop.Read();
        if (frame is { } seen && seen != default) knownFrame = seen;
        var room = workArea is { } area ? monitor.Intersect(area) ?? monitor : monitor;
        if (knownFrame is { } f) room = room.Shrink(f.Left, f.Top, f.Right, f.Bottom);
        return (monitor, room);
    }
}
