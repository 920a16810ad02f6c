using Vexo.Platform.Core;

namespace Vexo.TrackBench;

/// <summary>Counts the waypoints a car passes in order and the time of each completed lap.</summary>
sealed class LapCounter : Component
{
    public int waypointCount;
    public int next;
    public int passed;
    public readonly List<double> lapEnds = new();

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != "waypoint" || other.Name != "Waypoint " + next) return;
        if (next == 0 && passed > 0) lapEnds.Add(Runtime.Time.Time);
        passed++;
        next = (next + 1) % waypointCount;
    }
}
