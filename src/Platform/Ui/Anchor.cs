using System.Numerics;

namespace Vexo.Platform.Ui;

/// <summary>The nine points of a parent rectangle a widget can hold on to.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Anchor points as fractions of the parent rectangle.</summary>
public static class AnchorPoints
{
    public static Vector2 Fraction(this Anchor anchor) => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);
}
