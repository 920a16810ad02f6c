namespace Vexo.Platform.Vehicles;

/// <summary>The speed a driver aims for at each sample of the racing line: as fast as its share of the car's grip
/// allows in the bends, braking in time for each with its share of the car's brakes.</summary>
sealed class SpeedPlan
{
    readonly float[] speeds;

    public SpeedPlan(RacingLine line, VehicleController car, DriverSkill skill)
    {
        Curve = car.TorqueCurve;
        Skill = skill;
        speeds = new float[line.Count];
        var grip = car.Grip * skill.CorneringShare;
        // Downforce adds grip with speed: v² k = grip (g + d v²)  =>  v² = grip g / (k - grip d).
        var downforce = VehicleTuning.Downforce / VehicleTuning.Mass;
        for (var i = 0; i < speeds.Length; i++)
        {
            var k = MathF.Max(line.Curvature(i - 1), MathF.Max(line.Curvature(i), line.Curvature(i + 1)));
            var room = k - grip * downforce;
            speeds[i] = room < 1e-5f ? car.TopSpeed : MathF.Min(car.TopSpeed, MathF.Sqrt(grip * VehicleTuning.Gravity / room));
        }
        var braking = MathF.Min(car.BrakingDeceleration, car.Grip * VehicleTuning.Gravity) * skill.BrakingShare;
        for (var lap = 0; lap < 2; lap++)
            for (var i = speeds.Length - 1; i >= 0; i--)
            {
                var next = speeds[line.Wrap(i + 1)];
                speeds[i] = MathF.Min(speeds[i], MathF.Sqrt(next * next + 2f * braking * line.Spacing));
            }
        Line = line;
    }

    public RacingLine Line { get; }

    /// <summary>The torque curve the plan was made for: a rebuilt car needs a new plan.</summary>
    public EngineTorqueCurve Curve { get; }

    public DriverSkill Skill { get; }

    /// <summary>The speed to aim for at sample <paramref name="i"/>, m/s.</summary>
    public float At(int i) => speeds[Line.Wrap(i)];

    /// <summary>Metres ahead of sample <paramref name="from"/> before the plan asks for less than
    /// <paramref name="speed"/>, looking at most <paramref name="limit"/> metres.</summary>
    public float ClearRoad(int from, float speed, float limit)
    {
        var samples = (int)(limit / Line.Spacing);
        for (var n = 1; n <= samples; n++)
            if (speeds[Line.Wrap(from + n)] < speed) return n * Line.Spacing;
        return limit;
    }
}
