namespace Vexo.Platform.Graphics;

/// <summary>Reads the pixels of the frame just rendered, before it is shown.</summary>
public interface IScreenCapture
{
    /// <summary>Copies the screen's rectangle at (<paramref name="x"/>, <paramref name="y"/>) of the given size into
    /// <paramref name="target"/> at (0, 0); the parts outside the screen or the image are left as they are.</summary>
    void ReadPixels(RgbImage target, int x, int y, int width, int height);
}
