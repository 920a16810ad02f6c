namespace Vexo.Platform.Vehicles;

/// <summary>Turns digital steering (a key or button held left, none, or right) into a steering input that ramps in
/// while the key is held and back out when it is let go, more slowly at speed: a tap corrects the car without a
/// swerve, a held key winds on to full lock and takes the bend.</summary>
public sealed class SteeringRamp
{
    /// <summary>Seconds from straight to full lock with a key held, standing still and at <see cref="SlowSpeed"/>
    /// or more; in between the time grows with speed.</summary>
    public const float WindOnStill = 0.16f, WindOnFast = 0.6f;

    /// <summary>Seconds from full lock back to straight once the key is let go (or the other one pressed).</summary>
    public const float WindOff = 0.2f;

    /// <summary>A wish for less steering than this is left alone.</summary>
    public const float TapDeadZone = 0.06f;

    /// <summary>m/s from which winding on takes its slowest.</summary>
    public const float SlowSpeed = 30f;

    /// <summary>The steering input, -1 (full left) to +1 (full right).</summary>
    public float Value { get; private set; }

    /// <summary>One step of <paramref name="dt"/> seconds with <paramref name="held"/> (-1, 0 or +1) at
    /// <paramref name="speed"/> m/s. <paramref name="quicken"/> (0 to 1) brings the wind-on time down towards the
    /// standing car's, as a steering assist does for a car running wide.</summary>
    public void Step(int held, float speed, float dt, float quicken = 0f)
    {
        var target = Math.Sign(held);
        if (target == 0 || Value * target < 0f)
        {
            // Let go, or steering the other way: unwind first, at the quick rate.
            var back = dt / WindOff;
            Value = Value > 0f ? MathF.Max(0f, Value - back) : MathF.Min(0f, Value + back);
            if (target == 0 || Value != 0f) return;
        }
        var share = Math.Clamp(MathF.Abs(speed) / SlowSpeed, 0f, 1f) * (1f - Math.Clamp(quicken, 0f, 1f));
        var on = dt / (WindOnStill + (WindOnFast - WindOnStill) * share);
        Value = Math.Clamp(Value + target * on, -1f, 1f);
    }

    /// <summary>The key a keyboard driver holds to bring the ramp towards <paramref name="wanted"/> from
    /// <paramref name="current"/>: the key of that side while the ramp is short of it, none once it is there (letting
    /// the ramp unwind a little), so a steady bend comes out as a run of taps.</summary>
    public static int KeyFor(float wanted, float current)
    {
        if (MathF.Abs(wanted) < TapDeadZone) return 0;
        var side = Math.Sign(wanted);
        return current * side < MathF.Abs(wanted) ? side : 0;
    }

    /// <summary>Straight ahead at once (a new race, or a proportional input taking over).</summary>
    public void Reset() => Value = 0f;
}
