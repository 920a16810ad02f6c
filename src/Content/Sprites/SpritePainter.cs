using System.Numerics;
using System.Runtime.CompilerServices;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>A picture being painted by code: shapes given as signed distances are laid over each other with
/// antialiased edges, then the result becomes a <see cref="Sprite"/>.</summary>
sealed class SpritePainter
{
    // The per-pixel loops are compiled optimized at once (they run while the game starts). Shapes are painted in
    // square blocks; a block whose centre lies far enough outside the shape is skipped whole. A distance changes by at most its slope per pixel moved: 1 for true distances, a little more for the
    // waved banner of the flag emblem, so the bound allows half as much again; the guard covers float rounding.
    const int Block = 8;
    const float MaxSlope = 1.5f, Guard = 0.01f;
    static readonly float BlockReach = (Block - 1) / 2f * MathF.Sqrt(2f);

    readonly Vector4[] pixels; // premultiplied RGBA in 0..1
    /// <summary>The strokes' distances, one buffer for all of a picture's strokes: the start-up paints dozens of
    /// pictures at once, and a buffer a stroke was most of their garbage.</summary>
    float[]? strokeDistances;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>Paints the inside of <paramref name="shape"/> in one colour.</summary>
    public void Fill(Func<Vector2, float> shape, Color color) => Fill(shape, _ => color);

    /// <summary>Paints the inside of <paramref name="shape"/>, each pixel coloured by <paramref name="paint"/>.</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint) => Fill(shape, paint, MaxSlope);

    /// <summary>Paints a soft shadow of <paramref name="shape"/>, offset and blurred by <paramref name="softness"/> pixels.</summary>
    public void Shadow(Func<Vector2, float> shape, Vector2 offset, float softness, Color color) =>
        Fill(p => shape(p - offset) / softness, _ => color, MaxSlope / softness);

    /// <summary>Paints a line through <paramref name="points"/> (closed, unless <paramref name="open"/>), only near each
    /// piece, so long lines stay cheap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Stroke(IReadOnlyList<Vector2> points, float halfWidth, Color color, bool open = false)
    {
        var distance = strokeDistances ??= new float[pixels.Length];
        Array.Fill(distance, float.MaxValue);
        var reach = (int)MathF.Ceiling(halfWidth + 2);
        for (var i = 0; i < (open ? points.Count - 1 : points.Count); i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % points.Count];
            int x0 = Math.Max(0, (int)MathF.Min(a.X, b.X) - reach), x1 = Math.Min(Width - 1, (int)MathF.Max(a.X, b.X) + reach);
            int y0 = Math.Max(0, (int)MathF.Min(a.Y, b.Y) - reach), y1 = Math.Min(Height - 1, (int)MathF.Max(a.Y, b.Y) + reach);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                {
                    var d = Sdf.Segment(new Vector2(x + 0.5f, y + 0.5f), a, b, halfWidth);
                    ref var slot = ref distance[y * Width + x];
                    if (d < slot) slot = d;
                }
        }
        for (var i = 0; i < distance.Length; i++)
        {
            var coverage = Math.Clamp(0.5f - distance[i], 0f, 1f);
            if (coverage > 0f) Blend(i % Width, i / Width, color, coverage);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToPixels()
    {
        var rgba = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            var a = p.W;
            var straight = a > 1e-4f ? new Vector3(p.X, p.Y, p.Z) / a : Vector3.Zero;
            rgba[i * 4] = ToByte(straight.X);
            rgba[i * 4 + 1] = ToByte(straight.Y);
            rgba[i * 4 + 2] = ToByte(straight.Z);
            rgba[i * 4 + 3] = ToByte(a);
        }
        BleedIntoClear(rgba);
        return rgba;
    }

    /// <summary>Paints the pixels whose centres <paramref name="shape"/> covers, block by block; <paramref name="slope"/>
    /// bounds how fast the shape's distance changes per pixel, which tells the blocks it cannot reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint, float slope)
    {
        var skipFrom = 0.5f + Guard + slope * BlockReach;
        for (var by = 0; by < Height; by += Block)
            for (var bx = 0; bx < Width; bx += Block)
            {
                int x1 = Math.Min(bx + Block, Width), y1 = Math.Min(by + Block, Height);
                if (x1 - bx == Block && y1 - by == Block && shape(new Vector2(bx + Block / 2f, by + Block / 2f)) >= skipFrom) continue;
                for (var y = by; y < y1; y++)
                    for (var x = bx; x < x1; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        var coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
                        if (coverage > 0f) Blend(x, y, paint(p), coverage);
                    }
            }
    }

    void Blend(int x, int y, Color color, float coverage)
    {
        var a = color.A / 255f * coverage;
        var source = new Vector4(color.R / 255f * a, color.G / 255f * a, color.B / 255f * a, a);
        ref var target = ref pixels[y * Width + x];
        target = source + target * (1f - a);
    }

    /// <summary>Gives fully clear pixels the colour of the nearest painted one, so filtering and mipmaps don't pull a
    /// dark rim around shapes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void BleedIntoClear(byte[] rgba)
    {
        // Each pixel joins the queue once at most, so one array of them holds it, read from the front as it fills.
        var queue = new int[pixels.Length];
        var (head, tail) = (0, 0);
        var done = new bool[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            if (rgba[i * 4 + 3] > 0) { done[i] = true; queue[tail++] = i; }
        while (head < tail)
        {
            var i = queue[head++];
            int x = i % Width, y = i / Width;
            foreach (var (dx, dy) in Neighbours)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                var n = ny * Width + nx;
                if (done[n]) continue;
                done[n] = true;
                rgba[n * 4] = rgba[i * 4];
                rgba[n * 4 + 1] = rgba[i * 4 + 1];
                rgba[n * 4 + 2] = rgba[i * 4 + 2];
                queue[tail++] = n;
            }
        }
    }

    static readonly (int, int)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0, 255);
}
