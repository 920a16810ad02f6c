using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vexo.Content.Sprites;

/// <summary>Signed distances to the shapes sprites are drawn from, in pixels: negative inside, positive outside.
/// Painting by distance gives every edge the same one-pixel antialiased ramp. The distances run for every pixel
/// while the game starts, sooner than tiered compilation would optimize them, so they are compiled optimized at once.</summary>
static class Sdf
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundedBox(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }

    /// <summary>A ring of radius <paramref name="radius"/> and thickness 2 × <paramref name="halfWidth"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ring(Vector2 p, Vector2 center, float radius, float halfWidth) =>
        MathF.Abs(Vector2.Distance(p, center) - radius) - halfWidth;

    /// <summary>A part of a ring from <paramref name="from"/> to <paramref name="to"/> radians, clockwise from up,
    /// with round ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Arc(Vector2 p, Vector2 center, float radius, float halfWidth, float from, float to)
    {
        var d = p - center;
        var angle = MathF.Atan2(d.X, -d.Y);
        if (angle < from) angle += MathF.Tau;
        if (angle >= from && angle <= to) return MathF.Abs(d.Length() - radius) - halfWidth;
        var a = center + radius * Direction(from);
        var b = center + radius * Direction(to);
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - halfWidth;
    }

    /// <summary>A closed polygon, its corners rounded by <paramref name="round"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v, float round = 0f)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return (inside ? -MathF.Sqrt(d) : MathF.Sqrt(d)) - round;
    }

    /// <summary>The unit vector at an angle clockwise from up, in image space (y down).</summary>
    public static Vector2 Direction(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    /// <summary>The corners of a regular polygon (or, with an inner radius, a star) around a centre.</summary>
    public static Vector2[] Star(Vector2 center, int points, float outer, float inner, float turn = 0f)
    {
        var corners = new Vector2[inner > 0 ? points * 2 : points];
        for (var i = 0; i < corners.Length; i++)
        {
            var r = inner > 0 && i % 2 == 1 ? inner : outer;
            corners[i] = center + r * Direction(turn + MathF.Tau * i / corners.Length);
        }
        return corners;
    }
}
