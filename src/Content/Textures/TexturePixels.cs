using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Textures;

/// <summary>A texture being painted pixel by pixel, in straight RGBA from 0 to 1: every pixel from a function of
/// where it lies (rows side by side), then shapes laid over it, then the bytes of a sprite.</summary>
sealed class TexturePixels(int width, int height)
{
    readonly Vector4[] pixels = new Vector4[width * height];

    public int Width => width;
    public int Height => height;

    /// <summary>Gives every pixel the colour <paramref name="paint"/> makes of its centre, in texture widths and heights.</summary>
    public TexturePixels Fill(Func<float, float, Vector4> paint)
    {
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++) pixels[y * width + x] = paint((x + 0.5f) / width, (y + 0.5f) / height);
        });
        return this;
    }

    /// <summary>The pixel at (<paramref name="x"/>, <paramref name="y"/>), wrapping round the edges.</summary>
    public ref Vector4 At(int x, int y) => ref pixels[Wrap(y, height) * width + Wrap(x, width)];

    /// <summary>Mixes <paramref name="color"/> over the pixels of a rectangle, by <paramref name="share"/> at each
    /// pixel (its position inside the rectangle from 0 to 1 given), wrapping round the edges.</summary>
    public void Blend(int x0, int y0, int w, int h, Vector4 color, Func<float, float, float> share)
    {
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var a = share((x + 0.5f) / w, (y + 0.5f) / h);
                if (a <= 0f) continue;
                ref var p = ref At(x0 + x, y0 + y);
                p = Vector4.Lerp(p, color, Math.Clamp(a, 0f, 1f));
            }
    }

    public byte[] ToRgba()
    {
        var rgba = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = ((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W);
        }
        return rgba;
    }

    /// <summary>A grey of the detail convention: 0.5 leaves the colour under it as it is.</summary>
    public static Vector4 Grey(float level) => new(level, level, level, 1f);

    static int Wrap(int i, int n) => ((i % n) + n) % n;
}
