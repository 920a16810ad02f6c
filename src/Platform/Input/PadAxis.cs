namespace Vexo.Platform.Input;

/// <summary>The analog inputs of a gamepad: the sticks from -1 to 1 (left and up negative), the triggers from 0
/// (released) to 1 (pulled all the way).</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
