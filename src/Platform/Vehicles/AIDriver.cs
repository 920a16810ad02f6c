using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Vehicles;

/// <summary>A computer driver for the car it is added to: once the car's control switch is on it follows the
/// scene's <see cref="TrackPath"/> racing line as its <see cref="Skill"/> allows, braking ahead of bends from their
/// curvature and its own car's grip and brakes, and races the cars round it clean: it follows or passes a slower
/// car ahead and leaves room for a car alongside. When stuck it reverses out and, as a last resort, puts itself
/// back on the road at the last waypoint it passed.</summary>
/// <remarks>The recovery from a stall lives in the partial file beside this one.</remarks>
public sealed partial class AIDriver : Component
{
    const float MinLookAhead = 6f, LookAheadTime = 0.45f, MaxLookAhead = 34f;
    /// <summary>How far the driver looks for a straight to fire nitro on, and the room it leaves to a car ahead.</summary>
    const float NitroLook = 400f, NitroGap = 30f;

    /// <summary>How far across the road, in metres from where the car is, its aim may lie.</summary>
    const float RejoinReach = 3.5f;

    /// <summary>The share of its pace a driver keeps to in close company.</summary>
    const float CompanyPace = 0.95f;

    /// <summary>The share of its planned braking at which the driver goes on the brakes.</summary>
    const float BrakeOnShare = 0.97f;
    /// <summary>How fast, m/s, the driver moves its line across the road, for a pass or back to the racing line.</summary>
    const float LateralRate = 3.5f;
    /// <summary>From the start the drivers hold their grid lanes and ease onto the racing line over this many seconds,
    /// so the field doesn't fold into one lane at the first bend.</summary>
    const float StartBlendSeconds = 6f;
    const float MistakeSeconds = 2f, MistakePace = 0.85f, MistakeWidth = 1.6f;
    const float WanderPeriod = 7.3f, SlowWanderPeriod = 11.9f;

    /// <summary>How well this driver drives; the race sets it before the start.</summary>
    public DriverSkill Skill
    {
        get => skill;
        set
        {
            skill = value;
            plan = null;
            delay = null;
        }
    }

    /// <summary>The seed of this driver's wander and mistakes; without one it draws a seed from the game's random
    /// numbers as it starts. A race sets it, so a recorded race drives the same.</summary>
    public int? Seed { get; set; }

    /// <summary>A share of the planned pace, 1 by default: how a race applies its catch-up help.</summary>
    public float PaceScale { get; set; } = 1f;

    /// <summary>Where the driver's commands go: straight onto the car's controls unless a race routes them
    /// elsewhere (through the keys a player presses, say).</summary>
    public Action<DriverCommand>? Hands { get; set; }

    /// <summary>Fires the car's nitro, if its skill uses nitro, while the road ahead is straight and clear: called
    /// with the seconds it stays so, for the race to fire only a burn that ends in time.</summary>
    public Action<float>? Nitro { get; set; }

    DriverSkill skill = DriverSkill.Full;
    VehicleController? controller;
    RacingLine? line;
    TrackPath? path;
    SpeedPlan? plan;
    ReactionDelay? delay;
    TrafficSense traffic = new();
    Random? random;
    int index = -1;
    int placeInTraffic = -1;
    float aimLat, shift, startLat, sinceRelease;
    float wanderPhase, slowWanderPhase;
    float mistakeLeft, mistakeSide;

    protected override void Start()
    {
        controller = SceneObject.GetComponent<VehicleController>();
        path = TrackPath.Find(Runtime);
        line = path?.Line;
        // Each driver's own wander and mistakes come from a generator of its own, seeded once.
        random = new Random(Seed ?? Runtime.Random.Range(0, int.MaxValue));
        wanderPhase = (float)random.NextDouble() * MathF.Tau;
        slowWanderPhase = (float)random.NextDouble() * MathF.Tau;
        if (controller == null) Log.Warning($"AI driver on '{SceneObject.Name}' has no vehicle controller to drive");
        else if (line == null) Log.Warning($"AI driver on '{SceneObject.Name}' finds no track path in the scene; it stays put");
    }

    protected override void FixedUpdate()
    {
        if (controller == null || line == null) return;
        if (!controller.IsControlEnabled)
        {
            // Hands that drove let go of everything when the car is taken from them (at the finish, say).
            if (sinceRelease >= 0f) Apply(default);
            ResetStall();
            sinceRelease = -1f;
            return;
        }
        var dt = Runtime.Time.DeltaTime;
        var position = Where(controller);
        if (plan == null || plan.Curve != controller.TorqueCurve) plan = new SpeedPlan(line, controller, skill);
        delay ??= new ReactionDelay(skill.ReactionTime, GameTime.FixedDeltaTime);
        FindSelf(position);
        if (sinceRelease < 0f) Release(position);
        sinceRelease += dt;

        if (TrackProgress(position, dt)) return;
        Output(reversing >= 0f ? Reverse(dt) : Drive(dt));
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (path == null) return;
        for (var i = 0; i < path.Waypoints.Count; i++)
            if (path.Waypoints[i] == other) { lastWaypoint = i; return; }
    }

    protected override void OnCloned(Component original)
    {
        traffic = new TrafficSense();
        plan = null;
        delay = null;
    }

    DriverCommand Drive(float dt)
    {
        var c = controller!;
        var l = line!;
        var p = plan!;
        var speed = c.ForwardSpeed;
        var reaction = skill.ReactionTime;
        var lookAhead = Math.Clamp(MinLookAhead + MathF.Abs(speed) * (LookAheadTime + reaction * skill.Anticipation), MinLookAhead, MaxLookAhead);
        var ahead = index + (int)(lookAhead / l.Spacing);
        var late = MathF.Abs(speed) * reaction;
        if (skill.Sight is { } sight) p.LookFrom(index, sight.SamplesSeen(l, index, Where(c), Vector3.Transform(-Vector3.UnitZ, Turn(c))));
        var need = p.BrakingNeeded(index, speed, PaceScale, late);
        MaybeFluff(need, dt);
        var pace = mistakeLeft > 0f ? PaceScale * MistakePace : PaceScale;
        if (mistakeLeft > 0f) need = p.BrakingNeeded(index, speed, pace, late);

        traffic.Read(path!.Traffic, placeInTraffic, l, aimLat, p.Braking, reaction, dt);
        // Wheel to wheel, or off its line, a driver leaves itself some grip in hand: the bends come a little slower.
        if (traffic.InCompany || MathF.Abs(shift) > 0.5f)
        {
            pace *= CompanyPace;
            need = p.BrakingNeeded(index, speed, pace, late);
        }
        // The racing line is followed as it is; only a move off it (to pass, or to make room) is eased in and out.
        var own = RacingLat(ahead);
        var goal = Math.Clamp(float.IsNaN(traffic.PassLat) ? own : traffic.PassLat, traffic.MinLat, traffic.MaxLat);
        shift += Math.Clamp(goal - own - shift, -LateralRate * dt, LateralRate * dt);
        aimLat = Math.Clamp(own + shift, traffic.MinLat, traffic.MaxLat);
        // A car well off its line (run wide, or knocked aside) comes back gently, not straight across the road.
        var now = CurrentLat();
        var pointLat = Math.Clamp(aimLat, now - RejoinReach, now + RejoinReach);
        var steering = PurePursuit.Steering(c, l.Center(ahead) + l.Right(ahead) * pointLat, speed);

        var target = MathF.Min(MathF.Min(p.At(index, 1), p.TopSpeed) * pace, traffic.SpeedLimit);
        if (skill.UsesNitro && Nitro != null && need <= 0f && speed > 8f && speed < c.TopSpeed * 0.97f)
        {
            var clear = MathF.Min(p.ClearRoad(index, MathF.Min(speed + 5f, c.TopSpeed * 0.95f), NitroLook), traffic.RoomAhead - NitroGap);
            if (clear >= skill.NitroStraight) Nitro(clear / speed);
        }

        // Brake at the last moment the planned braking will do, as hard as the bends ahead need; otherwise drive up
        // to the speed of the road here (or of the car in the way).
        if (need >= p.Braking * BrakeOnShare) return new DriverCommand(steering, 0f, Math.Clamp(need / c.BrakingDeceleration, 0.25f, 1f));
        if (speed > target + 1f) return new DriverCommand(steering, 0f, Math.Clamp((speed - target) / 3f, 0.2f, 1f));
        if (speed < target - 0.5f) return new DriverCommand(steering, Math.Clamp((target - speed) / 2f, 0.4f, 1f), 0f);
        return new DriverCommand(steering, 0.25f, 0f);
    }

    /// <summary>Where across the road the driver's own line runs at sample <paramref name="i"/>: the racing line,
    /// with its wander and any mistake, eased in from its grid lane after the start.</summary>
    float RacingLat(int i)
    {
        var l = line!;
        var t = sinceRelease;
        var wander = skill.LineWander * (0.6f * MathF.Sin(MathF.Tau * t / WanderPeriod + wanderPhase)
            + 0.4f * MathF.Sin(MathF.Tau * t / SlowWanderPeriod + slowWanderPhase));
        var lat = l.Offset(i) + wander + (mistakeLeft > 0f ? mistakeSide * MistakeWidth : 0f);
        if (t < StartBlendSeconds)
        {
            var share = t / StartBlendSeconds;
            lat = startLat + (lat - startLat) * share * share * (3f - 2f * share);
        }
        var room = l.HalfWidth - RacingLine.EdgeMargin;
        return Math.Clamp(lat, -room, room);
    }

    /// <summary>Now and then, with a bend coming, a driver of little skill takes it wide and slow for a moment.</summary>
    void MaybeFluff(float need, float dt)
    {
        mistakeLeft -= dt;
        if (mistakeLeft > 0f || skill.MistakesPerMinute <= 0f || need <= 0f) return;
        // Braking takes about a third of a lap, so a third of the rate per braking second comes to the skill's rate.
        if (random!.NextDouble() >= skill.MistakesPerMinute / 60f * 3f * dt) return;
        mistakeLeft = MistakeSeconds;
        // Wide: away from the inside of the bend, where the racing line goes.
        mistakeSide = line!.Offset(index + (int)(30f / line.Spacing)) > 0f ? -1f : 1f;
    }

    void Release(Vector3 position)
    {
        sinceRelease = 0f;
        startLat = aimLat = Vector3.Dot(position - line!.Center(index), line.Right(index));
        shift = 0f;
        traffic.Forget();
    }

    /// <summary>Metres right of the road's centre the car is now.</summary>
    float CurrentLat()
    {
        var cars = path!.Traffic.Cars;
        return placeInTraffic >= 0 ? cars[placeInTraffic].Lat : Vector3.Dot(Where(controller!) - line!.Center(index), line.Right(index));
    }

    void Output(DriverCommand decided) => Apply(delay!.Pass(decided));

    void Apply(DriverCommand command)
    {
        if (Hands != null) Hands(command);
        else command.ApplyTo(controller!);
    }

    /// <summary>Finds this car in the track's traffic, and its place on the racing line (from the traffic's picture
    /// when the car is in it yet).</summary>
    void FindSelf(Vector3 position)
    {
        var cars = path!.Traffic.Cars;
        if (placeInTraffic < 0 || placeInTraffic >= cars.Length || cars[placeInTraffic].Controller != controller)
            placeInTraffic = path.Traffic.IndexOf(controller!);
        if (index < 0) bestProgressIndex = line!.Nearest(position);
        index = placeInTraffic >= 0 ? cars[placeInTraffic].Index : line!.Nearest(position, index);
    }

    /// <summary>Where a car's body really is this step (its object may be drawn a step behind).</summary>
    static Vector3 Where(VehicleController car) => car.Body?.Position ?? car.Transform.Position;

    static Quaternion Turn(VehicleController car) => car.Body?.Rotation ?? car.Transform.Rotation;

    /// <summary>A world direction in this car's own axes.</summary>
    Vector3 ToCar(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Turn(controller!)));
}
