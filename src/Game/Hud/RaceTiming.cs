using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;

namespace Vexo.Game.Hud;

/// <summary>When every car reached each waypoint of its race, lap after lap, on the race clock (scaled seconds):
/// the player's lap times and the time gap between two cars come from it. It reads the cars' progress once a frame
/// and stops when the player finishes, before the finish clears the progress, so the result panels read the race
/// as it ended.</summary>
/// <remarks>A car's checkpoints count its accepted waypoints: the first pass over the line is checkpoint 1, and
/// lap k (from 1) starts at checkpoint (k - 1) * waypoints + 1.</remarks>
public class RaceTiming : Behaviour
{
    public RaceManager? raceManager;

    readonly Dictionary<Car, CheckpointTimes> cars = new();
    double stoppedAt = -1;

    /// <summary>The race clock now, or where it stood when the player finished.</summary>
    public double Now => stoppedAt >= 0 ? stoppedAt : Time.Time;

    public bool IsStopped => stoppedAt >= 0;

    int WaypointCount => Math.Max(1, raceManager?.waypoints.Count ?? 1);

    protected override void Start() => raceManager ??= Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>();

    protected override void Update()
    {
        if (!IsStopped) Read(Time.Time);
    }

    /// <summary>The player has finished: their last lap ends now, and the record stands still from here on.</summary>
    public void Finish()
    {
        if (IsStopped || raceManager == null) return;
        var now = Time.Time;
        Read(now);
        if (raceManager.myCar is { } player) Of(player).Reach(raceManager.totalLaps * WaypointCount + 1, now);
        stoppedAt = now;
    }

    /// <summary>How many laps of <paramref name="car"/> have a time.</summary>
    public int LapsTimed(Car car) => cars.TryGetValue(car, out var t) && t.Reached >= 1 ? (t.Reached - 1) / WaypointCount : 0;

    /// <summary>The time of lap <paramref name="lap"/> (from 1) of <paramref name="car"/>, once it is complete.</summary>
    public double? LapTime(Car car, int lap)
    {
        if (lap < 1 || lap > LapsTimed(car)) return null;
        var t = cars[car];
        return t.At(lap * WaypointCount + 1) - t.At((lap - 1) * WaypointCount + 1);
    }

    /// <summary>The best complete lap of <paramref name="car"/>, if it has one.</summary>
    public double? BestLap(Car car)
    {
        double? best = null;
        for (var lap = 1; lap <= LapsTimed(car); lap++)
        {
            var time = LapTime(car, lap)!.Value;
            if (best == null || time < best) best = time;
        }
        return best;
    }

    /// <summary>How long <paramref name="car"/> has been on the lap it drives now; none before its first pass over
    /// the line.</summary>
    public double? CurrentLapTime(Car car)
    {
        if (!cars.TryGetValue(car, out var t) || t.Reached < 1) return null;
        return Now - t.At(LapsTimed(car) * WaypointCount + 1);
    }

    /// <summary>How many seconds <paramref name="behind"/> trails <paramref name="ahead"/>: the difference of their
    /// times at the last waypoint both have reached, or longer when <paramref name="ahead"/> has since reached the
    /// next one and <paramref name="behind"/> still hasn't. None until both have passed that waypoint.</summary>
    public double? SecondsBehind(Car behind, Car ahead)
    {
        if (!cars.TryGetValue(behind, out var b) || !cars.TryGetValue(ahead, out var a)) return null;
        var at = b.Reached;
        if (at < 1 || a.Reached < at) return null;
        var gap = b.At(at) - a.At(at);
        if (a.Reached > at) gap = Math.Max(gap, Now - a.At(at + 1));
        return Math.Max(0, gap);
    }

    void Read(double now)
    {
        if (raceManager == null) return;
        var field = raceManager.raceCars;
        for (var i = 0; i < field.Count; i++)
        {
            var car = field[i];
            Of(car).Reach(car.currentLap * WaypointCount + car.waypointsInCurrentLap.Count, now);
        }
    }

    CheckpointTimes Of(Car car)
    {
        if (cars.TryGetValue(car, out var t)) return t;
        t = new CheckpointTimes(((raceManager?.totalLaps ?? 0) + 2) * WaypointCount + 2);
        cars[car] = t;
        return t;
    }
}
