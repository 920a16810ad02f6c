using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Game.Hud;

/// <summary>When every car reached each waypoint of its race, lap after lap, on the race clock: the fixed steps'
/// seconds since the race scene started, finer than a step where a car drives through a gate (see
/// <see cref="RigidBody.SecondsInside"/>). The player's lap times, the time gap between two cars and the finishing
/// times come from it, the same at any frame rate. It reads the cars' progress at every fixed step and stops when
/// the player finishes, before the finish clears the progress, so the result panels read the race as it ended.</summary>
/// <remarks>A car's checkpoints count its accepted waypoints: the first pass over the line is checkpoint 1, and
/// lap k (from 1) starts at checkpoint (k - 1) * waypoints + 1.</remarks>
public class RaceTiming : Behaviour
{
    public RaceManager? raceManager;

    const int RoomForLaps = 10;

    readonly Dictionary<Car, CheckpointTimes> cars = new();
    long startStep;
    double stoppedAt = -1;

    /// <summary>The race clock now, or where it stood when the player finished.</summary>
    public double Now => stoppedAt >= 0 ? stoppedAt : Clock;

    public bool IsStopped => stoppedAt >= 0;

    /// <summary>The player's race time at the finish line, once they have finished.</summary>
    public double? PlayerFinish { get; private set; }

    double Clock => (Time.FixedStepCount - startStep) * (double)GameTime.FixedDeltaTime;

    int WaypointCount => Math.Max(1, raceManager?.waypoints.Count ?? 1);

    protected override void Start()
    {
        raceManager ??= Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>();
        startStep = Time.FixedStepCount;
        StartTask("ReadCheckpoints", ReadCheckpoints(), TaskClock.FixedStep);
    }

    /// <summary>The player has finished: their last lap ends at the line, and the record stands still from here on.</summary>
    public void Finish()
    {
        if (IsStopped || raceManager == null) return;
        Read();
        if (raceManager.myCar is { } player)
        {
            var times = Of(player);
            times.Reach(raceManager.totalLaps * WaypointCount + 1, ThroughGate(player, 0));
            PlayerFinish = times.At(times.Reached);
        }
        stoppedAt = Clock;
    }

    /// <summary>Takes in <paramref name="car"/>'s progress now and gives the race time of its last checkpoint: the
    /// time it finished, when it has just completed its last lap.</summary>
    public double Stamp(Car car)
    {
        if (!IsStopped) ReadCar(car);
        var times = Of(car);
        return times.Reached >= 1 ? times.At(times.Reached) : Now;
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

    /// <summary>The race time at which <paramref name="car"/> reached checkpoint <paramref name="checkpoint"/>, if it has.</summary>
    public double? CheckpointTime(Car car, int checkpoint) =>
        cars.TryGetValue(car, out var t) && checkpoint >= 1 && checkpoint <= t.Reached ? t.At(checkpoint) : null;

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

    /// <summary>Every fixed step, after the world step has reported the gates the cars drove through.</summary>
    IEnumerator<Wait> ReadCheckpoints()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (!IsStopped) Read();
        }
    }

    void Read()
    {
        if (raceManager == null) return;
        var field = raceManager.raceCars;
        for (var i = 0; i < field.Count; i++) ReadCar(field[i]);
    }

    void ReadCar(Car car)
    {
        var times = Of(car);
        var checkpoint = car.currentLap * WaypointCount + car.waypointsInCurrentLap.Count;
        if (checkpoint <= times.Reached) return;
        // One new gate is timed to where the car drove into it; a jump of several has no one moment.
        times.Reach(checkpoint, checkpoint == times.Reached + 1 ? ThroughGate(car, car.currentWaypoint) : Clock);
    }

    /// <summary>The race time at which <paramref name="car"/> drove into waypoint <paramref name="number"/> in this step.</summary>
    double ThroughGate(Car car, int number)
    {
        var waypoints = raceManager!.waypoints;
        var gate = number >= 0 && number < waypoints.Count ? waypoints[number].GetComponent<Collider>() : null;
        var body = car.thisCarObject?.GetComponent<RigidBody>();
        return gate == null || body == null ? Clock : Clock - body.SecondsInside(gate);
    }

    CheckpointTimes Of(Car car)
    {
        if (cars.TryGetValue(car, out var t)) return t;
        // Room for the race's laps (a time trial's, without end, grow as they come).
        t = new CheckpointTimes((Math.Min(raceManager?.totalLaps ?? 0, RoomForLaps) + 2) * WaypointCount + 2);
        cars[car] = t;
        return t;
    }
}
