using Vexo.Game.Options;
using Vexo.Platform.Input;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>Drives the player's car as a keyboard player does: it holds and lets go of the player's driving keys (the
/// first key bound to each action) through the input system, the path a real keyboard takes (the keys, sampled into
/// the player's controls at each fixed step), so the car steers in taps through the keys' steering ramp and its pedals
/// are on or off.</summary>
public sealed class KeyboardHands
{
    /// <summary>The driver's pedal wishes from which the key goes down.</summary>
    const float ThrottleKey = 0.3f, BrakeKey = 0.3f;

    readonly InputSystem input;
    readonly VehicleController car;
    readonly Key left, right, throttle, brake, reset;
    readonly HashSet<Key> held = new();

    /// <summary>Hands that start with the driving keys let go, whatever an earlier race left held.</summary>
    public KeyboardHands(InputSystem input, VehicleController car, ControlBindings bindings)
    {
        this.input = input;
        this.car = car;
        left = KeyOf(bindings, RaceAction.SteerLeft);
        right = KeyOf(bindings, RaceAction.SteerRight);
        throttle = KeyOf(bindings, RaceAction.Throttle);
        brake = KeyOf(bindings, RaceAction.Brake);
        reset = KeyOf(bindings, RaceAction.Reset);
        foreach (var key in new[] { left, right, throttle, brake }) input.SetKey(key, false);
    }

    /// <summary>The keys that carry out <paramref name="command"/>.</summary>
    public void Apply(DriverCommand command)
    {
        var steer = SteeringRamp.KeyFor(command.Steering, car.Steering);
        Hold(left, steer < 0);
        Hold(right, steer > 0);
        Hold(throttle, command.Throttle >= ThrottleKey);
        Hold(brake, command.Brake >= BrakeKey);
    }

    /// <summary>Taps the reset key.</summary>
    public void PressReset()
    {
        input.SetKey(reset, true);
        input.SetKey(reset, false);
    }

    /// <summary>The first key bound to the action, or its default key when the player has bound none.</summary>
    static Key KeyOf(ControlBindings bindings, RaceAction action) =>
        bindings[action].Key1 ?? bindings[action].Key2 ?? ControlBindings.Defaults[action].Key1!.Value;

    void Hold(Key key, bool down)
    {
        if (down ? !held.Add(key) : !held.Remove(key)) return;
        input.SetKey(key, down);
    }
}
