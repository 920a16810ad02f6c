using Raylib_cs;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>Reads the frame being drawn, before it is shown: the window's back buffer.</summary>
sealed class RaylibScreenCapture : IScreenCapture
{
    public unsafe void ReadPixels(RgbImage target, int x, int y, int width, int height)
    {
        // Everything batched so far must reach the buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            var rgba = (byte*)screen.Data;
            var rows = Math.Min(height, Math.Min(target.Height, screen.Height - y));
            var columns = Math.Min(width, Math.Min(target.Width, screen.Width - x));
            for (var row = 0; row < rows; row++)
                for (var col = 0; col < columns; col++)
                {
                    var from = ((y + row) * screen.Width + x + col) * 4;
                    var to = (row * target.Width + col) * 3;
                    target.Pixels[to] = rgba[from];
                    target.Pixels[to + 1] = rgba[from + 1];
                    target.Pixels[to + 2] = rgba[from + 2];
                }
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }
}
