/*
 * Draws the player badges from signed distance functions, which are negative inside a shape and
 * positive outside it. All hands out sprites that carry only a path, a size and a delegate, and
 * Draw runs when a sprite's pixels are asked for. Draw turns the index into a colour, a frame and
 * an emblem, then paints from the back to the front, so the order of its fills matters.
 */
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>The 20 player avatars: round badges, each with its own colour, a frame shape of five and an emblem of
/// four, so no two share all three and neighbours in the list differ in colour at a glance.</summary>
static class AvatarSprites
{
    /// <summary>
    /// Equals five frames times four emblems and the number of hues. With a larger count, index 20
    /// would run past the end of Hues.
    /// </summary>
    public const int Count = 20;
    /// <summary>
    /// The radii and offsets below are in pixels for this size, so changing it alone would move the
    /// centre but not scale the shapes.
    /// </summary>
    const int Size = 256;

    static readonly string[] Hues =
    [
        "#E53935", "#1E88E5", "#43A047", "#FDD835", "#8E24AA", "#FB8C00", "#00ACC1", "#D81B60", "#7CB342", "#3949AB",
        "#263238", "#00897B", "#C0CA33", "#5E35B1", "#039BE5", "#6D4C41", "#EC407A", "#546E7A", "#FFB300", "#26A69A",
    ];

    public static IEnumerable<Sprite> All()
    {
        for (var i = 0; i < Count; i++)
        {
            var path = ResourcePaths.Avatar(i);
            // The delegate runs after the loop has moved on, and a for loop has a single variable
            // that its lambdas share. Without this copy, a late paint would see i as 20 and index
            // outside Hues.
            var index = i;
            yield return new Sprite(path, Size, Size, () => Draw(index));
        }
    }

    static byte[] Draw(int index)
    {
        var p = new SpritePainter(Size, Size);
        var c = p.Center;
        var hue = Color.FromHex(Hues[index]);
        var dark = hue.Scaled(0.55f);
        var light = Color.Lerp(hue, Color.White, 0.35f);

        // The white disc is ten pixels wider in radius than the coloured one above it, which
        // leaves a pale rim.
        p.Fill(q => Sdf.Circle(q, c, 124), new Color(255, 255, 255, 235));
        p.Fill(q => Sdf.Circle(q, c, 114), q => Color.Lerp(light, dark, Math.Clamp((q.Y - 20) / 220f, 0, 1)));
        // The remainder picks the frame and the quotient the emblem, so each pair occurs once:
        // index 7 gives frame 2, the hexagon, and emblem 1, the bolt.
        var frame = Frame(index % 5, c);
        p.Shadow(frame, new Vector2(0, 6), 10, new Color(0, 0, 0, 90));
        p.Fill(frame, q => Color.Lerp(hue, dark, Math.Clamp((q.Y - 50) / 160f, 0, 1)));
        // Adding 6 and taking the absolute value turns the shape into a line inside its edge:
        // distances from -9 to -3 come out at zero or below, a band six pixels wide.
        p.Fill(q => MathF.Abs(frame(q) + 6) - 3, new Color(255, 255, 255, 120));
        var emblem = Emblem(index / 5, c);
        p.Shadow(emblem, new Vector2(0, 4), 6, new Color(0, 0, 0, 110));
        p.Fill(emblem, Color.White);
        return p.ToPixels();
    }

    /// <summary>
    /// Corner points are computed once here and captured, so the returned function, called for many
    /// pixels, doesn't rebuild them.
    /// </summary>
    static Func<Vector2, float> Frame(int kind, Vector2 c)
    {
        switch (kind)
        {
            case 0: return q => Sdf.Circle(q, c, 84);
            case 1: return q => Sdf.RoundedBox(q, c, new Vector2(74), 22);
            case 2:
                var hexagon = Sdf.Star(c, 6, 88, 0, MathF.PI / 6);
                return q => Sdf.Polygon(q, hexagon, 8);
            case 3:
                var diamond = Sdf.Star(c, 4, 92, 0);
                return q => Sdf.Polygon(q, diamond, 10);
            default:
                Vector2[] shield = [c + new Vector2(-72, -74), c + new Vector2(72, -74), c + new Vector2(72, 4), c + new Vector2(0, 84), c + new Vector2(-72, 4)];
                return q => Sdf.Polygon(q, shield, 10);
        }
    }

    static Func<Vector2, float> Emblem(int kind, Vector2 c)
    {
        switch (kind)
        {
            case 0:
                var star = Sdf.Star(c, 5, 48, 21);
                return q => Sdf.Polygon(q, star, 3);
            case 1:
                Vector2[] bolt = [c + new Vector2(10, -52), c + new Vector2(-28, 8), c + new Vector2(-2, 8), c + new Vector2(-12, 52), c + new Vector2(28, -10), c + new Vector2(2, -10), c + new Vector2(16, -52)];
                return q => Sdf.Polygon(q, bolt, 2);
            case 2:
                Vector2[] crown = [c + new Vector2(-44, 30), c + new Vector2(-48, -30), c + new Vector2(-22, -4), c + new Vector2(0, -40), c + new Vector2(22, -4), c + new Vector2(48, -30), c + new Vector2(44, 30)];
                return q => Sdf.Polygon(q, crown, 4);
            default:
                // A chequered flag: a pole and a waving banner of two rows of squares.
                return q =>
                {
                    var pole = Sdf.Segment(q, c + new Vector2(-38, -44), c + new Vector2(-38, 50), 5);
                    // Measured from the banner's top left corner, which is its centre (4, -22)
                    // less its half size (36, 22). Move one and the other must follow.
                    var local = q - c - new Vector2(-32, -44);
                    var wave = 5f * MathF.Sin(local.X / 12f);
                    var inBanner = Sdf.RoundedBox(q - new Vector2(0, wave), c + new Vector2(4, -22), new Vector2(36, 22), 3);
                    // Cells are 12 by 11 pixels, so the 72 by 44 banner holds six columns and four
                    // rows, and the rows shift with the wave. Floor keeps cells even across zero,
                    // where a plain cast would merge two. At (30, 15) the cell is 2 + 1 = 3, odd,
                    // so blank.
                    var cell = ((int)MathF.Floor(local.X / 12f) + (int)MathF.Floor((local.Y - wave) / 11f)) % 2 == 0;
                    // A blank cell's distance is raised to at least 0.6, which puts it outside the
                    // shape, while the minimum keeps the pole whole.
                    return MathF.Min(pole, cell ? inBanner : MathF.Max(inBanner, 0.6f));
                };
        }
    }
}
