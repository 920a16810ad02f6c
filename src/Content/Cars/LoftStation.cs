using System.Numerics;

namespace Vexo.Content.Cars;

/// <summary>One cross-section of a lofted shape: a trapezoid across X at a Z station, from a bottom edge to a
/// narrower or equal top edge.</summary>
public readonly record struct LoftStation(float Z, float Bottom, float Top, float BottomWidth, float TopWidth)
{
    public Vector3 BottomLeft => new(-BottomWidth / 2f, Bottom, Z);
    public Vector3 BottomRight => new(BottomWidth / 2f, Bottom, Z);
    public Vector3 TopLeft => new(-TopWidth / 2f, Top, Z);
    public Vector3 TopRight => new(TopWidth / 2f, Top, Z);
}
