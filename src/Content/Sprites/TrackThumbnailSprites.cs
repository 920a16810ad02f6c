using System.Numerics;
using Vexo.Content.Tracks;
using Vexo.Game.Data;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>A picture of each circuit for the level cards: the track's centre line seen from above, drawn in the
/// track's own road and kerb colours over its ground, on a card with rounded corners, with the start marked.</summary>
static class TrackThumbnailSprites
{
    const int Width = 320;
    const int Height = 180;
    const float Margin = 26f;

    public static IEnumerable<Sprite> All()
    {
        foreach (var layout in TrackLayouts.All)
        {
            var path = ResourcePaths.TrackThumbnail(layout.Index);
            var track = layout;
            yield return new Sprite(path, Width, Height, () => Draw(track));
        }
    }

    static byte[] Draw(TrackLayout track)
    {
        var theme = track.Theme;
        var p = new SpritePainter(Width, Height);
        var card = new Vector2(Width / 2f - 1, Height / 2f - 1);
        p.Fill(q => Sdf.RoundedBox(q, p.Center, card, 18), q => Color.Lerp(theme.GroundAlt, theme.Ground, q.Y / Height));

        var line = Fit(track.CenterLine.Sample(track.CenterLine.Length / 240f));
        p.Stroke(line, 9f, new Color(0, 0, 0, 60));
        p.Stroke(line, 8f, theme.CurbA);
        p.Stroke(line, 6f, theme.Road);
        var start = line[0];
        var along = Vector2.Normalize(line[1] - line[0]);
        var across = new Vector2(-along.Y, along.X);
        p.Fill(q => Sdf.Segment(q, start - across * 6f, start + across * 6f, 1.6f), Color.White);
        p.Fill(q => Sdf.Circle(q, line[0] + across * 14f, 5f), theme.CurbB);
        p.Fill(q => Sdf.Ring(q, line[0] + across * 14f, 5f, 1.2f), new Color(0, 0, 0, 120));
        return p.ToPixels();
    }

    /// <summary>The centre line from above (x right, z down the picture), scaled to fill the card inside its margin.</summary>
    static Vector2[] Fit(Vector3[] points)
    {
        var flat = points.Select(v => new Vector2(v.X, v.Z)).ToArray();
        var min = flat.Aggregate(Vector2.Min);
        var max = flat.Aggregate(Vector2.Max);
        var size = Vector2.Max(max - min, new Vector2(1f));
        var scale = MathF.Min((Width - 2 * Margin) / size.X, (Height - 2 * Margin) / size.Y);
        var offset = new Vector2(Width, Height) / 2 - (min + max) / 2 * scale;
        return flat.Select(v => v * scale + offset).ToArray();
    }
}
