using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>A collision shape on a scene object: part of the nearest <see cref="RigidBody"/> at or above its object,
/// or a fixed part of the world when there is none. A trigger pushes nothing and reports the bodies that enter it.</summary>
/// <remarks>A body takes its colliders when it enters the world; colliders added to a live body later are not seen.</remarks>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in its object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A fixed trigger volume: reports bodies entering it (through <see cref="Runtime.SendTriggerEnter"/>,
    /// to the body's object and to the trigger's) and never pushes them.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Surface friction, from 0 (ice) up; the rougher of the two surfaces in a contact wins.</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>How much of a knock's speed the surface gives back, from 0 (none) to 1; the livelier of the two
    /// surfaces in a contact wins.</summary>
    public float Restitution { get; set; }

    internal Jitter2.Dynamics.RigidBody? staticBody;
    PhysicsWorld? world;

    /// <summary>The body this collider moves with; none for a fixed collider.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            for (var o = SceneObject; o != null; o = o.Parent)
                if (o.GetComponent<RigidBody>() is { } body) return body;
            return null;
        }
    }

    protected override void OnEnable() => TryEnterWorld();

    // The world may wake after this collider in the same scene.
    protected override void Start() => TryEnterWorld();

    protected override void OnDisable()
    {
        world?.RemoveStatic(this);
        world = null;
    }

    protected override void OnCloned(Component original)
    {
        staticBody = null;
        world = null;
    }

    /// <summary>The collision shapes relative to a body frame: the point <paramref name="origin"/> of
    /// <paramref name="frame"/>'s object, or the world when there is no frame.</summary>
    internal abstract IEnumerable<RigidBodyShape> BuildShapes(Transform? frame, Vector3 origin);

    /// <summary>Places a convex shape at this collider's centre and turn, relative to the body frame.</summary>
    protected RigidBodyShape Place(RigidBodyShape shape, Transform? frame, Vector3 origin) => Place(shape, frame, origin, Center);

    /// <summary>Places a convex shape whose own origin sits at <paramref name="localPoint"/> of this object.</summary>
    protected RigidBodyShape Place(RigidBodyShape shape, Transform? frame, Vector3 origin, Vector3 localPoint)
    {
        var center = Transform.TransformPoint(localPoint);
        var rotation = Transform.Rotation;
        if (frame != null)
        {
            center = frame.InverseTransformPoint(center) - origin;
            rotation = Quaternion.Inverse(frame.Rotation) * rotation;
        }
        if (center.LengthSquared() < 1e-10f && MathF.Abs(rotation.W) > 0.999999f) return shape;
        return new TransformedShape(shape, center, JMatrix.CreateFromQuaternion(rotation));
    }

    void TryEnterWorld()
    {
        if (staticBody != null || AttachedBody != null) return;
        world = PhysicsWorld.Find(Runtime);
        world?.AddStatic(this);
    }
}
