using System.Globalization;
using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>The game's own lettering, for the trackside boards: bold capitals and figures drawn as round-ended strokes
/// on a grid four wide and six high, leaning forward as if going fast.</summary>
static class Lettering
{
    const float GlyphWidth = 4f, GlyphHeight = 6f, Gap = 1.7f, Lean = 0.22f;

    /// <summary>Each glyph's strokes: points on the grid (y down), strokes parted by "|".</summary>
    static readonly Dictionary<char, Vector2[][]> Glyphs = new Dictionary<char, string>
    {
        ['A'] = "0,6 2,0 4,6|1,4 3,4",
        ['B'] = "0,0 0,6 3,6 4,5 4,4 3,3 0,3|0,0 3,0 4,1 4,2 3,3",
        ['C'] = "4,0 1,0 0,1 0,5 1,6 4,6",
        ['D'] = "0,0 0,6 3,6 4,5 4,1 3,0 0,0",
        ['E'] = "4,0 0,0 0,6 4,6|0,3 3,3",
        ['F'] = "4,0 0,0 0,6|0,3 3,3",
        ['G'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3 2,3",
        ['H'] = "0,0 0,6|4,0 4,6|0,3 4,3",
        ['I'] = "2,0 2,6|1,0 3,0|1,6 3,6",
        ['J'] = "4,0 4,5 3,6 1,6 0,5",
        ['K'] = "0,0 0,6|4,0 0,3.5|1.4,2.6 4,6",
        ['L'] = "0,0 0,6 4,6",
        ['M'] = "0,6 0,0 2,3 4,0 4,6",
        ['N'] = "0,6 0,0 4,6 4,0",
        ['O'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0",
        ['P'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3",
        ['Q'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0|2.5,4.5 4,6",
        ['R'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3|2,3 4,6",
        ['S'] = "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5",
        ['T'] = "0,0 4,0|2,0 2,6",
        ['U'] = "0,0 0,5 1,6 3,6 4,5 4,0",
        ['V'] = "0,0 2,6 4,0",
        ['W'] = "0,0 1,6 2,3 3,6 4,0",
        ['X'] = "0,0 4,6|4,0 0,6",
        ['Y'] = "0,0 2,3 4,0|2,3 2,6",
        ['Z'] = "0,0 4,0 0,6 4,6",
        ['0'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0",
        ['1'] = "1,1 2,0 2,6|1,6 3,6",
        ['2'] = "0,1 1,0 3,0 4,1 4,2 0,6 4,6",
        ['3'] = "0,0 4,0 2,2.5 3,2.5 4,3.5 4,5 3,6 1,6 0,5",
        ['4'] = "3,6 3,0 0,4 4,4",
        ['5'] = "4,0 0,0 0,3 3,3 4,4 4,5 3,6 0,6",
        ['6'] = "3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,4 3,3 0,3",
        ['7'] = "0,0 4,0 1,6",
        ['8'] = "1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3",
        ['9'] = "4,3 1,3 0,2 0,1 1,0 3,0 4,1 4,5 3,6 1,6",
        ['-'] = "1,3 3,3",
        ['.'] = "2,6 2,6",
        ['!'] = "2,0 2,4|2,6 2,6",
        [' '] = "",
    }.ToDictionary(g => g.Key, g => Parse(g.Value));

    /// <summary>How wide <paramref name="text"/> is, in pixels, with letters <paramref name="height"/> pixels high.</summary>
    public static float Width(string text, float height) =>
        text.Length == 0 ? 0f : (text.Length * GlyphWidth + (text.Length - 1) * Gap + GlyphHeight * Lean) * height / GlyphHeight;

    /// <summary>Paints <paramref name="text"/> centred on <paramref name="center"/>, letters <paramref name="height"/>
    /// pixels high and <paramref name="weight"/> pixels thick; characters it has no glyph for are left as gaps.</summary>
    public static void Paint(SpritePainter p, string text, Vector2 center, float height, float weight, Color color)
    {
        var scale = height / GlyphHeight;
        var origin = center - new Vector2(Width(text, height), height) / 2f;
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(text[i], out var strokes)) continue;
            var left = origin.X + i * (GlyphWidth + Gap) * scale;
            foreach (var stroke in strokes)
            {
                var points = stroke.Select(g => new Vector2(left + (g.X + (GlyphHeight - g.Y) * Lean) * scale, origin.Y + g.Y * scale)).ToArray();
                p.Stroke(points, weight / 2f, color, open: true);
            }
        }
    }

    static Vector2[][] Parse(string strokes) => strokes.Length == 0
        ? []
        : strokes.Split('|').Select(stroke => stroke.Split(' ').Select(point =>
        {
            var xy = point.Split(',');
            return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
        }).ToArray()).ToArray();
}
