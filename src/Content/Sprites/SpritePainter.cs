using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>A picture being painted by code: shapes given as signed distances are laid over each other with
/// antialiased edges, then the result becomes a <see cref="Sprite"/>.</summary>
sealed class SpritePainter
{
    readonly Vector4[] pixels; // premultiplied RGBA in 0..1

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
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
                if (coverage > 0f) Blend(x, y, paint(p), coverage);
            }
    }

    /// <summary>Paints a soft shadow of <paramref name="shape"/>, offset and blurred by <paramref name="softness"/> pixels.</summary>
    public void Shadow(Func<Vector2, float> shape, Vector2 offset, float softness, Color color) =>
        Fill(p => shape(p - offset) / softness, color);

    /// <summary>Paints a line through <paramref name="points"/> (closed), only near each piece, so long lines stay cheap.</summary>
    public void Stroke(IReadOnlyList<Vector2> points, float halfWidth, Color color)
    {
        var distance = new float[pixels.Length];
        Array.Fill(distance, float.MaxValue);
        var reach = (int)MathF.Ceiling(halfWidth + 2);
        for (var i = 0; i < points.Count; i++)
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

    public Sprite ToSprite(string name)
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
        return new Sprite(name, Width, Height, rgba);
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
    void BleedIntoClear(byte[] rgba)
    {
        var queue = new Queue<int>();
        var done = new bool[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            if (rgba[i * 4 + 3] > 0) { done[i] = true; queue.Enqueue(i); }
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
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
                queue.Enqueue(n);
            }
        }
    }

    static readonly (int, int)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0, 255);
}
