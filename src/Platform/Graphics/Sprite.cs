namespace Vexo.Platform.Graphics;

/// <summary>A picture in memory: straight RGBA, 8 bits a channel, rows top to bottom. Hosts upload it once.</summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel buffer doesn't match the size.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Bumped when the pixels change, so a host re-uploads the texture.</summary>
    public int Version { get; set; }
}
