namespace Vexo.Platform.Vehicles;

/// <summary>How a car's settings become behaviour, in one place. The race sets maximum speed 300 to 900, engine
/// torque 6,000 to 18,000, brake torque 4,000 to 14,400 and a steering angle of 21 to 98 degrees; each maps onto a
/// range a keyboard driver can handle: top speed 110 to 285 km/h and launch 3 to 12.6 m/s², braking 3 to 12 m/s²,
/// lock 24 to 38 degrees and grip 1.26 to 1.45. Values outside the ranges are clamped to them.</summary>
/// <remarks>The shapes are what orders the cars by price on every track. The tracks are twisty: a fast car spends its
/// lap in the bends and on short straights, so it gains most from launch and grip and little from a higher top speed.
/// Top speed rises partly evenly (so a cheap car's one more point of engine still shows) and the rest steeply towards
/// the top (so engine still pays between the dearer cars, whose brakes and handling vary most). Launch rises nearly
/// evenly: out of every bend each step of engine among the cheap cars is felt, so the starting car falls clearly
/// behind the first cars the coins buy, more than a better driver can make up.
/// Brakes are soft road brakes (0.3 to 0.4 g) through the lower third of their range, climb steeply to sports brakes
/// over the next tenth, then keep rising evenly, so harder brakes always stop shorter: soft brakes cost the most time
/// on the way into a bend, so that one step is worth about a point of engine. Brakes stay under the tyres' grip. Grip rises partly
/// evenly with the steering angle and the rest steeply for a sports chassis (a bend of 3), so the cars with the
/// sharpest handling corner visibly harder while a car with poor handling and a big engine still outruns a balanced
/// one a step below it.
/// Every car weighs <see cref="Mass"/>: the nitro impulse of 0..180 newton-seconds a step is then up to
/// 7.2 m/s² (about 0.7 g, on top of the engine), and the nitro acceleration of 40 m/s² for one step in five
/// averages 8 m/s²: a strong boost that the engine's over-speed drag holds to about an eighth past top speed.</remarks>
public static class VehicleTuning
{
    /// <summary>Kilograms, for every car.</summary>
    public const float Mass = 1250f;

    public const float Gravity = 9.81f;

    public const float MinMaxSpeed = 300f, MaxMaxSpeed = 900f;
    public const float MinTopSpeedKmh = 110f, MaxTopSpeedKmh = 285f;

    public const float MinEngineTorque = 6000f, MaxEngineTorque = 18000f;
    public const float MinLaunch = 3f, MaxLaunch = 12.6f;

    public const float MinBrakeTorque = 4000f, MaxBrakeTorque = 14400f;
    public const float MinBraking = 3f, MaxBraking = 12f;

    public const float MinSteeringAngle = 21f, MaxSteeringAngle = 98f;
    public const float MinLock = 24f, MaxLock = 38f;
    public const float MinGrip = 1.26f, MaxGrip = 1.45f;

    /// <summary>Reverse gear: a fraction of the forward push, up to this speed in m/s.</summary>
    public const float ReverseForceShare = 0.6f, ReverseTopSpeed = 9f;

    // Suspension: the wheels sit where the template put them when the car stands still.
    public const float UpperTravel = 0.12f;
    public const float LowerTravel = 0.15f;
    public const float SpringStiffness = Mass * Gravity / 4f / LowerTravel;
    public const float DampingRatio = 0.45f;
    public const float AntiRollStiffness = SpringStiffness * 1.2f;
    public const float BumpStopStiffness = SpringStiffness * 8f;

    // Tyres: grip rises with slip to its peak, then falls off as the tyre slides.
    public const float PeakSlipAngle = 0.11f;
    public const float SlideSlipAngle = 0.4f;
    public const float SlidingGripShare = 0.78f;
    public const float RearGripBias = 1.06f;
    public const float HandBrakeRearGripShare = 0.35f;
    public const float RollingResistance = 0.012f;
    /// <summary>Tyres hold more along their heading than across it, so even a front-driven car can put its
    /// engine's launch on the road.</summary>
    public const float LongitudinalGrip = 1.1f;

    /// <summary>Tyre forces act this share of the way up from the road to the centre of mass, so cornering leans
    /// the car without tipping it.</summary>
    public const float TyreForceLift = 0.65f;

    /// <summary>What a barrier should be made of for cars to glance off it: no rougher than a car's body, since the
    /// solver rubs at the corner that touches and a rough wall swings the nose into it (the wall's rub is taken at
    /// the centre of mass instead), and a little lively, so a square knock throws the car back a few metres.</summary>
    public const float BarrierFriction = 0.2f, BarrierRestitution = 0.3f;

    /// <summary>The rub of a wall, taken at the centre of mass as speed along the wall lost per unit of speed the wall
    /// pushes out of the car, so a scrape costs as much as the car leans on the wall. A lean (a push up to the
    /// hardest the tyres can press a car on a wall, in m/s²) rubs hard, so riding a wall round a bend is no quicker
    /// than driving it; the rest of a knock rubs lightly, so a glancing hit deflects the car rather than stopping it.
    /// Below the full-rub speed (m/s) the rub fades away, so no car is held against a wall.</summary>
    public const float WallLeanRub = 0.7f, WallLeanLimit = 1.5f * Gravity, WallKnockRub = 0.2f, WallRubFullSpeed = 5f;

    // Air: drag (newtons per (m/s)²) and a little downforce.
    public const float Drag = 0.42f;
    public const float Downforce = 0.9f;

    // Steering: how fast the wheels turn, and how speed narrows the lock.
    public const float SteerSpeed = 140f, SteerReturnSpeed = 220f;
    public const float SteerNarrowingSpeed = 22f;
    public const float MinSpeedSteerShare = 0.25f;

    /// <summary>How top speed and launch rise over their ranges: this share evenly, the rest bent (1: evenly) so it
    /// rises faster towards the top.</summary>
    public const float TopSpeedEvenShare = 0.2f, TopSpeedBend = 4f, LaunchEvenShare = 0.9f, LaunchBend = 4f;

    /// <summary>Grip rises this share evenly, the rest bent towards the sharpest handling.</summary>
    public const float GripEvenShare = 0.3f, GripBend = 3f;

    /// <summary>Braking rises this share evenly; the rest climbs smoothly from road to sports brakes between these
    /// fractions of the brake range.</summary>
    public const float BrakingEvenShare = 0.32f, SportsBrakesFrom = 0.375f, SportsBrakesTo = 0.47f;

    public static float TopSpeed(float maxSpeed) =>
        Lerp(MinTopSpeedKmh, MaxTopSpeedKmh, Rising(Fraction(maxSpeed, MinMaxSpeed, MaxMaxSpeed), TopSpeedEvenShare, TopSpeedBend)) / 3.6f;

    /// <summary>The engine's full push in newtons, at low speed.</summary>
    public static float DriveForce(float engineTorque) =>
        Mass * Lerp(MinLaunch, MaxLaunch, Rising(Fraction(engineTorque, MinEngineTorque, MaxEngineTorque), LaunchEvenShare, LaunchBend));

    /// <summary>Full braking in newtons.</summary>
    public static float BrakeForce(float brakeTorque)
    {
        var f = Fraction(brakeTorque, MinBrakeTorque, MaxBrakeTorque);
        var sports = SmoothStep(Math.Clamp((f - SportsBrakesFrom) / (SportsBrakesTo - SportsBrakesFrom), 0f, 1f));
        return Mass * Lerp(MinBraking, MaxBraking, BrakingEvenShare * f + (1f - BrakingEvenShare) * sports);
    }

    /// <summary>Full lock of the front wheels in degrees.</summary>
    public static float Lock(float steeringAngle) =>
        Lerp(MinLock, MaxLock, Fraction(steeringAngle, MinSteeringAngle, MaxSteeringAngle));

    /// <summary>Peak tyre friction coefficient.</summary>
    public static float Grip(float steeringAngle) =>
        Lerp(MinGrip, MaxGrip, Rising(Fraction(steeringAngle, MinSteeringAngle, MaxSteeringAngle), GripEvenShare, GripBend));

    static float Rising(float fraction, float evenShare, float bend) =>
        evenShare * fraction + (1f - evenShare) * MathF.Pow(fraction, bend);

    static float SmoothStep(float t) => t * t * (3f - 2f * t);

    static float Fraction(float value, float min, float max) =>
        float.IsFinite(value) ? Math.Clamp((value - min) / (max - min), 0f, 1f) : 0f;

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
