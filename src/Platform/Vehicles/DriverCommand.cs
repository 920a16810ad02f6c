namespace Vexo.Platform.Vehicles;

/// <summary>What a driver's hands ask of a car in one step: steering -1 (left) to +1 (right), and throttle, brake
/// and hand brake from 0 to 1.</summary>
public readonly record struct DriverCommand(float Steering, float Throttle, float Brake, float HandBrake = 0f)
{
    /// <summary>Puts the command on the car's own controls.</summary>
    public void ApplyTo(VehicleController car)
    {
        car.Steering = Steering;
        car.Throttle = Throttle;
        car.Brake = Brake;
        car.HandBrake = HandBrake;
    }
}
