/*
 * Builds the interface icons by combining signed distances: the minimum of two shapes joins them,
 * and the maximum with a negated shape cuts that shape out. All pairs each resource path with a
 * drawing action, and Make wraps the action so that it runs only when the sprite's pixels are
 * wanted. Chevron and Speaker hold the parts that several icons share.
 */
using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>The icons of the menus and the HUD: white shapes with rounded strokes on a clear ground, so a widget's
/// tint colours them; the coin alone carries its own gold. Drawn on a 128-unit grid.</summary>
static class IconSprites
{
    /// <summary>
    /// One pixel is one grid unit, so the coordinates below hold only for this size.
    /// </summary>
    const int Size = 128;
    const float Stroke = 7f;

    static readonly Color Ink = Color.White;

    /// <summary>Every icon by its resource path.</summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Make("Icons/Play", p => p.Fill(q => Sdf.Polygon(q, [new(44, 30), new(100, 64), new(44, 98)], 6), Ink));
        yield return Make("Icons/Pause", p =>
        {
            p.Fill(q => Sdf.RoundedBox(q, new(46, 64), new(11, 34), 5), Ink);
            p.Fill(q => Sdf.RoundedBox(q, new(82, 64), new(11, 34), 5), Ink);
        });
        // The shaft starts at the chevron's tip, so the two read as one arrow.
        yield return Make("Icons/Back", p =>
        {
            p.Fill(q => Sdf.Segment(q, new(32, 64), new(98, 64), Stroke), Ink);
            Chevron(p, new(32, 64), new(1, 0), 30);
        });
        // The second vector is the way the chevron opens, opposite to where the arrow points: the
        // left arrow opens along (1, 0). Each tip lies 18 units from the centre on the side it
        // points to.
        yield return Make("Icons/ArrowLeft", p => Chevron(p, new(46, 64), new(1, 0), 34));
        yield return Make("Icons/ArrowRight", p => Chevron(p, new(82, 64), new(-1, 0), 34));
        yield return Make("Icons/ArrowUp", p => Chevron(p, new(64, 46), new(0, 1), 34));
        yield return Make("Icons/ArrowDown", p => Chevron(p, new(64, 82), new(0, -1), 34));
        yield return Make("Icons/SoundOn", p =>
        {
            Speaker(p);
            p.Fill(q => Sdf.Arc(q, new(60, 64), 22, Stroke * 0.8f, 0.75f, 2.4f), Ink);
            p.Fill(q => Sdf.Arc(q, new(60, 64), 40, Stroke * 0.8f, 0.8f, 2.35f), Ink);
        });
        yield return Make("Icons/SoundOff", p =>
        {
            Speaker(p);
            p.Fill(q => Sdf.Segment(q, new(78, 48), new(108, 80), Stroke * 0.8f), Ink);
            p.Fill(q => Sdf.Segment(q, new(78, 80), new(108, 48), Stroke * 0.8f), Ink);
        });
        yield return Make("Icons/Lock", p =>
        {
            // The arc's ends fall at x = 64 - 22 = 42 and 64 + 22 = 86, where the two legs pick it
            // up and run down into the body, whose top is at y = 56.
            p.Fill(q => Sdf.Arc(q, new(64, 56), 22, Stroke, -MathF.PI / 2, MathF.PI / 2), Ink);
            p.Fill(q => Sdf.Segment(q, new(42, 56), new(42, 66), Stroke), Ink);
            p.Fill(q => Sdf.Segment(q, new(86, 56), new(86, 66), Stroke), Ink);
            // The keyhole, a circle joined to a slot, is cut from the body. At (64, 80) the body
            // gives -24 and the negated keyhole at least 8, so the maximum is positive and the
            // pixel stays clear.
            p.Fill(q => MathF.Max(Sdf.RoundedBox(q, new(64, 84), new(36, 28), 8),
                -MathF.Min(Sdf.Circle(q, new(64, 80), 8), Sdf.RoundedBox(q, new(64, 92), new(3.5f, 10), 3))), Ink);
        });
        yield return Make("Icons/Nitro", p => p.Fill(q => Sdf.Polygon(q,
            [new(74, 12), new(34, 72), new(60, 72), new(50, 116), new(94, 52), new(68, 52), new(82, 12)], 3), Ink));
        yield return Make("Icons/Camera", p =>
        {
            // The hole has radius 21 and the lens filled into it 12, which leaves a clear ring
            // nine units wide.
            p.Fill(q => MathF.Max(MathF.Min(Sdf.RoundedBox(q, new(64, 72), new(48, 32), 10), Sdf.RoundedBox(q, new(64, 40), new(18, 10), 5)),
                -Sdf.Circle(q, new(64, 72), 21)), Ink);
            p.Fill(q => Sdf.Circle(q, new(64, 72), 12), Ink);
        });
        yield return Make("Icons/Reset", p =>
        {
            p.Fill(q => Sdf.Arc(q, new(64, 66), 36, Stroke, 0.55f, MathF.Tau - 0.2f), Ink);
            // Uses the arc's own centre, radius and start angle so that the arrowhead sits on its
            // end; change them together.
            var tip = new Vector2(64, 66) + 36 * Sdf.Direction(0.55f);
            p.Fill(q => Sdf.Polygon(q, [tip + new Vector2(-20, -16), tip + new Vector2(14, -20), tip + new Vector2(4, 14)], 2), Ink);
        });
        yield return Make("Icons/Coin", Coin);
        yield return Make("Icons/Gear", Gear);
    }

    /// <summary>A wheel of eight teeth round a hole: the options.</summary>
    static void Gear(SpritePainter p)
    {
        var centre = new Vector2(64, 64);
        // Teeth start 28 units out, inside the wheel's radius of 32, so no gap shows between them.
        // The hole is cut last, after the teeth have joined the wheel.
        p.Fill(q =>
        {
            var wheel = Sdf.Circle(q, centre, 32);
            for (var i = 0; i < 8; i++)
            {
                var way = Sdf.Direction(i * MathF.Tau / 8);
                wheel = MathF.Min(wheel, Sdf.Segment(q, centre + way * 28, centre + way * 44, 9));
            }
            return MathF.Max(wheel, -Sdf.Circle(q, centre, 14));
        }, Ink);
    }

    /// <summary>
    /// A new painter is made inside the delegate, so listing the icons paints nothing.
    /// </summary>
    static Sprite Make(string path, Action<SpritePainter> draw) => new(path, Size, Size, () =>
    {
        var painter = new SpritePainter(Size, Size);
        draw(painter);
        return painter.ToPixels();
    });

    /// <summary>A "<" shape whose point is at <paramref name="tip"/>, opening along <paramref name="opens"/>.</summary>
    static void Chevron(SpritePainter p, Vector2 tip, Vector2 opens, float length)
    {
        // The side is the opening turned a quarter. Their sum has length of about 1.41 when the
        // opening is a unit vector, so the division makes each arm as long as asked: tip (46, 64)
        // and length 34 end near (70, 88) and (70, 40).
        var side = new Vector2(-opens.Y, opens.X);
        var a = tip + (opens + side) * (length / 1.41f);
        var b = tip + (opens - side) * (length / 1.41f);
        p.Fill(q => MathF.Min(Sdf.Segment(q, tip, a, Stroke), Sdf.Segment(q, tip, b, Stroke)), Ink);
    }

    /// <summary>
    /// The box reaches x = 42 and the cone starts at 34, so they overlap and fill as one shape.
    /// </summary>
    static void Speaker(SpritePainter p) => p.Fill(q => MathF.Min(
        Sdf.RoundedBox(q, new(30, 64), new(12, 16), 3),
        Sdf.Polygon(q, [new(34, 48), new(62, 26), new(62, 102), new(34, 80)], 3)), Ink);

    static void Coin(SpritePainter p)
    {
        var c = new Vector2(64, 64);
        Color rim = new(196, 128, 20), face = new(255, 204, 48), light = new(255, 236, 140), mark = new(214, 146, 24);
        // The face covers all but the outer eight units of this disc, which remain as the rim, so
        // it must be painted first.
        p.Fill(q => Sdf.Circle(q, c, 58), rim);
        p.Fill(q => Sdf.Circle(q, c, 50), q => Color.Lerp(light, face, Math.Clamp((q.Y - 20) / 70f, 0, 1)));
        p.Fill(q => Sdf.Ring(q, c, 42, 2.5f), mark);
        p.Fill(q => Sdf.Polygon(q, Sdf.Star(c, 5, 27, 12), 2), mark);
    }
}
