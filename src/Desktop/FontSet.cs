using Raylib_cs;
using Vexo.Platform.Core;

namespace Vexo.Desktop;

/// <summary>The game's two faces, DejaVu Sans and DejaVu Sans Bold, rasterised large once and scaled down smoothly.
/// Rasterising needs no window, so it starts on a worker before the window opens (a sixth of a second that would
/// otherwise hold up the first menu frame); the atlases go to the GPU once the window is up.</summary>
sealed unsafe class FontSet : IDisposable
{
    const int AtlasSize = 96;
    const int GlyphPadding = 4;
    static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Append(0x2022).ToArray();

    readonly Task<((Font, Image)? Regular, (Font, Image)? Bold)> rasterising;
    Font regular, bold;
    bool uploaded;

    FontSet(Task<((Font, Image)?, (Font, Image)?)> rasterising) => this.rasterising = rasterising;

    /// <summary>Starts rasterising both faces on a worker.</summary>
    public static FontSet Rasterise() =>
        new(Task.Run(() => (Rasterise("DejaVuSans.ttf"), Rasterise("DejaVuSans-Bold.ttf"))));

    public Font Regular => Uploaded().regular;
    public Font Bold => Uploaded().bold;

    public void Dispose()
    {
        // Unloading frees the glyphs too, which a face never drawn holds as well.
        Uploaded();
        Raylib.UnloadFont(regular);
        Raylib.UnloadFont(bold);
    }

    /// <summary>On the window's thread, the first time a face is asked for.</summary>
    FontSet Uploaded()
    {
        if (uploaded) return this;
        var (r, b) = rasterising.Result;
        regular = Upload(r);
        bold = Upload(b);
        uploaded = true;
        return this;
    }

    static Font Upload((Font Font, Image Atlas)? face)
    {
        if (face is not var (font, atlas)) return Raylib.GetFontDefault();
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }

    /// <summary>A face's glyphs (in a font that has no texture yet) and their atlas, in Raylib's memory.</summary>
    static (Font Font, Image Atlas)? Rasterise(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        if (!File.Exists(path))
        {
            Log.Warning($"Font {path} is missing; text uses Raylib's built-in font");
            return null;
        }
        var data = File.ReadAllBytes(path);
        var font = new Font { BaseSize = AtlasSize, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
            font.Glyphs = Raylib.LoadFontData(bytes, data.Length, AtlasSize, codepoints, Codepoints.Length, FontType.Default);
        if (font.Glyphs == null)
        {
            Log.Warning($"Font {path} could not be read; text uses Raylib's built-in font");
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, Codepoints.Length, AtlasSize, GlyphPadding, 0);
        // Text is drawn from the atlas alone: each glyph's own picture would only sit in memory for the whole run.
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        // Made here on the worker, so the window's first frame doesn't have the GPU make them (see SpriteTextures).
        Raylib.ImageMipmaps(ref atlas);
        font.Recs = recs;
        return (font, atlas);
    }
}
