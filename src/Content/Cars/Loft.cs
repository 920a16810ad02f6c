using System.Numerics;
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

    /// <summary>A painted band on a span's top face, between two fractions of its width from the left edge, lifted
    /// clear of the face (stripes, window frames).</summary>
    public static void TopStrip(MeshBuilder b, LoftStation a, LoftStation c, float from, float to, Color color)
    {
        Vector3 At(LoftStation s, float u) => Vector3.Lerp(s.TopLeft, s.TopRight, u);
        var lift = Lift(At(a, from), At(c, from), At(a, to));
        b.Quad(At(a, from) + lift, At(c, from) + lift, At(c, to) + lift, At(a, to) + lift, color);
    }

    /// <summary>A painted band down both side faces of a span, between two fractions of its length (pillars).</summary>
    public static void SideStrip(MeshBuilder b, LoftStation a, LoftStation c, float from, float to, Color color)
    {
        Vector3 Low(float v, bool right) => Vector3.Lerp(right ? a.BottomRight : a.BottomLeft, right ? c.BottomRight : c.BottomLeft, v);
        Vector3 High(float v, bool right) => Vector3.Lerp(right ? a.TopRight : a.TopLeft, right ? c.TopRight : c.TopLeft, v);
        var left = Lift(Low(from, false), Low(to, false), High(from, false));
        b.Quad(Low(from, false) + left, Low(to, false) + left, High(to, false) + left, High(from, false) + left, color);
        var right = Lift(Low(to, true), Low(from, true), High(to, true));
        b.Quad(Low(to, true) + right, Low(from, true) + right, High(from, true) + right, High(to, true) + right, color);
    }

    /// <summary>A small step off the face a-b-d along its front normal, so a band never fights the face for depth.</summary>
    static Vector3 Lift(Vector3 a, Vector3 b, Vector3 d) => Vector3.Normalize(Vector3.Cross(b - a, d - a)) * 0.012f;
}
