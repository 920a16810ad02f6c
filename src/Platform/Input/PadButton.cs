namespace Vexo.Platform.Input;

/// <summary>The buttons of a gamepad, named by place on a common layout (A the bottom face button, B the right one).
/// The sticks pushed past half way, and the triggers pulled past half way, count as buttons too, so menus and
/// digital bindings can use them like the d-pad.</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper,
    Back, Start,
    LeftStickPress, RightStickPress,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftTrigger, RightTrigger,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
}
