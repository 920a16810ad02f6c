using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Race;

/// <summary>The keys and pad buttons of the race's menu actions (pause and resume): they press the action's
/// buttons once a frame, as a tap would. The driving actions never come this way; the race samples them itself at
/// each fixed step. A rebinding on the controls screen reaches the buttons at once.</summary>
public static class RaceKeys
{
    /// <summary>B always leaves the pause panel, as it leaves every other screen.</summary>
    static readonly (string Button, Control Control)[] Fixed = [("Pause_Resume", PadButton.B)];

    /// <summary>Maps the controls once for the whole run (the buttons they press exist only in a race), and again
    /// for an action whenever its binding changes.</summary>
    public static void Map(UiSystem ui, ControlBindings bindings)
    {
        foreach (var entry in RaceActions.All) MapAction(ui, bindings, entry.Action);
        bindings.Changed += action => MapAction(ui, bindings, action);
    }

    static void MapAction(UiSystem ui, ControlBindings bindings, RaceAction action)
    {
        var entry = RaceActions.Of(action);
        if (entry.Effect != null) return;
        foreach (var button in entry.Buttons)
            ui.Remap(button, bindings[action].Controls.Concat(Fixed.Where(f => f.Button == button).Select(f => f.Control)));
    }
}
