using Raylib_cs;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>The GPU copies of the game's sprites, uploaded on first use (and again when a sprite's pixels change),
/// with mipmaps so they stay smooth when drawn small: clamped at their edges for the widgets, repeated for the
/// textures meshes wear.</summary>
sealed class SpriteTextures(TextureWrap wrap = TextureWrap.Clamp, TextureFilter filter = TextureFilter.Trilinear) : IDisposable
{
    readonly Dictionary<Sprite, (Texture2D Texture, int Version)> cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>How the textures are filtered; a change applies to those uploaded already.</summary>
    public TextureFilter Filter
    {
        get => filter;
        set
        {
            if (value == filter) return;
            filter = value;
            foreach (var (texture, _) in cache.Values) Raylib.SetTextureFilter(texture, filter);
        }
    }

    public Texture2D Get(Sprite sprite)
    {
        if (cache.TryGetValue(sprite, out var entry))
        {
            if (entry.Version == sprite.Version) return entry.Texture;
            Raylib.UnloadTexture(entry.Texture);
        }
        var texture = Upload(sprite, wrap, filter);
        cache[sprite] = (texture, sprite.Version);
        // The GPU has them now; a painted sprite paints them again should a later window need them.
        sprite.ForgetPixels();
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in cache.Values) Raylib.UnloadTexture(texture);
        cache.Clear();
    }

    /// <summary>The mipmaps are made here, on the processor, rather than by the GPU: on software OpenGL the GPU's
    /// way compiles a drawing pipeline of its own the first time, most of a tenth of a second in the first frame. A
    /// grey sprite keeps one channel: a quarter of the memory for software OpenGL to read a texel from.</summary>
    static unsafe Texture2D Upload(Sprite sprite, TextureWrap wrap, TextureFilter filter)
    {
        Raylib_cs.Image image;
        fixed (byte* pixels = sprite.Pixels)
        {
            image = Raylib.ImageCopy(new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        if (sprite.Grey) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayscale);
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }
}
