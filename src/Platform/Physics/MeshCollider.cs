using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Physics;

/// <summary>A fixed triangle-mesh collider for roads, terrain and barriers, baked in world space when it starts;
/// it never moves with a body.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The triangles, in its object's local space.</summary>
    public Mesh? Mesh { get; set; }

    internal override IEnumerable<RigidBodyShape> BuildShapes(Transform? frame, Vector3 origin)
    {
        if (Mesh == null || Mesh.TriangleCount == 0) return Array.Empty<RigidBodyShape>();
        var toWorld = Transform.LocalToWorld;
        var vertices = new JVector[Mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++) vertices[i] = Vector3.Transform(Mesh.Positions[i] + Center, toWorld);
        // Slivers make no contact worth having; the mesh drops them.
        var mesh = new TriangleMesh(vertices, Mesh.Indices, ignoreDegenerated: true);
        return TriangleShape.CreateAllShapes(mesh);
    }
}
