namespace Vexo.Platform.Vehicles;

/// <summary>Turns the steering input into the front wheels' angle: the wheels swing towards the asked angle at a
/// limited rate, and with speed-sensitive steering the lock narrows as speed grows, so a full key press at speed
/// asks for what the tyres can give instead of spinning the car.</summary>
public sealed class Steering
{
    /// <summary>The front wheels' angle in degrees; positive turns right.</summary>
    public float Angle { get; private set; }

    /// <summary>The widest angle the wheels may take at <paramref name="speed"/> (m/s), in degrees.</summary>
    public static float LockAt(float fullLock, float speed, bool speedSensitive)
    {
        if (!speedSensitive) return fullLock;
        var share = 1f / (1f + MathF.Pow(MathF.Abs(speed) / VehicleTuning.SteerNarrowingSpeed, 1.4f));
        return fullLock * MathF.Max(VehicleTuning.MinSpeedSteerShare, share);
    }

    /// <summary>Moves the wheels one step towards <paramref name="input"/> (-1 full left .. +1 full right).</summary>
    public void Step(float input, float fullLock, float speed, bool speedSensitive, float dt)
    {
        var target = Math.Clamp(input, -1f, 1f) * LockAt(fullLock, speed, speedSensitive);
        var returning = MathF.Abs(target) < MathF.Abs(Angle) || MathF.Sign(target) != MathF.Sign(Angle);
        var rate = (returning ? VehicleTuning.SteerReturnSpeed : VehicleTuning.SteerSpeed) * dt;
        Angle += Math.Clamp(target - Angle, -rate, rate);
    }

    public void Reset() => Angle = 0f;

    /// <summary>Puts the wheels at an angle a car had, for a car that takes up another's motion.</summary>
    internal void Restore(float angle) => Angle = angle;
}
