namespace Vexo.Platform.Input;

/// <summary>Where the player's last input came from.</summary>
public enum InputDevice { None, Touch, Keyboard, Gamepad }
