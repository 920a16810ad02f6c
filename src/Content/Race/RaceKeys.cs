using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Race;

/// <summary>The race buttons by name, and the keys that press them, so a keyboard or gamepad player holds the
/// same handlers as a touch player. Space (hand brake) and N (the car's own nitro) are read by the race itself.</summary>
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

    /// <summary>The pause button's mappings come before the resume button's: while paused one key press reaches
    /// both, and the pause (already in force) must run first so the resume has the last word.</summary>
    static readonly (Key Key, string Button)[] Table =
    {
        (Key.Left, Left), (Key.A, Left),
        (Key.Right, Right), (Key.D, Right),
        (Key.Up, Forward), (Key.W, Forward),
        (Key.Down, Back), (Key.S, Back),
        (Key.LeftShift, Nitro), (Key.RightShift, Nitro), (Key.E, Nitro),
        (Key.C, Camera),
        (Key.R, Reset),
        (Key.Escape, Pause), (Key.P, Pause),
        (Key.Escape, Resume), (Key.P, Resume),
    };

    /// <summary>Maps the race keys once for the whole run; the buttons they press exist only in a race.</summary>
    public static void Map(UiSystem ui)
    {
        foreach (var (key, button) in Table) ui.MapKey(key, button);
    }
}
