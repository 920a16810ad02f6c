using System.Numerics;
using Vexo.Content.Sprites;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tests.Sprites;

public class SpritePainterTests
{
    const int Size = 32;
    static readonly Color Red = new(220, 30, 30), Blue = new(30, 30, 220);

    static Vector2[] Upright(float x) => [new(x, 4f), new(x, 28f)];

    static byte[] Alpha(byte[] rgba) => Enumerable.Range(0, rgba.Length / 4).Select(i => rgba[i * 4 + 3]).ToArray();

    [Fact]
    public void EachStrokePaintsItsOwnLineAloneWhateverWasStrokedBefore()
    {
        var both = new SpritePainter(Size, Size);
        both.Stroke(Upright(8f), 1.6f, Red, open: true);
        both.Stroke(Upright(24f), 1.6f, Red, open: true);
        var left = new SpritePainter(Size, Size);
        left.Stroke(Upright(8f), 1.6f, Red, open: true);
        var right = new SpritePainter(Size, Size);
        right.Stroke(Upright(24f), 1.6f, Red, open: true);

        var (a, l, r) = (Alpha(both.ToPixels()), Alpha(left.ToPixels()), Alpha(right.ToPixels()));
        // The lines lie apart, so each pixel of the two is the one line's there: the first line's soft edge is not
        // laid on again by the second stroke.
        for (var i = 0; i < a.Length; i++) Assert.Equal(i % Size < Size / 2 ? l[i] : r[i], a[i]);
        Assert.Contains(l, v => v is > 0 and < 255);
    }

    [Fact]
    public void ClearPixelsTakeTheColourOfTheNearestPaintedOne()
    {
        var painter = new SpritePainter(Size, Size);
        painter.Fill(p => Sdf.Circle(p, new Vector2(3f, 16f), 2.5f), Red);
        painter.Fill(p => Sdf.Circle(p, new Vector2(29f, 16f), 2.5f), Blue);

        var rgba = painter.ToPixels();

        Color At(int x, int y) => new(rgba[(y * Size + x) * 4], rgba[(y * Size + x) * 4 + 1], rgba[(y * Size + x) * 4 + 2], rgba[(y * Size + x) * 4 + 3]);
        // Every clear pixel, the far corners too, takes a painted colour and stays clear.
        Assert.Equal(Red with { A = 0 }, At(0, 0));
        Assert.Equal(Red with { A = 0 }, At(10, 31));
        Assert.Equal(Blue with { A = 0 }, At(31, 0));
        Assert.Equal(Blue with { A = 0 }, At(22, 31));
    }
}
