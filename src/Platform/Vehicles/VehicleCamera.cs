using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

/// <summary>The race camera. It chases <see cref="target"/> from behind and above, looking a little ahead of it,
/// swinging wide in the bends and leaning into them, and never dips under the road; or, with a <see cref="mount"/>, it
/// rides on the car itself. <see cref="shake"/> jitters it. Sits on the object with the scene's
/// <see cref="Graphics.Camera"/>.</summary>
/// <remarks>The follow distance and height are in units of <see cref="DistanceScale"/> and <see cref="HeightScale"/>
/// metres: the race's preset 2.6 / 1.09 puts the camera about 5.7 m behind and 1.7 m above the middle of a 4.5 m
/// car, low enough that the road rushes by under it.</remarks>
public sealed class VehicleCamera : Component
{
    /// <summary>Metres per unit of follow distance.</summary>
    public const float DistanceScale = 2.2f;

    /// <summary>Metres per unit of follow height.</summary>
    public const float HeightScale = 1.6f;

    const float PositionSharpness = 8f;
    const float HeadingSharpness = 5f;
    const float LeanSharpness = 4f;
    const float LookAhead = 9f;
    const float LookHeight = 1.2f;
    const float RoadClearance = 0.8f;
    /// <summary>The roll into a bend at a sideways pull of one g.</summary>
    const float LeanPerG = 3.5f * MathF.PI / 180f;
    const float MostLean = 5f * MathF.PI / 180f;
    /// <summary>How far a full shake moves the camera, and turns it.</summary>
    const float ShakeReach = 0.05f;
    const float ShakeTurn = 0.5f * MathF.PI / 180f;
    /// <summary>The box a mounted view is placed in when the car has no box collider: length, height, width.</summary>
    static readonly Vector3 DefaultBox = new(1.9f, 1.3f, 4.5f);

    /// <summary>The car the camera follows; none leaves the camera where it is.</summary>
    public SceneObject? target;

    /// <summary>How far behind the car, in follow units.</summary>
    public float followDistance = 2.6f;

    /// <summary>How far above the car, in follow units.</summary>
    public float followHeight = 1.09f;

    /// <summary>When set, the camera rides on the car instead of chasing it, looking the way the car faces, at this
    /// point of the car's box collider: X along it from its front (-0.5) to its back (0.5), Y up it from its bottom
    /// (0) to its top (1), on its middle line.</summary>
    public Vector2? mount;

    /// <summary>How much the camera shakes, from 0 (still) to 1; whoever knows the road sets it every frame.</summary>
    public float shake;

    Vector3 heading;
    /// <summary>Where the chase puts the camera, before the shake.</summary>
    Vector3 steady;
    float lean;
    float shakeClock;
    SceneObject? lastTarget;

    protected override void LateUpdate()
    {
        if (target == null || target.IsDestroyed) return;
        var dt = Runtime.Time.UnscaledDeltaTime;
        var car = target.Transform;
        var jump = target != lastTarget;
        lastTarget = target;
        shakeClock += dt;
        var (jitter, turn) = Jitter(Math.Clamp(shake, 0f, 1f));
        if (mount is { } at) RideOn(car, at, jitter, turn);
        else Chase(car, jump, dt, jitter, turn);
    }

    /// <summary>Behind the car: the heading eases round after the car's, so the camera swings wide in a bend and shows
    /// the car's side; the position keeps up with the car's speed and lags only its changes of speed.</summary>
    void Chase(Transform car, bool jump, float dt, Vector3 jitter, Vector3 turn)
    {
        var flatForward = Flat(car.Forward);
        var velocity = target!.GetComponent<RigidBody>()?.Velocity ?? Vector3.Zero;
        if (jump || heading == Vector3.Zero)
        {
            heading = flatForward;
            steady = Transform.Position;
            lean = 0f;
        }
        else
        {
            var was = heading;
            heading = Vector3.Normalize(Vector3.Lerp(heading, flatForward, Blend(HeadingSharpness, dt)));
            Lean(was, velocity, dt);
        }

        var wanted = car.Position - heading * (followDistance * DistanceScale) + Vector3.UnitY * (followHeight * HeightScale);
        var position = jump ? wanted : Vector3.Lerp(steady + velocity * dt, wanted, Blend(PositionSharpness, dt));
        steady = position = AboveRoad(position);
        Transform.Position = position + jitter;
        var look = car.Position + heading * LookAhead + Vector3.UnitY * LookHeight - position;
        var right = Vector3.Normalize(Vector3.Cross(look, Vector3.UnitY));
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.Normalize(look), lean + turn.Z));
        Transform.Rotation = Transform.LookRotation(look + right * turn.X * look.Length() + up * turn.Y * look.Length(), up);
    }

    /// <summary>On the car: fixed to its body at the mount point, looking along it.</summary>
    void RideOn(Transform car, Vector2 at, Vector3 jitter, Vector3 turn)
    {
        var box = target!.GetComponent<BoxCollider>();
        var (center, size) = box != null ? (box.Center, box.Size) : (new Vector3(0f, DefaultBox.Y / 2f, 0f), DefaultBox);
        var local = new Vector3(center.X, center.Y - size.Y / 2f + at.Y * size.Y, center.Z + at.X * size.Z);
        Transform.Position = car.TransformPoint(local) + jitter * 0.5f;
        var turned = Quaternion.CreateFromYawPitchRoll(turn.X, turn.Y, turn.Z);
        Transform.Rotation = Quaternion.Normalize(car.Rotation * turned);
        heading = Vector3.Zero;
    }

    /// <summary>Rolls the view into a bend by how hard the car is pulled sideways: its speed times how fast the heading
    /// turns.</summary>
    void Lean(Vector3 was, Vector3 velocity, float dt)
    {
        if (dt <= 0f) return;
        var yawRate = MathF.Atan2(Vector3.Cross(was, heading).Y, Vector3.Dot(was, heading)) / dt;
        var sideways = new Vector3(velocity.X, 0f, velocity.Z).Length() * yawRate;
        var wanted = Math.Clamp(sideways / 9.81f * LeanPerG, -MostLean, MostLean);
        lean += (wanted - lean) * Blend(LeanSharpness, dt);
    }

    /// <summary>A smooth tremble: a few sines of unrelated frequencies for each axis, never repeating in step.</summary>
    (Vector3 Offset, Vector3 Turn) Jitter(float amount)
    {
        if (amount <= 0f) return (Vector3.Zero, Vector3.Zero);
        var t = shakeClock;
        float Wave(float a, float b, float c) => (MathF.Sin(t * a) + 0.6f * MathF.Sin(t * b + 1.3f) + 0.3f * MathF.Sin(t * c + 2.9f)) / 1.9f;
        var offset = new Vector3(Wave(37f, 61f, 97f), Wave(43f, 71f, 113f), Wave(29f, 53f, 89f)) * (amount * ShakeReach);
        var turn = new Vector3(Wave(31f, 59f, 83f), Wave(41f, 67f, 101f), Wave(23f, 47f, 79f)) * (amount * ShakeTurn);
        return (offset, turn);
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
