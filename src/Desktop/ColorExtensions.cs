namespace Vexo.Desktop;

/// <summary>Our colours in Raylib's type.</summary>
static class ColorExtensions
{
    public static Raylib_cs.Color ToRaylib(this Vexo.Platform.Graphics.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The product of two colours, channel by channel: a tint applied to a colour.</summary>
    public static Raylib_cs.Color Times(this Vexo.Platform.Graphics.Color a, Vexo.Platform.Graphics.Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
