namespace Vexo.Platform.Vehicles;

/// <summary>What a driver makes of the cars around it, in the road's own terms (along the road, and across it from
/// the centre): how fast it may go so as not to run into a slower car in its path, which line passes that car,
/// and how far across the road it may move without steering into a car alongside.</summary>
sealed class TrafficSense
{
    /// <summary>Room a car takes on the road, with the largest model's size.</summary>
    public const float CarLength = 4.8f, CarWidth = 2.1f;

    const float LookAhead = 100f, LookAcross = 10f;
    /// <summary>A car this far behind still holds its side of the road, and further back by the seconds it takes to
    /// catch up: a car that has just passed doesn't cut back across its nose, and a slow car doesn't drift into the
    /// lane of a fast one coming up.</summary>
    const float ClearBehind = CarLength + 3f, CatchUpSeconds = 1.5f, ClearAhead = CarLength + 0.6f;
    /// <summary>Seconds ahead that a car drifting across the road is expected to keep drifting.</summary>
    const float DriftSeconds = 0.5f;
    // Centre to centre across the road: beside a car, and passing one.
    const float SideGap = CarWidth + 1.3f, PassGap = CarWidth + 1.5f;
    /// <summary>m/s a car gives away to a car alongside and a little ahead when it is squeezed against the edge.</summary>
    const float YieldSpeed = 1.5f;
    // A car in the path closer than this, in metres plus seconds at speed, is followed rather than closed on.
    const float FollowGap = 2.5f, FollowTime = 0.25f;
    /// <summary>Seconds at speed kept to a car being passed once this car has moved over: it closes right up.</summary>
    const float PassingTime = 0.08f;
    const float FollowBrakingShare = 0.8f;
    /// <summary>m/s slower than the car ahead for each metre inside the keeping distance.</summary>
    const float DropBackRate = 0.5f;
    const float PassKeepSeconds = 2.5f;
    /// <summary>How close to the road's edge a car's centre may go beside another or to pass: no closer than the
    /// racing line, so a car that runs a little wide is still on the road.</summary>
    const float SideEdge = RacingLine.EdgeMargin, PassEdge = RacingLine.EdgeMargin;

    const float PassFrom = 12f, PassLead = 1.5f;

    /// <summary>Metres behind a slower car from which a car may still cross behind it to pass on the other side.</summary>
    const float CrossGap = 15f;

    /// <summary>How near another car must be, along the road and across it, to count as company.</summary>
    const float CompanyAlong = 12f, CompanyAcross = 5f;

    /// <summary>A passing lane must be clear of the cars this far ahead.</summary>
    const float PassLaneLength = 30f;

    // Room for a full field from the start, so the list doesn't grow mid-race.
    readonly List<float> aheadLats = new(16);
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

    /// <summary>Another car is within a few lengths, ahead, beside or behind.</summary>
    public bool InCompany { get; private set; }

    /// <summary>Metres to the nearest car ahead in this car's path, infinite with none in sight.</summary>
    public float RoomAhead { get; private set; }

    /// <summary>Reads the cars round the car at <paramref name="me"/> in <paramref name="traffic"/>.</summary>
    /// <param name="aimLat">Where across the road the driver means to be.</param>
    /// <param name="braking">The braking, m/s², the driver can count on.</param>
    /// <param name="reaction">The driver's reaction time, seconds.</param>
    public void Read(Traffic traffic, int me, RacingLine line, float aimLat, float braking, float reaction, float dt)
    {
        var edge = line.HalfWidth - SideEdge;
        SpeedLimit = float.PositiveInfinity;
        MinLat = -edge;
        MaxLat = edge;
        PassLat = float.NaN;
        RoomAhead = float.PositiveInfinity;
        InCompany = false;
        if (me < 0) return;
        var cars = traffic.Cars;
        var self = cars[me];
        VehicleController? blocker = null;
        var blockerGap = float.PositiveInfinity;
        var blockerLat = 0f;
        var passingLat = float.NaN;
        aheadLats.Clear();

        for (var i = 0; i < cars.Length; i++)
        {
            if (i == me) continue;
            ref readonly var other = ref cars[i];
            if (other.Controller.IsDestroyed) continue;
            var ahead = Traffic.Gap(self, other, line.Length);
            if (ahead > LookAhead || ahead < -(ClearBehind + MathF.Max(0f, other.Speed - self.Speed) * CatchUpSeconds)) continue;
            var side = other.Lat - self.Lat;
            if (MathF.Abs(side) > LookAcross) continue;
            var otherLat = other.LatIn(DriftSeconds);
            if (MathF.Abs(ahead) < CompanyAlong && MathF.Abs(side) < CompanyAcross) InCompany = true;

            if (ahead < (MathF.Abs(side) > CarWidth * 0.75f ? ClearAhead : 0f))
            {
                // Beside this car, or coming up in the next lane: its side of the road is taken. (A car right
                // behind is left to look after itself.)
                if (MathF.Abs(side) < CarWidth * 0.75f) continue;
                if (side > 0f) MaxLat = MathF.Min(MaxLat, MathF.Min(other.Lat, otherLat) - SideGap);
                else MinLat = MathF.Max(MinLat, MathF.Max(other.Lat, otherLat) + SideGap);
                // Alongside and a little behind with no room left between that car and the edge: drop back.
                var edgeRoom = side > 0f ? other.Lat + edge : edge - other.Lat;
                if (ahead > 0.5f && edgeRoom < PassGap) SpeedLimit = MathF.Min(SpeedLimit, MathF.Max(0f, other.Speed - YieldSpeed));
                continue;
            }
            if (other.Controller == passing) passingLat = otherLat;
            if (ahead < PassLaneLength) aheadLats.Add(otherLat);
            var inPath = MathF.Abs(otherLat - aimLat) < CarWidth + 0.5f || MathF.Abs(side) < CarWidth + 0.3f
                || MathF.Abs(otherLat - self.Lat) < CarWidth + 0.3f;
            if (!inPath) continue;
            var gap = ahead - CarLength;
            var movedOver = other.Controller == passing && MathF.Abs(aimLat - other.Lat) >= PassGap * 0.8f;
            var keep = FollowGap + MathF.Max(0f, self.Speed) * (movedOver ? PassingTime : FollowTime + reaction);
            // Close the gap no faster than the brakes can take the difference off by the keeping distance, and drop
            // back when inside it.
            var room = gap - keep;
            var limit = room > 0f ? MathF.Sqrt(2f * braking * FollowBrakingShare * room) : room * DropBackRate;
            SpeedLimit = MathF.Min(SpeedLimit, MathF.Max(0f, other.Speed + limit));
            RoomAhead = MathF.Min(RoomAhead, gap);
            // A pass starts only on a car close enough to hold this one up: a few lengths, more when closing fast.
            if (other.Speed < self.Speed + 1.5f && gap < blockerGap && gap < PassFrom + MathF.Max(0f, self.Speed - other.Speed) * PassLead)
            {
                blocker = other.Controller;
                blockerGap = gap;
                blockerLat = otherLat;
            }
        }
        if (MinLat > MaxLat) MinLat = MaxLat = Math.Clamp(self.Lat, MaxLat, MinLat);
        ChoosePass(blocker, blockerLat, blockerGap, passingLat, self.Lat, line.HalfWidth - PassEdge, dt);
    }

    /// <summary>Picks a side to pass the slower car ahead, where the lane beside it is clear of every car ahead, and
    /// sticks to it while it stays clear so the car doesn't dither; with no clear side the car follows. The side the
    /// car is on comes first: it crosses behind the slower car to the other side only with room to do it.</summary>
    /// <param name="passingLat">Where across the road the car already being passed is, NaN when it's out of sight.</param>
    /// <param name="lat">Where across the road this car is.</param>
    void ChoosePass(VehicleController? blocker, float blockerLat, float blockerGap, float passingLat, float lat, float edge, float dt)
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
        if (blocker != passing)
        {
            passing = blocker;
            passSide = 0;
            passHeld = PassKeepSeconds;
        }
        passHeld -= dt;
        if (passSide == 0 || !LaneClear(blockerLat + passSide * PassGap, edge))
        {
            var near = lat >= blockerLat ? 1 : -1;
            passSide = LaneClear(blockerLat + near * PassGap, edge) ? near
                : blockerGap > CrossGap && LaneClear(blockerLat - near * PassGap, edge) ? -near : 0;
        }
        if (passSide != 0) PassLat = blockerLat + passSide * PassGap;
    }

    bool LaneClear(float lat, float edge)
    {
        if (MathF.Abs(lat) > edge || lat < MinLat || lat > MaxLat) return false;
        foreach (var other in aheadLats)
            if (MathF.Abs(other - lat) < CarWidth + 0.4f) return false;
        return true;
    }

    public void Forget() => (passing, passSide, passHeld) = (null, 0, 0f);
}
