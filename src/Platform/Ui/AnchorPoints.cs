using System.Numerics;

namespace Vexo.Platform.Ui;

/// <summary>Anchor points as fractions of the parent rectangle.</summary>
public static class AnchorPoints
{
    public static Vector2 Fraction(this Anchor anchor) => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);
}
