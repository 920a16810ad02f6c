using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexo.Platform.Physics;

/// <summary>The world's narrow-phase filter: records each body touching a trigger and drops that contact, and hands
/// every other contact to the default triangle-edge filter, without which cars snag on mesh edges.</summary>
/// <remarks>Filtered pairs raise no collision events, so an enter is a pair that overlaps in this step and did not
/// in the last one.</remarks>
sealed class TriggerFilter : INarrowPhaseFilter
{
    readonly INarrowPhaseFilter inner;
    HashSet<(RigidBody, Collider)> current = new(), previous = new();
    readonly List<(RigidBody Body, Collider Trigger)> entered = new();

    public TriggerFilter(INarrowPhaseFilter inner) => this.inner = inner;

    /// <summary>The pairs that began overlapping in the last step, in the order they were found.</summary>
    public IReadOnlyList<(RigidBody Body, Collider Trigger)> Entered => entered;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA.RigidBody.Tag is Collider { IsTrigger: true } a) return Record(shapeB, a);
        if (shapeB.RigidBody.Tag is Collider { IsTrigger: true } b) return Record(shapeA, b);
        return inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }

    /// <summary>Closes a step: what overlapped now becomes the last step's set.</summary>
    public void BeginStep()
    {
        (previous, current) = (current, previous);
        current.Clear();
        entered.Clear();
    }

    bool Record(RigidBodyShape other, Collider trigger)
    {
        if (other.RigidBody.Tag is RigidBody body && current.Add((body, trigger)) && !previous.Contains((body, trigger)))
            entered.Add((body, trigger));
        return false;
    }
}
