namespace Vexo.Platform.Graphics;

/// <summary>What the player asked of the window: its mode, its size while windowed (full screen takes the monitor's),
/// and the most frames a second it may draw (0 for no cap).</summary>
public sealed record DisplaySettings(WindowMode Mode, int Width, int Height, int FrameRateCap)
{
    public static DisplaySettings Default { get; } = new(WindowMode.Windowed, 1280, 720, 60);
}
