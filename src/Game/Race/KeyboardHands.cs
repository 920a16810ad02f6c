using Vexo.Platform.Input;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>Drives the player's car as a keyboard player does: it holds and lets go of the arrow keys through the
/// input system, the path a real keyboard takes (keys, the HUD's buttons, the race's handlers), so the car steers in
/// taps through the keys' steering ramp and its pedals are on or off. R is its reset.</summary>
public sealed class KeyboardHands
{
    /// <summary>The driver's pedal wishes from which the key goes down.</summary>
    const float ThrottleKey = 0.3f, BrakeKey = 0.3f;

    readonly InputSystem input;
    readonly VehicleController car;
    readonly HashSet<Key> held = new();

    /// <summary>Hands that start with the driving keys let go, whatever an earlier race left held.</summary>
    public KeyboardHands(InputSystem input, VehicleController car)
    {
        this.input = input;
        this.car = car;
        foreach (var key in DrivingKeys) input.SetKey(key, false);
    }

    static readonly Key[] DrivingKeys = { Key.Left, Key.Right, Key.Up, Key.Down };

    /// <summary>The keys that carry out <paramref name="command"/>.</summary>
    public void Apply(DriverCommand command)
    {
        var steer = SteeringRamp.KeyFor(command.Steering, car.Steering);
        Hold(Key.Left, steer < 0);
        Hold(Key.Right, steer > 0);
        Hold(Key.Up, command.Throttle >= ThrottleKey);
        Hold(Key.Down, command.Brake >= BrakeKey);
    }

    /// <summary>Taps the reset key.</summary>
    public void PressReset()
    {
        input.SetKey(Key.R, true);
        input.SetKey(Key.R, false);
    }

    void Hold(Key key, bool down)
    {
        if (down ? !held.Add(key) : !held.Remove(key)) return;
        input.SetKey(key, down);
    }
}
