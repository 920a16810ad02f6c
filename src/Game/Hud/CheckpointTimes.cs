namespace Vexo.Game.Hud;

/// <summary>One car's checkpoint times on the race clock; progress that falls back (the finish clears it) is not a
/// checkpoint.</summary>
sealed class CheckpointTimes
{
    double[] at;

    public CheckpointTimes(int capacity) => at = new double[capacity];

    public int Reached { get; private set; }

    public double At(int checkpoint) => at[checkpoint];

    /// <summary>Every checkpoint up to <paramref name="checkpoint"/> not yet reached is reached at <paramref name="now"/>.</summary>
    public void Reach(int checkpoint, double now)
    {
        if (checkpoint <= Reached) return;
        if (checkpoint >= at.Length) Array.Resize(ref at, checkpoint * 2);
        for (var c = Reached + 1; c <= checkpoint; c++) at[c] = now;
        Reached = checkpoint;
    }
}
