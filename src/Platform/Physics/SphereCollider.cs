/*
 * Supplies one sphere shape when a body's Rebuild gathers its colliders.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>A sphere collider.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>
    /// Setting it rebuilds nothing: shapes already built keep the old radius.
    /// </summary>
    public float Radius { get; set; } = 0.5f;

    internal override IEnumerable<RigidBodyShape> BuildShapes(Transform? frame, Vector3 origin)
    {
        yield return Place(new SphereShape(Radius), frame, origin);
    }
}
