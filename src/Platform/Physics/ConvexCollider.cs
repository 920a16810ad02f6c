using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>The convex hull of a set of points in its object's local space (a car body, a rock).</summary>
public sealed class ConvexCollider : Collider
{
    public IReadOnlyList<Vector3> Points { get; set; } = Array.Empty<Vector3>();

    internal override IEnumerable<RigidBodyShape> BuildShapes(Transform? frame, Vector3 origin)
    {
        if (Points.Count < 4)
        {
            Log.Warning($"Convex collider on '{SceneObject.Name}' has {Points.Count} points; it needs 4 or more and is left out");
            return Array.Empty<RigidBodyShape>();
        }
        var cloud = new PointCloudShape(Points.Select(p => (JVector)(p + Center)).ToArray());
        return new[] { Place(cloud, frame, origin, Vector3.Zero) };
    }
}
