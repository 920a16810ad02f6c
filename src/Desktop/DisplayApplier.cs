using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>Brings the window in line with the player's display settings whenever they change: windowed at the chosen
/// size, borderless over the monitor, or full screen at the chosen size; and the frame-rate cap. Raylib holds the cap
/// by waiting after the frame is shown and only then reading the input, so the wait adds no delay between a key and
/// the frame that answers it.</summary>
sealed class DisplayApplier
{
    readonly bool capFrames;
    DisplaySettings? applied;

    /// <param name="capFrames">False for a run that measures frames or only captures one: nobody watches, so it goes
    /// flat out, and says so.</param>
    public DisplayApplier(bool capFrames) => this.capFrames = capFrames;

    public void Apply(DisplaySettings wanted)
    {
        if (wanted == applied) return;
        var was = applied;
        applied = wanted;
        if (was == null || was.Mode != wanted.Mode || (wanted.Mode != WindowMode.Borderless && (was.Width, was.Height) != (wanted.Width, wanted.Height)))
            SetMode(wanted);
        if (capFrames && was?.FrameRateCap != wanted.FrameRateCap) Raylib.SetTargetFPS(wanted.FrameRateCap);
        Log.Info($"The window is {Describe(wanted, capFrames)}");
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
