using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>Brings the window in line with the player's display settings whenever they change: windowed at the chosen
/// size, borderless over the monitor, or full screen at the chosen size; and the frame-rate cap.</summary>
sealed class DisplayApplier
{
    readonly bool capFrames;
    DisplaySettings? applied;

    /// <param name="capFrames">False for a run that only captures frames: nobody watches, so it goes flat out.</param>
    public DisplayApplier(bool capFrames) => this.capFrames = capFrames;

    public void Apply(DisplaySettings wanted)
    {
        if (wanted == applied) return;
        var was = applied;
        applied = wanted;
        if (was == null || was.Mode != wanted.Mode || (wanted.Mode != WindowMode.Borderless && (was.Width, was.Height) != (wanted.Width, wanted.Height)))
            SetMode(wanted);
        if (capFrames && was?.FrameRateCap != wanted.FrameRateCap) Raylib.SetTargetFPS(wanted.FrameRateCap);
        Log.Info($"The window is {Describe(wanted)}");
    }

    static void SetMode(DisplaySettings wanted)
    {
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        var borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        switch (wanted.Mode)
        {
            case WindowMode.Borderless:
                if (!borderless) Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                if (borderless) Raylib.ToggleBorderlessWindowed();
                Raylib.SetWindowSize(wanted.Width, wanted.Height);
                Raylib.ToggleFullscreen();
                break;
            default:
                if (borderless) Raylib.ToggleBorderlessWindowed();
                Raylib.SetWindowSize(wanted.Width, wanted.Height);
                break;
        }
    }

    static string Describe(DisplaySettings d)
    {
        var mode = d.Mode switch
        {
            WindowMode.Borderless => "borderless over the monitor",
            WindowMode.Fullscreen => $"full screen at {d.Width}x{d.Height}",
            _ => $"a {d.Width}x{d.Height} window",
        };
        return d.FrameRateCap > 0 ? $"{mode}, at most {d.FrameRateCap} frames a second" : $"{mode}, with no frame-rate cap";
    }
}
