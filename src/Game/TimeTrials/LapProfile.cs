using Vexo.Platform.Core;

namespace Vexo.Game.TimeTrials;

/// <summary>How a lap ran: its distance round the lap after each fixed step. It gives the time into the lap at which
/// the car first reached a distance, between two steps in proportion, so a gap to it is as fine as the steps allow.</summary>
public sealed class LapProfile
{
    const double Step = GameTime.FixedDeltaTime;

    /// <summary>The farthest reached by each step: a car that rolls back a little has not reached less.</summary>
    readonly float[] reached;

    public LapProfile(IReadOnlyList<float> distances)
    {
        reached = new float[distances.Count];
        var far = 0f;
        for (var i = 0; i < reached.Length; i++) reached[i] = far = MathF.Max(far, distances[i]);
    }

    /// <summary>The distance the lap covers.</summary>
    public float Length => reached.Length == 0 ? 0f : reached[^1];

    /// <summary>The lap's time, in whole steps.</summary>
    public double Seconds => reached.Length * Step;

    /// <summary>Seconds into the lap at which <paramref name="distance"/> was first reached: 0 at its start, the lap's
    /// time at its end and beyond.</summary>
    public double TimeAt(double distance)
    {
        if (reached.Length == 0 || distance <= 0) return 0;
        if (distance >= reached[^1]) return Seconds;
        // The first step that reached the distance.
        int low = 0, high = reached.Length - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (reached[mid] >= distance) high = mid;
            else low = mid + 1;
        }
        var from = low == 0 ? 0f : reached[low - 1];
        var share = reached[low] > from ? (distance - from) / (reached[low] - from) : 1.0;
        return (low + share) * Step;
    }
}
