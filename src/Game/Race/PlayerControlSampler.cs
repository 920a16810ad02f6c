using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>Makes the player's controls for each fixed step from the race actions' table and the live input: the
/// keys and pad buttons bound to each action, its on-screen buttons, a trigger bound to a pedal, and the left stick.
/// A press is kept until a fixed step reads it, so a tap inside one frame, or in a frame that ran no step, still
/// reaches the car once. A press the menus took, or one made while the race is paused, drives nothing.</summary>
/// <remarks>The steering keys and buttons wind the steering on and off (<see cref="SteeringRamp"/>); the stick
/// steers as far as it is pushed while no steering key is held.</remarks>
public sealed class PlayerControlSampler
{
    readonly GameTime time;
    readonly InputSystem input;
    readonly UiSystem ui;
    readonly GameOptions options;
    readonly Button?[][] buttons;
    readonly bool[] pressed;
    readonly long[] pressedAt;
    readonly int[] byPress;
    readonly SteeringRamp ramp = new();
    long presses;
    long foldedFrame = -1;

    /// <summary>How much faster (0 to 1) the steering keys held to a side (-1 left, +1 right) wind on at this step: a
    /// steering assist's, when one is on.</summary>
    public Func<int, float>? Quickening { get; set; }

    /// <summary>A sampler for the loaded race: its on-screen buttons are found by name now.</summary>
    public PlayerControlSampler(Runtime runtime)
    {
        time = runtime.Time;
        input = runtime.Get<InputSystem>();
        ui = runtime.Get<UiSystem>();
        options = runtime.Get<GameOptions>();
        var count = RaceActions.All.Count;
        (pressed, pressedAt, byPress) = (new bool[count], new long[count], new int[count]);
        buttons = new Button?[count][];
        for (var a = 0; a < count; a++)
        {
            byPress[a] = a;
            var index = a;
            var entry = RaceActions.All[a];
            buttons[a] = entry.Effect == null ? [] : entry.Buttons.Select(name => runtime.Find(name)?.GetComponent<Button>()).ToArray();
            foreach (var button in buttons[a]) button?.OnPress.AddListener(() => Press(index));
        }
    }

    /// <summary>The controls of a fixed step for a car going at <paramref name="forwardSpeed"/> m/s; the presses it
    /// read are spent.</summary>
    public PlayerControls Sample(float forwardSpeed, float dt)
    {
        Fold();
        SortByPress();
        var controls = default(PlayerControls);
        foreach (var a in byPress)
            if (RaceActions.All[a].Effect is { } effect) effect(ref controls, InputOf(a));
        controls.Steering = Wind(controls.Steering, forwardSpeed, dt);
        Array.Clear(pressed);
        return controls;
    }

    /// <summary>Once a frame, after its fixed steps: a frame that ran none keeps its presses for the next step; a
    /// paused race drops them, so the menus' keys don't drive on when it resumes.</summary>
    public void EndFrame()
    {
        Fold();
        if (time.TimeScale == 0f) Array.Clear(pressed);
    }

    /// <summary>Takes the frame's presses of the bound keys and pad buttons, once a frame.</summary>
    void Fold()
    {
        if (foldedFrame == time.FrameCount) return;
        foldedFrame = time.FrameCount;
        var bindings = options.Controls;
        for (var a = 0; a < pressed.Length; a++)
        {
            var entry = RaceActions.All[a];
            if (entry.Effect == null) continue;
            var binding = bindings[entry.Action];
            for (var slot = 0; slot <= Binding.KeySlots; slot++)
                if (binding.At(slot) is { } control && !Pulls(entry, control) && input.WasPressed(control) && !ui.Took(control))
                    Press(a);
        }
    }

    void Press(int action)
    {
        pressed[action] = true;
        pressedAt[action] = ++presses;
    }

    ActionInput InputOf(int action)
    {
        var entry = RaceActions.All[action];
        var binding = options.Controls[entry.Action];
        var down = false;
        var pull = 0f;
        for (var slot = 0; slot <= Binding.KeySlots; slot++)
        {
            if (binding.At(slot) is not { } control) continue;
            if (Pulls(entry, control)) pull = MathF.Max(pull, AnalogInput.Pedal(input.Gamepad.Axis(TriggerAxis(control.PadButton))));
            else down |= input.IsDown(control);
        }
        foreach (var button in buttons[action]) down |= button is { IsPressed: true };
        var tapped = pressed[action];
        return new ActionInput(down || tapped || pull > 0f, tapped, down || tapped ? 1f : pull);
    }

    /// <summary>The keys' steering (-1, 0 or +1) wound on by the ramp, or, with no key held, the stick's at once.</summary>
    float Wind(float keys, float forwardSpeed, float dt)
    {
        var stick = AnalogInput.Steering(input.Gamepad.Axis(PadAxis.LeftX), options.SteeringSensitivity);
        var quicken = Quickening?.Invoke(MathF.Sign(keys)) ?? 0f;
        if (keys == 0f && stick != 0f)
        {
            ramp.Reset();
            return stick;
        }
        ramp.Step(MathF.Sign(keys), forwardSpeed, dt, quicken);
        return ramp.Value;
    }

    /// <summary>The actions in the order they were last pressed, so the later press has the last word.</summary>
    void SortByPress()
    {
        for (var i = 1; i < byPress.Length; i++)
            for (var j = i; j > 0 && pressedAt[byPress[j - 1]] > pressedAt[byPress[j]]; j--)
                (byPress[j - 1], byPress[j]) = (byPress[j], byPress[j - 1]);
    }

    /// <summary>Whether the control works the action in proportion: a trigger on a pedal.</summary>
    static bool Pulls(RaceActionEntry entry, Control control) =>
        entry.Proportional && control.IsPad && control.PadButton is PadButton.LeftTrigger or PadButton.RightTrigger;

    static PadAxis TriggerAxis(PadButton trigger) => trigger == PadButton.LeftTrigger ? PadAxis.LeftTrigger : PadAxis.RightTrigger;
}
