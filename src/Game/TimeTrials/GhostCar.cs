using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.TimeTrials;

/// <summary>Drives a ghost through a recorded lap: it takes up the car's motion as the lap began, then at each fixed
/// step, before the ghost's own step, what acted on the recorded car acts on it, in the order it did: the car's own
/// nitro pushed at the end of the step before, a reset, the HUD's nitro, then the controls. It follows the inputs, not
/// positions, and drives the lap exactly as it was driven.</summary>
public sealed class GhostCar(VehicleController controller, float nitroPower)
{
    Replay? lap;
    int step, reset;

    public VehicleController Controller => controller;

    /// <summary>True while the lap has steps left to drive.</summary>
    public bool IsDriving => lap != null && step < lap.Controls.Count;

    /// <summary>Puts the ghost where the lap began; false when its motion is not of a car like this one.</summary>
    public bool Begin(Replay ghostLap)
    {
        lap = ghostLap;
        (step, reset) = (0, 0);
        return ghostLap.Lap != null && controller.Restore(new VehicleState(ghostLap.Lap.Start));
    }

    /// <summary>The lap's next step.</summary>
    public void Step()
    {
        if (!IsDriving || controller.Body is not { } body) return;
        var frame = lap!.Controls[step++];
        var transform = controller.Transform;
        if (Has(frame, ControlButtons.CarNitro)) body.AddAcceleration(transform.Forward * CarExtras.PushAcceleration);
        if (Has(frame, ControlButtons.Reset) && lap.Lap is { } ghost && reset < ghost.Resets.Count)
        {
            var (position, rotation) = ghost.Resets[reset++];
            transform.Rotation = rotation;
            transform.Position = position;
        }
        if (Has(frame, ControlButtons.Nitro)) body.AddImpulse(transform.Forward * nitroPower);
        controller.Steering = ControlFrame.ToFloat(frame.Steering);
        controller.Throttle = ControlFrame.ToFloat(frame.Throttle);
        controller.Brake = ControlFrame.ToFloat(frame.Brake);
        controller.HandBrake = Has(frame, ControlButtons.HandBrake) ? 1f : 0f;
    }

    static bool Has(in ControlFrame frame, ControlButtons button) => (frame.Buttons & button) != 0;
}
