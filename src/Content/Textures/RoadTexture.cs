using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Textures;

/// <summary>The texture every road wears, in grey detail over its own colours, four strips side by side: asphalt
/// across the carriageway (grain, repaired patches, cracks and sealed joints), the kerbs (a worn, rubbered top and
/// the gaps between their blocks), the gravel shoulder, and the barrier's face (panels with seams and bolts, grime
/// at the foot and scuffs at bumper height). Down the texture runs the road's length, repeating every
/// <see cref="Length"/> metres, so every strip's detail streams past at the car's speed.</summary>
public static class RoadTexture
{
    public const string Path = "Textures/Road";

    /// <summary>Metres of road one height of the texture covers.</summary>
    public const float Length = 32f;

    /// <summary>Metres between the seams of the barrier's panels and the gaps of the kerb's blocks: one road section.</summary>
    public const float PanelLength = 4f;

    const int Width = 512, Height = 1024;
    /// <summary>Pixels kept clear at each strip's sides, so the small mipmaps don't mix the strips.</summary>
    const int Margin = 3;

    public enum Strip { Asphalt, Kerb, Gravel, Wall }

    static readonly (int From, int To)[] Columns = [(0, 256), (256, 320), (320, 384), (384, 512)];
    /// <summary>Where the bolts sit on a panel: up its face, and along it from its seam.</summary>
    static readonly float[] BoltHeights = [0.5f, 0.85f], BoltsAlong = [0.035f, 0.965f];

    public static readonly Lazy<Sprite> Sprite = new(() => new Sprite(Path, Width, Height, Paint) { Grey = true });

    /// <summary>Where across the texture a point lies that is <paramref name="share"/> of the way across a strip.</summary>
    public static float U(Strip strip, float share)
    {
        var (from, to) = Columns[(int)strip];
        return (from + Margin + Math.Clamp(share, 0f, 1f) * (to - from - 2 * Margin)) / Width;
    }

    /// <summary>Where down the texture a point lies that is <paramref name="distance"/> metres along the road.</summary>
    public static float V(float distance) => distance / Length;

    static byte[] Paint()
    {
        var noise = new TileNoise(41);
        var t = new TexturePixels(Width, Height).Fill((u, v) =>
        {
            var x = u * Width;
            var strip = 0;
            while (x >= Columns[strip].To) strip++;
            var (from, to) = Columns[strip];
            var across = (x - from) / (to - from);
            return (Strip)strip switch
            {
                Strip.Asphalt => Asphalt(noise, across, v),
                Strip.Kerb => Kerb(noise, across, v),
                Strip.Gravel => Gravel(noise, across, v),
                _ => Wall(noise, across, v),
            };
        });
        var rng = new Random(7);
        Patches(t, rng);
        Cracks(t, rng);
        return t.ToRgba();
    }

    /// <summary>Fine grain and broad mottling, with two sealed joints running along the road.</summary>
    static Vector4 Asphalt(TileNoise noise, float across, float v)
    {
        // Cells about as long as they are wide on the road: the strip is 15 m across and 32 m down.
        var grain = 0.05f * noise.At(across, v, 120, 256) + 0.04f * Speck(noise, across, v, 256, 512);
        var mottle = 0.035f * noise.Layers(across, v, 6, 12, 3);
        var joint = MathF.Min(Line(across, 1f / 3f, 0.006f), 1f) + MathF.Min(Line(across, 2f / 3f, 0.006f), 1f);
        return TexturePixels.Grey(0.5f + grain + mottle - 0.08f * joint);
    }

    /// <summary>A kerb's top: lighter at its rounded inner edge, rubber smeared along it, a dark gap between blocks.</summary>
    static Vector4 Kerb(TileNoise noise, float across, float v)
    {
        var bevel = 0.06f * (1f - across);
        var rubber = MathF.Max(0f, noise.At(across * 0.3f, v, 4, 64)) * 0.12f * (1f - across);
        var gap = Gap(v, PanelLength, 2.5f);
        var grain = 0.03f * Speck(noise, across, v, 64, 1024);
        return TexturePixels.Grey(0.5f + bevel - rubber + grain - 0.28f * gap);
    }

    /// <summary>Loose stones of many greys.</summary>
    static Vector4 Gravel(TileNoise noise, float across, float v)
    {
        var stones = noise.At(across, v, 24, 384);
        var speck = Speck(noise, across, v, 64, 1024);
        return TexturePixels.Grey(0.48f + 0.1f * stones + 0.08f * speck);
    }

    /// <summary>A barrier's face from its foot (0) to its top (1): grime low down, scuffs at bumper height, a lit top
    /// lip, and a seam with bolts between panels.</summary>
    static Vector4 Wall(TileNoise noise, float up, float v)
    {
        var grime = 0.12f * Math.Clamp(1f - up / 0.35f, 0f, 1f) * (0.7f + 0.3f * noise.At(up, v, 2, 64));
        var scuff = MathF.Max(0f, noise.At(up * 0.5f, v, 2, 48) - 0.35f) * 0.25f * Bump(up, 0.45f, 0.15f);
        var lip = up > 0.96f ? 0.1f : 0f;
        var seam = Gap(v, PanelLength, 3f);
        var alongPanel = v * Length / PanelLength % 1f;
        var bolts = 0f;
        foreach (var height in BoltHeights)
            foreach (var along in BoltsAlong)
            {
                var d = new Vector2((alongPanel - along) * PanelLength, (up - height) * 1.6f).Length();
                bolts += d < 0.035f ? 1f : 0f;
            }
        var wear = 0.025f * noise.Layers(up, v, 4, 64, 3);
        return TexturePixels.Grey(0.5f - grime - scuff + lip + wear - 0.3f * seam + 0.14f * bolts);
    }

    /// <summary>Repaired squares of asphalt, a little darker or lighter than the road round them, edged with a
    /// darker seal.</summary>
    static void Patches(TexturePixels t, Random rng)
    {
        var (from, to) = Columns[(int)Strip.Asphalt];
        for (var i = 0; i < 7; i++)
        {
            int w = rng.Next(20, 70), h = rng.Next(60, 260);
            int x = from + Margin + rng.Next(0, to - from - 2 * Margin - w), y = rng.Next(0, Height);
            var level = rng.Next(2) == 0 ? 0.45f : 0.55f;
            t.Blend(x, y, w, h, TexturePixels.Grey(level), (a, b) => 0.6f);
            t.Blend(x, y, w, h, TexturePixels.Grey(0.42f), (a, b) => a * w < 1f || (1 - a) * w < 1f || b * h < 1f || (1 - b) * h < 1f ? 0.5f : 0f);
        }
    }

    /// <summary>Thin dark cracks wandering down the asphalt.</summary>
    static void Cracks(TexturePixels t, Random rng)
    {
        var (from, to) = Columns[(int)Strip.Asphalt];
        for (var i = 0; i < 12; i++)
        {
            float x = from + Margin + rng.NextSingle() * (to - from - 2 * Margin), y = rng.NextSingle() * Height;
            var heading = rng.NextSingle() * MathF.Tau;
            for (var step = rng.Next(20, 80); step > 0; step--)
            {
                heading += (rng.NextSingle() - 0.5f) * 0.9f;
                x = Math.Clamp(x + MathF.Cos(heading), from + Margin, to - Margin - 1);
                y += MathF.Sin(heading);
                ref var p = ref t.At((int)x, (int)y);
                p = Vector4.Lerp(p, TexturePixels.Grey(0.3f), 0.7f);
            }
        }
    }

    /// <summary>1 on a line <paramref name="at"/> across, fading out over <paramref name="half"/> either side.</summary>
    static float Line(float across, float at, float half) => MathF.Max(0f, 1f - MathF.Abs(across - at) / half);

    /// <summary>1 in the few pixels either side of every multiple of <paramref name="every"/> metres down the road.</summary>
    static float Gap(float v, float every, float pixels)
    {
        var metres = v * Length % every;
        var fromGap = MathF.Min(metres, every - metres) * Height / Length;
        return Math.Clamp(1f - fromGap / pixels, 0f, 1f);
    }

    /// <summary>A hump of height 1 at <paramref name="at"/>, <paramref name="half"/> wide either side.</summary>
    static float Bump(float x, float at, float half) => MathF.Max(0f, 1f - MathF.Abs(x - at) / half);

    /// <summary>Noise as fine as the pixels: a fresh value for every pixel or so.</summary>
    static float Speck(TileNoise noise, float u, float v, int across, int down) => noise.Cell((int)(u * across), (int)(v * down)) * 2f - 1f;
}
