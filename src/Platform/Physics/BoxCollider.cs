using System.Numerics;
using Jitter2.Collision.Shapes;
using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>A box collider of a full size along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The volume of a fixed trigger box in world space, set while it is in a world.</summary>
    internal OrientedBox? TriggerBox { get; set; }

    internal override IEnumerable<RigidBodyShape> BuildShapes(Transform? frame, Vector3 origin)
    {
        yield return Place(new BoxShape(Size.X, Size.Y, Size.Z), frame, origin);
    }
}
