using System.Numerics;
using Jitter2.Collision.Shapes;
using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>A capsule collider along its object's Y axis: <see cref="Length"/> is the straight part between the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Length { get; set; } = 1f;

    internal override IEnumerable<RigidBodyShape> BuildShapes(Transform? frame, Vector3 origin)
    {
        yield return Place(new CapsuleShape(Radius, Length), frame, origin);
    }
}
