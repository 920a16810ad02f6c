namespace Vexo.Platform.Vehicles;

/// <summary>How well a computer driver drives, in one place: from 0, a Sunday driver who takes the bends gently,
/// brakes early, reacts late, wanders off the line and now and then fluffs a bend, to 1, the driver's full pace on
/// the racing line. Everything a driver does differently by skill reads one of these values.</summary>
public sealed record DriverSkill
{
    /// <summary>The skill this was made from, 0 to 1.</summary>
    public float Level { get; init; }

    /// <summary>The share of the car's grip the driver dares to use in a bend.</summary>
    public float CorneringShare { get; init; }

    /// <summary>The share of the car's braking the driver plans with before a bend: a lower share brakes earlier.</summary>
    public float BrakingShare { get; init; }

    /// <summary>How far, in metres, the driver's line wanders either side of the racing line.</summary>
    public float LineWander { get; init; }

    /// <summary>Seconds between what the driver sees and what its hands do.</summary>
    public float ReactionTime { get; init; }

    /// <summary>Metres of straight, clear road ahead the driver wants before it fires nitro; never fires when infinite.</summary>
    public float NitroStraight { get; init; }

    /// <summary>The road the driver sees and plans its braking by; none for a computer driver, who knows the whole lap.</summary>
    public DriverSight? Sight { get; init; }

    /// <summary>The share of its reaction time the driver looks further ahead to steer, 0 to 1: a practised driver
    /// turns in for where the car will be when its hands act, a novice for the road as it comes.</summary>
    public float Anticipation { get; init; } = 1f;

    /// <summary>Small, recoverable mistakes (a bend taken wide and slow) per minute of racing.</summary>
    public float MistakesPerMinute { get; init; }

    /// <summary>The skill at <paramref name="level"/> (clamped to 0..1), each value eased between the two ends.</summary>
    public static DriverSkill At(float level)
    {
        var s = float.IsFinite(level) ? Math.Clamp(level, 0f, 1f) : 1f;
        return new DriverSkill
        {
            Level = s,
            CorneringShare = Lerp(0.4f, 0.94f, s),
            BrakingShare = Lerp(0.25f, 0.86f, s),
            LineWander = Lerp(1.6f, 0f, s),
            ReactionTime = Lerp(0.4f, 0.04f, s),
            NitroStraight = s < NitroFrom ? float.PositiveInfinity : Lerp(260f, 90f, s),
            MistakesPerMinute = MathF.Max(0f, Lerp(1.5f, -0.375f, s)),
        };
    }

    /// <summary>The least skill that uses nitro.</summary>
    public const float NitroFrom = 0.5f;

    /// <summary>The driver's full pace.</summary>
    public static DriverSkill Full { get; } = At(1f);

    public bool UsesNitro => float.IsFinite(NitroStraight);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
