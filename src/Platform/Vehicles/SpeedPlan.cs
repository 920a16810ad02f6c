namespace Vexo.Platform.Vehicles;

/// <summary>How fast a driver means to take the racing line: at each sample as fast as its share of the car's grip
/// allows in the bend there, and no faster than it can brake from, with its share of the car's brakes, for the bends
/// after it. Braking into a bend leaves the tyres less grip for braking (the friction circle), so the plan brakes
/// less hard as the bend tightens. A driver who sees only part of the road ahead (<see cref="DriverSkill.Sight"/>)
/// plans by what it sees (<see cref="LookFrom"/>): the road past its sight counts as no worse than the last of it
/// it sees.</summary>
sealed class SpeedPlan
{
    /// <summary>Braking never drops below this share of the planned braking, however hard the bend already pulls.</summary>
    const float LeastBrakingShare = 0.3f;

    /// <summary>The fastest each sample can be taken, bend by bend; then, braking for the bends after, the plan.</summary>
    readonly float[] cornerSpeeds, bendSpeeds;
    readonly float grip;
    /// <summary>For a driver of limited sight, the plan over the <see cref="seenCount"/> samples it sees from
    /// <see cref="seenFrom"/>.</summary>
    readonly float[]? seen;
    int seenFrom = -1, seenCount = 1;

    public SpeedPlan(RacingLine line, VehicleController car, DriverSkill skill)
    {
        Line = line;
        Curve = car.TorqueCurve;
        Skill = skill;
        TopSpeed = car.TopSpeed;
        bendSpeeds = new float[line.Count];
        grip = car.Grip * skill.CorneringShare;
        // Downforce adds grip with speed: v² k = grip (g + d v²)  =>  v² = grip g / (k - grip d).
        var downforce = VehicleTuning.Downforce / VehicleTuning.Mass;
        for (var i = 0; i < bendSpeeds.Length; i++)
        {
            var k = MathF.Max(line.Curvature(i - 1), MathF.Max(line.Curvature(i), line.Curvature(i + 1)));
            var room = k - grip * downforce;
            bendSpeeds[i] = room < 1e-5f ? car.TopSpeed : MathF.Min(car.TopSpeed, MathF.Sqrt(grip * VehicleTuning.Gravity / room));
        }
        cornerSpeeds = (float[])bendSpeeds.Clone();
        Braking = MathF.Min(car.BrakingDeceleration, car.Grip * VehicleTuning.Gravity) * skill.BrakingShare;
        for (var lap = 0; lap < 2; lap++)
            for (var i = bendSpeeds.Length - 1; i >= 0; i--)
                bendSpeeds[i] = MathF.Min(bendSpeeds[i], BrakingFrom(bendSpeeds[line.Wrap(i + 1)], i));
        if (skill.Sight is { } sight) seen = new float[Math.Max(2, (int)(sight.Distance / line.Spacing) + 1)];
    }

    public RacingLine Line { get; }

    /// <summary>The torque curve the plan was made for: a rebuilt car needs a new plan.</summary>
    public EngineTorqueCurve Curve { get; }

    public DriverSkill Skill { get; }

    public float TopSpeed { get; }

    /// <summary>The deceleration, m/s², the driver plans its braking with.</summary>
    public float Braking { get; }

    /// <summary>The planned speed, m/s, <paramref name="n"/> samples past sample <paramref name="from"/>, as a driver
    /// there sees it (for a driver of limited sight, from where it last looked).</summary>
    public float At(int from, int n) => seen == null ? bendSpeeds[Line.Wrap(from + n)] : seen[Math.Min(n, seenCount)];

    /// <summary>A driver of limited sight at sample <paramref name="from"/> sees the <paramref name="samples"/> after
    /// it: its plan is worked out over those, back from the last of them.</summary>
    public void LookFrom(int from, int samples)
    {
        if (seen == null) return;
        samples = Math.Clamp(samples, 1, seen.Length - 1);
        if (seenFrom == from && seenCount == samples) return;
        (seenFrom, seenCount) = (from, samples);
        seen[samples] = cornerSpeeds[Line.Wrap(from + samples)];
        for (var n = samples - 1; n >= 0; n--)
            seen[n] = MathF.Min(cornerSpeeds[Line.Wrap(from + n)], BrakingFrom(seen[n + 1], from + n));
    }

    /// <summary>The deceleration, m/s², it takes from <paramref name="speed"/> at sample <paramref name="from"/> to
    /// make every bend ahead at <paramref name="pace"/> of its speed, the road seen <paramref name="late"/> metres late.</summary>
    public float BrakingNeeded(int from, float speed, float pace, float late)
    {
        var reach = speed * speed / (2f * Braking) + late + Line.Spacing;
        var samples = (int)(reach / Line.Spacing) + 1;
        if (seen != null) samples = Math.Min(samples, seenCount);
        var need = 0f;
        for (var n = 1; n <= samples; n++)
        {
            var bend = At(from, n) * pace;
            if (bend >= speed) continue;
            var distance = MathF.Max(0.5f, n * Line.Spacing - late);
            need = MathF.Max(need, (speed * speed - bend * bend) / (2f * distance));
        }
        return need;
    }

    /// <summary>The fastest sample <paramref name="i"/> can be taken to brake to <paramref name="next"/> by the next
    /// sample: braking into a bend leaves the tyres less grip for braking (the friction circle).</summary>
    float BrakingFrom(float next, int i)
    {
        var pull = next * next * Line.Curvature(i) / (grip * VehicleTuning.Gravity);
        var braking = Braking * MathF.Max(LeastBrakingShare, MathF.Sqrt(MathF.Max(0f, 1f - pull * pull)));
        return MathF.Sqrt(next * next + 2f * braking * Line.Spacing);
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
