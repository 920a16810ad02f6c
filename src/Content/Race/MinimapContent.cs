using System.Numerics;
using Vexo.Content.Sprites;
using Vexo.Game.Hud;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Race.RaceStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Race;

/// <summary>The HUD's map: the waypoint chain from above painted once per track on a dark card, with a dot for
/// each car that the <see cref="Minimap"/> moves.</summary>
static class MinimapContent
{
    public static readonly Vector2 Size = new(210, 210);
    const int Pixels = 140;
    const float Margin = 12f;
    static readonly Vector2 DotSize = new(14, 14);
    static readonly Vector2 PlayerDotSize = new(22, 22);

    /// <summary>A round dot as a picture: one quad to draw, where a rounded panel takes a fan of triangles.</summary>
    static readonly Sprite DotPicture = new("Minimap Dot", 32, 32, () =>
    {
        var p = new SpritePainter(32, 32);
        p.Fill(q => Sdf.Circle(q, p.Center, 15f), Color.White);
        return p.ToPixels();
    });

    /// <summary>The chains painted so far: a track scene loaded again draws the picture it had.</summary>
    static readonly Dictionary<(int, Vector3, Vector3), Sprite> Painted = new();

    /// <summary>Builds the map at <paramref name="place"/>, with a dot for each of <paramref name="dots"/> opponents.</summary>
    public static void Build(SceneObject panel, Placement place, RaceUI ui, IReadOnlyList<Vector3> chain, int dots)
    {
        var map = Make.Node(panel, "Minimap", place);
        var projection = Projection(chain);
        Make.Image(map, "Track", Fill(), Picture(chain, projection));
        var minimap = ui.SceneObject.AddComponent<Minimap>();
        minimap.raceUI = ui;
        minimap.worldOrigin = projection.Origin;
        minimap.scale = projection.Scale * place.Size.X / Pixels;
        minimap.opponentDots = Enumerable.Range(0, dots).Select(n => Dot(map, "Car " + n, DotSize, Look.Stop)).ToArray();
        // White round the player's own dot, so it reads among the others.
        minimap.playerDot = Dot(map, "Player", PlayerDotSize, Color.White);
        Make.Image(minimap.playerDot.SceneObject, "Inside", Fill(4, 4, 4, 4), DotPicture).Color = Look.Blue;
    }

    /// <summary>A hidden round dot whose offset is its centre's place on the map.</summary>
    static UiRect Dot(SceneObject map, string name, Vector2 size, Color color)
    {
        var place = new Placement(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var dot = Make.Image(map, name, place, DotPicture);
        dot.Color = color;
        dot.SceneObject.SetActive(false);
        return dot.SceneObject.GetComponent<UiRect>()!;
    }

    /// <summary>World (x, z) to picture pixels: the chain fitted inside the margin, x to the right and z downwards.</summary>
    static (Vector2 Origin, float Scale) Projection(IReadOnlyList<Vector3> chain)
    {
        if (chain.Count == 0) return (Vector2.Zero, 1f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in chain)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        var size = Vector2.Max(max - min, new Vector2(1f));
        var scale = (Pixels - 2 * Margin) / MathF.Max(size.X, size.Y);
        // Centred: the picture's middle is the chain's.
        var origin = (min + max) / 2 - new Vector2(Pixels / 2f) / scale;
        return (origin, scale);
    }

    static Sprite Picture(IReadOnlyList<Vector3> chain, (Vector2 Origin, float Scale) projection)
    {
        var key = (chain.Count, chain.Count > 0 ? chain[0] : default, chain.Aggregate(Vector3.Zero, (a, b) => a + b));
        lock (Painted)
        {
            if (Painted.TryGetValue(key, out var sprite)) return sprite;
            // Painted when first drawn: a race without a window never paints it.
            var line = chain.Select(w => (new Vector2(w.X, w.Z) - projection.Origin) * projection.Scale).ToList();
            sprite = new Sprite("Minimap", Pixels, Pixels, () =>
            {
                var p = new SpritePainter(Pixels, Pixels);
                p.Fill(q => Sdf.RoundedBox(q, p.Center, p.Center - Vector2.One, 14f), new Color(12, 16, 28, 150));
                if (line.Count >= 2)
                {
                    p.Stroke(line, 4.2f, new Color(0, 0, 0, 110));
                    p.Stroke(line, 3f, new Color(225, 232, 245));
                    var start = line[0];
                    p.Fill(q => Sdf.Circle(q, start, 3.8f), Look.Accent);
                }
                return p.ToPixels();
            });
            Painted[key] = sprite;
            return sprite;
        }
    }
}
