using Vexo.Game.Options;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Race;

/// <summary>The race buttons by name, and the player's controls that press them, so a keyboard or gamepad player
/// holds the same handlers as a touch player. The hand brake and the car's own nitro have no button: the race reads
/// their controls itself, and the left stick and the pedal triggers drive in proportion (see <see cref="Vexo.Game.Race.GamepadDriving"/>).
/// A rebinding on the controls screen reaches the buttons at once.</summary>
public static class RaceKeys
{
    public const string Left = "HUD_Left";
    public const string Right = "HUD_Right";
    public const string Forward = "HUD_Forward";
    public const string Back = "HUD_Back";
    public const string Nitro = "HUD_Nitro";
    public const string Camera = "HUD_Camera";
    public const string Reset = "HUD_Reset";
    public const string Pause = "HUD_Pause";
    public const string Resume = "Pause_Resume";

    /// <summary>The pause button comes before the resume button: while paused one press reaches both, and the pause
    /// (already in force) must run first so the resume has the last word.</summary>
    static readonly (string Button, RaceAction Action)[] Table =
    [
        (Left, RaceAction.SteerLeft), (Right, RaceAction.SteerRight),
        (Forward, RaceAction.Throttle), (Back, RaceAction.Brake),
        (Nitro, RaceAction.Nitro), (Camera, RaceAction.Camera), (Reset, RaceAction.Reset),
        (Pause, RaceAction.Pause), (Resume, RaceAction.Pause),
    ];

    /// <summary>B always leaves the pause panel, as it leaves every other screen.</summary>
    static readonly (string Button, Control Control)[] Fixed = [(Resume, PadButton.B)];

    /// <summary>The steering and pedal buttons: a trigger bound to them drives in proportion instead of pressing them
    /// (as the left stick steers), or its full press would override the pull.</summary>
    static readonly string[] Driving = [Left, Right, Forward, Back];

    /// <summary>Maps the race's controls once for the whole run (the buttons they press exist only in a race), and
    /// again for an action whenever its binding changes.</summary>
    public static void Map(UiSystem ui, ControlBindings bindings)
    {
        foreach (var (button, _) in Table) ui.Remap(button, ControlsOf(button, bindings));
        bindings.Changed += action =>
        {
            foreach (var (button, bound) in Table)
                if (bound == action) ui.Remap(button, ControlsOf(button, bindings));
        };
    }

    static IEnumerable<Control> ControlsOf(string button, ControlBindings bindings)
    {
        var action = Table.First(t => t.Button == button).Action;
        var bound = bindings[action].Controls;
        if (Driving.Contains(button)) bound = bound.Where(c => !AnalogInput.IsAnalog(c));
        return bound.Concat(Fixed.Where(f => f.Button == button).Select(f => f.Control));
    }
}
