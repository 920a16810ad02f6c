using System.Numerics;
using Vexo.Platform.Input;

namespace Vexo.Platform.Ui;

/// <summary>The keyboard and gamepad focus of the widgets: one button at a time, among the focusable buttons a tap
/// could reach now. The arrows (or the d-pad, or the left stick) move it to the nearest such button that way, and
/// Enter (or A) presses it as a tap would. A shortcut comes first: an arrow mapped to a button on show (the paging
/// arrows) presses that button instead of moving. On a button that stands for a value (<see cref="Button.Step"/>) the
/// arrows step the value and move through the list instead. The first arrow with nothing focused only shows where
/// the focus starts: on the button that Enter is mapped to, when it can be reached, else the first one built. Tab (and
/// Shift+Tab) go through every reachable button in the order they were built, so a button no arrow leads to (one
/// beside a paging arrow's row) can still be reached.</summary>
sealed class FocusNavigator
{
    static readonly (Control[] Controls, Vector2 Way)[] Moves =
    [
        ([Key.Up, PadButton.DPadUp, PadButton.LeftStickUp], -Vector2.UnitY),
        ([Key.Down, PadButton.DPadDown, PadButton.LeftStickDown], Vector2.UnitY),
        ([Key.Left, PadButton.DPadLeft, PadButton.LeftStickLeft], -Vector2.UnitX),
        ([Key.Right, PadButton.DPadRight, PadButton.LeftStickRight], Vector2.UnitX),
    ];

    static readonly Control[] Accept = [Key.Enter, PadButton.A];

    /// <summary>Sideways distance counts this much more than distance ahead, so a move keeps to its row or column.</summary>
    const float SidewaysWeight = 3f;

    readonly UiSystem ui;
    readonly List<Button> candidates = new();

    public FocusNavigator(UiSystem ui) => this.ui = ui;

    public Button? Focused { get; set; }

    /// <summary>Moves or presses with this frame's arrows and Enter; adds every control it used to
    /// <paramref name="used"/>, so no mapping acts on the same press.</summary>
    public void Apply(InputSystem input, List<Control> used)
    {
        foreach (var (controls, way) in Moves)
            foreach (var control in controls)
                if (input.WasPressed(control) && !ShortcutOnShow(control) && (StepValue(way) || Move(way))) used.Add(control);
        if (input.WasPressed(Key.Tab) && Cycle(input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift) ? -1 : 1)) used.Add(Key.Tab);
        foreach (var control in Accept)
        {
            if (!input.WasPressed(control) || Focused == null || !Reachable(Focused)) continue;
            used.Add(control);
            ui.Click(Focused.SceneObject);
        }
    }

    /// <summary>Lets go of a focus the player can no longer reach (its panel closed or was covered).</summary>
    public void Forget()
    {
        if (Focused != null && !Reachable(Focused)) Focused = null;
    }

    bool ShortcutOnShow(Control control)
    {
        var target = ui.MappedButton(control);
        return target != null && target.Focusable && Reachable(target);
    }

    /// <summary>On a focused value: sideways steps it, up and down go to the button built before or after it. False
    /// when the focus is on no value.</summary>
    bool StepValue(Vector2 way)
    {
        if (Focused?.Step is not { } step || !Reachable(Focused)) return false;
        if (way.Y == 0f)
        {
            step(MathF.Sign(way.X));
            return true;
        }
        Gather();
        var next = candidates.IndexOf(Focused) + MathF.Sign(way.Y);
        if (next >= 0 && next < candidates.Count) Focused = candidates[next];
        return true;
    }

    /// <summary>Moves the focus to the next (+1) or previous (-1) reachable button in build order, round the ends; the
    /// first press with nothing focused shows where the focus starts. False when no button can be reached.</summary>
    bool Cycle(int by)
    {
        Gather();
        if (candidates.Count == 0) return false;
        var at = Focused == null ? -1 : candidates.IndexOf(Focused);
        Focused = at < 0 ? Start() : candidates[(at + by + candidates.Count) % candidates.Count];
        return true;
    }

    /// <summary>True when the press did something: showed the focus or moved it.</summary>
    bool Move(Vector2 way)
    {
        Gather();
        if (candidates.Count == 0) return false;
        if (Focused == null || !candidates.Contains(Focused))
        {
            Focused = Start();
            return true;
        }
        var from = ui.RectOf(Focused.SceneObject).Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in candidates)
        {
            if (button == Focused) continue;
            var offset = ui.RectOf(button.SceneObject).Center - from;
            var ahead = Vector2.Dot(offset, way);
            if (ahead <= 1f) continue;
            var sideways = MathF.Abs(Vector2.Dot(offset, new Vector2(way.Y, -way.X)));
            var score = ahead + SidewaysWeight * sideways;
            if (score < bestScore) (best, bestScore) = (button, score);
        }
        if (best != null) Focused = best;
        return true;
    }

    /// <summary>The button Enter is mapped to, else the first one on show in the order they appeared (a panel's
    /// first button, as it was built).</summary>
    Button Start()
    {
        var enter = ui.MappedButton(Key.Enter);
        return enter != null && candidates.Contains(enter) ? enter : candidates[0];
    }

    void Gather()
    {
        candidates.Clear();
        foreach (var button in ui.EnabledButtons)
            if (button.Focusable && Reachable(button)) candidates.Add(button);
    }

    /// <summary>Whether a tap on the button's middle would land on it now: on show, usable and not covered.</summary>
    bool Reachable(Button button) =>
        button.IsActiveAndEnabled && button.Interactable && !button.SceneObject.IsDestroying
        && ui.ButtonAt(ui.RectOf(button.SceneObject).Center) == button;
}
