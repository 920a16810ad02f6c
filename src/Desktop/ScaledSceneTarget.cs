using System.Numerics;
using Raylib_cs;

namespace Vexo.Desktop;

/// <summary>Draws the 3D scene at a share of the window's size into a texture of its own, then stretches that over
/// the window, smoothed; the widgets are drawn after it at the window's own size. Software OpenGL pays for every
/// pixel it shades, so the low quality preset draws the scene this way.</summary>
sealed class ScaledSceneTarget : IDisposable
{
    RenderTexture2D target;
    bool loaded;

    /// <summary>Runs <paramref name="drawScene"/> with the size to draw at: the window's when
    /// <paramref name="scale"/> is 1, else the texture's, which is then shown over the whole window.</summary>
    public void Draw(float scale, int width, int height, Action<int, int> drawScene)
    {
        if (scale >= 1f)
        {
            drawScene(width, height);
            return;
        }
        var (w, h) = (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        Fit(w, h);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        drawScene(w, h);
        Raylib.EndTextureMode();
        // The texture is copied as it is: what the scene left in its alpha is not a see-through.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }

    void Fit(int width, int height)
    {
        if (loaded && target.Texture.Width == width && target.Texture.Height == height) return;
        Dispose();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        loaded = true;
    }
}
