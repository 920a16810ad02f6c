/*
 * Feeds stick, trigger, button and key input into a fixture race and reads the steering and pedals
 * off the car controller. Analogue input sets a value directly, while keys and the d-pad wind the
 * steering on and off over time, and the tests cover each path as well as the handover between
 * them.
 */
using Vexo.Game.Options;
using Vexo.Platform.Input;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests.Race;

/// <summary>The gamepad's stick and triggers drive the player's car through the race's own controls.</summary>
public sealed class GamepadDrivingTests
{
    /// <summary>
    /// The rows fit a dead zone of 0.15 with the rest stretched to the full range, then scaled by
    /// the sensitivity: 0.575 gives (0.575 - 0.15) / 0.85 = 0.5, and at 50 percent 0.25. The last
    /// row would come to about -1.32 and is held at -1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 100, 0f)]
    [InlineData(-0.15f, 100, 0f)]
    [InlineData(0.3625f, 100, 0.25f)]
    [InlineData(-0.575f, 100, -0.5f)]
    [InlineData(1f, 100, 1f)]
    [InlineData(0.575f, 50, 0.25f)]
    [InlineData(0.575f, 150, 0.75f)]
    [InlineData(-0.9f, 150, -1f)]
    public void The_stick_steers_the_car_in_proportion_past_its_dead_zone_at_once(float stick, int sensitivity, float steering)
    {
        using var race = new RaceFixture(s => s.SetInt(OptionList.SteeringSensitivity.Key, sensitivity));
        race.Axis(PadAxis.LeftX, stick);
        race.Frames(3);
        Assert.Equal(steering, race.Manager.myCarController!.Steering, 3);
        // The stick must not work by way of the on-screen steering buttons, which would wind the
        // steering on instead of setting it.
        Assert.False(race.Widget("HUD_Left").GetComponent<Vexo.Platform.Ui.Button>()!.IsPressed);
        Assert.False(race.Widget("HUD_Right").GetComponent<Vexo.Platform.Ui.Button>()!.IsPressed);
    }

    [Fact]
    public void The_triggers_work_the_pedals_as_far_as_they_are_pulled_pressing_no_pedal_button()
    {
        using var race = new RaceFixture();
        var car = race.Manager.myCarController!;
        // The triggers' dead zone is smaller, 0.05: (0.525 - 0.05) / 0.95 = 0.5, and the 0.8
        // further down gives 0.7895.
        race.Axis(PadAxis.RightTrigger, 0.525f);
        Assert.Equal(0.5f, car.Throttle, 4);
        Assert.Equal(0f, car.Brake);
        race.Axis(PadAxis.RightTrigger, 1f);
        Assert.False(race.Widget("HUD_Forward").GetComponent<Vexo.Platform.Ui.Button>()!.IsPressed);
        Assert.Equal(1f, car.Throttle);
        race.Axis(PadAxis.RightTrigger, 0f);
        race.Axis(PadAxis.LeftTrigger, 0.8f);
        Assert.False(race.Widget("HUD_Back").GetComponent<Vexo.Platform.Ui.Button>()!.IsPressed);
        Assert.Equal((0f, 0.7895f), (car.Throttle, MathF.Round(car.Brake, 4)));
        race.Axis(PadAxis.LeftTrigger, 0.02f);
        Assert.Equal((0f, 0f), (car.Throttle, car.Brake));
    }

    [Fact]
    public void A_pedal_rebound_to_a_button_presses_it_and_its_trigger_drives_nothing()
    {
        using var race = new RaceFixture();
        Assert.Null(race.Runtime.Get<GameOptions>().Controls.Rebind(RaceAction.Throttle, 2, PadButton.RightStickPress));
        var car = race.Manager.myCarController!;
        // Bound to the throttle, a pull this far would give about 0.89, so the 0 shows that the
        // rebind took the trigger off the pedal.
        race.Axis(PadAxis.RightTrigger, 0.9f);
        Assert.Equal(0f, car.Throttle);
        race.Pad(PadButton.RightStickPress, true);
        Assert.Equal(1f, car.Throttle);
    }

    [Fact]
    public void The_d_pad_and_the_keys_still_wind_the_steering_on_and_off_once_the_stick_rests()
    {
        using var race = new RaceFixture();
        var car = race.Manager.myCarController!;
        race.Axis(PadAxis.LeftX, 0.8f);
        // 0.05 lies inside the dead zone, so the steering drops to 0 at once, without winding off.
        race.Axis(PadAxis.LeftX, 0.05f);
        Assert.Equal(0f, car.Steering);
        foreach (var (press, release) in new (Action, Action)[]
                 {
                     (() => race.Pad(PadButton.DPadLeft, true), () => race.Pad(PadButton.DPadLeft, false)),
                     (() => race.Key(Key.Left, true), () => race.Key(Key.Left, false)),
                 })
        {
            press();
            // Just after the press the steering is only part of the way on, which tells winding
            // from the stick's direct setting; the check after the release does the same for
            // winding off.
            Assert.InRange(car.Steering, -0.5f, -0.01f);
            race.Seconds(SteeringRamp.WindOnStill + 0.03f);
            Assert.Equal(-1f, car.Steering);
            release();
            Assert.InRange(car.Steering, -0.99f, -0.5f);
            race.Seconds(SteeringRamp.WindOff + 0.03f);
            Assert.Equal(0f, car.Steering);
        }
    }

    [Fact]
    public void The_stick_takes_over_from_a_held_key_when_the_key_is_let_go()
    {
        using var race = new RaceFixture();
        var car = race.Manager.myCarController!;
        race.Key(Key.Right, true);
        // The stick pulls left against the right key, so the sign of the steering shows which of
        // them is in charge.
        race.Axis(PadAxis.LeftX, -0.575f);
        race.Frames(2);
        Assert.True(car.Steering > 0f);
        race.Key(Key.Right, false);
        race.Frames(2);
        Assert.Equal(-0.5f, car.Steering, 3);
    }
}
