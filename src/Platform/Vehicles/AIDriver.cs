using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

/// <summary>A computer driver for the car it is added to: once the car's control switch is on it follows the
/// scene's <see cref="TrackPath"/> racing line, brakes ahead of bends from their curvature and its own car's grip
/// and brakes, steers round cars ahead, reverses out when stuck and, as a last resort, puts itself back on the road
/// at the last waypoint it passed. How fast it goes comes only from the car it drives.</summary>
public sealed class AIDriver : Component
{
    // How much of the car's grip the driver dares to use in a bend, and of its brakes before one.
    const float CorneringShare = 0.82f;
    const float BrakingShare = 0.7f;
    const float MinLookAhead = 6f, LookAheadTime = 0.45f, MaxLookAhead = 32f;
    const float SpeedLookTime = 0.35f;
    const float AvoidRange = 22f, AvoidWidth = 3.4f, AvoidShift = 3f;
    const float StuckSpeed = 1.2f, StuckAfter = 1.0f;
    const float MinReverse = 0.8f, MaxReverse = 3f, FacingAwayDegrees = 100f, FacingOnDegrees = 35f, TurnAroundSpeed = 6f;
    const float GiveUpAfter = 7f, FlippedAfter = 1.5f, OffTrackMargin = 12f;
    const int RescanOthersEvery = 100;

    VehicleController? controller;
    RacingLine? line;
    TrackPath? path;
    float[] targetSpeeds = Array.Empty<float>();
    EngineTorqueCurve? curveUsed;
    List<VehicleController> others = new();
    int index = -1;
    int stepsSinceScan;
    float avoidOffset;
    float stuckTime, noProgressTime, flippedTime;
    float reversing = -1f;
    int bestProgressIndex;
    int lastWaypoint = -1;

    /// <summary>Times this driver has put its car back on the road.</summary>
    public int Respawns { get; private set; }

    /// <summary>The longest stretch in seconds the car has gone without making progress while racing.</summary>
    public float LongestStuck { get; private set; }

    /// <summary>Times the car went more than five seconds without progress.</summary>
    public int LongStucks { get; private set; }

    protected override void Start()
    {
        controller = SceneObject.GetComponent<VehicleController>();
        path = TrackPath.Find(Runtime);
        line = path?.Line;
        if (controller == null) Log.Warning($"AI driver on '{SceneObject.Name}' has no vehicle controller to drive");
        else if (line == null) Log.Warning($"AI driver on '{SceneObject.Name}' finds no track path in the scene; it stays put");
    }

    protected override void FixedUpdate()
    {
        if (controller == null || line == null) return;
        if (!controller.IsControlEnabled)
        {
            stuckTime = noProgressTime = flippedTime = 0f;
            return;
        }
        var dt = Runtime.Time.DeltaTime;
        var position = Where(controller);
        if (curveUsed != controller.TorqueCurve) targetSpeeds = BuildTargetSpeeds(line, controller);
        if (index < 0) bestProgressIndex = line.Nearest(position);
        index = line.Nearest(position, index);
        if (--stepsSinceScan <= 0) ScanOthers();

        if (TrackProgress(position, dt)) return;
        if (reversing >= 0f) Reverse(dt);
        else Drive(position, dt);
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (path == null) return;
        for (var i = 0; i < path.Waypoints.Count; i++)
            if (path.Waypoints[i] == other) { lastWaypoint = i; return; }
    }

    protected override void OnCloned(Component original) => others = new List<VehicleController>();

    void Drive(Vector3 position, float dt)
    {
        var c = controller!;
        var l = line!;
        var speed = c.ForwardSpeed;
        var lookAhead = Math.Clamp(MinLookAhead + MathF.Abs(speed) * LookAheadTime, MinLookAhead, MaxLookAhead);
        var ahead = index + (int)(lookAhead / l.Spacing);
        var wanted = targetSpeeds[l.Wrap(index + 1 + (int)(MathF.Abs(speed) * SpeedLookTime / l.Spacing))];
        wanted = Avoid(position, speed, ahead, wanted, dt);

        var target = l.Point(ahead) + l.Right(ahead) * avoidOffset;
        c.Steering = SteerTowards(target, speed);
        var gap = wanted - speed;
        c.HandBrake = 0f;
        if (gap > 0.5f) { c.Throttle = Math.Clamp(gap / 3f, 0.35f, 1f); c.Brake = 0f; }
        else if (gap < -1f) { c.Throttle = 0f; c.Brake = Math.Clamp(-gap / 2.5f, 0.3f, 1f); }
        else { c.Throttle = 0.3f; c.Brake = 0f; }
    }

    /// <summary>Steering input that points the car at <paramref name="target"/> along an arc (pure pursuit).</summary>
    float SteerTowards(Vector3 target, float speed)
    {
        var c = controller!;
        var local = ToCar(target - Where(c));
        var distance = MathF.Max(1f, MathF.Sqrt(local.X * local.X + local.Z * local.Z));
        var bearing = MathF.Atan2(local.X, -local.Z);
        var wheelAngle = MathF.Atan(2f * c.WheelBase * MathF.Sin(bearing) / distance) * 180f / MathF.PI;
        var lockNow = Steering.LockAt(c.FullLock, speed, c.SpeedSensitiveSteering);
        return Math.Clamp(wheelAngle / MathF.Max(1f, lockNow), -1f, 1f);
    }

    /// <summary>Shifts the aim to pass a car ahead, on the side with more road, or follows it when there's no room.</summary>
    float Avoid(Vector3 position, float speed, int ahead, float wanted, float dt)
    {
        var l = line!;
        var turn = Turn(controller!);
        var forward = Vector3.Transform(-Vector3.UnitZ, turn);
        var rightAxis = Vector3.Transform(Vector3.UnitX, turn);
        var shift = 0f;
        foreach (var other in others)
        {
            if (other.IsDestroyed || other == controller) continue;
            var relative = Where(other) - position;
            var along = Vector3.Dot(relative, forward);
            var across = Vector3.Dot(relative, rightAxis);
            if (along <= 0f || along > AvoidRange || MathF.Abs(across) > AvoidWidth) continue;
            var otherSpeed = other.ForwardSpeed;
            if (otherSpeed > speed + 2f) continue;
            var room = l.HalfWidth - RacingLine.EdgeMargin;
            var onLine = l.Offset(ahead) + avoidOffset;
            var side = across > 0f ? -1f : 1f;
            if (MathF.Abs(onLine + side * AvoidShift) > room) side = -side;
            shift = side * AvoidShift;
            if (along < 8f && MathF.Abs(across) < 2.2f) wanted = MathF.Min(wanted, otherSpeed - 1f);
        }
        var limit = l.HalfWidth - RacingLine.EdgeMargin;
        var goal = Math.Clamp(shift, -limit - l.Offset(ahead), limit - l.Offset(ahead));
        avoidOffset += Math.Clamp(goal - avoidOffset, -4f * dt, 4f * dt);
        return wanted;
    }

    /// <summary>Watches for a car that makes no headway; true when it has just been dealt with.</summary>
    bool TrackProgress(Vector3 position, float dt)
    {
        var c = controller!;
        var l = line!;
        var gained = l.Wrap(index - bestProgressIndex);
        if (gained > 0 && gained < l.Count / 4)
        {
            bestProgressIndex = index;
            noProgressTime = 0f;
        }
        else noProgressTime += dt;
        LongestStuck = MathF.Max(LongestStuck, noProgressTime);
        if (noProgressTime >= 5f && noProgressTime - dt < 5f) LongStucks++;

        flippedTime = Vector3.Transform(Vector3.UnitY, Turn(c)).Y < 0.35f ? flippedTime + dt : 0f;
        var offTrack = Vector3.Distance(position, l.Center(index)) > l.HalfWidth + OffTrackMargin;
        if (noProgressTime > GiveUpAfter || flippedTime > FlippedAfter || offTrack)
        {
            PutBackOnRoad();
            return true;
        }

        if (reversing >= 0f) return false;
        var speed = c.ForwardSpeed;
        stuckTime = c.Throttle > 0.3f && MathF.Abs(speed) < StuckSpeed ? stuckTime + dt : 0f;
        // Wedged against something, or turned round by a spin: back out, swinging the nose towards the road.
        if (stuckTime > StuckAfter || (MathF.Abs(HeadingError()) > FacingAwayDegrees && MathF.Abs(speed) < TurnAroundSpeed))
        {
            stuckTime = 0f;
            reversing = 0f;
        }
        return false;
    }

    void Reverse(float dt)
    {
        var c = controller!;
        reversing += dt;
        var error = HeadingError();
        if ((reversing > MinReverse && MathF.Abs(error) < FacingOnDegrees) || reversing > MaxReverse)
        {
            reversing = -1f;
            return;
        }
        c.Steering = -MathF.Sign(error);
        c.Throttle = 0f;
        c.HandBrake = 0f;
        c.Brake = 1f;
    }

    /// <summary>Degrees from the car's heading to the road's direction here; positive when the road lies to the right.</summary>
    float HeadingError()
    {
        var l = line!;
        var local = ToCar(l.Direction(index + 2));
        return MathF.Atan2(local.X, -local.Z) * 180f / MathF.PI;
    }

    void PutBackOnRoad()
    {
        var l = line!;
        var body = controller!.Body;
        var from = lastWaypoint >= 0 && lastWaypoint < path!.Waypoints.Count
            ? l.Nearest(path.Waypoints[lastWaypoint].Transform.Position)
            : l.Wrap(bestProgressIndex - (int)(10f / l.Spacing));
        // Just past the waypoint, so the car doesn't touch its trigger again, and beside any car already there.
        var at = l.Wrap(from + (int)(5f / l.Spacing));
        var spot = l.Center(at) + Vector3.UnitY * 0.6f;
        foreach (var other in others)
            if (other != controller && Vector3.Distance(Where(other), spot) < 4f)
                spot += l.Right(at) * (l.HalfWidth * 0.5f);
        Transform.Rotation = Transform.LookRotation(l.Direction(at), Vector3.UnitY);
        Transform.Position = spot;
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        index = at;
        bestProgressIndex = at;
        noProgressTime = stuckTime = flippedTime = 0f;
        reversing = -1f;
        avoidOffset = 0f;
        Respawns++;
        Log.Info($"AI driver put '{SceneObject.Name}' back on the road at waypoint {lastWaypoint}");
    }

    void ScanOthers()
    {
        stepsSinceScan = RescanOthersEvery;
        others.Clear();
        foreach (var v in Runtime.Components<VehicleController>())
            if (v != controller) others.Add(v);
    }

    /// <summary>Where a car's body really is this step (its object may be drawn a step behind).</summary>
    static Vector3 Where(VehicleController car) => car.Body?.Position ?? car.Transform.Position;

    static Quaternion Turn(VehicleController car) => car.Body?.Rotation ?? car.Transform.Rotation;

    /// <summary>A world direction in this car's own axes.</summary>
    Vector3 ToCar(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Turn(controller!)));

    /// <summary>The fastest this car can take each sample, braking in time for every bend after it; worked out
    /// again whenever the car's settings are rebuilt.</summary>
    float[] BuildTargetSpeeds(RacingLine l, VehicleController c)
    {
        curveUsed = c.TorqueCurve;
        var speeds = new float[l.Count];
        var lateral = c.Grip * VehicleTuning.Gravity * CorneringShare;
        for (var i = 0; i < speeds.Length; i++)
        {
            var k = MathF.Max(l.Curvature(i - 1), MathF.Max(l.Curvature(i), l.Curvature(i + 1)));
            speeds[i] = k < 1e-4f ? c.TopSpeed : MathF.Min(c.TopSpeed, MathF.Sqrt(lateral / k));
        }
        var braking = MathF.Min(c.BrakingDeceleration, c.Grip * VehicleTuning.Gravity) * BrakingShare;
        for (var lap = 0; lap < 2; lap++)
            for (var i = speeds.Length - 1; i >= 0; i--)
            {
                var next = speeds[l.Wrap(i + 1)];
                speeds[i] = MathF.Min(speeds[i], MathF.Sqrt(next * next + 2f * braking * l.Spacing));
            }
        return speeds;
    }
}
