namespace Vexo.Platform.Vehicles;

/// <summary>Holds a driver's commands back for its reaction time: what it decides now reaches the car that many
/// steps later.</summary>
sealed class ReactionDelay
{
    readonly DriverCommand[] queue;
    int next;
    bool filled;

    public ReactionDelay(float seconds, float stepSeconds) =>
        queue = new DriverCommand[Math.Max(0, (int)MathF.Round(seconds / stepSeconds))];

    /// <summary>Takes this step's decision and gives the one that reaches the car now (a coast until the first one has).</summary>
    public DriverCommand Pass(DriverCommand decided)
    {
        if (queue.Length == 0) return decided;
        var due = filled ? queue[next] : new DriverCommand(0f, 0f, 0f);
        queue[next] = decided;
        if (++next == queue.Length) (next, filled) = (0, true);
        return due;
    }

    /// <summary>Forgets what was on its way (after the car was put back on the road).</summary>
    public void Clear() => (next, filled) = (0, false);
}
