using System.Numerics;

namespace Vexo.Platform.Graphics;

/// <summary>One quad of rubber on the road: its four corners (start left, start right, end right, end left), how
/// dark it was laid, and when.</summary>
public struct SkidMark
{
    public Vector3 StartLeft, StartRight, EndRight, EndLeft;
    public float Strength;
    public float LaidAt;
}
