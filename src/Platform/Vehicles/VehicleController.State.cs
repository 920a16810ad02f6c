using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>The car's motion now, or none before its body is in a world.</summary>
    public VehicleState? Capture()
    {
        if (Body is not { IsSimulated: true } body) return null;
        var values = new float[RigidBody.MotionLength + 1 + wheels.Length];
        body.WriteMotion(values);
        values[RigidBody.MotionLength] = steer.Angle;
        for (var i = 0; i < wheels.Length; i++) values[RigidBody.MotionLength + 1 + i] = wheels[i].LastCompression;
        return new VehicleState(values);
    }

    /// <summary>Takes up another car's motion; false, with nothing changed, when the state is not of a car like this
    /// one or this car's body is not in a world.</summary>
    public bool Restore(VehicleState state)
    {
        var values = state.Values;
        if (Body is not { IsSimulated: true } body || values.Length != RigidBody.MotionLength + 1 + wheels.Length) return false;
        body.ReadMotion(values);
        steer.Restore(values[RigidBody.MotionLength]);
        for (var i = 0; i < wheels.Length; i++) wheels[i].LastCompression = values[RigidBody.MotionLength + 1 + i];
        return true;
    }
}
