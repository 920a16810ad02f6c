using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>Brings the window in line with the player's display settings whenever they change: windowed at the chosen
/// size, centred on the monitor it is on and never larger than the room it leaves; borderless over the monitor; or
/// full screen at the chosen size; and the frame-rate cap. It keeps <see cref="GraphicsSettings.WindowRoom"/> up to
/// date as the window moves between monitors, so the options offer only sizes that fit. Raylib holds the cap by
/// waiting after the frame is shown and only then reading the input, so the wait adds no delay between a key and the
/// frame that answers it.</summary>
sealed class DisplayApplier
{
    readonly GraphicsSettings graphics;
    readonly bool capFrames;
    DisplaySettings? applied;
    int measuredMonitor = -1;
    PixelRect monitor;

    /// <param name="capFrames">False for a run that measures frames or only captures one: nobody watches, so it goes
    /// flat out, and says so.</param>
    public DisplayApplier(GraphicsSettings graphics, bool capFrames)
    {
        this.graphics = graphics;
        this.capFrames = capFrames;
    }

    public void Apply(DisplaySettings wanted)
    {
        if (Raylib.GetCurrentMonitor() != measuredMonitor) Measure();
        if (wanted == applied) return;
        var was = applied;
        applied = wanted;
        var size = (wanted.Width, wanted.Height);
        if (was == null || was.Mode != wanted.Mode || (wanted.Mode != WindowMode.Borderless && (was.Width, was.Height) != size))
        {
            Measure();
            size = SetMode(wanted);
        }
        if (capFrames && was?.FrameRateCap != wanted.FrameRateCap) Raylib.SetTargetFPS(wanted.FrameRateCap);
        var shrunk = size != (wanted.Width, wanted.Height) && wanted.Mode != WindowMode.Borderless
            ? $" ({wanted.Width}x{wanted.Height} has no room on this monitor)" : "";
        Log.Info($"The window is {Describe(wanted with { Width = size.Width, Height = size.Height }, capFrames)}{shrunk}");
    }

    void Measure()
    {
        measuredMonitor = Raylib.GetCurrentMonitor();
        (monitor, var room) = MonitorRoom.Measure();
        if (room == graphics.WindowRoom) return;
        graphics.WindowRoom = room;
        Log.Info($"The window's monitor leaves {room.Width}x{room.Height} at {room.X},{room.Y} for it");
    }

    /// <summary>Sets the mode and gives the size the window took.</summary>
    (int Width, int Height) SetMode(DisplaySettings wanted)
    {
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        var borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        switch (wanted.Mode)
        {
            case WindowMode.Borderless:
                if (!borderless) Raylib.ToggleBorderlessWindowed();
                return (monitor.Width, monitor.Height);
            case WindowMode.Fullscreen:
                if (borderless) Raylib.ToggleBorderlessWindowed();
                var screen = WindowPlacement.Place(monitor, wanted.Width, wanted.Height);
                Raylib.SetWindowSize(screen.Width, screen.Height);
                Raylib.ToggleFullscreen();
                return (screen.Width, screen.Height);
            default:
                if (borderless) Raylib.ToggleBorderlessWindowed();
                var window = WindowPlacement.Place(graphics.WindowRoom ?? monitor, wanted.Width, wanted.Height);
                Raylib.SetWindowSize(window.Width, window.Height);
                Raylib.SetWindowPosition(window.X, window.Y);
                return (window.Width, window.Height);
        }
    }

    static string Describe(DisplaySettings d, bool capped)
    {
        var mode = d.Mode switch
        {
            WindowMode.Borderless => "borderless over the monitor",
            WindowMode.Fullscreen => $"full screen at {d.Width}x{d.Height}",
            _ => $"a {d.Width}x{d.Height} window",
        };
        if (!capped) return $"{mode}, drawing as fast as it can (a run that measures or captures frames)";
        return d.FrameRateCap > 0 ? $"{mode}, at most {d.FrameRateCap} frames a second" : $"{mode}, with no frame-rate cap";
    }
}
