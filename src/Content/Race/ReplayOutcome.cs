namespace Vexo.Content.Race;

/// <summary>How a replay raced again ended: the player's time at the line in milliseconds (-1 without a finish), the
/// place, and whether the time is the one the replay recorded.</summary>
public readonly record struct ReplayOutcome(int FinishMs, int Place, bool Matches)
{
    public bool Finished => FinishMs >= 0;
}
