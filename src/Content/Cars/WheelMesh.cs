using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Cars;

/// <summary>A wheel lying on its axle along X, centred on its origin: tyre, rim and hub, the same from both sides.</summary>
public static class WheelMesh
{
    public const float TyreWidth = 0.26f;
    static readonly Color Tyre = new(28, 28, 30);
    static readonly Color Hub = new(60, 62, 66);

    public static Mesh Build(float radius, Color rim)
    {
        var b = new MeshBuilder { Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f) };
        b.Cylinder(new Vector3(0, -TyreWidth / 2f, 0), radius, radius, TyreWidth, 12, Tyre);
        b.Cylinder(new Vector3(0, -TyreWidth / 2f - 0.01f, 0), radius * 0.62f, radius * 0.62f, TyreWidth + 0.02f, 10, rim);
        b.Cylinder(new Vector3(0, -TyreWidth / 2f - 0.02f, 0), radius * 0.2f, radius * 0.2f, TyreWidth + 0.04f, 6, Hub);
        foreach (var angle in new[] { 0f, MathF.PI / 3f, MathF.PI * 2f / 3f })
        {
            var spoke = Matrix4x4.CreateRotationY(angle) * b.Placement;
            var keep = b.Placement;
            b.Placement = spoke;
            b.Box(Vector3.Zero, new Vector3(radius * 1.15f, TyreWidth + 0.03f, 0.05f), Hub);
            b.Placement = keep;
        }
        return b.Build("Wheel");
    }

    /// <summary>The same wheel in few faces, for the low quality preset: an eight-sided tyre round a six-sided rim.</summary>
    public static Mesh BuildCoarse(float radius, Color rim)
    {
        var b = new MeshBuilder { Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f) };
        b.Cylinder(new Vector3(0, -TyreWidth / 2f, 0), radius, radius, TyreWidth, 8, Tyre);
        b.Cylinder(new Vector3(0, -TyreWidth / 2f - 0.01f, 0), radius * 0.62f, radius * 0.62f, TyreWidth + 0.02f, 6, rim);
        return b.Build("Wheel Coarse");
    }
}
