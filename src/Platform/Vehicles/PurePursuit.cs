using System.Numerics;

namespace Vexo.Platform.Vehicles;

/// <summary>The steering input that points a car at a point ahead along an arc (pure pursuit), within the lock the
/// car has at its speed.</summary>
static class PurePursuit
{
    public static float Steering(VehicleController car, Vector3 target, float speed)
    {
        var position = car.Body?.Position ?? car.Transform.Position;
        var turn = car.Body?.Rotation ?? car.Transform.Rotation;
        var local = Vector3.Transform(target - position, Quaternion.Inverse(turn));
        var distance = MathF.Max(1f, MathF.Sqrt(local.X * local.X + local.Z * local.Z));
        var bearing = MathF.Atan2(local.X, -local.Z);
        var wheelAngle = MathF.Atan(2f * car.WheelBase * MathF.Sin(bearing) / distance) * 180f / MathF.PI;
        var lockNow = Vehicles.Steering.LockAt(car.FullLock, speed, car.SpeedSensitiveSteering);
        return Math.Clamp(wheelAngle / MathF.Max(1f, lockNow), -1f, 1f);
    }
}
