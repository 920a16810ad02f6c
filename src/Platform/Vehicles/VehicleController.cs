using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

/// <summary>Drives a car: throttle, brake, hand brake and steering inputs turn into engine, brake and tyre forces on
/// the car's <see cref="RigidBody"/> through ray-cast wheels. The settings the race writes (maximum speed, engine and
/// brake torque, steering angle) mean what <see cref="VehicleTuning"/> says they mean.</summary>
/// <remarks>Axes: the car faces -Z, +X is its right. While <see cref="IsControlEnabled"/> is off the car ignores its
/// driver and holds its brakes. The template names each wheel's visual object with <see cref="AddWheel"/>; a wheel
/// whose visual sits in front of the car's middle steers.</remarks>
public sealed partial class VehicleController : Component
{
    float throttle, brake, handBrake, steering;
    float maxSpeed = 300f, engineTorque = 6000f, brakeTorque = 4000f, steeringAngle = 35f;
    List<(string VisualPath, float Radius)> mounts = new();

    Wheel[] wheels = Array.Empty<Wheel>();
    Steering steer = new();
    EngineTorqueCurve curve = null!;
    float brakeForce, fullLock, grip;
    Vector3[] tyreForces = Array.Empty<Vector3>();
    (Wheel Left, Wheel Right)[] axles = Array.Empty<(Wheel, Wheel)>();
    Vector3[] rayOrigins = Array.Empty<Vector3>();
    RayHit[] rayHits = Array.Empty<RayHit>();
    bool[] rayFound = Array.Empty<bool>();
    float longestRay;
    GroundProbe? probe;
    PhysicsWorld? probeWorld;

    public VehicleController() => RebuildTorqueCurve();

    /// <summary>The control switch: while off the car ignores its driver (player or AI) and brakes to a stand.</summary>
    public bool IsControlEnabled { get; set; } = true;

    /// <summary>0 (released) to 1 (floored).</summary>
    public float Throttle { get => throttle; set => throttle = Clamp01(value); }

    /// <summary>0 to 1. Held with the car stopped (and no throttle), it reverses.</summary>
    public float Brake { get => brake; set => brake = Clamp01(value); }

    /// <summary>0 to 1: locks the rear wheels, which then slide.</summary>
    public float HandBrake { get => handBrake; set => handBrake = Clamp01(value); }

    /// <summary>-1 (full left) to +1 (full right).</summary>
    public float Steering { get => steering; set => steering = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f; }

    /// <summary>The car's rated top speed, 300 to 900; see <see cref="VehicleTuning.TopSpeed"/>.</summary>
    public float MaxSpeed { get => maxSpeed; set => maxSpeed = value; }

    /// <summary>The engine's rated torque, 6,000 to 18,000; sets the launch.</summary>
    public float EngineTorque { get => engineTorque; set => engineTorque = value; }

    /// <summary>The rated brake torque, 4,000 to 14,400.</summary>
    public float BrakeTorque { get => brakeTorque; set => brakeTorque = value; }

    /// <summary>The rated steering angle in degrees, 21 to 98; clamped to a drivable lock.</summary>
    public float SteeringAngle { get => steeringAngle; set => steeringAngle = value; }

    /// <summary>Narrows the lock as speed grows; keep it on for keyboard drivers.</summary>
    public bool SpeedSensitiveSteering { get; set; } = true;

    public DriveWheels DriveWheels { get; set; } = DriveWheels.Rear;

    /// <summary>The car's body object, which holds its visible body model and a <see cref="Chassis"/>.</summary>
    public SceneObject? ChassisObject { get; set; }

    /// <summary>The physics body the controller pushes: the one on the car's own object.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The engine's push against speed, as last rebuilt.</summary>
    public EngineTorqueCurve TorqueCurve => curve;

    /// <summary>Top speed in m/s that full throttle reaches on the flat.</summary>
    public float TopSpeed => curve.TopSpeed;

    /// <summary>Full braking, in m/s² of deceleration.</summary>
    public float BrakingDeceleration => brakeForce / VehicleTuning.Mass;

    /// <summary>The front wheels' full lock in degrees, before speed narrows it.</summary>
    public float FullLock => fullLock;

    /// <summary>The tyres' peak friction coefficient.</summary>
    public float Grip => grip;

    /// <summary>Speed along the car's heading, m/s; negative when reversing.</summary>
    public float ForwardSpeed => Body == null ? 0f : Vector3.Dot(Body.Velocity, Vector3.Transform(-Vector3.UnitZ, Body.Rotation));

    public int WheelsOnGround
    {
        get
        {
            var n = 0;
            foreach (var w in wheels) if (w.IsGrounded) n++;
            return n;
        }
    }

    /// <summary>The distance between the front and rear axles, in metres.</summary>
    public float WheelBase { get; private set; } = 2.6f;

    protected override void Awake()
    {
        Body = SceneObject.GetComponent<RigidBody>();
        ChassisObject ??= SceneObject.GetComponentInChildren<Chassis>()?.SceneObject;
        if (Body == null) Log.Warning($"Vehicle '{SceneObject.Name}' has no rigid body; it can't drive");
        BuildWheels();
        RebuildTorqueCurve();
    }

    protected override void FixedUpdate()
    {
        if (Body is not { IsSimulated: true } body || wheels.Length == 0) return;
        var world = PhysicsWorld.Find(Runtime);
        if (world == null) return;
        var dt = Runtime.Time.DeltaTime;
        RubOnWalls(body, dt);
        var car = CarFrame.Of(body);
        var speed = Vector3.Dot(body.Velocity, car.Forward);

        var (throttleIn, brakeIn, handBrakeIn, steerIn) = IsControlEnabled
            ? (throttle, brake, handBrake, steering)
            : (0f, MathF.Abs(speed) < 2f ? 1f : 0.35f, 0f, 0f);
        steer.Step(steerIn, fullLock, speed, SpeedSensitiveSteering, dt);

        SenseRoad(world, body, car);
        SetLoads(dt);
        var drive = DrivePush(throttleIn, brakeIn, speed, out var braking);
        PushTyres(body, car, drive, braking ? brakeIn * brakeForce : 0f, handBrakeIn, dt);
        PushAir(body, car);
        Gearbox.Step(speed / curve.TopSpeed, IsControlEnabled ? throttleIn : throttle, dt);
    }

    protected override void Update()
    {
        var dt = Runtime.Time.DeltaTime;
        var locked = IsControlEnabled && handBrake > 0f;
        foreach (var w in wheels) w.UpdateVisual(w.IsFront ? steer.Angle : 0f, locked && !w.IsFront, dt);
    }

    protected override void OnCloned(Component original)
    {
        // A copy's lists and wheel state are its own.
        mounts = new(((VehicleController)original).mounts);
        wheels = Array.Empty<Wheel>();
        steer = new Steering();
        probe = null;
        probeWorld = null;
    }

    /// <summary>Names a wheel's visual object by its path under the car ("Body/Wheel_FL") and its radius in metres;
    /// the wheel rests where that object stands when the car starts.</summary>
    public void AddWheel(string visualPath, float radius) => mounts.Add((visualPath, radius));

    /// <summary>Rebuilds the engine's torque curve from the maximum speed and engine torque, and the brakes and
    /// steering from theirs; call after changing them.</summary>
    public void RebuildTorqueCurve()
    {
        curve = new EngineTorqueCurve(VehicleTuning.TopSpeed(maxSpeed), VehicleTuning.DriveForce(engineTorque));
        brakeForce = VehicleTuning.BrakeForce(brakeTorque);
        fullLock = VehicleTuning.Lock(steeringAngle);
        grip = VehicleTuning.Grip(steeringAngle);
    }

    void BuildWheels()
    {
        var found = new List<(Vector3 Center, float Radius, SceneObject Visual)>();
        foreach (var (path, radius) in mounts)
        {
            var visual = SceneObject.Find(path);
            if (visual == null)
            {
                Log.Warning($"Vehicle '{SceneObject.Name}' has no wheel object \"{path}\"");
                continue;
            }
            found.Add((InCar(visual.Transform).Position, radius, visual));
        }
        if (found.Count == 0)
        {
            if (mounts.Count > 0 || Body != null) Log.Warning($"Vehicle '{SceneObject.Name}' has no wheels");
            return;
        }
        var middleZ = found.Average(f => f.Center.Z);
        wheels = found.Select(f =>
        {
            var parent = InCar(f.Visual.Transform.Parent!);
            return new Wheel(f.Center, f.Radius, f.Center.Z < middleZ, f.Center.X < 0f, f.Visual, InCar(f.Visual.Transform).Rotation,
                parent.Position, parent.Rotation);
        }).ToArray();
        tyreForces = new Vector3[wheels.Length];
        rayOrigins = new Vector3[wheels.Length];
        rayHits = new RayHit[wheels.Length];
        rayFound = new bool[wheels.Length];
        longestRay = wheels.Max(w => w.RayLength);
        axles = new[] { true, false }
            .Select(front => (Left: wheels.FirstOrDefault(w => w.IsFront == front && w.IsLeft), Right: wheels.FirstOrDefault(w => w.IsFront == front && !w.IsLeft)))
            .Where(a => a.Left != null && a.Right != null)
            .Select(a => (a.Left!, a.Right!)).ToArray();
        var front = wheels.Where(w => w.IsFront).Select(w => w.RestCenter.Z).DefaultIfEmpty(middleZ).Average();
        var rear = wheels.Where(w => !w.IsFront).Select(w => w.RestCenter.Z).DefaultIfEmpty(middleZ).Average();
        WheelBase = MathF.Max(1f, rear - front);
        if (Body != null)
        {
            Body.Mass = VehicleTuning.Mass;
            Body.Interpolate = true;
            // At the axles' height, a little under the body: low enough that a kerb won't roll it.
            Body.CenterOfMass = new Vector3(wheels.Average(w => w.RestCenter.X), wheels.Average(w => w.RestCenter.Y), middleZ);
        }
    }

    /// <summary>Where a part of the car stands in the car's own space, from the local poses alone: two cars built alike
    /// then agree to the bit wherever they stand, so one can take up the other's motion (a ghost).</summary>
    (Vector3 Position, Quaternion Rotation) InCar(Transform part)
    {
        var (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        for (var t = part; t != null && t != Transform; t = t.Parent)
        {
            position = t.LocalPosition + Vector3.Transform(position * t.LocalScale, t.LocalRotation);
            rotation = t.LocalRotation * rotation;
        }
        return (position, rotation);
    }

    /// <summary>Casts every wheel's ray down the car's up axis in one look-up.</summary>
    void SenseRoad(PhysicsWorld world, RigidBody body, in CarFrame car)
    {
        var up = car.Up;
        for (var i = 0; i < wheels.Length; i++) rayOrigins[i] = wheels[i].RayOrigin(car.Matrix, up);
        if (probe == null || probeWorld != world) (probe, probeWorld) = (world.CreateProbe(), world);
        probe.Cast(rayOrigins, -up, longestRay, rayHits, rayFound, body);
        for (var i = 0; i < wheels.Length; i++) wheels[i].Sense(rayFound[i], rayHits[i], up);
    }

    /// <summary>Strut loads, with the anti-roll bars moving load across each axle as the body leans.</summary>
    void SetLoads(float dt)
    {
        foreach (var w in wheels) w.Load = w.StrutForce(dt);
        foreach (var (left, right) in axles)
        {
            if (!left.IsGrounded || !right.IsGrounded) continue;
            var bar = (left.Compression - right.Compression) * VehicleTuning.AntiRollStiffness;
            left.Load = MathF.Max(0f, left.Load + bar);
            right.Load = MathF.Max(0f, right.Load - bar);
        }
    }

    /// <summary>The engine's push in newtons for all driven wheels; the brake pedal reverses a stopped car.</summary>
    float DrivePush(float throttleIn, float brakeIn, float speed, out bool braking)
    {
        braking = true;
        if (throttleIn > 0f) return throttleIn * curve.PushAt(speed);
        if (brakeIn > 0f && speed < 0.5f && IsControlEnabled)
        {
            braking = false;
            var reverse = speed > -VehicleTuning.ReverseTopSpeed ? VehicleTuning.ReverseForceShare * curve.FullPush : 0f;
            return -brakeIn * reverse;
        }
        return 0f;
    }

    void PushTyres(RigidBody body, in CarFrame car, float drive, float brakeTotal, float handBrakeIn, float dt)
    {
        var up = car.Up;
        var forward = car.Forward;
        var driven = 0;
        var totalLoad = 0f;
        foreach (var w in wheels)
        {
            totalLoad += w.Load;
            if (IsDriven(w)) driven++;
        }
        var massShare = VehicleTuning.Mass / wheels.Length * 0.5f;
        var center = body.WorldCenterOfMass;
        for (var i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            var heading = w.IsFront ? Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, -steer.Angle * MathF.PI / 180f)) : forward;
            var wheelDrive = IsDriven(w) && driven > 0 ? drive / driven : 0f;
            var wheelBrake = totalLoad > 0f ? brakeTotal * w.Load / totalLoad : 0f;
            tyreForces[i] = w.TyreForce(heading, body.GetPointVelocity(w.ContactPoint), wheelDrive, wheelBrake, handBrakeIn, grip, massShare, dt);
        }
        for (var i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            if (!w.IsGrounded) continue;
            body.AddImpulseAtPosition(up * (w.Load * dt), car.Point(w.RestCenter));
            var lift = Vector3.Dot(center - w.ContactPoint, up) * VehicleTuning.TyreForceLift;
            body.AddImpulseAtPosition(tyreForces[i] * dt, w.ContactPoint + up * lift);
        }
    }

    /// <summary>Drag against the car's motion, and downforce from the air flowing along its heading only: a car
    /// falling flat or sliding sideways gets none, so the air can only ever take speed from the car (downforce from
    /// the whole speed would push a falling car down harder than drag holds it back, faster and faster).</summary>
    void PushAir(RigidBody body, in CarFrame car)
    {
        var velocity = body.Velocity;
        var speed = velocity.Length();
        if (speed < 0.1f) return;
        var headwind = Vector3.Dot(velocity, car.Forward);
        body.AddForce(-velocity * (speed * VehicleTuning.Drag));
        body.AddForce(-car.Up * (VehicleTuning.Downforce * headwind * headwind));
    }

    bool IsDriven(Wheel w) => DriveWheels switch
    {
        DriveWheels.Front => w.IsFront,
        DriveWheels.Rear => !w.IsFront,
        _ => true,
    };

    static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
