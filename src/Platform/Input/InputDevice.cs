namespace Vexo.Platform.Input;

/// <summary>Which kind of device gave the last input that counts: none yet, a pointer press (the mouse, a finger),
/// a key, or a gamepad button or a stick or trigger pushed well off its rest.</summary>
public enum InputDevice { None, Pointer, Keyboard, Gamepad }
