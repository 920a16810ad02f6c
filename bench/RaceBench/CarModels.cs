using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>The ten models' top-speed ratings, and the settings the race gives a computer-driven car.</summary>
static class CarModels
{
    public static readonly string[] Names = { "Hydra", "Onyx", "Dominion", "Prodigy", "Phantom", "Behemoth", "Viper", "Hercules", "Daydream", "Supremacy" };
    static readonly float[] TopSpeedRatings = { 6, 7, 9, 10, 10, 12, 13, 15, 16, 18 };
    static readonly float[] HandlingRatings = { 5, 4, 7, 7, 7, 8, 3, 4, 10, 14 };
    static readonly float[] BrakeRatings = { 5, 7, 9, 10, 11, 12, 18, 10, 17, 18 };

    /// <summary>The settings the race gives the player's own car of the model (its template keeps its drive).</summary>
    public static void ApplyPlayerValues(VehicleController controller, int model)
    {
        var topSpeed = TopSpeedRatings[model];
        controller.MaxSpeed = topSpeed / 10f * 500f;
        controller.EngineTorque = topSpeed / 10f * 10000f;
        controller.BrakeTorque = BrakeRatings[model] / 10f * 8000f;
        controller.SteeringAngle = HandlingRatings[model] / 10f * 70f;
        controller.RebuildTorqueCurve();
    }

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
