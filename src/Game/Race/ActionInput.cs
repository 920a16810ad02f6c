namespace Vexo.Game.Race;

/// <summary>How one race action stands at a fixed step, from all its controls and its on-screen button together.</summary>
/// <param name="Held">Held now, or pressed since the last step (a tap shorter than a step still counts).</param>
/// <param name="Pressed">Went down since the last step.</param>
/// <param name="Pull">1 when held by a key or button; a trigger's pull (0 to 1) for an action worked in proportion.</param>
public readonly record struct ActionInput(bool Held, bool Pressed, float Pull);
