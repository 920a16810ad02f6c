namespace Vexo.Content.Race;

/// <summary>How a replay raced again ended: the player's time at the line in milliseconds (-1 without a finish), the
/// place, whether the time is the one the replay recorded, and every car that finished by then, in order, with its
/// time ("Onyx 61234").</summary>
public readonly record struct ReplayOutcome(int FinishMs, int Place, bool Matches, IReadOnlyList<string> Finishers)
{
    public bool Finished => FinishMs >= 0;
}
