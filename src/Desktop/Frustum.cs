using System.Numerics;

namespace Vexo.Desktop;

/// <summary>The six planes of a camera's view, to skip meshes that lie wholly outside it.</summary>
struct Frustum
{
    Vector4 p0, p1, p2, p3, p4, p5;

    /// <summary>The planes of a view-projection matrix in row-vector form (world * view * projection).</summary>
    public static Frustum From(Matrix4x4 m)
    {
        Vector4 c1 = new(m.M11, m.M21, m.M31, m.M41), c2 = new(m.M12, m.M22, m.M32, m.M42);
        Vector4 c3 = new(m.M13, m.M23, m.M33, m.M43), c4 = new(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            p0 = Normalize(c4 + c1), p1 = Normalize(c4 - c1),
            p2 = Normalize(c4 + c2), p3 = Normalize(c4 - c2),
            p4 = Normalize(c4 + c3), p5 = Normalize(c4 - c3),
        };
    }

    /// <summary>False when the box lies wholly outside one plane: its corner nearest each plane's inside is tested.</summary>
    public readonly bool Sees(Vector3 center, Vector3 halfSize) =>
        Reaches(p0, center, halfSize) && Reaches(p1, center, halfSize) && Reaches(p2, center, halfSize) &&
        Reaches(p3, center, halfSize) && Reaches(p4, center, halfSize) && Reaches(p5, center, halfSize);

    static bool Reaches(Vector4 plane, Vector3 center, Vector3 halfSize) =>
        Distance(plane, center) > -(MathF.Abs(plane.X) * halfSize.X + MathF.Abs(plane.Y) * halfSize.Y + MathF.Abs(plane.Z) * halfSize.Z);

    static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    static Vector4 Normalize(Vector4 plane) => plane / new Vector3(plane.X, plane.Y, plane.Z).Length();
}
