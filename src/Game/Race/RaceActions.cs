using Vexo.Game.Options;
using Vexo.Platform.Input;

namespace Vexo.Game.Race;

/// <summary>Every race action, in one table: the keys, the pad, the on-screen buttons and the controls screen all
/// read it, so a new action is its name in <see cref="RaceAction"/> and a row here (with a button of its own, a place
/// for it on the HUD). Where two actions set the same control (the two steering sides), the one pressed last wins.</summary>
public static class RaceActions
{
    /// <summary>The rows, in the order of <see cref="RaceAction"/>.</summary>
    public static readonly IReadOnlyList<RaceActionEntry> All =
    [
        new(RaceAction.SteerLeft, "STEER LEFT", new(Key.Left, Key.A, PadButton.DPadLeft), ["HUD_Left"],
            (ref c, in i) => { if (i.Held) c.Steering = -1f; }),
        new(RaceAction.SteerRight, "STEER RIGHT", new(Key.Right, Key.D, PadButton.DPadRight), ["HUD_Right"],
            (ref c, in i) => { if (i.Held) c.Steering = 1f; }),
        new(RaceAction.Throttle, "THROTTLE", new(Key.Up, Key.W, PadButton.RightTrigger), ["HUD_Forward"],
            (ref c, in i) => c.Throttle = i.Pull, Proportional: true),
        new(RaceAction.Brake, "BRAKE / REVERSE", new(Key.Down, Key.S, PadButton.LeftTrigger), ["HUD_Back"],
            (ref c, in i) => c.Brake = i.Pull, Proportional: true),
        new(RaceAction.HandBrake, "HAND BRAKE", new(Key.Space, null, PadButton.X), [],
            (ref c, in i) => c.HandBrake = i.Held),
        new(RaceAction.Nitro, "NITRO", new(Key.LeftShift, Key.E, PadButton.A), ["HUD_Nitro"],
            (ref c, in i) => c.Nitro = i.Pressed),
        new(RaceAction.CarNitro, "CAR NITRO", new(Key.N, null, PadButton.Y), [],
            (ref c, in i) => c.CarNitro = i.Pressed),
        new(RaceAction.Camera, "CAMERA", new(Key.C, null, PadButton.RightBumper), ["HUD_Camera"],
            (ref c, in i) => c.Camera = i.Pressed),
        new(RaceAction.Reset, "RESET CAR", new(Key.R, null, PadButton.LeftBumper), ["HUD_Reset"],
            (ref c, in i) => c.Reset = i.Pressed),
        // The pause button comes before the resume button: while paused one press reaches both, and the pause
        // (already in force) must run first so the resume has the last word.
        new(RaceAction.Pause, "PAUSE", new(Key.Escape, Key.P, PadButton.Start), ["HUD_Pause", "Pause_Resume"], null),
    ];

    static readonly RaceActionEntry[] byAction = ByAction();

    /// <summary>The row of an action.</summary>
    public static RaceActionEntry Of(RaceAction action) => byAction[(int)action];

    /// <summary>The first on-screen button of an action.</summary>
    public static string ButtonOf(RaceAction action) => Of(action).Buttons[0];

    static RaceActionEntry[] ByAction()
    {
        var rows = new RaceActionEntry[Enum.GetValues<RaceAction>().Length];
        foreach (var entry in All) rows[(int)entry.Action] = entry;
        var missing = Array.IndexOf(rows, null);
        if (missing >= 0) throw new InvalidOperationException($"The race actions' table has no row for {(RaceAction)missing}");
        return rows;
    }
}
