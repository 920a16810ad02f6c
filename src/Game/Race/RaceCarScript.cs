using System.Globalization;
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Core;

namespace Vexo.Game.Race;

/// <summary>Counts one race car's waypoints and laps from its trigger contacts, measures how far it is past its
/// previous waypoint for the standings, and reports its finish to the race controller.</summary>
public class RaceCarScript : Behaviour
{
    const float DistancePeriod = 0.25f;

    public RaceManager? raceManager;
    public Car? thisCar;
    public List<SceneObject> waypoints = new();
    public int lastWaypoint = -1;

    protected override void Start()
    {
        waypoints.Clear();
        RaceObjects.AddChildren(Runtime, RaceObjects.WaypointsContainer, waypoints);
        // Room for a whole lap now, so counting the gates makes no garbage mid-race.
        thisCar?.waypointsInCurrentLap.EnsureCapacity(waypoints.Count);
        StartTask("UpdateWaypointDistance", UpdateWaypointDistance(), TaskClock.FixedStep);
        raceManager = Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>();
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != RaceObjects.WaypointTag || thisCar == null) return;
        if (!TryReadWaypointNumber(other.Name, out var number))
        {
            Log.Warning($"Can't read a waypoint number from the name \"{other.Name}\"");
            return;
        }
        // The laps are counted from the first pass over the line, in chain order only.
        if (number != lastWaypoint + 1 && number != 0) return;
        if (number == 0 && thisCar.waypointsInCurrentLap.Count == waypoints.Count) thisCar.IncreaseLap();
        thisCar.AddWaypointForLap(number);
        if (raceManager != null && thisCar.currentLap + 1 > raceManager.totalLaps) raceManager.RaceComplete(thisCar);
        lastWaypoint = number;
    }

    /// <summary>"Waypoint 12" gives 12: every "Waypoint" is dropped and the rest read as a signed whole number.</summary>
    public static bool TryReadWaypointNumber(string name, out int number)
    {
        const string word = "Waypoint";
        const NumberStyles styles = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
        // The usual name, one "Waypoint" in front, is read in place: a car passes a gate every second or so.
        var rest = name.StartsWith(word, StringComparison.Ordinal) ? name.AsSpan(word.Length) : default;
        if (rest.IsEmpty || rest.Contains(word, StringComparison.Ordinal)) rest = name.Replace(word, "");
        return int.TryParse(rest, styles, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>One task for the whole race, measuring every 0.25 s in the fixed steps (the standings rank by it): it
    /// makes no garbage as it goes.</summary>
    IEnumerator<Wait> UpdateWaypointDistance()
    {
        while (true)
        {
            yield return Wait.Seconds(DistancePeriod);
            if (thisCar == null || waypoints.Count == 0) continue;
            if (thisCar.currentLap == 0 && thisCar.waypointsInCurrentLap.Count == 0)
            {
                // Short of the line, a car is as far ahead as it is near the first waypoint: the grid order at the
                // start, and any place won or lost on the way to the line.
                thisCar.distanceToPreviousWaypoint = -Vector3.Distance(Transform.Position, waypoints[0].Transform.Position);
            }
            else if (thisCar.currentWaypoint >= 1 && thisCar.currentWaypoint - 1 < waypoints.Count)
            {
                var previous = waypoints[thisCar.currentWaypoint - 1].Transform.Position;
                thisCar.distanceToPreviousWaypoint = Vector3.Distance(Transform.Position, previous);
            }
        }
    }
}
