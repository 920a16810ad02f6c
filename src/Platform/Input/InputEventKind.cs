namespace Vexo.Platform.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind { KeyDown, KeyUp, PointerDown, PointerUp, PointerMove, PadDown, PadUp, PadAxis }
