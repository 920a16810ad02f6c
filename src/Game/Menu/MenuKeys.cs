using Vexo.Platform.Core;
using Vexo.Platform.Input;

namespace Vexo.Game.Menu;

/// <summary>The menu for a keyboard player: Enter presses the race button, Esc or Backspace the back button, and the
/// arrow keys the paging arrows of the panel on show. Each key presses the active button of its name.</summary>
public class MenuKeys : Behaviour
{
    public const string RaceButton = "Button_Race";
    public const string BackButton = "Button_Back";
    public const string PreviousButton = "Button_Previous";
    public const string NextButton = "Button_Next";

    static readonly (Key Key, string Button)[] Bindings =
    {
        (Key.Enter, RaceButton), (Key.Escape, BackButton), (Key.Backspace, BackButton),
        (Key.Left, PreviousButton), (Key.Right, NextButton),
    };

    protected override void OnEnable()
    {
        foreach (var (key, button) in Bindings) Runtime.Ui.MapKey(key, button);
    }

    protected override void OnDisable() => SceneObject.Runtime?.Ui.UnmapKeys();
}
