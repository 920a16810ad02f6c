using Vexo.Platform.Core;

namespace Vexo.RaceBench;

/// <summary>Counts a car's laps the way the race does: waypoints only in order from 0, a lap when the car crosses
/// waypoint 0 with every waypoint of the lap behind it; it notes the time of each crossing of the line.</summary>
sealed class LapCounter : Component
{
    public int waypointCount;
    public int laps;

    int last = -1;
    int seenThisLap;
    double lapStart = -1;

    public List<double> LapTimes { get; } = new();

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != "waypoint" || !int.TryParse(other.Name.Replace("Waypoint", ""), out var number)) return;
        if (number != last + 1 && number != 0) return;
        last = number;
        if (number != 0) { seenThisLap++; return; }
        var now = Runtime.Time.Time;
        if (lapStart >= 0 && seenThisLap >= waypointCount - 1) LapTimes.Add(now - lapStart);
        if (lapStart < 0 || seenThisLap >= waypointCount - 1) lapStart = now;
        seenThisLap = 0;
    }

    public bool Finished => LapTimes.Count >= laps;
}
