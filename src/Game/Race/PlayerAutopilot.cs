using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>Puts a computer driver on the player's car (for demonstrations, soak runs and benchmarks), at a skill
/// from 0, a stand-in for a first-time keyboard player, to 1, the computer driver's full pace. Below
/// <see cref="KeyboardBelow"/> it drives only through the keys a keyboard player presses; from there up it drives
/// proportionally, as a gamepad would, and fires nitro when its skill uses it.</summary>
public static class PlayerAutopilot
{
    public const float KeyboardBelow = 0.5f;

    public static AIDriver Fit(RaceManager race, Runtime runtime, SceneObject car, float skill)
    {
        var driver = car.AddComponent<AIDriver>();
        driver.Skill = DriverSkill.At(skill);
        var controller = car.GetComponent<VehicleController>()!;
        if (skill < KeyboardBelow)
        {
            var hands = new KeyboardHands(runtime.Get<InputSystem>(), controller);
            driver.Hands = hands.Apply;
            driver.ResetCar = hands.PressReset;
            return driver;
        }
        driver.Hands = c => race.DriveProportional(c.Steering, c.Throttle, c.Brake);
        driver.ResetCar = race.ResetCar;
        var extras = car.GetComponent<CarExtras>();
        driver.Nitro = () =>
        {
            if (race.raceUI is { isNOSOn: false } hud) hud.NOSOn();
            extras?.startNos();
        };
        return driver;
    }
}
