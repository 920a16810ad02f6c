using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

/// <summary>The chase camera: follows <see cref="target"/> from behind and above, smoothly, looking a little ahead
/// of it, and never dips under the road. Sits on the object with the scene's <see cref="Graphics.Camera"/>.</summary>
/// <remarks>The follow distance and height are in car lengths of a small model car: both are multiplied by
/// <see cref="Scale"/>, so the race's preset 2.6 / 1.09 puts the camera about 6.5 m behind and 2.7 m above a real
/// 4.5 m car.</remarks>
public sealed class VehicleCamera : Component
{
    /// <summary>Metres per unit of follow distance and height.</summary>
    public const float Scale = 2.5f;

    const float PositionSharpness = 8f;
    const float HeadingSharpness = 5f;
    const float LookAhead = 4f;
    const float LookHeight = 1.1f;
    const float RoadClearance = 0.8f;

    /// <summary>The car the camera follows; none leaves the camera where it is.</summary>
    public SceneObject? target;

    /// <summary>How far behind the car, in follow units.</summary>
    public float followDistance = 2.6f;

    /// <summary>How far above the car, in follow units.</summary>
    public float followHeight = 1.09f;

    Vector3 heading;
    SceneObject? lastTarget;

    protected override void LateUpdate()
    {
        if (target == null || target.IsDestroyed) return;
        var dt = Runtime.Time.UnscaledDeltaTime;
        var car = target.Transform;
        var flatForward = Flat(car.Forward);
        var jump = target != lastTarget;
        if (jump || heading == Vector3.Zero) heading = flatForward;
        else heading = Vector3.Normalize(Vector3.Lerp(heading, flatForward, Blend(HeadingSharpness, dt)));
        lastTarget = target;

        var wanted = car.Position - heading * (followDistance * Scale) + Vector3.UnitY * (followHeight * Scale);
        var position = jump ? wanted : Vector3.Lerp(Transform.Position, wanted, Blend(PositionSharpness, dt));
        position = AboveRoad(position);
        Transform.Position = position;
        Transform.LookAt(car.Position + heading * LookAhead + Vector3.UnitY * LookHeight);
    }

    /// <summary>Lifts the camera over whatever road or ground lies below it.</summary>
    Vector3 AboveRoad(Vector3 position)
    {
        var world = PhysicsWorld.Find(Runtime);
        if (world == null) return position;
        var ignore = target?.GetComponent<RigidBody>();
        const float probe = 10f;
        var from = position + Vector3.UnitY * probe;
        if (world.RayCast(from, -Vector3.UnitY, probe * 2f, out var hit, ignore))
        {
            var lowest = hit.Point.Y + RoadClearance;
            if (position.Y < lowest) position.Y = lowest;
        }
        return position;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : -Vector3.UnitZ;
    }

    static float Blend(float sharpness, float dt) => 1f - MathF.Exp(-sharpness * dt);
}
