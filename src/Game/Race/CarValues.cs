using Vexo.Game.Data;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>How a car's four ratings become its vehicle-controller settings; each rating counts in tenths.
/// Opponents are all tuned alike, whatever their ratings say: only their top speed comes from the model.</summary>
public static class CarValues
{
    public const float OpponentBrakeTorque = 7200f;
    public const float OpponentSteeringAngle = 63f;

    /// <summary>Sets <paramref name="controller"/> for <paramref name="car"/> as its driver (player or opponent) has
    /// it, and rebuilds its torque curve.</summary>
    public static void Apply(VehicleController controller, Car car)
    {
        controller.MaxSpeed = car.topSpeed / 10f * 500f;
        controller.EngineTorque = car.topSpeed / 10f * 10000f;
        if (car.carType == Car.UserType.PLAYER)
        {
            controller.BrakeTorque = car.brakes / 10f * 8000f;
            controller.SteeringAngle = car.handling / 10f * 70f;
        }
        else
        {
            controller.BrakeTorque = OpponentBrakeTorque;
            controller.SteeringAngle = OpponentSteeringAngle;
            controller.SpeedSensitiveSteering = true;
            controller.DriveWheels = DriveWheels.Front;
        }
        controller.RebuildTorqueCurve();
    }

    /// <summary>The strength of the HUD nitro's push on the player's car.</summary>
    public static float NitroPower(Car car) => car.nitro / 10f * 100f;
}
