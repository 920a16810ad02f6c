using Vexo.Game.Options;

namespace Vexo.Game.Race;

/// <summary>One race action as the whole game sees it: the name the controls screen shows, the controls it starts
/// with, the on-screen buttons that stand for it, and what it does to the player's controls.</summary>
/// <param name="Buttons">The names of its on-screen buttons; holding one holds the action, as its keys do.</param>
/// <param name="Effect">What the action does at each fixed step. None for an action of the menus (pause): its
/// controls press its buttons instead, once a frame, and the buttons' handlers do the rest.</param>
/// <param name="Proportional">A trigger bound to the action works it as far as it is pulled, not as a button.</param>
public sealed record RaceActionEntry(RaceAction Action, string Name, Binding Defaults, IReadOnlyList<string> Buttons, ActionEffect? Effect,
    bool Proportional = false);
