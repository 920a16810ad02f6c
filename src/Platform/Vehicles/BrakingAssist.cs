namespace Vexo.Platform.Vehicles;

/// <summary>Lifts off and brakes for the bend ahead when a driver brings the car at it faster than the car can take
/// it: it knows the whole road, and plans with nearly all of the car's own grip and brakes, so a driver who brakes
/// in time never meets it. A car running wide gets the throttle lifted, which leaves its tyres the grip to turn.
/// Otherwise it leaves the pedals as they are.</summary>
public sealed class BrakingAssist
{
    /// <summary>The shares of the car's grip and brakes the assist plans with: above a full-skill driver's.</summary>
    const float GripShare = 0.97f, BrakesShare = 0.92f;

    /// <summary>The share of its planned braking at which it goes on the brakes, as a driver does.</summary>
    const float BrakeOnShare = 0.97f;

    /// <summary>Over the bend's speed by this much, m/s, it lifts off.</summary>
    const float LiftOver = 1f;

    /// <summary>Running wide to within this many metres of the edge (see <see cref="SteeringAssist.EdgeAhead"/>),
    /// nearer than the racing line goes, the car has its throttle lifted.</summary>
    const float LiftWithin = 1.2f;

    /// <summary>The least brake it applies once braking: enough to be felt.</summary>
    const float LeastBrake = 0.3f;

    static readonly DriverSkill Limits = DriverSkill.Full with { CorneringShare = GripShare, BrakingShare = BrakesShare };

    readonly VehicleController car;
    SpeedPlan? plan;

    public BrakingAssist(VehicleController car) => this.car = car;

    /// <summary>Whether it changed the pedals at the last step.</summary>
    public bool Acting { get; private set; }

    /// <summary>The pedals the car takes at this step for the driver's <paramref name="throttle"/> and
    /// <paramref name="brake"/> (0 to 1), on the road of <paramref name="path"/>.</summary>
    public (float Throttle, float Brake) Apply(TrackPath? path, float throttle, float brake)
    {
        Acting = false;
        if (path?.Line is not { } line || path.Traffic.IndexOf(car) is not (>= 0 and var at)) return (throttle, brake);
        if (plan == null || plan.Curve != car.TorqueCurve || plan.Line != line) plan = new SpeedPlan(line, car, Limits);
        var index = path.Traffic.Cars[at].Index;
        var speed = car.ForwardSpeed;
        var need = plan.BrakingNeeded(index, speed, 1f, 0f);
        if (need >= plan.Braking * BrakeOnShare)
        {
            var assisted = Math.Clamp(need / MathF.Max(0.1f, car.BrakingDeceleration), LeastBrake, 1f);
            Acting = assisted > brake || throttle > 0f;
            return (0f, MathF.Max(brake, assisted));
        }
        // Over the road's speed for a bend, not over the car's top speed (the nitro goes past it).
        var bend = plan.At(index, 1);
        if (throttle > 0f && ((bend < plan.TopSpeed && speed > bend + LiftOver) || SteeringAssist.EdgeAhead(path, car, out _) < LiftWithin))
        {
            Acting = true;
            return (0f, brake);
        }
        return (throttle, brake);
    }
}
