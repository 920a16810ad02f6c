using Vexo.Game.Options;
using Vexo.Platform.Input;

namespace Vexo.Game.Race;

/// <summary>The gamepad's left stick and pedal triggers as proportional driving: the stick steers, scaled by the
/// steering sensitivity, and a trigger bound to the throttle or the brake works that pedal as far as it is pulled
/// (see <see cref="AnalogInput"/>). While they all rest nothing is handed on, so the keys, the d-pad and the on-screen
/// buttons drive as before; the moment they come back to rest, the zero is handed on once.</summary>
public sealed class GamepadDriving
{
    bool moving;

    /// <summary>The stick and triggers' driving now; false when there is nothing new to hand on.</summary>
    public bool Read(Gamepad pad, GameOptions options, out float steering, out float throttle, out float brake)
    {
        steering = AnalogInput.Steering(pad.Axis(PadAxis.LeftX), options.SteeringSensitivity);
        throttle = Pedal(pad, options.Controls[RaceAction.Throttle]);
        brake = Pedal(pad, options.Controls[RaceAction.Brake]);
        var wasMoving = moving;
        moving = steering != 0f || throttle != 0f || brake != 0f;
        return moving || wasMoving;
    }

    /// <summary>The pull of the trigger bound to a pedal; a pedal on a plain button is pressed as a button instead.</summary>
    static float Pedal(Gamepad pad, Binding binding) => binding.Pad switch
    {
        PadButton.RightTrigger => AnalogInput.Pedal(pad.Axis(PadAxis.RightTrigger)),
        PadButton.LeftTrigger => AnalogInput.Pedal(pad.Axis(PadAxis.LeftTrigger)),
        _ => 0f,
    };
}
