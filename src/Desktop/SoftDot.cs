using Raylib_cs;

namespace Vexo.Desktop;

/// <summary>A white dot that fades to clear towards its rim, made the first time it is needed: the soft shape of puffs,
/// glows and patches of shade.</summary>
/// <param name="solid">The share of the radius that stays fully opaque before the fade begins.</param>
sealed class SoftDot(int size, float solid) : IDisposable
{
    Texture2D texture;
    bool loaded;

    public Texture2D Texture
    {
        get
        {
            if (loaded) return texture;
            var image = Raylib.GenImageGradientRadial(size, size, solid, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            loaded = true;
            return texture;
        }
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadTexture(texture);
        loaded = false;
    }
}
