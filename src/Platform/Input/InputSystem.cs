using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Input;

/// <summary>Input as the game sees it. Hosts and tests queue events at any time; they are applied together at the
/// input slot of the next frame, before any hook runs, whatever device they came from.</summary>
public sealed class InputSystem : ISubsystem
{
    readonly List<InputEvent> queued = new();
    readonly List<InputEvent> frameEvents = new();

    public FrameSlot Slots => FrameSlot.Input;

    /// <summary>The keys as of this frame's input slot.</summary>
    public Keyboard Keyboard { get; } = new();

    /// <summary>The events applied at this frame's input slot, in the order they came.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    /// <summary>The device of the last press applied (a pointer going down, a key going down); a pointer that only
    /// moves doesn't count, since a mouse at rest on the desk still reports where it is.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>Reports that a key is now held or let go.</summary>
    public void SetKey(Key key, bool down) =>
        queued.Add(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, key, 0, default));

    /// <summary>A finger (or the mouse, pointer 0) touches down at a canvas point.</summary>
    public void PointerDown(int pointer, Vector2 canvasPoint) =>
        queued.Add(new InputEvent(InputEventKind.PointerDown, default, pointer, canvasPoint));

    /// <summary>The finger lifts at a canvas point.</summary>
    public void PointerUp(int pointer, Vector2 canvasPoint) =>
        queued.Add(new InputEvent(InputEventKind.PointerUp, default, pointer, canvasPoint));

    /// <summary>The mouse moved to a canvas point.</summary>
    public void PointerMove(Vector2 canvasPoint) =>
        queued.Add(new InputEvent(InputEventKind.PointerMove, default, 0, canvasPoint));

    void ISubsystem.RunSlot(FrameSlot slot)
    {
        Keyboard.BeginFrame();
        frameEvents.Clear();
        frameEvents.AddRange(queued);
        queued.Clear();
        foreach (var e in frameEvents)
        {
            if (e.Kind == InputEventKind.KeyDown)
            {
                Keyboard.Set(e.Key, true);
                LastDevice = InputDevice.Keyboard;
            }
            else if (e.Kind == InputEventKind.KeyUp) Keyboard.Set(e.Key, false);
            else if (e.Kind == InputEventKind.PointerDown) LastDevice = InputDevice.Pointer;
        }
    }
}
