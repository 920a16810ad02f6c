using System.Globalization;
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Game.Race;

// A car no driver can bring back: its physics gone to numbers that are not finite, or fallen off the world far below
// the road. Whoever drives it, and whether it still races or has finished, it is stood on its last waypoint as the
// reset does, stopped dead, and the log says so in one line. A sound car never meets either test, so the watch changes
// nothing in a normal race (and, reading only the fixed step's state, a replay meets it at the same step).
public partial class RaceManager
{
    /// <summary>How far below the track's lowest waypoint a car has fallen past any ground that could catch it.</summary>
    const float FallenDepth = 50f;

    /// <summary>The height under which a car has fallen off the world; none until the waypoints are known.</summary>
    float fallenBelow = float.NegativeInfinity;

    void FindFallenHeight()
    {
        if (waypoints.Count > 0) fallenBelow = waypoints.Min(w => w.Transform.Position.Y) - FallenDepth;
    }

    /// <summary>At each fixed step, before any car moves: every car that has come to grief goes back on the road.</summary>
    void RescueLostCars()
    {
        if (waypoints.Count == 0) return;
        foreach (var car in raceCars)
        {
            if (car.thisCarObject?.GetComponent<RigidBody>() is not { IsSimulated: true } body) continue;
            var trouble = !body.IsFinite ? "lost its physics to numbers that are not finite"
                : body.Position.Y < fallenBelow ? "fell off the world" : null;
            if (trouble != null) PutBackOnRoad(car, body, trouble);
        }
    }

    /// <summary>Stands the car on its last waypoint (the first while it has none this lap), 3 units up, stopped.</summary>
    void PutBackOnRoad(Car car, RigidBody body, string trouble)
    {
        var carObject = car.thisCarObject!;
        var k = car.currentWaypoint >= 1 && car.currentWaypoint < waypoints.Count ? car.currentWaypoint : 0;
        PlaceAtWaypoint(carObject, k);
        carObject.Transform.Position += new Vector3(0f, ResetLift, 0f);
        body.Stop();
        Log.Warning($"Car '{carObject.Name}' ({car.driverName ?? "the player"}) {trouble}; put back on the road at waypoint {k.ToString(CultureInfo.InvariantCulture)}");
    }
}
