using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexo.Platform.Physics;

/// <summary>Finds the bodies touching triggers, and keeps those contacts from pushing anything. A body against a box
/// trigger is settled in the broad phase with a cheap box test (the narrow phase would cost far more for a deep
/// overlap); other triggers are noted in the narrow phase. Every other contact goes on to the default triangle-edge
/// filter, without which cars snag on mesh edges.</summary>
/// <remarks>Filtered pairs raise no collision events, so an enter is a pair that overlaps in this step and did not
/// in the last one.</remarks>
sealed class TriggerFilter : INarrowPhaseFilter, IBroadPhaseFilter
{
    /// <summary>Room for the pairs of a full grid in its gates from the start, so the sets don't grow mid-race.</summary>
    public const int ExpectedPairs = 64;

    readonly INarrowPhaseFilter inner;
    HashSet<(RigidBody, Collider)> current = new(ExpectedPairs), previous = new(ExpectedPairs);
    readonly List<(RigidBody Body, Collider Trigger)> entered = new(ExpectedPairs);

    public TriggerFilter(INarrowPhaseFilter inner) => this.inner = inner;

    /// <summary>The pairs that began overlapping in the last step, in the order they were found.</summary>
    public IReadOnlyList<(RigidBody Body, Collider Trigger)> Entered => entered;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (a.RigidBody.Tag is BoxCollider { IsTrigger: true } boxA) return Settle(b, boxA);
        if (b.RigidBody.Tag is BoxCollider { IsTrigger: true } boxB) return Settle(a, boxB);
        return true;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA.RigidBody.Tag is Collider { IsTrigger: true } a) return Record(shapeB, a);
        if (shapeB.RigidBody.Tag is Collider { IsTrigger: true } b) return Record(shapeA, b);
        return inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }

    /// <summary>Opens a step: what overlapped in the last one becomes the set to compare with.</summary>
    public void BeginStep()
    {
        (previous, current) = (current, previous);
        current.Clear();
        entered.Clear();
    }

    bool Settle(RigidBodyShape other, BoxCollider trigger)
    {
        if (other.RigidBody.MotionType != MotionType.Static && trigger.TriggerBox is { } box && box.Overlaps(other.WorldBoundingBox))
            Record(other, trigger);
        return false;
    }

    bool Record(RigidBodyShape other, Collider trigger)
    {
        if (other.RigidBody.Tag is RigidBody body && current.Add((body, trigger)) && !previous.Contains((body, trigger)))
            entered.Add((body, trigger));
        return false;
    }
}
