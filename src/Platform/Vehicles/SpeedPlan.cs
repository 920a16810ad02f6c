namespace Vexo.Platform.Vehicles;

/// <summary>How fast a driver means to take the racing line: at each sample as fast as its share of the car's grip
/// allows in the bend there, and no faster than it can brake from, with its share of the car's brakes, for the bends
/// after it. Braking into a bend leaves the tyres less grip for braking (the friction circle), so the plan brakes
/// less hard as the bend tightens.</summary>
sealed class SpeedPlan
{
    /// <summary>Braking never drops below this share of the planned braking, however hard the bend already pulls.</summary>
    const float LeastBrakingShare = 0.3f;

    readonly float[] bendSpeeds;

    public SpeedPlan(RacingLine line, VehicleController car, DriverSkill skill)
    {
        Line = line;
        Curve = car.TorqueCurve;
        Skill = skill;
        TopSpeed = car.TopSpeed;
        bendSpeeds = new float[line.Count];
        var grip = car.Grip * skill.CorneringShare;
        // Downforce adds grip with speed: v² k = grip (g + d v²)  =>  v² = grip g / (k - grip d).
        var downforce = VehicleTuning.Downforce / VehicleTuning.Mass;
        for (var i = 0; i < bendSpeeds.Length; i++)
        {
            var k = MathF.Max(line.Curvature(i - 1), MathF.Max(line.Curvature(i), line.Curvature(i + 1)));
            var room = k - grip * downforce;
            bendSpeeds[i] = room < 1e-5f ? car.TopSpeed : MathF.Min(car.TopSpeed, MathF.Sqrt(grip * VehicleTuning.Gravity / room));
        }
        Braking = MathF.Min(car.BrakingDeceleration, car.Grip * VehicleTuning.Gravity) * skill.BrakingShare;
        for (var lap = 0; lap < 2; lap++)
            for (var i = bendSpeeds.Length - 1; i >= 0; i--)
            {
                var next = bendSpeeds[line.Wrap(i + 1)];
                var pull = next * next * line.Curvature(i) / (grip * VehicleTuning.Gravity);
                var braking = Braking * MathF.Max(LeastBrakingShare, MathF.Sqrt(MathF.Max(0f, 1f - pull * pull)));
                bendSpeeds[i] = MathF.Min(bendSpeeds[i], MathF.Sqrt(next * next + 2f * braking * line.Spacing));
            }
    }

    public RacingLine Line { get; }

    /// <summary>The torque curve the plan was made for: a rebuilt car needs a new plan.</summary>
    public EngineTorqueCurve Curve { get; }

    public DriverSkill Skill { get; }

    public float TopSpeed { get; }

    /// <summary>The deceleration, m/s², the driver plans its braking with.</summary>
    public float Braking { get; }

    /// <summary>The planned speed at sample <paramref name="i"/>, m/s.</summary>
    public float At(int i) => bendSpeeds[Line.Wrap(i)];

    /// <summary>The deceleration, m/s², it takes from <paramref name="speed"/> at sample <paramref name="from"/> to
    /// make every bend ahead at <paramref name="pace"/> of its speed, the road seen <paramref name="late"/> metres late.</summary>
    public float BrakingNeeded(int from, float speed, float pace, float late)
    {
        var reach = speed * speed / (2f * Braking) + late + Line.Spacing;
        var samples = (int)(reach / Line.Spacing) + 1;
        var need = 0f;
        for (var n = 1; n <= samples; n++)
        {
            var bend = bendSpeeds[Line.Wrap(from + n)] * pace;
            if (bend >= speed) continue;
            var distance = MathF.Max(0.5f, n * Line.Spacing - late);
            need = MathF.Max(need, (speed * speed - bend * bend) / (2f * distance));
        }
        return need;
    }

    /// <summary>Metres ahead of sample <paramref name="from"/> before a bend asks for less than
    /// <paramref name="speed"/>, looking at most <paramref name="limit"/> metres.</summary>
    public float ClearRoad(int from, float speed, float limit)
    {
        var samples = (int)(limit / Line.Spacing);
        for (var n = 1; n <= samples; n++)
            if (bendSpeeds[Line.Wrap(from + n)] < speed) return n * Line.Spacing;
        return limit;
    }
}
