using System.Numerics;

namespace Vexo.Platform.Ui;

/// <summary>A rectangle in canvas units: x to the right, y downwards from the top-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>The point at a fraction of the rectangle: (0, 0) the top-left corner, (1, 1) the bottom-right.</summary>
    public Vector2 PointAt(Vector2 fraction) => new(X + Width * fraction.X, Y + Height * fraction.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>This rectangle grown or shrunk by <paramref name="factor"/> about <paramref name="center"/>.</summary>
    public Rect ScaledAbout(Vector2 center, float factor) =>
        new(center.X + (X - center.X) * factor, center.Y + (Y - center.Y) * factor, Width * factor, Height * factor);
}
