using System.Numerics;

namespace Vexo.Platform.Input;

/// <summary>One change of input as a host reports it: a key going down or up, a pointer (the mouse, a finger)
/// going down, up or moving at a point in canvas units, or a gamepad button or axis changing.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key, int Pointer, Vector2 Position)
{
    /// <summary>The gamepad button of a pad event.</summary>
    public PadButton PadButton { get; init; }

    /// <summary>The axis of an axis event, and its new value.</summary>
    public PadAxis Axis { get; init; }
    public float Value { get; init; }
}
