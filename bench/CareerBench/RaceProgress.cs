using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.CareerBench;

/// <summary>Follows every car of a race round the racing line at every frame, in metres run since the grid, to tell
/// how a race was won or lost: the margin (for a win the seconds until the next car reaches the point where the
/// player's finish was; for a loss, less than nothing, the seconds the player finished after the winner) and whether
/// the player was first over the line at the end of lap 1.</summary>
sealed class RaceProgress
{
    readonly Runtime runtime;
    readonly RaceManager race;
    readonly RacingLine? line;
    readonly List<(Car Car, VehicleController Controller)> cars;
    readonly int[] index;
    readonly double[] run;
    double finishRun = double.NaN, finishTime, winnerTime = double.NaN;

    public RaceProgress(Runtime runtime, RaceManager race)
    {
        this.runtime = runtime;
        this.race = race;
        line = TrackPath.Find(runtime)?.Line;
        cars = race.raceCars.Select(c => (c, c.thisCarObject!.GetComponent<VehicleController>()!)).ToList();
        index = new int[cars.Count];
        run = new double[cars.Count];
        if (line == null) return;
        // Every car counts from the player's place on the grid, so the grid's cars agree on where the line lies.
        var home = line.Nearest(Position(race.myCarController!));
        for (var i = 0; i < cars.Count; i++)
        {
            index[i] = line.Nearest(Position(cars[i].Controller));
            run[i] = Around(index[i] - home) * line.Spacing;
        }
    }

    /// <summary>None until the player ends lap 1 (or the race, if it is the first lap): then whether no opponent had.</summary>
    public bool? LedAfterLap1 { get; private set; }

    /// <summary>Seconds from the player's finish to the next car's reaching that point, or minus the seconds from the
    /// winner's finish to the player's; none before it is known.</summary>
    public double? Margin { get; private set; }

    public void Frame(bool playerFinished)
    {
        if (line == null) return;
        for (var i = 0; i < cars.Count; i++)
        {
            var now = line.Nearest(Position(cars[i].Controller), index[i]);
            run[i] += Around(now - index[i]) * line.Spacing;
            index[i] = now;
        }
        var player = cars.FindIndex(c => c.Car == race.myCar);
        if (LedAfterLap1 == null && (playerFinished || race.myCar!.currentLap >= 1))
            LedAfterLap1 = !cars.Any(c => c.Car != race.myCar && (c.Car.currentLap >= 1 || race.raceWinners.Contains(c.Car)));
        if (double.IsNaN(winnerTime) && race.raceWinners.Count > 0) winnerTime = runtime.Time.Time;
        if (!playerFinished) return;
        if (double.IsNaN(finishRun))
        {
            finishRun = run[player];
            finishTime = runtime.Time.Time;
            if (race.raceWinners[0] != race.myCar) Margin = winnerTime - finishTime;
        }
        for (var i = 0; i < cars.Count && Margin == null; i++)
            if (i != player && run[i] >= finishRun) Margin = runtime.Time.Time - finishTime;
    }

    /// <summary>Line samples from one place to another the short way round.</summary>
    int Around(int samples)
    {
        var wrapped = line!.Wrap(samples);
        return wrapped > line.Count / 2 ? wrapped - line.Count : wrapped;
    }

    static System.Numerics.Vector3 Position(VehicleController car) => car.Body?.Position ?? car.Transform.Position;
}
