namespace Vexo.Platform.Graphics;

/// <summary>A picture of straight (not premultiplied) RGBA pixels. A painted sprite paints the first time its pixels
/// are read, so a run that never draws (headless) never pays for them, and may let them go once a host has them on
/// the GPU.</summary>
public sealed class Sprite
{
    readonly Func<byte[]>? paint;
    readonly Lock gate = new();
    byte[]? pixels;
    volatile bool painted;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        Check(width, height, rgba);
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
    }

    /// <summary>A sprite whose pixels <paramref name="paint"/> makes when they are read; a read while another thread
    /// paints waits for that one.</summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        this.paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Its pixels are all greys, opaque (red, green and blue alike): a host may keep one channel of them.</summary>
    public bool Grey { get; init; }

    public byte[] Pixels
    {
        get
        {
            if (pixels is { } made) return made;
            lock (gate) return pixels ??= Painted();
        }
    }

    /// <summary>Whether the pixels are made now.</summary>
    public bool IsPainted => pixels != null;

    /// <summary>Paints the pixels ahead of their first read; once they have been painted (and perhaps let go since),
    /// it does nothing.</summary>
    public void PaintAhead()
    {
        if (!painted) _ = Pixels;
    }

    /// <summary>Bumped when the pixels change, so a host re-uploads the texture.</summary>
    public int Version { get; set; }

    /// <summary>Lets a painted sprite's pixels go, for a host that holds them on the GPU; a later read paints them
    /// again, the same. A sprite made from given pixels keeps them.</summary>
    public void ForgetPixels()
    {
        if (paint == null) return;
        lock (gate) pixels = null;
    }

    byte[] Painted()
    {
        var rgba = paint!();
        Check(Width, Height, rgba);
        painted = true;
        return rgba;
    }

    static void Check(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel buffer doesn't match the size.", nameof(rgba));
    }
}
