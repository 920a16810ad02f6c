using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>Where a ray struck: the point, the surface normal, the distance along the ray, and what was hit
/// (a body, or a fixed collider).</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, RigidBody? Body, Collider? Collider)
{
    /// <summary>The scene object that was hit.</summary>
    public SceneObject? SceneObject => Body?.SceneObject ?? Collider?.SceneObject;
}
