using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>The screen the game is shown on: its size in pixels, as the host reports it, and captures of the
/// rendered frame.</summary>
public sealed class Screen : ISubsystem
{
    readonly List<RgbImage> captureRequests = new();

    /// <summary>A window fills the captures as it draws; what is still asked for at the commit slot (a host whose
    /// capture is not a window's) is read then.</summary>
    public FrameSlot Slots => FrameSlot.Commit;

    /// <summary>The screen in pixels.</summary>
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Whether the frames are drawn. A run without a window clears it before its first scene, and what only a
    /// picture would show (a track's meshes) is then not made.</summary>
    public bool Drawn { get; set; } = true;

    /// <summary>Reads the rendered screen; set by a host that has one.</summary>
    public IScreenCapture? Capture { get; set; }

    /// <summary>Asks for this frame's picture, copied into <paramref name="target"/> once the frame is drawn; the
    /// image is filled when the next frame begins. False, and nothing asked, on a host without a screen.</summary>
    public bool RequestCapture(RgbImage target)
    {
        if (Capture == null) return false;
        captureRequests.Add(target);
        return true;
    }

    /// <summary>Fills the captures asked for this frame; the host calls it when the frame is drawn, before it is shown.</summary>
    public void FulfilCaptures()
    {
        if (Capture == null || captureRequests.Count == 0) return;
        foreach (var image in captureRequests) Capture.ReadPixels(image, 0, 0, image.Width, image.Height);
        captureRequests.Clear();
    }

    void ISubsystem.RunSlot(FrameSlot slot) => FulfilCaptures();
}
