using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>Puts a computer driver on the player's car (for demonstrations, soak runs and benchmarks), at a skill
/// from 0, a stand-in for a first-time keyboard player, to 1, the computer driver's full pace. Below
/// <see cref="KeyboardBelow"/> it drives only through the keys a keyboard player presses; from there up it drives
/// proportionally, as a gamepad would, and fires nitro when its skill uses it.</summary>
/// <remarks>The player's skill runs over the top of the drivers' scale (<see cref="DriverSkill"/>): a first-time
/// player already drives better than the gentlest opponents the easiest levels send out, so skill 0 stands at
/// <see cref="FirstTimePlayer"/> on that scale, and skill 1 at its top.</remarks>
public static class PlayerAutopilot
{
    public const float KeyboardBelow = 0.5f;

    /// <summary>Where a first-time player stands on the drivers' scale: still a quarter second late, early on the
    /// brakes and without nitro.</summary>
    public const float FirstTimePlayer = 0.45f;

    /// <summary>The drivers' skill that stands for the player's <paramref name="skill"/> (0 to 1).</summary>
    public static DriverSkill For(float skill) =>
        DriverSkill.At(FirstTimePlayer + (1f - FirstTimePlayer) * Math.Clamp(float.IsFinite(skill) ? skill : 1f, 0f, 1f));

    public static AIDriver Fit(RaceManager race, Runtime runtime, SceneObject car, float skill)
    {
        var driver = car.AddComponent<AIDriver>();
        driver.Skill = For(skill);
        var controller = car.GetComponent<VehicleController>()!;
        if (skill < KeyboardBelow)
        {
            var hands = new KeyboardHands(runtime.Get<InputSystem>(), controller, runtime.Get<GameOptions>().Controls);
            driver.Hands = hands.Apply;
            driver.ResetCar = hands.PressReset;
            return driver;
        }
        // The driver's wheel and pedals take the place of the player's, and its nitros and reset are pressed in the
        // step after it asks, as the player's buttons would be, so a recording of the race holds them all; the camera
        // and the other buttons stay live.
        var command = default(DriverCommand);
        var (nitro, carNitro, reset) = (false, false, false);
        driver.Hands = c => command = c;
        race.controlsOverride = live =>
        {
            var controls = live with
            {
                Steering = command.Steering, Throttle = command.Throttle, Brake = command.Brake, HandBrake = false,
                Nitro = live.Nitro || nitro, CarNitro = live.CarNitro || carNitro, Reset = live.Reset || reset,
            };
            (nitro, carNitro, reset) = (false, false, false);
            return controls;
        };
        driver.ResetCar = () => reset = true;
        var extras = car.GetComponent<CarExtras>();
        driver.Nitro = seconds =>
        {
            // Neither burn can be cut short: each is fired only when it ends before the straight does.
            if (race.raceUI is { isNOSOn: false } hud && hud.NitroSeconds <= seconds) nitro = true;
            if (extras is { isNosStarted: false } && extras.BurnSeconds <= seconds) carNitro = true;
        };
        return driver;
    }
}
