using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Tests.Graphics;

/// <summary>The window culls back faces, so every triangle must wind counter-clockwise seen from outside, and its
/// vertex normals must point the same way.</summary>
public class MeshBuilderWindingTests
{
    public static TheoryData<string> Solids => ["box", "plane", "cylinder", "cone", "sphere"];

    [Theory]
    [MemberData(nameof(Solids))]
    public void TrianglesFaceOutwardsAndAgreeWithTheirNormals(string solid)
    {
        var b = new MeshBuilder();
        var center = new Vector3(1, 2, 3);
        switch (solid)
        {
            case "box": b.Box(center, new Vector3(2, 1, 3), Color.White); break;
            case "plane": b.Plane(center, 4, 2, Color.White); break;
            case "cylinder": b.Cylinder(center, 1, 1, 2, 8, Color.White); break;
            case "cone": b.Cylinder(center, 1, 0, 2, 8, Color.White); break;
            case "sphere": b.Sphere(center, 1, 6, 8, Color.White); break;
        }
        var mesh = b.Build(solid);
        var middle = mesh.Bounds.Center - (solid == "plane" ? Vector3.UnitY : Vector3.Zero);

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int i0 = mesh.Indices[t], i1 = mesh.Indices[t + 1], i2 = mesh.Indices[t + 2];
            Vector3 a = mesh.Positions[i0], p1 = mesh.Positions[i1], p2 = mesh.Positions[i2];
            var face = Vector3.Cross(p1 - a, p2 - a);
            if (face.LengthSquared() < 1e-10f) continue; // the sphere's poles
            var outward = (a + p1 + p2) / 3 - middle;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{solid} triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(face, mesh.Normals[i0] + mesh.Normals[i1] + mesh.Normals[i2]) > 0, $"{solid} triangle {t / 3} disagrees with its normals");
        }
    }
}
