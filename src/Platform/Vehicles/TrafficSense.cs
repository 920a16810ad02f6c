using System.Numerics;

namespace Vexo.Platform.Vehicles;

/// <summary>What a driver makes of the cars around it, in the road's own frame (along the road, and across it from
/// the centre): how fast it may go so as not to run into a slower car in its path, which line passes that car,
/// and how far across the road it may move without steering into a car alongside.</summary>
sealed class TrafficSense
{
    /// <summary>Room a car takes on the road, with the largest model's size.</summary>
    public const float CarLength = 4.8f, CarWidth = 2.1f;

    const float LookAhead = 45f, LookAcross = 10f;
    /// <summary>A car this far behind still holds its side of the road: a car that has just passed doesn't cut
    /// straight back across its nose.</summary>
    const float ClearBehind = CarLength + 3f, ClearAhead = CarLength + 0.6f;
    // Centre to centre across the road: beside a car, and passing one.
    const float SideGap = CarWidth + 0.5f, PassGap = CarWidth + 1.1f;
    // A car in the path closer than this, in metres plus seconds at speed, is followed rather than closed on.
    const float FollowGap = 2.5f, FollowTime = 0.35f;
    const float FollowBrakingShare = 0.55f;
    const float PassKeepSeconds = 2.5f;
    /// <summary>How close to the road's edge a passing car's centre may go: half a car and a little.</summary>
    const float PassEdge = CarWidth * 0.5f + 0.5f;

    VehicleController? passing;
    int passSide;
    float passHeld;

    /// <summary>The fastest this car may go this step without running into the car ahead, m/s.</summary>
    public float SpeedLimit { get; private set; }

    /// <summary>Where across the road this car may aim (metres right of the centre) without running into a car beside it.</summary>
    public float MinLat { get; private set; }
    public float MaxLat { get; private set; }

    /// <summary>The line across the road that passes the car ahead, or NaN when no pass is on.</summary>
    public float PassLat { get; private set; }

    /// <summary>A car is close ahead in this car's path.</summary>
    public bool CarClose { get; private set; }

    /// <summary>Reads the cars round <paramref name="me"/>.</summary>
    /// <param name="aimLat">Where across the road the driver means to be.</param>
    /// <param name="braking">The braking, m/s², the driver can count on.</param>
    /// <param name="reaction">The driver's reaction time, seconds.</param>
    public void Read(VehicleController me, IReadOnlyList<VehicleController> cars, RacingLine line, int index, float aimLat,
        float braking, float reaction, float dt)
    {
        var position = Where(me);
        var along = line.Direction(index);
        var across = line.Right(index);
        var lat = Vector3.Dot(position - line.Center(index), across);
        var mySpeed = Vector3.Dot(me.Body?.Velocity ?? Vector3.Zero, along);
        var edge = line.HalfWidth - PassEdge;

        SpeedLimit = float.PositiveInfinity;
        MinLat = -edge;
        MaxLat = edge;
        PassLat = float.NaN;
        CarClose = false;
        VehicleController? blocker = null;
        var blockerGap = float.PositiveInfinity;
        var blockerLat = 0f;
        var passingLat = float.NaN;

        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (other == me || other.IsDestroyed) continue;
            var relative = Where(other) - position;
            var ahead = Vector3.Dot(relative, along);
            if (ahead < -ClearBehind || ahead > LookAhead) continue;
            var side = Vector3.Dot(relative, across);
            if (MathF.Abs(side) > LookAcross) continue;
            var otherLat = lat + side;

            if (ahead < ClearAhead)
            {
                // Beside this car: its side of the road is taken.
                if (side > 0f) MaxLat = MathF.Min(MaxLat, otherLat - SideGap);
                else MinLat = MathF.Max(MinLat, otherLat + SideGap);
                continue;
            }
            if (other == passing) passingLat = otherLat;
            var inPath = MathF.Abs(otherLat - aimLat) < CarWidth + 0.5f || MathF.Abs(side) < CarWidth + 0.3f;
            if (!inPath) continue;
            var otherSpeed = Vector3.Dot(other.Body?.Velocity ?? Vector3.Zero, along);
            var gap = ahead - CarLength;
            var keep = FollowGap + MathF.Max(0f, mySpeed) * (FollowTime + reaction);
            var room = MathF.Max(0f, gap - keep);
            SpeedLimit = MathF.Min(SpeedLimit, MathF.Max(0f, otherSpeed) + MathF.Sqrt(2f * braking * FollowBrakingShare * room));
            if (gap < 25f) CarClose = true;
            if (otherSpeed < mySpeed + 1.5f && gap < blockerGap)
            {
                blocker = other;
                blockerGap = gap;
                blockerLat = otherLat;
            }
        }
        if (MinLat > MaxLat) MinLat = MaxLat = Math.Clamp(lat, MaxLat, MinLat);
        ChoosePass(blocker, blockerLat, passingLat, aimLat, edge, dt);
    }

    /// <summary>Picks a side to pass the slower car ahead, and sticks to it for a while so the car doesn't dither.</summary>
    /// <param name="passingLat">Where across the road the car already being passed is, NaN when it's out of sight.</param>
    void ChoosePass(VehicleController? blocker, float blockerLat, float passingLat, float aimLat, float edge, float dt)
    {
        if (passing != null && !float.IsNaN(passingLat) && (blocker == null || blocker == passing || passHeld > 0f))
        {
            // A pass under way goes on while the car is still ahead, even once it's out of this car's path.
            blockerLat = passingLat;
            blocker = passing;
        }
        else if (blocker == null)
        {
            (passing, passSide, passHeld) = (null, 0, 0f);
            return;
        }
        if (blocker != passing || passSide == 0)
        {
            passing = blocker;
            // The side nearer the driver's own line, if it has room.
            passSide = aimLat >= blockerLat ? 1 : -1;
            if (!Fits(blockerLat + passSide * PassGap, edge)) passSide = -passSide;
            passHeld = PassKeepSeconds;
        }
        passHeld -= dt;
        var target = blockerLat + passSide * PassGap;
        if (!Fits(target, edge) || target < MinLat || target > MaxLat) return;
        PassLat = target;
    }

    public void Forget() => (passing, passSide, passHeld) = (null, 0, 0f);

    static bool Fits(float lat, float edge) => MathF.Abs(lat) <= edge;

    static Vector3 Where(VehicleController car) => car.Body?.Position ?? car.Transform.Position;
}
