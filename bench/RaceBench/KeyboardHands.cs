using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>Puts the computer driver's commands on a car as a keyboard player would: steering taps through the
/// keys' steering ramp, throttle and brake on or off.</summary>
sealed class KeyboardHands(VehicleController car)
{
    readonly SteeringRamp ramp = new();

    public void Apply(DriverCommand command)
    {
        ramp.Step(SteeringRamp.KeyFor(command.Steering, ramp.Value), car.ForwardSpeed, Vexo.Platform.Core.GameTime.FixedDeltaTime);
        new DriverCommand(ramp.Value, command.Throttle > 0.5f ? 1f : 0f, command.Brake > 0.25f ? 1f : 0f).ApplyTo(car);
    }
}
