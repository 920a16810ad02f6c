using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The menu for a keyboard or gamepad player: Enter (or A, or Start) presses the race button, Esc or
/// Backspace (or B) the back button (on the main panel, which has none, Esc or B press its quit button), and the arrow
/// keys (or the d-pad, or the bumpers) the paging arrows of the panel on show; with no paging arrows on show, the
/// arrows move the focus instead. Y on a pad buys the car on show (Tab reaches its button from the keyboard). Each key presses the active button of its name, so the
/// mappings are made once for the whole run and rest while no such button is on screen.</summary>
public static class MenuKeys
{
    public const string RaceButton = "Button_Race";
    public const string BackButton = "Button_Back";
    public const string PreviousButton = "Button_Previous";
    public const string NextButton = "Button_Next";
    public const string QuitButton = "Button_Quit";
    public const string BuyButton = "Button_Buy";

    static readonly (Control Control, string Button)[] Table =
    {
        (Key.Enter, RaceButton), (Key.Escape, BackButton), (Key.Backspace, BackButton), (Key.Escape, QuitButton),
        (Key.Left, PreviousButton), (Key.Right, NextButton),
        (PadButton.Y, BuyButton),
        (PadButton.A, RaceButton), (PadButton.Start, RaceButton), (PadButton.B, BackButton), (PadButton.B, QuitButton),
        (PadButton.DPadLeft, PreviousButton), (PadButton.DPadRight, NextButton),
        (PadButton.LeftBumper, PreviousButton), (PadButton.RightBumper, NextButton),
    };

    public static void Map(UiSystem ui)
    {
        foreach (var (key, button) in Table) ui.MapKey(key, button);
    }
}
