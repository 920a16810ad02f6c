using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

/// <summary>What a host needs to draw the shadows a car throws on the ground: its outline and footprint in the car's
/// own frame, and the ground under it, which the host asks for when it draws (so a run that draws nothing never
/// looks). A host draws a soft patch under the car on that ground, and may cast the car's outline along the sun onto it.</summary>
public sealed class CarShadow : Component
{
    /// <summary>How far above the car's origin the ray down starts, and the farthest ground it looks for below.</summary>
    const float ProbeFrom = 1f;
    const float ProbeReach = 6f;

    /// <summary>Points round the car's body (car frame): the sun's shadow is the shape they cast.</summary>
    public Vector3[] outline = Array.Empty<Vector3>();

    /// <summary>Half the car's width and half its length, in metres: the patch of shade right under it.</summary>
    public Vector2 footprint = new(0.9f, 2.2f);

    /// <summary>The ground right under the car: the point, its normal, and how high the car's origin stands above
    /// it; false when there is none within a few metres. In a scene without physics (the showroom) nothing moves the
    /// car, so it stands on its wheels where it was put: the ground is at its origin, the tyres' feet.</summary>
    public bool FindGround(out Vector3 point, out Vector3 normal, out float height)
    {
        (point, normal, height) = (Transform.Position, Transform.Up, 0f);
        var world = PhysicsWorld.Find(Runtime);
        if (world == null) return true;
        normal = Vector3.UnitY;
        var from = Transform.Position + Vector3.UnitY * ProbeFrom;
        if (!world.RayCast(from, -Vector3.UnitY, ProbeFrom + ProbeReach, out var hit, SceneObject.GetComponent<RigidBody>()))
            return false;
        (point, normal, height) = (hit.Point, hit.Normal, hit.Distance - ProbeFrom);
        return true;
    }
}
