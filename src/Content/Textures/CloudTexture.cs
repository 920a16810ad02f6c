using System.Numerics;
using Vexo.Content.Sprites;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Textures;

/// <summary>One heaped cloud, soft at its rim and flat underneath, its tops lit and its belly greyer: the sky hangs
/// copies of it round the horizon, stretched and mirrored so no two look alike.</summary>
public static class CloudTexture
{
    public const string Path = "Textures/Cloud";
    const int Width = 256, Height = 128;

    public static readonly Lazy<Sprite> Sprite = new(() => new Sprite(Path, Width, Height, Paint));

    static byte[] Paint()
    {
        var p = new SpritePainter(Width, Height);
        var puffs = new (Vector2 At, float Radius)[]
        {
            (new(64, 84), 30), (new(104, 66), 40), (new(150, 60), 44), (new(194, 78), 32), (new(128, 88), 34), (new(86, 92), 24),
        };
        float Heap(Vector2 q, float grow, Vector2 shift)
        {
            var d = float.MaxValue;
            foreach (var (at, radius) in puffs) d = MathF.Min(d, Sdf.Circle(q, at + shift, radius * grow));
            // A flat foot: nothing below the base line.
            return MathF.Max(d, q.Y - 104f);
        }
        p.Shadow(q => Heap(q, 1f, Vector2.Zero), Vector2.Zero, 10f, new Color(214, 218, 228));
        p.Shadow(q => Heap(q, 0.82f, new Vector2(4f, -10f)), Vector2.Zero, 12f, new Color(255, 255, 255));
        return p.ToPixels();
    }
}
