using Vexo.Platform.Graphics;

namespace Vexo.Content.Cars;

/// <summary>Skins a row of cross-sections, front to back along +Z, into a closed flat-shaded solid; each span's
/// sides and top can take their own colour (glass in a cabin, paint on its roof).</summary>
public static class Loft
{
    public delegate (Color Side, Color Top) SpanColors(int span);

    public static void Build(MeshBuilder b, IReadOnlyList<LoftStation> s, SpanColors colors, Color underside, bool caps = true)
    {
        for (int i = 0; i + 1 < s.Count; i++)
        {
            var (a, c) = (s[i], s[i + 1]);
            var (side, top) = colors(i);
            b.Quad(a.BottomLeft, c.BottomLeft, c.TopLeft, a.TopLeft, side);
            b.Quad(c.BottomRight, a.BottomRight, a.TopRight, c.TopRight, side);
            b.Quad(a.TopLeft, c.TopLeft, c.TopRight, a.TopRight, top);
            b.Quad(a.BottomLeft, a.BottomRight, c.BottomRight, c.BottomLeft, underside);
        }
        if (!caps) return;
        var (first, last) = (s[0], s[^1]);
        b.Quad(first.BottomLeft, first.TopLeft, first.TopRight, first.BottomRight, colors(0).Side);
        b.Quad(last.BottomLeft, last.BottomRight, last.TopRight, last.TopLeft, colors(s.Count - 2).Side);
    }
}
