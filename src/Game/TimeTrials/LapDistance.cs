using System.Numerics;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.TimeTrials;

/// <summary>How far a car has driven round the track since it was first measured, along the racing line: the
/// distance round the lap, unwrapped at the line, so it keeps growing lap after lap (and falls back if the car
/// turns round).</summary>
public sealed class LapDistance(RacingLine line)
{
    /// <summary>Farther than this from the line's nearest point in its window, a car put back on the road is looked for
    /// along the whole line.</summary>
    const float LostDistance = 30f;

    int index = -1;
    float lastRound;
    bool measured;

    public double Distance { get; private set; }

    /// <summary>Takes in where the car is now.</summary>
    public void Measure(Vector3 position)
    {
        index = line.Nearest(position, index);
        if (Vector3.DistanceSquared(position, line.Center(index)) > LostDistance * LostDistance) index = line.Nearest(position);
        var direction = line.Direction(index);
        var round = index * line.Spacing + Vector3.Dot(position - line.Center(index), direction);
        if (measured)
        {
            var step = round - lastRound;
            if (step > line.Length / 2f) step -= line.Length;
            else if (step < -line.Length / 2f) step += line.Length;
            Distance += step;
        }
        lastRound = round;
        measured = true;
    }
}
