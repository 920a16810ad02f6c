using System.Numerics;
using Vexo.Content.Tracks;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Textures;

/// <summary>The grey detail the ground wears over its own colours, by the kind of land: grass in tufts and blades,
/// sand in wind ripples, snow with a crust that glints, paving slabs in a city. Laid from above, one texture every
/// <see cref="Size"/> metres.</summary>
public static class GroundTexture
{
    /// <summary>Metres of ground one width of the texture covers.</summary>
    public const float Size = 8f;

    const int Pixels = 256;

    enum Surface { Grass, Sand, Snow, Paving }

    static readonly Lazy<Sprite>[] sprites = Enum.GetValues<Surface>()
        .Select(s => new Lazy<Sprite>(() => new Sprite("Textures/Ground/" + s, Pixels, Pixels, () => Paint(s)) { Grey = true }))
        .ToArray();

    /// <summary>Every ground texture with its resource path, for the resources to hold.</summary>
    public static IEnumerable<Sprite> All => sprites.Select(s => s.Value);

    public static Sprite For(SceneryKind kind) => sprites[(int)SurfaceOf(kind)].Value;

    static Surface SurfaceOf(SceneryKind kind) => kind switch
    {
        SceneryKind.Desert => Surface.Sand,
        SceneryKind.Snow => Surface.Snow,
        SceneryKind.City => Surface.Paving,
        _ => Surface.Grass,
    };

    static byte[] Paint(Surface surface)
    {
        var noise = new TileNoise(100 + (int)surface);
        var t = new TexturePixels(Pixels, Pixels).Fill(surface switch
        {
            Surface.Grass => (u, v) => Grass(noise, u, v),
            Surface.Sand => (u, v) => Sand(noise, u, v),
            Surface.Snow => (u, v) => Snow(noise, u, v),
            _ => (u, v) => Paving(noise, u, v),
        });
        if (surface == Surface.Grass) Blades(t, new Random(5));
        return t.ToRgba();
    }

    /// <summary>Clumps a metre or so across over a fine grain.</summary>
    static Vector4 Grass(TileNoise noise, float u, float v)
    {
        var clumps = noise.Layers(u, v, 8, 8, 3);
        var grain = noise.At(u, v, 96, 96);
        return TexturePixels.Grey(0.5f + 0.07f * clumps + 0.05f * grain);
    }

    /// <summary>Short dark and light strokes of blades, leaning every way.</summary>
    static void Blades(TexturePixels t, Random rng)
    {
        for (var i = 0; i < 2600; i++)
        {
            float x = rng.NextSingle() * Pixels, y = rng.NextSingle() * Pixels, angle = rng.NextSingle() * MathF.Tau;
            var level = rng.Next(3) == 0 ? 0.62f : 0.36f;
            var length = 3 + rng.Next(4);
            for (var k = 0; k < length; k++)
            {
                ref var p = ref t.At((int)(x + MathF.Cos(angle) * k), (int)(y + MathF.Sin(angle) * k));
                p = Vector4.Lerp(p, TexturePixels.Grey(level), 0.35f);
            }
        }
    }

    /// <summary>Ripples the wind combed across the sand, bent by a slow swell, with a speckle of grains.</summary>
    static Vector4 Sand(TileNoise noise, float u, float v)
    {
        var bend = noise.Layers(u, v, 3, 3, 2);
        var ripple = MathF.Sin((v * 24f + bend * 1.5f) * MathF.Tau);
        var speck = noise.At(u, v, 128, 128);
        return TexturePixels.Grey(0.5f + 0.045f * ripple + 0.03f * speck + 0.03f * noise.At(u, v, 6, 6));
    }

    /// <summary>A soft crust, hardly any grain, and a few bright glints.</summary>
    static Vector4 Snow(TileNoise noise, float u, float v)
    {
        var crust = 0.03f * noise.Layers(u, v, 6, 6, 3);
        var glint = noise.Cell((int)(u * Pixels), (int)(v * Pixels)) > 0.985f ? 0.08f : 0f;
        return TexturePixels.Grey(0.5f + crust + glint);
    }

    /// <summary>Slabs of a metre, each its own shade, with dark joints between them.</summary>
    static Vector4 Paving(TileNoise noise, float u, float v)
    {
        const int slabs = (int)Size;
        float x = u * slabs, y = v * slabs;
        var (fx, fy) = (x % 1f, y % 1f);
        var joint = MathF.Min(MathF.Min(fx, 1f - fx), MathF.Min(fy, 1f - fy)) < 0.025f ? 1f : 0f;
        var shade = 0.06f * (noise.Cell((int)x, (int)y) - 0.5f);
        return TexturePixels.Grey(0.5f + shade + 0.03f * noise.At(u, v, 64, 64) - 0.15f * joint);
    }
}
