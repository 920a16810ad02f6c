using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Textures;

/// <summary>The clouds every sky carries: how much cloud covers each point (the alpha), and how lit it is there (the
/// grey: brighter on the tops of the heaps, darker in their bellies), repeating every way.</summary>
public static class CloudTexture
{
    public const string Path = "Textures/Clouds";
    const int Pixels = 512;

    public static readonly Lazy<Sprite> Sprite = new(() => new Sprite(Path, Pixels, Pixels, Paint));

    static byte[] Paint()
    {
        var noise = new TileNoise(23);
        return new TexturePixels(Pixels, Pixels).Fill((u, v) =>
        {
            var heap = noise.Layers(u, v, 4, 4, 4);
            var cover = Math.Clamp((heap - 0.08f) * 2.4f, 0f, 1f);
            // Lit from above and to one side: the heap a little way towards the light is thinner.
            var towardsLight = noise.Layers(u + 0.006f, v + 0.006f, 4, 4, 4);
            var lit = Math.Clamp(0.93f + (heap - towardsLight) * 5f, 0.74f, 1f);
            return new Vector4(lit, lit, lit, cover * cover * (3f - 2f * cover));
        }).ToRgba();
    }
}
