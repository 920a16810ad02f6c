namespace Vexo.Game.Replays;

/// <summary>Why a replay file can't be read.</summary>
public enum ReplayProblem
{
    /// <summary>Not a replay, or one damaged or cut short.</summary>
    Damaged,
    /// <summary>Written by a newer version of the game, in a format this one doesn't know.</summary>
    NewerFormat,
}
