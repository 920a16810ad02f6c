using Raylib_cs;
using Vexo.Platform.Core;

namespace Vexo.Desktop;

/// <summary>The game's two faces, DejaVu Sans and DejaVu Sans Bold, rasterised large once and scaled down smoothly.</summary>
sealed class FontSet : IDisposable
{
    const int AtlasSize = 96;

    public FontSet()
    {
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Append(0x2022).ToArray();
        Regular = Load("DejaVuSans.ttf", codepoints);
        Bold = Load("DejaVuSans-Bold.ttf", codepoints);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }

    static Font Load(string file, int[] codepoints)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        if (!File.Exists(path))
        {
            Log.Warning($"Font {path} is missing; text uses Raylib's built-in font");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }
}
