using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexo.Platform.Physics;

/// <summary>A shape a ray may stop at, as it was when it was gathered: a fixed shape's bounds (and a fixed triangle's
/// corners) never change, a moving shape's bounds are read afresh at every cast.</summary>
readonly struct RayTarget
{
    // Share of the corner tests' size within which a ray counts as touching an edge: well above rounding, so a ray
    // the exact cast might still count as a hit is never turned away.
    const float EdgeTolerance = 1e-3f;

    public readonly RigidBodyShape Shape;
    readonly JBoundingBox gatheredBounds;
    readonly bool moves, isFixedTriangle;
    readonly Vector3 a, b, c;

    public RayTarget(RigidBodyShape shape)
    {
        Shape = shape;
        gatheredBounds = shape.WorldBoundingBox;
        moves = shape.RigidBody.MotionType != MotionType.Static;
        if (!moves && shape is TriangleShape triangle)
        {
            isFixedTriangle = true;
            triangle.GetWorldVertices(out var ja, out var jb, out var jc);
            (a, b, c) = (ja, jb, jc);
        }
        else a = b = c = default;
    }

    public JBoundingBox Bounds => moves ? Shape.WorldBoundingBox : gatheredBounds;

    /// <summary>True when this is a fixed triangle and the ray's line clearly passes beside it: the line's turn about
    /// each edge is not the same way round for all three.</summary>
    public bool SurelyMisses(Vector3 origin, Vector3 direction)
    {
        if (!isFixedTriangle) return false;
        Vector3 pa = a - origin, pb = b - origin, pc = c - origin;
        var u = Vector3.Dot(direction, Vector3.Cross(pb, pc));
        var v = Vector3.Dot(direction, Vector3.Cross(pc, pa));
        var w = Vector3.Dot(direction, Vector3.Cross(pa, pb));
        var tolerance = EdgeTolerance * (MathF.Abs(u) + MathF.Abs(v) + MathF.Abs(w));
        // A ray along the triangle's plane may graze it edge-on: leave that to the exact cast.
        if (MathF.Abs(u + v + w) <= tolerance) return false;
        return MathF.Max(u, MathF.Max(v, w)) > tolerance && MathF.Min(u, MathF.Min(v, w)) < -tolerance;
    }
}
