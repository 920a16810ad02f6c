namespace Vexo.Platform.Graphics;

/// <summary>A picture of straight (not premultiplied) RGBA pixels, painted the first time its pixels are read: a run
/// that never draws (headless) never pays for them.</summary>
public sealed class Sprite
{
    readonly Lazy<byte[]> pixels;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        Check(width, height, rgba);
        Name = name;
        Width = width;
        Height = height;
        pixels = new Lazy<byte[]>(rgba);
    }

    /// <summary>A sprite whose pixels <paramref name="paint"/> makes on first read; a read while another thread paints
    /// waits for that one.</summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        pixels = new Lazy<byte[]>(() =>
        {
            var rgba = paint();
            Check(width, height, rgba);
            return rgba;
        });
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => pixels.Value;

    /// <summary>Whether the pixels have been made.</summary>
    public bool IsPainted => pixels.IsValueCreated;

    /// <summary>Bumped when the pixels change, so a host re-uploads the texture.</summary>
    public int Version { get; set; }

    static void Check(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel buffer doesn't match the size.", nameof(rgba));
    }
}
