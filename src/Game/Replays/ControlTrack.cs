namespace Vexo.Game.Replays;

/// <summary>The player's controls of a race, step after step; it grows as a race is recorded and makes no garbage
/// once it has room for the race (it starts with room for ten minutes).</summary>
public sealed class ControlTrack
{
    const int InitialSteps = 30_000;

    ControlFrame[] steps;

    public ControlTrack(int capacity = InitialSteps) => steps = new ControlFrame[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public ControlFrame this[int step] => steps[step];

    public void Add(in ControlFrame frame)
    {
        if (Count == steps.Length) Array.Resize(ref steps, steps.Length * 2);
        steps[Count++] = frame;
    }

    public ReadOnlySpan<ControlFrame> Steps => steps.AsSpan(0, Count);
}
