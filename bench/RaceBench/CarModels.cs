using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>The ten models' top-speed ratings, and the settings the race gives a computer-driven car.</summary>
static class CarModels
{
    public static readonly string[] Names = { "Hydra", "Onyx", "Dominion", "Prodigy", "Phantom", "Behemoth", "Viper", "Hercules", "Daydream", "Supremacy" };
    static readonly float[] TopSpeedRatings = { 6, 7, 9, 10, 10, 12, 13, 15, 16, 18 };

    public static void ApplyOpponentValues(VehicleController controller, int model)
    {
        var topSpeed = TopSpeedRatings[model];
        controller.MaxSpeed = topSpeed / 10f * 500f;
        controller.EngineTorque = topSpeed / 10f * 10000f;
        controller.BrakeTorque = 7200f;
        controller.SteeringAngle = 63f;
        controller.SpeedSensitiveSteering = true;
        controller.DriveWheels = DriveWheels.Front;
        controller.RebuildTorqueCurve();
    }
}
