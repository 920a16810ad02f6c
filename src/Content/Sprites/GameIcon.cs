using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>The game's own icon, for the window, the taskbar and the launchers: a white V racing out of an
/// orange bend on the menus' night blue. Drawn on a 128-unit grid at any size, so each size is sharp.</summary>
public static class GameIcon
{
    const float Grid = 128f;

    static readonly Color Top = Color.FromHex("2C4472"), Bottom = Color.FromHex("0A1120");
    static readonly Color Bend = Color.FromHex("FF8A1E"), Kerb = Color.FromHex("FFC83A");
    static readonly Color Shade = Color.FromHex("00000070");

    /// <summary>The sizes the window offers the desktop, largest first; it picks the one that fits its taskbar.</summary>
    public static readonly int[] WindowSizes = [64, 48, 32, 16];

    /// <summary>The icon at <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public static Sprite Paint(int size)
    {
        var painter = new SpritePainter(size, size);
        var scale = size / Grid;
        // Every shape is laid out on the grid; a pixel is taken back to the grid and its distance scaled out again.
        void Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint) => painter.Fill(p => shape(p / scale) * scale, q => paint(q / scale));
        void Solid(Func<Vector2, float> shape, Color color) => Fill(shape, _ => color);

        Solid(p => Sdf.RoundedBox(p - new Vector2(0, 3), new(64, 64), new(58, 58), 26), Shade);
        Fill(p => Sdf.RoundedBox(p, new(64, 64), new(58, 58), 26), p => Color.Lerp(Top, Bottom, Math.Clamp((p.Y - 6) / 116, 0f, 1f)));
        // The bend: most of a ring, open at the top right where the chevron comes out of it, kerbed on its inside.
        Solid(p => Sdf.Arc(p, new(64, 68), 38, 9, 1.2f, 5.6f), Bend);
        Solid(p => Sdf.Arc(p, new(64, 68), 27, 2.5f, 1.4f, 5.4f), Kerb);
        // A V leaning into the bend, with two speed lines behind it.
        Solid(p => Sdf.Polygon(p, [new(40, 40), new(56, 40), new(66, 74), new(86, 40), new(102, 40), new(70, 96), new(58, 96)], 2), Color.White);
        Solid(p => Sdf.Segment(p, new(16, 54), new(34, 54), 3.5f), Color.White.WithAlpha(210));
        Solid(p => Sdf.Segment(p, new(22, 68), new(40, 68), 3.5f), Color.White.WithAlpha(150));
        return new Sprite($"GameIcon/{size}", size, size, painter.ToPixels());
    }
}
