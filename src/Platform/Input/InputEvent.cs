using System.Numerics;

namespace Vexo.Platform.Input;

/// <summary>One change of input as a host reports it: a key going down or up, or a pointer (the mouse, a finger)
/// going down, up or moving, at a point in canvas units.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key, int Pointer, Vector2 Position);
