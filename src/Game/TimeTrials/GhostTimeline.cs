namespace Vexo.Game.TimeTrials;

/// <summary>The ghost's laps one after another as it drives them, each starting where and when the one before ended,
/// on the race clock and the session's distance round the track, which runs on across the lap line rather than
/// starting again. It gives the time at which the ghost reaches any distance of the session, so the gap to it is the
/// same on either side of the line, whichever of the two has crossed it.</summary>
public sealed class GhostTimeline
{
    readonly List<(double Start, double From, LapProfile Lap)> laps = new();

    public bool IsEmpty => laps.Count == 0;

    /// <summary>The ghost begins <paramref name="lap"/> at race time <paramref name="start"/>, at distance
    /// <paramref name="from"/> of the session.</summary>
    public void Begin(double start, double from, LapProfile lap) => laps.Add((start, from, lap));

    /// <summary>Where the ghost's current lap ends, in time and distance: where its next one begins.</summary>
    public (double Time, double Distance) EndOfLap =>
        laps.Count == 0 ? (0, 0) : (laps[^1].Start + laps[^1].Lap.Seconds, laps[^1].From + laps[^1].Lap.Length);

    /// <summary>The race time at which the ghost reaches <paramref name="distance"/>: in a lap it has driven or is
    /// driving, or, past them, in the laps it will drive, each again the lap it drives now.</summary>
    public double TimeAt(double distance)
    {
        var i = laps.Count - 1;
        while (i > 0 && laps[i].From > distance) i--;
        var (start, from, lap) = laps[i];
        if (distance > from + lap.Length && i == laps.Count - 1 && lap.Length > 0)
        {
            var ahead = Math.Floor((distance - from) / lap.Length);
            start += ahead * lap.Seconds;
            from += ahead * lap.Length;
        }
        return start + lap.TimeAt(distance - from);
    }

    /// <summary>How many seconds the car behind (positive) or ahead of (negative) the ghost is, having reached
    /// <paramref name="distance"/> at race time <paramref name="now"/>.</summary>
    public double Gap(double now, double distance) => now - TimeAt(distance);
}
