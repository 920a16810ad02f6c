namespace Vexo.Platform.Input;

/// <summary>Which kind of device gave the last input that counts: none yet, a pointer press (the mouse, a finger)
/// or a key.</summary>
public enum InputDevice { None, Pointer, Keyboard }
