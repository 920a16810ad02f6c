namespace Vexo.Platform.Vehicles;

/// <summary>A car's motion at the end of a step, bit for bit: the body's pose, velocities and waiting pushes, the
/// front wheels' angle and each strut's last compression. A car of the same model that takes it up goes on exactly as
/// the car did, given the same controls.</summary>
public sealed class VehicleState(float[] values)
{
    /// <summary>The numbers, in the order the controller writes them; kept as they are.</summary>
    public float[] Values { get; } = values;
}
