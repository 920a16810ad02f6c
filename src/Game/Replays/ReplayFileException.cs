namespace Vexo.Game.Replays;

/// <summary>A replay file that can't be read: not a replay, damaged or cut short, or from a newer game.</summary>
public sealed class ReplayFileException(ReplayProblem problem, string message) : Exception(message)
{
    public ReplayProblem Problem { get; } = problem;
}
