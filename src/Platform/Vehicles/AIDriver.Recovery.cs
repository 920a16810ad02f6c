using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Vehicles;

public sealed partial class AIDriver
{
    const float StuckSpeed = 1.2f, StuckAfter = 1.0f;
    const float MinReverse = 0.8f, MaxReverse = 3f, FacingAwayDegrees = 100f, FacingOnDegrees = 35f, TurnAroundSpeed = 6f;
    const float GiveUpAfter = 7f, FlippedAfter = 1.5f, OffTrackMargin = 12f;

    float stuckTime, noProgressTime, flippedTime;
    float reversing = -1f;
    int bestProgressIndex;
    int lastWaypoint = -1;

    /// <summary>Puts the car back on the road when it is stuck for good: by default the driver lifts it back at its
    /// last waypoint itself; a race may route this through the player's reset button instead.</summary>
    public Action? ResetCar { get; set; }

    /// <summary>Times this driver has put its car back on the road.</summary>
    public int Respawns { get; private set; }

    /// <summary>The longest stretch in seconds the car has gone without making progress while racing.</summary>
    public float LongestStuck { get; private set; }

    /// <summary>Times the car went more than five seconds without progress.</summary>
    public int LongStucks { get; private set; }

    /// <summary>Watches for a car that makes no headway; true when it has just been dealt with.</summary>
    bool TrackProgress(Vector3 position, float dt)
    {
        var c = controller!;
        var l = line!;
        var gained = l.Wrap(index - bestProgressIndex);
        if (gained > 0 && gained < l.Count / 4)
        {
            bestProgressIndex = index;
            noProgressTime = 0f;
        }
        else noProgressTime += dt;
        LongestStuck = MathF.Max(LongestStuck, noProgressTime);
        if (noProgressTime >= 5f && noProgressTime - dt < 5f) LongStucks++;

        flippedTime = Vector3.Transform(Vector3.UnitY, Turn(c)).Y < 0.35f ? flippedTime + dt : 0f;
        var offTrack = Vector3.Distance(position, l.Center(index)) > l.HalfWidth + OffTrackMargin;
        if (noProgressTime > GiveUpAfter || flippedTime > FlippedAfter || offTrack)
        {
            PutBackOnRoad();
            return true;
        }

        if (reversing >= 0f) return false;
        var speed = c.ForwardSpeed;
        stuckTime = c.Throttle > 0.3f && MathF.Abs(speed) < StuckSpeed ? stuckTime + dt : 0f;
        // Wedged against something, or turned round by a spin: back out, swinging the nose towards the road.
        if (stuckTime > StuckAfter || (MathF.Abs(HeadingError()) > FacingAwayDegrees && MathF.Abs(speed) < TurnAroundSpeed))
        {
            stuckTime = 0f;
            reversing = 0f;
        }
        return false;
    }

    DriverCommand Reverse(float dt)
    {
        reversing += dt;
        var error = HeadingError();
        if ((reversing > MinReverse && MathF.Abs(error) < FacingOnDegrees) || reversing > MaxReverse) reversing = -1f;
        return new DriverCommand(-MathF.Sign(error), 0f, 1f);
    }

    /// <summary>Degrees from the car's heading to the road's direction here; positive when the road lies to the right.</summary>
    float HeadingError()
    {
        var l = line!;
        var local = ToCar(l.Direction(index + 2));
        return MathF.Atan2(local.X, -local.Z) * 180f / MathF.PI;
    }

    void PutBackOnRoad()
    {
        Respawns++;
        noProgressTime = stuckTime = flippedTime = 0f;
        reversing = -1f;
        delay?.Clear();
        traffic.Forget();
        if (ResetCar != null)
        {
            ResetCar();
            return;
        }
        var l = line!;
        var track = path!;
        var body = controller!.Body;
        var from = lastWaypoint >= 0 && lastWaypoint < track.Waypoints.Count
            ? l.Nearest(track.Waypoints[lastWaypoint].Transform.Position)
            : l.Wrap(bestProgressIndex - (int)(10f / l.Spacing));
        // Just past the waypoint, so the car doesn't touch its trigger again, and beside any car already there.
        var at = l.Wrap(from + (int)(5f / l.Spacing));
        var spot = l.Center(at) + Vector3.UnitY * 0.6f;
        foreach (var other in track.Traffic.Cars)
            if (other.Controller != controller && Vector3.Distance(Where(other.Controller), spot) < 4f)
                spot += l.Right(at) * (l.HalfWidth * 0.5f);
        Transform.Rotation = Core.Transform.LookRotation(l.Direction(at), Vector3.UnitY);
        Transform.Position = spot;
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        index = at;
        bestProgressIndex = at;
        aimLat = Vector3.Dot(spot - l.Center(at), l.Right(at));
        shift = 0f;
        Log.Info($"AI driver put '{SceneObject.Name}' back on the road at waypoint {lastWaypoint}");
    }

    void ResetStall()
    {
        stuckTime = noProgressTime = flippedTime = 0f;
    }
}
