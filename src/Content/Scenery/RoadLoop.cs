using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Scenery;

/// <summary>A closed road along a centre line on the ground: asphalt, red and white kerbs, a dashed centre line.</summary>
public static class RoadLoop
{
    static readonly Color Asphalt = new(72, 74, 80);
    static readonly Color KerbRed = new(206, 44, 40);
    static readonly Color KerbWhite = new(240, 240, 236);
    static readonly Color Paint = new(246, 244, 230);

    public static Mesh Build(IReadOnlyList<Vector2> centre, float width)
    {
        var b = new MeshBuilder();
        var half = width / 2;
        for (var i = 0; i < centre.Count; i++)
        {
            var (l0, r0) = Edges(centre, i, half);
            var (l1, r1) = Edges(centre, i + 1, half);
            Strip(b, l0, r0, l1, r1, 0.02f, Asphalt);
            var kerb = i % 2 == 0 ? KerbRed : KerbWhite;
            var (lo0, _) = Edges(centre, i, half + 1f);
            var (lo1, _) = Edges(centre, i + 1, half + 1f);
            var (_, ro0) = Edges(centre, i, half + 1f);
            var (_, ro1) = Edges(centre, i + 1, half + 1f);
            Strip(b, lo0, l0, lo1, l1, 0.04f, kerb);
            Strip(b, r0, ro0, r1, ro1, 0.04f, kerb);
            if (i % 3 == 0)
            {
                var (dl0, dr0) = Edges(centre, i, 0.15f);
                var (dl1, dr1) = Edges(centre, i + 1, 0.15f);
                Strip(b, dl0, dr0, dl1, dr1, 0.03f, Paint);
            }
        }
        return b.Build("Road");
    }

    /// <summary>An oval of <paramref name="points"/> points: straights of <paramref name="straight"/> metres joined by
    /// half circles of <paramref name="radius"/>.</summary>
    public static Vector2[] Stadium(float straight, float radius, int points)
    {
        var perimeter = 2 * straight + MathF.Tau * radius;
        var result = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var s = perimeter * i / points;
            result[i] = PointAt(s, straight, radius);
        }
        return result;
    }

    static Vector2 PointAt(float s, float straight, float radius)
    {
        var half = straight / 2;
        var arc = MathF.PI * radius;
        if (s < straight) return new Vector2(-half + s, radius);
        s -= straight;
        if (s < arc) { var a = s / radius; return new Vector2(half + MathF.Sin(a) * radius, MathF.Cos(a) * radius); }
        s -= arc;
        if (s < straight) return new Vector2(half - s, -radius);
        s -= straight;
        var b = s / radius;
        return new Vector2(-half - MathF.Sin(b) * radius, -MathF.Cos(b) * radius);
    }

    /// <summary>The left and right points at <paramref name="half"/> either side of centre point i (wrapping).</summary>
    static (Vector3 Left, Vector3 Right) Edges(IReadOnlyList<Vector2> c, int i, float half)
    {
        var n = c.Count;
        var p = c[i % n];
        var along = Vector2.Normalize(c[(i + 1) % n] - c[(i - 1 + n) % n]);
        var side = new Vector2(-along.Y, along.X) * half;
        return (new Vector3(p.X - side.X, 0, p.Y - side.Y), new Vector3(p.X + side.X, 0, p.Y + side.Y));
    }

    /// <summary>A flat quad between two cross-sections, lifted a little so layers don't fight for depth; whichever
    /// way the centre line runs, it faces up.</summary>
    static void Strip(MeshBuilder b, Vector3 l0, Vector3 r0, Vector3 l1, Vector3 r1, float lift, Color color)
    {
        var up = new Vector3(0, lift, 0);
        var normal = Vector3.Cross(r0 - l0, l1 - l0);
        if (normal.Y >= 0) b.Quad(l0 + up, r0 + up, r1 + up, l1 + up, color);
        else b.Quad(l0 + up, l1 + up, r1 + up, r0 + up, color);
    }
}
