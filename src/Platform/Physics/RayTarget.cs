using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexo.Platform.Physics;

/// <summary>A shape a ray may stop at, with its bounds as they were when it was gathered; a moving shape's bounds
/// are read afresh at every cast.</summary>
readonly record struct RayTarget(RigidBodyShape Shape, JBoundingBox GatheredBounds, bool Moves)
{
    public JBoundingBox Bounds => Moves ? Shape.WorldBoundingBox : GatheredBounds;
}
