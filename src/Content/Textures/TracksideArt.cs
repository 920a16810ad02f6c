using System.Numerics;
using Vexo.Content.Cars;
using Vexo.Content.Sprites;
using Vexo.Content.Tracks;
using Vexo.Game.Data;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Textures;

/// <summary>What the trackside shows, painted once into one texture: the faces of the advertising boards (the game's
/// logo in three colourways, every car's name in its paint, every track's name) in slots of the upper part, and
/// strips of seated crowd below them, each repeating along a grandstand's step. Painted in full colour at half
/// brightness, as textures are read at twice their value.</summary>
public static class TracksideArt
{
    public const string Path = "Textures/Trackside";

    /// <summary>Metres of grandstand one width of a crowd strip covers.</summary>
    public const float CrowdLength = 14f;

    public const int CrowdStrips = 4;

    const int Size = 1024, SlotWidth = 256, SlotHeight = 64, SlotsAcross = Size / SlotWidth;
    const int CrowdTop = 768, CrowdHeight = 64;
    /// <summary>Pixels a board's face keeps inside its slot, so the small mipmaps don't mix slots.</summary>
    const int Inset = 3;

    static readonly Color Navy = new(22, 32, 58), Orange = new(255, 138, 28), White = new(246, 246, 244);

    static readonly Lazy<Face[]> boards = new(Faces);

    public static readonly Lazy<Sprite> Sprite = new(() => new Sprite(Path, Size, Size, Paint));

    /// <summary>How many different board faces there are.</summary>
    public static int BoardCount => boards.Value.Length;

    /// <summary>Where board <paramref name="index"/>'s face lies on the texture: its top left and bottom right.</summary>
    public static (Vector2 TopLeft, Vector2 BottomRight) Board(int index)
    {
        var slot = index % BoardCount;
        var (x, y) = (slot % SlotsAcross * SlotWidth, slot / SlotsAcross * SlotHeight);
        return (new Vector2(x + Inset, y + Inset) / Size, new Vector2(x + SlotWidth - Inset, y + SlotHeight - Inset) / Size);
    }

    /// <summary>Where crowd strip <paramref name="strip"/> lies down the texture: its top and bottom. Across it, the
    /// strip fills the texture's width and repeats.</summary>
    public static (float Top, float Bottom) Crowd(int strip)
    {
        var y = CrowdTop + strip % CrowdStrips * CrowdHeight;
        return ((y + 1f) / Size, (y + CrowdHeight - 1f) / Size);
    }

    readonly record struct Face(string Text, Color Background, Color Letters, Color Stripe);

    /// <summary>The logo three ways, each car's name on its own paint, each track's name.</summary>
    static Face[] Faces()
    {
        var catalogue = new GameData();
        catalogue.AddDefaultCars();
        var logos = new Face[] { new("VEXO RACING", Navy, Orange, White), new("VEXO RACING", Orange, White, Navy), new("VEXO RACING", White, Navy, Orange) };
        var cars = catalogue.cars.Select(c =>
        {
            var design = CarDesigns.All[c.id];
            var letters = Luma(design.Paint) > 140 ? Navy : White;
            return new Face(c.carName.ToUpperInvariant(), design.Paint, letters, design.Accent);
        });
        var tracks = TrackLayouts.All.Select(t => new Face(t.Name.ToUpperInvariant(), new Color(34, 40, 48), White, t.Theme.CurbA));
        return logos.Concat(cars).Concat(tracks).ToArray();
    }

    static byte[] Paint()
    {
        var rgba = new byte[Size * Size * 4];
        var all = boards.Value;
        Parallel.For(0, all.Length, i => Blit(rgba, PaintBoard(all[i]), SlotWidth, i % SlotsAcross * SlotWidth, i / SlotsAcross * SlotHeight));
        Parallel.For(0, CrowdStrips, strip => Blit(rgba, PaintCrowd(new Random(31 + strip)), Size, 0, CrowdTop + strip * CrowdHeight));
        // Half brightness: a texel is read at twice its value.
        for (var i = 0; i < rgba.Length; i++)
            if (i % 4 != 3) rgba[i] = (byte)(rgba[i] / 2);
        return rgba;
    }

    /// <summary>A board's face: its colour, three slanted stripes at the left, and its words as large as they fit.</summary>
    static byte[] PaintBoard(Face board)
    {
        var p = new SpritePainter(SlotWidth, SlotHeight);
        p.Fill(q => Sdf.RoundedBox(q, p.Center, p.Center, 0f), board.Background.Scaled(0.7f));
        p.Fill(q => Sdf.RoundedBox(q, p.Center, p.Center - new Vector2(Inset + 2), 4f), board.Background);
        for (var k = 0; k < 3; k++)
        {
            float x = 14f + k * 11f;
            Vector2[] stripe = [new(x + 10f, 12f), new(x + 16f, 12f), new(x + 6f, 52f), new(x, 52f)];
            p.Fill(q => Sdf.Polygon(q, stripe), board.Stripe);
        }
        const float left = 52f, right = SlotWidth - 12f;
        var height = MathF.Min(34f, 34f * (right - left) / MathF.Max(1f, Lettering.Width(board.Text, 34f)));
        Lettering.Paint(p, board.Text, new Vector2((left + right) / 2f, SlotHeight / 2f), height, MathF.Max(3f, height * 0.2f), board.Letters);
        return p.ToPixels();
    }

    /// <summary>A row of seated spectators against their seats: shirts of every colour, faces of several skins, some
    /// with their arms up and some with scarves, a few seats empty; people near the ends are painted at both, so
    /// the strip repeats without a seam.</summary>
    static byte[] PaintCrowd(Random rng)
    {
        var p = new SpritePainter(Size, CrowdHeight);
        Color[] shirts = [new(210, 50, 50), new(40, 90, 200), new(240, 200, 40), new(240, 240, 240), new(40, 150, 70), new(30, 30, 36), new(240, 120, 30), new(150, 60, 170)];
        Color[] skins = [new(240, 200, 170), new(210, 160, 120), new(160, 110, 75), new(100, 66, 44)];
        Color[] hair = [new(40, 30, 24), new(90, 60, 30), new(200, 170, 100), new(30, 30, 30), new(140, 140, 140)];
        p.Fill(q => Sdf.RoundedBox(q, p.Center, p.Center, 0f), new Color(70, 78, 96));
        p.Fill(q => Sdf.RoundedBox(q, new Vector2(Size / 2f, CrowdHeight - 5f), new Vector2(Size / 2f, 5f), 0f), new Color(44, 48, 60));
        const float seat = 32f;
        for (var x = seat / 2f; x < Size; x += seat)
        {
            if (rng.NextDouble() < 0.15) continue;
            var at = x + (rng.NextSingle() - 0.5f) * 8f;
            var look = (Shirt: shirts[rng.Next(shirts.Length)], Skin: skins[rng.Next(skins.Length)], Hair: hair[rng.Next(hair.Length)],
                ArmsUp: rng.NextDouble() < 0.22, Scarf: rng.NextDouble() < 0.15 ? shirts[rng.Next(shirts.Length)] : (Color?)null,
                Rise: rng.NextSingle() * 6f);
            foreach (var copy in new[] { at - Size, at, at + Size })
                if (copy > -seat && copy < Size + seat) Spectator(p, copy, look.Rise, look.Shirt, look.Skin, look.Hair, look.ArmsUp, look.Scarf);
        }
        return p.ToPixels();
    }

    static void Spectator(SpritePainter p, float x, float rise, Color shirt, Color skin, Color hairColor, bool armsUp, Color? scarf)
    {
        var shoulders = 30f - rise;
        if (armsUp)
            foreach (var side in new[] { -1f, 1f })
            {
                var hand = new Vector2(x + side * 13f, shoulders - 20f);
                p.Fill(q => Sdf.Segment(q, new Vector2(x + side * 8f, shoulders + 3f), hand, 2.6f), shirt.Scaled(0.9f));
                p.Fill(q => Sdf.Circle(q, hand, 3f), skin);
            }
        p.Fill(q => Sdf.RoundedBox(q, new Vector2(x, shoulders + 16f), new Vector2(10f, 17f), 5f), shirt);
        p.Fill(q => Sdf.Circle(q, new Vector2(x, shoulders - 6f), 7.5f), skin);
        p.Fill(q => MathF.Max(Sdf.Circle(q, new Vector2(x, shoulders - 7.5f), 8f), q.Y - (shoulders - 9f)), hairColor);
        if (scarf is { } band)
            p.Fill(q => Sdf.RoundedBox(q, new Vector2(x, shoulders + 3f), new Vector2(9f, 2.5f), 1.5f), band);
    }

    /// <summary>Copies a painted block of <paramref name="width"/> pixels a row into the texture at (x, y).</summary>
    static void Blit(byte[] into, byte[] block, int width, int x, int y)
    {
        var rows = block.Length / 4 / width;
        for (var row = 0; row < rows; row++)
            Array.Copy(block, row * width * 4, into, ((y + row) * Size + x) * 4, width * 4);
    }

    static int Luma(Color c) => (c.R * 299 + c.G * 587 + c.B * 114) / 1000;
}
