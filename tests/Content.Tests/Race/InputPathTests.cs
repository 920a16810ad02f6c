/*
 * Follows a press from the device to the car. Presses derives the cases from the table of race
 * actions, Press raises each one through the default bindings, and Arrived tells whether the car
 * shows its effect. RunsAStep foresees whether the next frame holds a fixed step, which lets a
 * test choose the frame its press falls in. The remaining tests cover taps, presses made during a
 * pause and controls replaced by a recording.
 */
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Race;

/// <summary>Every race action reaches the player's car in the first fixed step after its press, from every device
/// that can press it, whether the press lands in a frame that runs a step or in one that doesn't (a frame is half a
/// step here), and a tap whose press and release come in one frame still counts once.</summary>
public sealed class InputPathTests
{
    /// <summary>
    /// Trigger is apart from Pad because it is set as an axis with a value, where a pad button is
    /// only up or down.
    /// </summary>
    public enum Device { Key, Pad, Trigger, Touch }

    /// <summary>What each action shows on the car once it arrives.</summary>
    static readonly Dictionary<RaceAction, Func<RaceFixture, float, bool>> Arrived = new()
    {
        [RaceAction.SteerLeft] = (race, _) => race.Manager.myCarController!.Steering < 0f,
        [RaceAction.SteerRight] = (race, _) => race.Manager.myCarController!.Steering > 0f,
        [RaceAction.Throttle] = (race, _) => race.Manager.myCarController!.Throttle > 0.9f,
        [RaceAction.Brake] = (race, _) => race.Manager.myCarController!.Brake > 0.9f,
        [RaceAction.HandBrake] = (race, _) => race.Manager.myCarController!.HandBrake == 1f,
        [RaceAction.Nitro] = (race, _) => race.Ui.isNOSOn,
        [RaceAction.CarNitro] = (race, _) => race.PlayerObject.GetComponent<CarExtras>()!.isNosStarted,
        [RaceAction.Camera] = (race, _) => race.Manager.currentCamera == 1,
        [RaceAction.Reset] = (race, heightBefore) => race.PlayerObject.Transform.Position.Y > heightBefore + 2f,
    };

    /// <summary>
    /// An action without an effect text, the pause, is left out. A button action that also has a
    /// touch button gives 3 devices x 2 x 2 = 12 cases; a proportional one gives 10, as the trigger
    /// has no tap case.
    /// </summary>
    public static TheoryData<RaceAction, Device, bool, bool> Presses()
    {
        var data = new TheoryData<RaceAction, Device, bool, bool>();
        foreach (var entry in RaceActions.All.Where(e => e.Effect != null))
        {
            var devices = new List<Device> { Device.Key, entry.Proportional ? Device.Trigger : Device.Pad };
            if (entry.Buttons.Count > 0) devices.Add(Device.Touch);
            foreach (var device in devices)
                foreach (var tap in device == Device.Trigger ? [false] : new[] { false, true })
                    foreach (var stepInPressFrame in new[] { false, true })
                        data.Add(entry.Action, device, tap, stepInPressFrame);
        }
        return data;
    }

    [Fact]
    public void Every_action_but_the_pause_says_what_it_does_to_the_car_and_is_checked_here()
    {
        var driving = RaceActions.All.Where(e => e.Effect != null).Select(e => e.Action);
        // Compared in order, so the table has to list its actions in the order of the enum. The
        // check below sorts both sides, as a dictionary's keys have no promised order.
        Assert.Equal(Enum.GetValues<RaceAction>().Except([RaceAction.Pause]), driving);
        Assert.Equal(driving.Order(), Arrived.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void An_action_reaches_the_car_in_the_fixed_step_of_its_press(RaceAction action, Device device, bool tap, bool stepInPressFrame)
    {
        using var race = new RaceFixture();
        race.Release();
        // Both nitros need something to burn, or their presses would arrive and show nothing. The
        // two amounts are separate: this one feeds the HUD nitro, the next one the car's own.
        race.Ui.nosValue = 0.5f;
        race.PlayerObject.GetComponent<CarExtras>()!.nosAmount = 1f;
        race.Frames(1);
        // Run on until the next frame runs a fixed step, or until it runs none.
        while (RunsAStep(race) != stepInPressFrame) race.Frames(1);
        var heightBefore = race.PlayerObject.Transform.Position.Y;
        Assert.False(Arrived[action](race, heightBefore));

        Press(race, action, device, down: true);
        // Released before any frame has run, so only an input system that remembers the press can
        // still deliver it.
        if (tap) Press(race, action, device, down: false);
        var steps = race.Runtime.Time.FixedStepCount;
        race.Frames(1);
        // Makes sure the frame was of the kind asked for; otherwise the case would pass while
        // testing the other one.
        Assert.Equal(stepInPressFrame, race.Runtime.Time.FixedStepCount > steps);
        // Without a step nothing may have reached the car yet. A frame is half a step, so the very
        // next one must bring it.
        if (!stepInPressFrame)
        {
            Assert.False(Arrived[action](race, heightBefore));
            race.Frames(1);
        }
        Assert.True(Arrived[action](race, heightBefore));
    }

    [Fact]
    public void A_tap_holds_a_pedal_for_one_fixed_step_only()
    {
        using var race = new RaceFixture();
        race.Runtime.Get<InputSystem>().SetKey(Key.W, true);
        race.Runtime.Get<InputSystem>().SetKey(Key.W, false);
        // The first step after the tap sees the pedal fully down although the key is already up;
        // the second must see it released, or a tap would stick.
        race.UntilStep();
        Assert.Equal(1f, race.Manager.myCarController!.Throttle);
        race.UntilStep();
        Assert.Equal(0f, race.Manager.myCarController!.Throttle);
    }

    [Fact]
    public void A_press_made_while_paused_does_nothing_when_the_race_resumes()
    {
        using var race = new RaceFixture();
        race.Ui.ShowPausePanel();
        race.Key(Key.C, true);
        race.Key(Key.C, false);
        race.Ui.HidePausePanel();
        // Four frames are two fixed steps, enough for a press left over from the pause to change
        // the camera.
        race.Frames(4);
        Assert.Equal(0, race.Manager.currentCamera);
    }

    [Fact]
    public void The_pad_button_that_resumes_from_the_pause_panel_does_not_fire_the_nitro_it_is_bound_to()
    {
        using var race = new RaceFixture();
        // Enough charge to fire, so that only the handling of the press can keep the nitro off.
        race.Ui.nosValue = 0.5f;
        race.Ui.ShowPausePanel();
        race.Frames(1);
        race.Runtime.Get<UiSystem>().Focus(race.Widget("Pause_Resume").GetComponent<Button>());
        race.Pad(PadButton.A, true);
        race.Pad(PadButton.A, false);
        Assert.Equal(1f, race.Runtime.Time.TimeScale);
        race.Frames(4);
        Assert.False(race.Ui.isNOSOn);
        // A fresh press does fire, which proves that the button is bound to the nitro and only the
        // resuming press was held back.
        race.Pad(PadButton.A, true);
        Assert.True(race.Ui.isNOSOn);
    }

    [Fact]
    public void A_recorded_step_handed_in_drives_the_car_in_place_of_the_live_keys()
    {
        using var race = new RaceFixture();
        var seen = new List<PlayerControls>();
        // Receives the live controls and returns the ones to use. The held S key must appear in
        // what it receives as full brake while the car's brake stays at 0.
        race.Manager.controlsOverride = live =>
        {
            seen.Add(live);
            // Values a replay holds exactly (it keeps the pedals and the steering in 1/16384ths).
            return new PlayerControls(Steering: 0.375f, Throttle: 0.75f, Brake: 0f, HandBrake: false, Nitro: false, CarNitro: false, Reset: false, Camera: true);
        };
        race.Key(Key.S, true);
        var car = race.Manager.myCarController!;
        Assert.Equal((0.375f, 0.75f, 0f), (car.Steering, car.Throttle, car.Brake));
        Assert.Equal(1, race.Manager.currentCamera);
        Assert.Equal(1f, seen[^1].Brake);
    }

    /// <summary>
    /// A frame adds half a step, so one that starts with half a step already gathered completes it.
    /// The small margin absorbs float rounding.
    /// </summary>
    static bool RunsAStep(RaceFixture race) => race.Runtime.Time.FixedStepFraction >= 0.5f - 1e-4f;

    static void Press(RaceFixture race, RaceAction action, Device device, bool down)
    {
        var input = race.Runtime.Get<InputSystem>();
        // Goes by the default bindings, so an action with no key or pad button there would throw
        // here instead of being skipped.
        var defaults = ControlBindings.Defaults[action];
        switch (device)
        {
            case Device.Key: input.SetKey(defaults.Key1!.Value, down); break;
            case Device.Pad: input.SetPadButton(defaults.Pad!.Value, down); break;
            case Device.Trigger:
                input.SetPadAxis(defaults.Pad == PadButton.LeftTrigger ? PadAxis.LeftTrigger : PadAxis.RightTrigger, down ? 1f : 0f);
                break;
            case Device.Touch:
                var ui = race.Runtime.Get<UiSystem>();
                // Presses the middle of the button's laid-out rectangle, so the press takes the
                // same way as a finger and also depends on the button being where the layout puts
                // it.
                var at = ui.RectOf(race.Widget(RaceActions.ButtonOf(action))).Center;
                if (down) input.PointerDown(0, at);
                else input.PointerUp(0, at);
                break;
        }
    }
}
