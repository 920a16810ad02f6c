using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Cars;

/// <summary>The nitro flame: a blue-cored orange cone out of each exhaust, pointing back along +Z from its origin.</summary>
public static class NitroFlameMesh
{
    static readonly Color Outer = new(255, 140, 30);
    static readonly Color Core = new(120, 190, 255);

    public static Mesh Build(float exhaustSpacing)
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * exhaustSpacing / 2f, 0f, 0f);
            b.Cylinder(Vector3.Zero, 0.13f, 0f, 1.1f, 8, Outer);
            b.Cylinder(new Vector3(0f, -0.02f, 0f), 0.08f, 0f, 0.6f, 6, Core);
        }
        return b.Build("Nitro Flame");
    }
}
