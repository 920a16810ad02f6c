using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The menu for a keyboard player: Enter presses the race button, Esc or Backspace the back button, and the
/// arrow keys the paging arrows of the panel on show. Each key presses the active button of its name, so the
/// mappings are made once for the whole run and rest while no such button is on screen.</summary>
public static class MenuKeys
{
    public const string RaceButton = "Button_Race";
    public const string BackButton = "Button_Back";
    public const string PreviousButton = "Button_Previous";
    public const string NextButton = "Button_Next";

    static readonly (Key Key, string Button)[] Table =
    {
        (Key.Enter, RaceButton), (Key.Escape, BackButton), (Key.Backspace, BackButton),
        (Key.Left, PreviousButton), (Key.Right, NextButton),
    };

    public static void Map(UiSystem ui)
    {
        foreach (var (key, button) in Table) ui.MapKey(key, button);
    }
}
