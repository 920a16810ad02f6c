using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Input;

/// <summary>Input as the game sees it. Hosts and tests queue events at any time; they are applied together at the
/// input slot of the next frame, before any hook runs, whatever device they came from.</summary>
public sealed class InputSystem : ISubsystem
{
    /// <summary>How far a stick or trigger must move before it counts as the player using the pad.</summary>
    const float DeliberateAxis = 0.5f;

    readonly List<InputEvent> queued = new();
    readonly List<InputEvent> frameEvents = new();

    public FrameSlot Slots => FrameSlot.Input;

    /// <summary>The keys as of this frame's input slot.</summary>
    public Keyboard Keyboard { get; } = new();

    /// <summary>The first gamepad as of this frame's input slot.</summary>
    public Gamepad Gamepad { get; } = new();

    /// <summary>The device of the player's latest deliberate input: a touch (or click), a key, or a pad button or
    /// a stick or trigger moved well off its rest. Mouse moves alone don't count.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The events applied at this frame's input slot, in the order they came.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    /// <summary>Reports that a key is now held or let go.</summary>
    public void SetKey(Key key, bool down) =>
        queued.Add(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, key, 0, default));

    /// <summary>Reports that a gamepad button is now held or let go.</summary>
    public void SetPadButton(PadButton button, bool down) =>
        queued.Add(new InputEvent(down ? InputEventKind.PadDown : InputEventKind.PadUp, default, 0, default) { PadButton = button });

    /// <summary>Reports a gamepad stick's or trigger's new value.</summary>
    public void SetPadAxis(PadAxis axis, float value) =>
        queued.Add(new InputEvent(InputEventKind.PadAxis, default, 0, default) { Axis = axis, Value = value });

    /// <summary>A finger (or the mouse, pointer 0) touches down at a canvas point.</summary>
    public void PointerDown(int pointer, Vector2 canvasPoint) =>
        queued.Add(new InputEvent(InputEventKind.PointerDown, default, pointer, canvasPoint));

    /// <summary>The finger lifts at a canvas point.</summary>
    public void PointerUp(int pointer, Vector2 canvasPoint) =>
        queued.Add(new InputEvent(InputEventKind.PointerUp, default, pointer, canvasPoint));

    /// <summary>The mouse moved to a canvas point.</summary>
    public void PointerMove(Vector2 canvasPoint) =>
        queued.Add(new InputEvent(InputEventKind.PointerMove, default, 0, canvasPoint));

    /// <summary>Whether a key or pad button is held this frame.</summary>
    public bool IsDown(Control control) => control.IsPad ? Gamepad.IsDown(control.PadButton) : Keyboard.IsDown(control.Key);

    /// <summary>Whether a key or pad button went down since the last frame.</summary>
    public bool WasPressed(Control control) => control.IsPad ? Gamepad.WasPressed(control.PadButton) : Keyboard.WasPressed(control.Key);

    /// <summary>Whether a key or pad button was let go since the last frame.</summary>
    public bool WasReleased(Control control) => control.IsPad ? Gamepad.WasReleased(control.PadButton) : Keyboard.WasReleased(control.Key);

    void ISubsystem.RunSlot(FrameSlot slot)
    {
        Keyboard.BeginFrame();
        Gamepad.BeginFrame();
        frameEvents.Clear();
        frameEvents.AddRange(queued);
        queued.Clear();
        foreach (var e in frameEvents) Apply(e);
    }

    void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                Keyboard.Set(e.Key, true);
                LastDevice = InputDevice.Keyboard;
                break;
            case InputEventKind.KeyUp: Keyboard.Set(e.Key, false); break;
            case InputEventKind.PadDown:
                Gamepad.Set(e.PadButton, true);
                LastDevice = InputDevice.Gamepad;
                break;
            case InputEventKind.PadUp: Gamepad.Set(e.PadButton, false); break;
            case InputEventKind.PadAxis:
                Gamepad.SetAxis(e.Axis, e.Value);
                if (MathF.Abs(e.Value) >= DeliberateAxis) LastDevice = InputDevice.Gamepad;
                break;
            case InputEventKind.PointerDown: LastDevice = InputDevice.Pointer; break;
        }
    }
}
